/*
 * Checks what the storage promises when many requests, or two servers, work on one database: work
 * done once, notices sent on commit, failed requests undone, and tables brought up to the server's
 * version. The sealed subclasses run the tests on SQLite and on PostgreSQL. Peer gives a second
 * server on PostgreSQL but the same one on SQLite, so there the tests for two servers exercise
 * one. Stored uses a connection of its own, which sees committed data, and also serves to alter
 * the database behind the server's back.
 */
using System.Collections.Concurrent;
using System.Net;
using Google.Protobuf;
using RacketRoad.Protocol;
using RacketRoad.Server;
using RacketRoad.Server.Accounts;
using RacketRoad.Server.Routing;

namespace RacketRoad.Tests.Server;

public abstract class StorageTests(Engine engine) : IDisposable
{
    /// <summary>
    /// An upper bound, not a delay: TryTake returns as soon as a notice arrives.
    /// </summary>
    private static readonly TimeSpan NoticeWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Limits per address stay off here; with them, a crowd signing in from one address would soon
    /// be turned away.
    /// </summary>
    private readonly TestServer server = new(engine);

    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : StorageTests(Engine.Sqlite);

    public sealed class OnPostgres() : StorageTests(Engine.Postgres);

    /// <summary>
    /// A crowd of first sign-ins at one moment, on one server: none may wait on another's new account, and each takes a
    /// number of its own.
    /// </summary>
    [SkippableFact]
    public void A_crowd_of_first_sign_ins_is_answered_at_once_with_a_number_for_each()
    {
        const int crowd = 200;
        var answers = new CommonResponse[crowd];
        // One place for each of the 200 threads and one for the test itself, so nobody signs in
        // before all the threads are running, and the stopwatch starts as they are let go.
        using var start = new Barrier(crowd + 1);
        var players = Enumerable
            .Range(0, crowd)
            .Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                // Each thread writes to its own slot, and the array is read after all have been
                // joined, so it needs no lock.
                answers[i] = server.SignIn($"crowd-{i}").Reply;
            }))
            .ToList();
        players.ForEach(player => player.Start());
        start.SignalAndWait();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        players.ForEach(player => player.Join());

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        Assert.All(answers, answer => Assert.Equal(ErrorCode.Success, answer.ErrorCode));
        // A number that a transaction took and then gave up is not handed out again, so there may be gaps.
        var numbers = answers.Select(answer => answer.CommonUpdate.Player.NumId).ToHashSet();
        Assert.Equal(crowd, numbers.Count);
        Assert.All(numbers, number => Assert.InRange(number, PlayerStore.FirstNumId, int.MaxValue));
        // Each new account also gets an arena row. The rows without a uid are left out, since they
        // belong to no account.
        Assert.Equal((long)crowd, server.Stored("SELECT count(*) FROM arena_players WHERE uid IS NOT NULL"));
    }

    [SkippableFact]
    public void Work_that_must_happen_once_is_done_once_by_all_servers_together()
    {
        var servers = new[] { server.Server, server.Peer() };
        const string report = """{"settled":"season 1"}""";
        // Six workers make twelve tries under one name, even ones on the first server and odd ones
        // on the second.
        var done = Enumerable
            .Range(0, 12)
            .AsParallel()
            .WithDegreeOfParallelism(6)
            .Select(i =>
                servers[i % 2]
                    .Storage.Once(
                        "season-1-settlement",
                        db => db.Execute($"INSERT INTO error_reports (received_at, report) VALUES ({i}, {report})")
                    )
            )
            .ToList();

        // Once returns true to the caller whose work ran and false to the others; the row count
        // then confirms that the work itself ran a single time.
        Assert.Equal(1, done.Count(ran => ran));
        Assert.Equal(1L, server.Stored("SELECT count(*) FROM error_reports"));

        // Work that fails is not done, so the next try does it.
        Assert.Throws<InvalidOperationException>(() =>
            server.Server.Storage.Once("season-2-settlement", _ => throw new InvalidOperationException())
        );
        // The failed try left the name unmarked, so the other server may do the work. After that,
        // the first server finds it done.
        Assert.True(servers[1].Storage.Once("season-2-settlement", _ => { }));
        Assert.False(servers[0].Storage.Once("season-2-settlement", _ => { }));
    }

    [SkippableFact]
    public void A_notice_reaches_the_subscribers_of_every_server_once_its_transaction_commits()
    {
        var heard = new BlockingCollection<string>();
        var peer = server.Peer();
        // Subscribers hear a notice in the order they came, so the failing one has failed once the others hear it.
        var failing = peer.Storage.Subscribe("union-7", _ => throw new InvalidOperationException("a bad subscriber"));
        using var members = peer.Storage.Subscribe("union-7", heard.Add);
        // Listens on another channel but writes to the same collection, so a notice that strayed
        // there would show up with this prefix.
        using var others = peer.Storage.Subscribe("union-8", text => heard.Add("union-8 heard " + text));
        // Ends the failing subscription with the block, so the later notice causes no second
        // fault.
        using (failing)
        {
            // The refusal rolls the transaction back after its Publish, so "undone" must never be
            // heard. The first notice taken below being the greeting shows that.
            Assert.Throws<Refusal>(() =>
                server.Server.Storage.Transact<int>(db =>
                {
                    db.Publish("union-7", "undone");
                    throw new Refusal(ErrorCode.ErrorParamValue);
                })
            );
            server.Server.Storage.Transact(db =>
            {
                db.Publish("union-7", "老大: hello");
                return 0;
            });
            Assert.True(heard.TryTake(out var first, NoticeWait));
            Assert.Equal("老大: hello", first);
        }
        // TakeFaults also empties the log; a fault left in it would fail the test when the server
        // is disposed.
        Assert.Contains(
            "A subscriber to union-7 failed: System.InvalidOperationException: a bad subscriber",
            string.Join("\n", server.TakeFaults())
        );

        server.Server.Storage.Transact(db =>
        {
            db.Publish("union-7", "again");
            return 0;
        });
        Assert.True(heard.TryTake(out var second, NoticeWait));
        Assert.Equal("again", second);
        // By now both committed notices have been taken, so anything arriving in this time would
        // be a duplicate, the undone notice or one from union-8.
        Assert.False(heard.TryTake(out _, TimeSpan.FromMilliseconds(200)));
        // PostgreSQL by default takes notice payloads shorter than 8000 bytes, so this text is
        // just too long. SQLite must refuse it in the same way.
        Assert.Throws<ArgumentException>(() =>
            server.Server.Storage.Transact(db =>
            {
                db.Publish("union-7", new string('x', 8000));
                return 0;
            })
        );
    }

    [SkippableFact]
    public void Sign_ins_on_two_servers_at_once_make_distinct_accounts_each_with_its_welcome()
    {
        var addresses = new[] { server.Address, new Uri(server.Peer().Address) };
        // Twenty-four sign-ins for twelve devices: device-3 comes up at i = 3 and i = 15, both
        // times on the second address. The repeated sign-in may overlap the first and must still
        // end in the same account.
        var players = Enumerable
            .Range(0, 24)
            .AsParallel()
            .WithDegreeOfParallelism(8)
            .Select(i => SignIn(addresses[i % 2], $"device-{i % 12}"))
            .ToList();

        Assert.Equal(12, players.Select(player => player.Uid).Distinct().Count());
        // Each account appears twice in the list, so it is reduced to one entry per uid before the
        // numbers are compared.
        Assert.Equal(12, players.DistinctBy(player => player.Uid).Select(player => player.NumId).Distinct().Count());
        Assert.Equal(12L, server.Stored("SELECT count(*) FROM mails"));
    }

    [SkippableFact]
    public void A_request_that_fails_after_writing_leaves_nothing_written()
    {
        // A router of the test's own on the running server's storage, called directly and not over
        // HTTP, so its sign-in handler can be made to fail.
        using var router = new Router(server.Server.Storage, server.Options);
        router.MapOpen(
            Routes.Login,
            (call, request) =>
            {
                // Writes first and refuses afterwards, so the empty players table below can come
                // only from undoing the write.
                call.Db.CreatePlayer(request.LocalId, call.Now);
                throw new Refusal(ErrorCode.ErrorParamValue);
            }
        );
        var request = new LoginRequest { CommonRequest = new(), LocalId = "ghost" }.ToByteArray();
        var reply = router
            .Answer(Wire.PackRequest(RouterMap.Login, request, server.Cipher), null, IPAddress.Loopback)
            .Result.Body;

        // The refusal does not escape as an exception; the router turns it into the error code of
        // a normal reply.
        Assert.Equal(ErrorCode.ErrorParamValue, Wire.UnpackReply<CommonResponse>(reply, server.Cipher).ErrorCode);
        Assert.Equal(0L, server.Stored("SELECT count(*) FROM players"));
    }

    [SkippableFact]
    public void A_database_written_by_a_newer_server_is_refused_and_left_as_it_is()
    {
        server.Join();
        var version = Version();
        SetVersion(version + 1);

        // Starts a second server on the same database while the first still runs; it must give up
        // before changing the version or the players.
        var failure = Assert.Throws<IOException>(() => GameServer.Start(server.Options));
        Assert.Equal(
            $"The database was written by a newer version of the server: its tables are at step {version + 1}, this server knows {version}.",
            failure.Message
        );
        Assert.Equal(version + 1, Version());
        Assert.Equal(1L, server.Stored("SELECT count(*) FROM players"));
        SetVersion(version);
    }

    [SkippableFact]
    public void An_older_database_is_brought_up_to_date_and_keeps_its_players()
    {
        var me = server.Join();
        var version = Version();
        // From here the test undoes by hand what the last fifteen steps added, down to a column
        // and the marks in done_once.
        server.Stored("DROP TABLE guild_shop_goods");
        server.Stored("DROP TABLE guild_shops");
        server.Stored("DROP TABLE guild_season_rewards");
        server.Stored("DROP TABLE guild_season_ranks");
        server.Stored("DROP TABLE guild_level_chests");
        server.Stored("DROP TABLE guild_quest_reports");
        server.Stored("DROP TABLE guild_quests");
        server.Stored("DROP TABLE chat_messages");
        server.Stored("DROP TABLE boss_exchanges");
        server.Stored("DROP TABLE boss_fights");
        server.Stored("DROP TABLE boss_entries");
        server.Stored("DROP TABLE boss_tickets");
        server.Stored("DROP TABLE arena_season_ranks");
        server.Stored("DROP TABLE arena_rewards");
        server.Stored("DROP TABLE guild_scores");
        server.Stored("DROP TABLE guild_applications");
        server.Stored("DROP TABLE guild_members");
        server.Stored("DROP TABLE guilds");
        server.Stored("ALTER TABLE players DROP COLUMN left_guild_at");
        // With this mark left in place, the work named by it would count as done and the guilds
        // expected at the end would not be made again. The arena-bots mark below is removed for
        // the same reason.
        server.Stored("DELETE FROM done_once WHERE name = 'union-bots'");
        server.Stored("DROP TABLE arena_fights");
        server.Stored("DROP TABLE arena_offers");
        server.Stored("DROP TABLE arena_records");
        server.Stored("DROP TABLE arena_players");
        server.Stored("DELETE FROM done_once WHERE name = 'arena-bots'");
        server.Stored("DROP TABLE sessions");
        // Before the accounts were numbered by a sequence, PostgreSQL's stood at its start.
        if (engine == Engine.Postgres)
            server.Stored("SELECT setval(pg_get_serial_sequence('players', 'num_id'), 1)");
        // The restart then runs fifteen steps. A new step raises the version by one, so this
        // number and the statements above must grow together.
        SetVersion(version - 15);

        server.Restart();

        Assert.Equal(version, Version());
        // The old secret went with the sessions table, so the account is found again by its device
        // id.
        Assert.Equal(me.Uid, server.Join().Uid);
        // The first player holds FirstNumId, so the next account gets the number after it. On
        // PostgreSQL this also shows that the upgrade moved the sequence past the numbers in use.
        Assert.Equal(PlayerStore.FirstNumId + 1, server.Login("newcomer").Player.NumId);
        Assert.True(server.Server.Storage.Once("first", _ => { }));
        Assert.Equal(300L, Convert.ToInt64(server.Stored("SELECT count(*) FROM arena_players WHERE uid IS NULL")));
        Assert.Equal(30L, Convert.ToInt64(server.Stored("SELECT count(*) FROM guilds")));
    }

    /// <summary>
    /// SQLite keeps the version in the database file's header, PostgreSQL in a table. The
    /// conversion evens out the integer types that the two drivers return.
    /// </summary>
    private long Version() =>
        Convert.ToInt64(
            server.Stored(engine == Engine.Sqlite ? "PRAGMA user_version" : "SELECT max(version) FROM schema_version")
        );

    /// <summary>
    /// On PostgreSQL this sets all rows of the table, so the maximum that Version reads is the
    /// number given, even when it is lower than before.
    /// </summary>
    private void SetVersion(long version) =>
        server.Stored(
            engine == Engine.Sqlite
                ? $"PRAGMA user_version = {version}"
                : $"UPDATE schema_version SET version = {version}"
        );

    private Player SignIn(Uri address, string device)
    {
        var reply = server.LoginAt(address, device);
        Assert.Equal(ErrorCode.Success, reply.ErrorCode);
        return reply.CommonUpdate.Player;
    }
}
