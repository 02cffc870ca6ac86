/*
 * Checks, over real HTTP posts, how the server ties requests to the secret handed out at sign-in
 * and how it limits callers that overdo things. The two sealed subclasses pick the engine, and
 * xUnit builds a new instance per test, so a test starts with its own server and database. The
 * clock stands still unless a test moves server.Now, so spent allowances come back just when a
 * test says so. The private helpers at the end send the requests; a caller turned away shows as an
 * HTTP status, a refused player as an error code inside a 200 reply.
 */
using System.Net;
using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server;

/// <summary>What a stranger who knows a player's uid or device id can and cannot do.</summary>
public abstract class SessionTests(Engine engine) : IDisposable
{
    /// <summary>
    /// TestServer leaves the limits per address off by default, and without them no request here
    /// would get TooManyRequests.
    /// </summary>
    private readonly TestServer server = new(engine, limitsPerAddress: true);

    /// <summary>
    /// Disposing also asserts that the server logged no faults, so a test can still fail here after
    /// its body has passed.
    /// </summary>
    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : SessionTests(Engine.Sqlite);

    public sealed class OnPostgres() : SessionTests(Engine.Postgres);

    [SkippableFact]
    public void Only_the_secret_of_the_sign_in_makes_a_request_the_players()
    {
        var me = server.Join("mine");
        var other = server.Join("theirs");
        // Packed once and sent with different secrets, so the session header alone decides between
        // success and refusal.
        var request = Wire.PackRequest(RouterMap.GetReddot, me.ToByteArray(), server.Cipher);

        Assert.Equal(ErrorCode.Success, server.Send<RedDotResponse>(request, server.SecretOf(me.Uid)).ErrorCode);
        // Null sends no session header at all, and the other player's secret is a real one for a
        // different uid. They all get the same error code, so the reply does not tell what was
        // wrong with the secret.
        foreach (var secret in (string?[])[null, "", server.SecretOf(other.Uid), new('0', 64), new('x', 5000)])
            Assert.Equal(ErrorCode.ErrorStorageGetPlayer, server.Send<RedDotResponse>(request, secret).ErrorCode);

        Assert.Equal(2L, server.Stored("SELECT count(*) FROM sessions"));
        // Searches for the secret exactly as it was handed out; finding no row shows that the
        // table keeps it in another form.
        Assert.Equal(
            0L,
            server.Stored($"SELECT count(*) FROM sessions WHERE secret_hash = '{server.SecretOf(me.Uid)}'")
        );
    }

    [SkippableFact]
    public void A_device_id_alone_gets_an_account_only_until_its_secret_has_been_used()
    {
        // The first reply was lost: the same sign-in again gets the same account, and only the last secret counts.
        var (first, lost) = server.SignIn("device");
        // SignIn, unlike Login, neither sends nor remembers a secret by itself, so the test can
        // hold the two apart.
        var (again, kept) = server.SignIn("device");
        var mine = first.CommonUpdate.Player.Uid;
        Assert.Equal(mine, again.CommonUpdate.Player.Uid);
        Assert.NotEqual(lost, kept);
        Assert.Equal(ErrorCode.ErrorStorageGetPlayer, RedDots(mine, lost));
        // This accepted use of the secret is what closes the account to its bare device id.
        // Without it, the next sign-in would get the same account again, as the second one did.
        Assert.Equal(ErrorCode.Success, RedDots(mine, kept));

        // Now that the device has shown it holds the secret, its id signs a stranger in to an account of their own.
        var (stolen, theirs) = server.SignIn("device");
        var stranger = stolen.CommonUpdate.Player;
        Assert.NotEqual(mine, stranger.Uid);
        Assert.NotEqual("device", stranger.LocalId);
        Assert.Equal(ErrorCode.Success, RedDots(stranger.Uid, theirs));
        Assert.Equal(ErrorCode.ErrorStorageGetPlayer, RedDots(mine, theirs));
        // Three sign-ins made two accounts, and the mails count accounts: the repeated first
        // sign-in added none.
        Assert.Equal(2L, server.Stored("SELECT count(*) FROM mails"));

        // With its secret the device gets its first account back, and the reply hands over the
        // same secret, not a new one.
        var (back, secret) = server.SignIn("device", session: kept);
        Assert.Equal((mine, kept), (back.CommonUpdate.Player.Uid, secret));
    }

    [SkippableFact]
    public void An_account_from_before_secrets_signs_in_by_its_device_id_and_gets_one()
    {
        var me = server.Join("old");
        server.Stored("DELETE FROM sessions");
        // TestServer still remembers the secret after the rows are deleted, so this sends one that
        // the server no longer knows.
        Assert.Equal(ErrorCode.ErrorStorageGetPlayer, RedDots(me.Uid, server.SecretOf(me.Uid)));

        var (reply, secret) = server.SignIn("old");
        Assert.Equal(me.Uid, reply.CommonUpdate.Player.Uid);
        Assert.Equal(ErrorCode.Success, RedDots(me.Uid, secret));
    }

    /// <summary>
    /// Each row gives an act, how many of it an address may do at once, and the seconds after which
    /// one more is allowed. For a sign-in that is 20 at once, then one per 6 seconds.
    /// </summary>
    public static TheoryData<string, int, int> Allowances =>
        new()
        {
            { "sign-in", 20, 6 },
            { "refused", 20, 10 },
            { "report", 30, 30 },
        };

    [SkippableTheory]
    [MemberData(nameof(Allowances))]
    public void An_address_that_overdoes_an_act_is_turned_away_while_others_are_served(
        string act,
        int burst,
        int secondsEach
    )
    {
        var player = server.Join("player");
        var (loud, quiet) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        // Runs one act more than the burst: for sign-ins, indexes 0 to 19 pass and index 20 is
        // turned away. ToList makes the posts happen here, once and in order; a lazy query would
        // post again, and set the clock back again, at each enumeration.
        var statuses = Enumerable
            .Range(0, burst + 1)
            .Select(i =>
            {
                // A clock set back takes nothing from what is left.
                if (i == 1)
                    server.Now -= TimeSpan.FromHours(1);
                return Do(act, loud, i);
            })
            .ToList();
        Assert.All(statuses[..burst], status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[burst]);

        Assert.Equal(HttpStatusCode.OK, Do(act, quiet, 0));
        // A player behind the loud address is counted by its own secret.
        Assert.Equal(HttpStatusCode.OK, Served(loud, player).Status);
        // Gives back exactly one act, although the clock is still almost an hour behind where it
        // began. The next act passes and the one after it is turned away, because no time passes
        // between them.
        server.Now += TimeSpan.FromSeconds(secondsEach);
        Assert.Equal(HttpStatusCode.OK, Do(act, loud, burst + 1));
        Assert.Equal(HttpStatusCode.TooManyRequests, Do(act, loud, burst + 2));
        Assert.Equal(HttpStatusCode.OK, Served(quiet, player).Status);
    }

    [SkippableFact]
    public void A_player_whose_requests_cannot_be_read_is_turned_away_alone()
    {
        var shared = IPAddress.Parse("127.0.0.2");
        var (faulty, other) = (server.Join("faulty"), server.Join("other"));
        // Not a whole block of the cipher, so it cannot be decrypted.
        byte[] unreadable = [0, (byte)RouterMap.GetReddot, 1, 2, 3];
        // The status stays OK while the allowance lasts, even though the body cannot be decrypted.
        HttpStatusCode Unreadable(string? secret) => server.Post(Wire.RequestPath, unreadable, secret, shared).Status;
        const int burst = 20;

        Assert.All(
            Enumerable.Range(0, burst),
            _ => Assert.Equal(HttpStatusCode.OK, Unreadable(server.SecretOf(faulty.Uid)))
        );
        Assert.Equal(HttpStatusCode.TooManyRequests, Unreadable(server.SecretOf(faulty.Uid)));
        // Once the allowance is spent, a well-formed request with the same secret is turned away
        // too, so the block falls on the player and not on the unreadable body.
        Assert.Equal(HttpStatusCode.TooManyRequests, Served(shared, faulty).Status);

        // The others behind the address are heard: players by their secrets, newcomers by the address.
        Assert.Equal(HttpStatusCode.OK, Served(shared, other).Status);
        Assert.Equal(HttpStatusCode.OK, Do("sign-in", shared, 0));

        // A made-up secret is no way around the address's count.
        Assert.All(Enumerable.Range(0, burst), _ => Assert.Equal(HttpStatusCode.OK, Unreadable(new string('0', 64))));
        // The twenty made-up secrets used up what requests without a secret draw on. The sign-in
        // before them took nothing from those twenty, yet now a second sign-in is turned away as
        // well.
        Assert.Equal(HttpStatusCode.TooManyRequests, Unreadable(null));
        Assert.Equal(HttpStatusCode.TooManyRequests, Do("sign-in", shared, 1));
        Assert.Equal(HttpStatusCode.OK, Served(shared, other).Status);
    }

    [SkippableFact]
    public void Behind_a_known_balancer_each_player_is_counted_by_the_address_it_names()
    {
        var (balancer, stranger) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        // A second server with a database of its own, which believes X-Forwarded-For from the
        // balancer's address alone.
        using var behind = new TestServer(engine, limitsPerAddress: true, balancer);
        HttpStatusCode Report(IPAddress from, string forwardedFor) =>
            behind.Post(Wire.ReportPath, [.. """{"event_id":"1001001"}"""u8], null, from, forwardedFor).Status;

        // The client may write what it likes in front of what the balancer adds.
        Assert.All(
            Enumerable.Range(0, 60),
            i => Assert.Equal(HttpStatusCode.OK, Report(balancer, $"10.0.0.1, 203.0.113.{i % 2 + 1}"))
        );
        Assert.Equal(HttpStatusCode.TooManyRequests, Report(balancer, "10.0.0.9, 203.0.113.1"));
        Assert.Equal(HttpStatusCode.OK, Report(balancer, "203.0.113.3"));

        // The stranger is not a known balancer, so its header is ignored: thirty different names
        // all count against its own address, and the next report is turned away.
        Assert.All(
            Enumerable.Range(0, 30),
            i => Assert.Equal(HttpStatusCode.OK, Report(stranger, $"203.0.113.{i + 10}"))
        );
        Assert.Equal(HttpStatusCode.TooManyRequests, Report(stranger, "203.0.113.99"));
    }

    public static TheoryData<RouterMap, int, bool> Reports
    {
        get
        {
            // The limits are read from the shipped tables, so the cases move along when the game
            // data changes.
            var tables = ConfigManager.Shipped;
            var topLevel = tables.PlayerLevel.Rows.Max(row => row.Level);
            var lastStage = (int)tables.Constant[ConstKey.LoopStageLevelMax.ToId()].NumValue;
            var heroes = tables.Hero.Rows.Count;
            // Each route gets its highest reachable value, the value just above, and one just
            // below the start: 0 for a level, which starts at 1, and -1 for the other two, which
            // start at 0.
            return new()
            {
                { RouterMap.UpgradeLevel, topLevel, true },
                { RouterMap.UpgradeLevel, topLevel + 1, false },
                { RouterMap.UpgradeLevel, 0, false },
                { RouterMap.PassMainLevel, lastStage, true },
                { RouterMap.PassMainLevel, lastStage + 1, false },
                { RouterMap.PassMainLevel, -1, false },
                { RouterMap.SaveFullStarHero, heroes, true },
                { RouterMap.SaveFullStarHero, heroes + 1, false },
                { RouterMap.SaveFullStarHero, -1, false },
            };
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Reports))]
    public void Progress_that_no_game_can_reach_is_refused_and_changes_nothing(
        RouterMap route,
        int value,
        bool isReachable
    )
    {
        var me = server.Join();
        IMessage report = route switch
        {
            RouterMap.UpgradeLevel => new UpgradeLevelRequest { CommonRequest = me, Level = value },
            RouterMap.PassMainLevel => new PassMainLevelRequest { CommonRequest = me, PassId = value },
            _ => new SaveFullStarHeroRequest { CommonRequest = me, HeroNum = value },
        };
        Assert.Equal(isReachable ? ErrorCode.Success : ErrorCode.ErrorParamValue, server.CodeOf(route, report));

        // Signs in again to read what was stored, rather than trusting the reply to the report.
        var player = server.Login().Player;
        var stored = route switch
        {
            RouterMap.UpgradeLevel => player.Level,
            RouterMap.PassMainLevel => player.PassId,
            _ => player.FullStarHero,
        };
        // A refused report must leave the new player's starting value: after a report of level 0
        // the level still reads 1.
        Assert.Equal(
            isReachable ? value
                : route == RouterMap.UpgradeLevel ? 1
                : 0,
            stored
        );
    }

    /// <summary>
    /// Takes the secret as an argument instead of looking it up by uid, so a test can pair a uid
    /// with the wrong one.
    /// </summary>
    private ErrorCode RedDots(string uid, string? secret) =>
        server
            .Send<RedDotResponse>(
                Wire.PackRequest(RouterMap.GetReddot, new CommonRequest { Uid = uid }.ToByteArray(), server.Cipher),
                secret
            )
            .ErrorCode;

    /// <summary>
    /// The index gives each sign-in a device id of its own, and so a new account. No secret is on
    /// record for "nobody", so that act goes out without one and is refused inside an OK reply.
    /// </summary>
    private HttpStatusCode Do(string act, IPAddress from, int index) =>
        act switch
        {
            "sign-in" => Post(from, RouterMap.Login, new LoginRequest { CommonRequest = new(), LocalId = $"d{index}" }),
            "refused" => Served(from, new CommonRequest { Uid = "nobody" }).Status,
            _ => server.Post(Wire.ReportPath, [.. """{"event_id":"1001001"}"""u8], null, from).Status,
        };

    private (HttpStatusCode Status, string? Session) Served(IPAddress from, CommonRequest header)
    {
        var (status, body, session) = server.Post(
            Wire.RequestPath,
            Wire.PackRequest(RouterMap.GetReddot, header.ToByteArray(), server.Cipher),
            server.TrySecretOf(header.Uid),
            from
        );
        // The body is unpacked just for an OK status, the one case in which a packed game reply is
        // expected.
        if (status == HttpStatusCode.OK)
            Assert.Equal(
                header.Uid == "nobody" ? ErrorCode.ErrorStorageGetPlayer : ErrorCode.Success,
                Wire.UnpackReply<RedDotResponse>(body, server.Cipher).ErrorCode
            );
        return (status, session);
    }

    private HttpStatusCode Post(IPAddress from, RouterMap route, IMessage request) =>
        server.Post(Wire.RequestPath, Wire.PackRequest(route, request.ToByteArray(), server.Cipher), null, from).Status;
}
