/*
 * Drives a server through the game's routes and checks reply codes, messages and some stored rows:
 * progress, mail, store orders, unions, the resource journal and timed events. A test joins a
 * player and puts the CommonRequest it gets back into later requests; Mailbox, Unread, Confirm and
 * Events wrap those that recur. Time is the server's own Now, which tests move to reach an expiry
 * or a season. xUnit makes a new instance, and so a new server, for each case.
 */
using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server;

public abstract class RouteTests(Engine engine) : IDisposable
{
    private readonly TestServer server = new(engine);

    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : RouteTests(Engine.Sqlite);

    public sealed class OnPostgres() : RouteTests(Engine.Postgres);

    [SkippableFact]
    public void A_device_keeps_its_account_and_its_best_progress_across_a_restart()
    {
        // The quote would break out of an SQL literal, so the name comes back unchanged only if
        // the server treats it as data.
        const string device = "x'); DROP TABLE players; --";
        var me = server.Join(device);
        // The repeated 7 and the lower 6 both succeed, yet the level read after the restart is
        // still 7.
        foreach (var level in (int[])[7, 7, 6])
            Assert.Equal(
                ErrorCode.Success,
                server.CodeOf(RouterMap.UpgradeLevel, new UpgradeLevelRequest { CommonRequest = me, Level = level })
            );
        server.CodeOf(RouterMap.PassMainLevel, new PassMainLevelRequest { CommonRequest = me, PassId = 31 });
        server.CodeOf(RouterMap.SaveFullStarHero, new SaveFullStarHeroRequest { CommonRequest = me, HeroNum = 2 });

        server.Restart();

        var player = server.Login(device).Player;
        Assert.Equal(
            (me.Uid, device, 7, 31, 2),
            (player.Uid, player.LocalId, player.Level, player.PassId, player.FullStarHero)
        );
        var other = server.Login("another").Player;
        Assert.NotEqual(player.NumId, other.NumId);
        Assert.Equal((1, 0), (other.Level, other.PassId));
    }

    [SkippableFact]
    public void The_welcome_mail_is_read_then_deleted_and_either_may_be_repeated()
    {
        var me = server.Join();
        server.Login();
        // The second sign-in must not bring a second welcome mail.
        var mail = Assert.Single(Mailbox(me));
        Assert.Equal(1, Unread(me));
        // Items are parted by | and their fields by ;, the first being the id: 1;5|2;3 would give
        // 1 and 2. Each id must be in the shipped item table.
        Assert.All(
            mail.Items.Split('|'),
            item => Assert.Contains(int.Parse(item.Split(';')[0]), ConfigManager.Shipped.Item.Dict)
        );
        // An unread mail cannot be deleted, so the reading below has to come first.
        Assert.Equal(ErrorCode.ErrorMailStatusError, Confirm(me, MailConfirmType.MailConfirmDel, mail.Uuid).ErrorCode);

        for (var i = 0; i < 2; i++)
        {
            var read = Assert.Single(Confirm(me, MailConfirmType.MailConfirmRead, mail.Uuid).CommonUpdate.Mails);
            Assert.Equal((int)MailReadType.Read, read.ReadState);
        }
        Assert.Equal(0, Unread(me));

        // On the second pass the mail is already gone, and the reply again lists none.
        for (var i = 0; i < 2; i++)
            Assert.Empty(Confirm(me, MailConfirmType.MailConfirmDel, mail.Uuid).CommonUpdate.Mails);
    }

    [SkippableFact]
    public void The_welcome_mail_speaks_the_language_of_whoever_reads_it()
    {
        var me = server.Join();
        var english = Assert.Single(Mailbox(me));
        // The copy changes only the language and leaves the player's own header as it was.
        var chinese = Assert.Single(Mailbox(new CommonRequest(me) { Lang = Lang.Zh }));

        Assert.StartsWith("Welcome", english.Title);
        Assert.Equal("欢迎上路，老大", chinese.Title);
        Assert.Contains("公路", chinese.Content);
        // The same uuid and items show that it is one mail with two texts.
        Assert.Equal((english.Uuid, english.Items), (chinese.Uuid, chinese.Items));
    }

    [SkippableFact]
    public void A_refused_confirmation_changes_no_mail()
    {
        var (me, stranger) = (server.Join(), server.Join("stranger"));
        var (mine, theirs) = (Mailbox(me)[0].Uuid, Mailbox(stranger)[0].Uuid);

        // One foreign id refuses the whole batch: the unread counts below show that not even the
        // player's own mail was marked.
        Assert.Equal(
            ErrorCode.ErrorMailNotExists,
            Confirm(me, MailConfirmType.MailConfirmRead, mine, theirs).ErrorCode
        );
        Assert.Equal(
            ErrorCode.ErrorMailConfirmTypeError,
            Confirm(me, MailConfirmType.MailConfirmUnknownType, mine).ErrorCode
        );
        Assert.Equal((1, 1), (Unread(me), Unread(stranger)));

        // Thirty days on, the mail can be neither confirmed nor listed.
        server.Now += TimeSpan.FromDays(30);
        Assert.Equal(ErrorCode.ErrorMailIsExpired, Confirm(me, MailConfirmType.MailConfirmRead, mine).ErrorCode);
        Assert.Empty(Mailbox(me));
    }

    [SkippableFact]
    public void An_order_may_be_resent_but_its_token_pays_for_nothing_else()
    {
        var products = ConfigManager.Shipped.IAP.Rows;
        var order = new FinishStoreOrderRequest
        {
            CommonRequest = server.Join(),
            AppOrderId = "ORDBV1",
            AppProductId = products[0].StoreSku,
            PackageName = Wire.PackageName,
            Token = "dG9rZW4==",
        };
        ErrorCode Check(FinishStoreOrderRequest request) => server.CodeOf(RouterMap.FinishStoreOrder, request);

        // The two refusals come first and do not use up the token, since the order then succeeds,
        // and succeeds again when resent. After that the token is bound to its product and its
        // player: changing either is refused.
        Assert.Equal(ErrorCode.ErrorLostParam, Check(new(order) { Token = "" }));
        Assert.Equal(ErrorCode.ErrorParamValue, Check(new(order) { AppProductId = "no.such.product" }));
        Assert.Equal(ErrorCode.Success, Check(order));
        Assert.Equal(ErrorCode.Success, Check(order));
        Assert.Equal(ErrorCode.ErrorPayStoreOrderCanceled, Check(new(order) { AppProductId = products[1].StoreSku }));
        Assert.Equal(ErrorCode.ErrorPayStoreOrderCanceled, Check(new(order) { CommonRequest = server.Join("thief") }));
    }

    [SkippableFact]
    public void A_player_is_told_of_no_union_and_a_stranger_is_refused()
    {
        var mine = server.Send<GetGuildInfoResponse>(RouterMap.GuildGetMyGuildInfo, server.Join());
        // Having no union is a success with empty contents, unlike an unknown uid, which is an
        // error.
        Assert.Equal((ErrorCode.Success, null, 0), (mine.ErrorCode, mine.Info, mine.MemberList.Count));
        Assert.Equal(
            ErrorCode.ErrorStorageGetPlayer,
            server.CodeOf(RouterMap.GuildGetMyGuildInfo, new CommonRequest { Uid = "404" })
        );
    }

    [SkippableFact]
    public void The_union_shop_neither_shows_nor_sells_to_a_player_in_no_union()
    {
        var loner = server.Join("loner");
        Assert.Equal(
            ErrorCode.ErrorGuildNot,
            server.CodeOf(RouterMap.GuildGetGuildShopData, new GetGuildShopDataRequest { CommonRequest = loner })
        );
        foreach (var good in (int[])[101, 102, 201])
            Assert.Equal(
                ErrorCode.ErrorGuildNot,
                server.CodeOf(
                    RouterMap.GuildExchangeGuildShop,
                    new ExchangeGuildShopRequest { CommonRequest = loner, ExchangeId = good }
                )
            );
        // The refusals must also leave no goods behind in the table.
        Assert.Equal(0L, server.Stored("SELECT count(*) FROM guild_shop_goods"));
    }

    [SkippableFact]
    public void A_journal_batch_is_committed_before_it_is_acknowledged()
    {
        // The amount is more than 32 bits can hold, so it would not survive a narrower field on
        // the way.
        var holdings = new ResourceStorage
        {
            Datas =
            {
                new ResourceData { Id = 100001, Num = 5_000_000_000 },
            },
        };
        var batch = new ResourceChangeRequest { CommonRequest = server.Join(), Storage = holdings };
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ResourceChange, batch));
        // Read straight after the reply, with no wait, so the write must already be done. The
        // snapshot holds the storage message byte for byte.
        Assert.Equal(holdings.ToByteArray(), server.Stored("SELECT snapshot FROM holdings"));
    }

    /// <summary>
    /// Seasons last 14 days, so the number is the whole days divided by 14, plus 1: 13 gives 1, 14
    /// gives 2, and 1000 gives 71 + 1 = 72.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    [InlineData(1000, 72)]
    public void Seasons_and_events_never_run_out(int daysLater, int season)
    {
        server.Now += TimeSpan.FromDays(daysLater);
        server.Restart();
        var now = server.Now.ToUnixTimeSeconds();
        var update = server.Login();
        Assert.Equal((season, 14 * 86400), (update.SeasonID, update.EndTime - update.StartTime));
        // InRange includes both ends, so 1 is taken off to keep the end time itself outside the
        // season.
        Assert.InRange(now, update.StartTime, update.EndTime - 1);

        var me = server.Join();
        var pass = Events(me, ActivityConfigType.BattlePass).BattlePassLevelCfgs;
        // Level 1 must occur once in each season, so these rows name the seasons served: the
        // present one and the next.
        Assert.Equal([season, season + 1], pass.Where(level => level.Level == 1).Select(level => level.Season));
        Assert.Distinct(pass.Select(level => level.Id));

        AssertRunning(
            Events(me, ActivityConfigType.CardMaster).CardMasterCfgs.Select(row => (row.Id, row.StartTime, row.EndTime))
        );
        AssertRunning(
            Events(me, ActivityConfigType.HeroIap).HeroIAPCfgs.Select(row => (row.Id, row.StartTime, row.EndTime))
        );
        AssertRunning(
            Events(me, ActivityConfigType.LuckyWheel).LuckywheelCfgs.Select(row => (row.Id, row.StartTime, row.EndTime))
        );

        // Checks that no event is over, that each starts at midnight UTC, and that at least one is
        // running and one still to come.
        void AssertRunning(IEnumerable<(int Id, long Start, long End)> events)
        {
            Assert.Distinct(events.Select(one => one.Id));
            Assert.All(events, one => Assert.True(one.End > now && one.Start % 86400 == 0));
            Assert.Contains(events, one => one.Start <= now);
            Assert.Contains(events, one => one.Start > now);
        }
    }

    [SkippableFact]
    public void An_event_is_the_same_when_it_arrives_as_when_it_was_announced()
    {
        var me = server.Join();
        // The last row is taken, and the clock then set to the very second it starts. Contains
        // compares the whole message, so a reward that changed in between would fail.
        var announced = Events(me, ActivityConfigType.LuckyWheel).LuckywheelCfgs[^1];
        Assert.NotEmpty(announced.BoxReward);
        server.Now = DateTimeOffset.FromUnixTimeSeconds(announced.StartTime);
        Assert.Contains(announced, Events(me, ActivityConfigType.LuckyWheel).LuckywheelCfgs);
    }

    private ActivityConfigResponse Events(CommonRequest me, ActivityConfigType type) =>
        server.Send<ActivityConfigResponse>(
            RouterMap.ActivityConfig,
            new ActivityConfigRequest { CommonRequest = me, Type = type }
        );

    private IList<Mail> Mailbox(CommonRequest me) =>
        server
            .Send<CommonResponse>(RouterMap.GetMailList, new GetMailListRequest { CommonRequest = me })
            .CommonUpdate.Mails;

    /// <summary>
    /// Single throws unless the reply holds exactly one number.
    /// </summary>
    private int Unread(CommonRequest me) => server.Send<RedDotResponse>(RouterMap.GetReddot, me).Num.Single();

    private CommonResponse Confirm(CommonRequest me, MailConfirmType type, params uint[] ids) =>
        server.Send<CommonResponse>(
            RouterMap.MailConfirm,
            new MailConfirmRequest
            {
                CommonRequest = me,
                Type = type,
                MailId = { ids },
            }
        );
}
