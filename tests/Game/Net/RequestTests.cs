/*
 * Tests the client's side of the talk with its server: sign-in, limits on repeated requests,
 * retries, unreadable replies, error texts and error reports. A test starts from a game at home
 * and, where traffic matters, puts a Wiretap into the transport, which notes requests and may
 * answer them in the server's place. The tests of posting share PostAndWait, which sends one
 * request on Route and adds the code its callback hears to `heard`. Where a test restarts the
 * game, the tap is made afterwards, so that it sits in the running game's transport.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Net;

public sealed class RequestTests : IDisposable
{
    private const RouterMap Route = RouterMap.GetChampiongift;

    private readonly TestGame game = TestGame.AtHome();
    /// <summary>
    /// One entry for each callback, in order, so comparing the whole list also catches a callback
    /// that comes twice or not at all.
    /// </summary>
    private readonly List<ErrorCode> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_up_signs_in_to_the_same_account_and_fetches_what_home_needs()
    {
        var before = game.Hub.LoginData.PlayerInfo;
        game.StopServer();
        // The server is stopped while its row changes. Finding 2345 cups after the restart proves
        // that the figure came from the server and not from the device's own save.
        ServerDatabase.ChangeOne(game, $"UPDATE arena_players SET cups = 2345 WHERE uid = '{before.Uid}'");
        game.StartServer();
        // Not waiting for home leaves room to put the tap in place before the sign-in goes out.
        game.Restart(waitForHome: false);
        var wire = new Wiretap();
        game.WaitForHome();
        game.Wait(1);

        // Only these four routes are compared, so other start-up requests may come and go, but the
        // order and the number of repeats among the four are fixed.
        Assert.Equal(
            [1, 50, 50, 50, 50, 52, 60],
            wire.Requests.Select(request => (int)request.Route).Where(route => route is 1 or 50 or 52 or 60)
        );
        var after = game.Hub.LoginData.PlayerInfo;
        Assert.NotEmpty(after.Uid);
        Assert.Equal((before.Uid, before.PlayerName, 2345), (after.Uid, after.PlayerName, after.CupNum));
        Assert.Equal(1, MailData.Instance.RedNum);
        Assert.NotNull(game.Hub.ActivityData.GetCurrentLWCfg());
        Assert.NotNull(game.Hub.ActivityData.GetCurrentCMCfg());
    }

    [Fact]
    public void Red_dots_are_asked_for_at_most_once_a_minute()
    {
        var wire = new Wiretap();
        // After the first minute one request goes out. 58 seconds later the next call is held back
        // and the count stays 1; 2 more seconds complete the minute and the count becomes 2.
        game.LeaveFor(TimeSpan.FromSeconds(60));
        ServerUtil.GetRedDot();
        game.LeaveFor(TimeSpan.FromSeconds(58));
        ServerUtil.GetRedDot();
        Assert.Equal(1, wire.Count(RouterMap.GetReddot));
        game.LeaveFor(TimeSpan.FromSeconds(2));
        ServerUtil.GetRedDot();
        Assert.Equal(2, wire.Count(RouterMap.GetReddot));
    }

    /// <summary>
    /// The reply names one type. With one count, 3, the badge shows 3; with two counts the lists do
    /// not match, and the badge shows 1, the number the start-up test finds on a fresh game.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "3")]
    [InlineData(new[] { 3, 9 }, "1")]
    public void The_mail_badge_shows_the_unread_count_of_a_well_formed_reply(int[] counts, string badge)
    {
        var reply = new RedDotResponse { Type = { RacketRoad.Protocol.RedDotType.Mail }, Num = { counts } };
        new Wiretap().Answer(
            RouterMap.GetReddot,
            new HttpReply(HttpReply.Ok, Wire.PackReply(reply, ServerUtil.Cipher))
        );
        // Lets the limit of one request a minute run out, or the scripted reply might not be
        // fetched.
        game.LeaveFor(TimeSpan.FromSeconds(60));
        ServerUtil.GetRedDot();
        game.Step();
        Assert.Equal(badge, game.TextOf("UIMainMap/TxtMailTips"));
    }

    [Fact]
    public void A_level_up_is_reported_once()
    {
        var wire = new Wiretap();
        UIHelp.AddPlayerExp(5000, playEffect: false);
        // Assert.Single fails on no report as well as on two, and the report must carry the level
        // reached after the gain.
        var report = Assert.Single(wire.Sent<UpgradeLevelRequest>(RouterMap.UpgradeLevel));
        Assert.Equal(game.Hub.PlayerData.PlayerLevel(), report.Level);
    }

    /// <summary>
    /// 3214 has a text of its own, 9999 falls back to the general text with its number filled in,
    /// and 3005 brings up the version notice. CheckErrorCode returns false for all three.
    /// </summary>
    [Theory]
    [InlineData(3214, "That item is sold out.")]
    [InlineData(9999, "Unknown error (code 9999). Please try again.")]
    [InlineData(3005, "New Version")]
    public void An_error_code_is_explained(int code, string text)
    {
        Assert.False(ServerUtil.CheckErrorCode((ErrorCode)code));
        game.ExpectText(text);
    }

    /// <summary>
    /// Walks the enum itself, so a code added without an Error/Error_ text fails here. Success is
    /// exempt.
    /// </summary>
    [Fact]
    public void Every_error_code_has_a_text() =>
        Assert.DoesNotContain(
            Enum.GetValues<ErrorCode>(),
            code => code != ErrorCode.Success && Loc.Find($"Error/Error_{(int)code}") is null
        );

    /// <summary>
    /// The retries are one budget for all posts. The first post loses two attempts and succeeds on
    /// the third, using 2 retries; the second makes 1 + 3 attempts and uses up the rest; the third
    /// has only its first attempt. A 204 counts as a failure like a lost connection.
    /// </summary>
    [Fact]
    public void Posts_share_five_retries_a_second_apart_and_each_calls_back_once()
    {
        var wire = new Wiretap();
        wire.Answer(Route, Wiretap.Lost, new HttpReply(204, []));
        PostAndWait();
        Assert.Equal([ErrorCode.Success], heard);
        Assert.Equal(3, wire.Count(Route));
        Assert.InRange(wire.Requests[2].Time - wire.Requests[1].Time, 1f, 1.1f);

        // Ten losses are more than the remaining attempts can use up, so the server is not reached
        // again.
        wire.Answer(Route, Enumerable.Repeat(Wiretap.Lost, 10));
        PostAndWait();
        Assert.Equal(3 + 4, wire.Count(Route));
        PostAndWait();
        Assert.Equal(3 + 4 + 1, wire.Count(Route));
        Assert.Equal([ErrorCode.Success, ErrorCode.UnknownError, ErrorCode.UnknownError], heard);
    }

    [Fact]
    public void A_retry_is_told_after_what_went_wrong_with_the_attempt_before()
    {
        var wire = new Wiretap();
        wire.Answer(Route, Wiretap.Lost, new HttpReply(503, []));
        List<LogEntry> lines = [];
        game.Runtime.Logs.Written += lines.Add;
        PostAndWait();

        var url = ServerUtil.CommUrl;
        // Each failure is logged before the retry it causes, and retries are numbered from 1. The
        // third attempt reaches the server, so no third pair follows.
        Assert.Equal(
            [
                $"_Post():Failed: {url}, No connection.",
                $"_Post():RetryUrl: {url}, RetryTime: 1",
                $"_Post():Failed: {url}, HTTP status 503",
                $"_Post():RetryUrl: {url}, RetryTime: 2",
            ],
            lines
                .Select(line => line.Message)
                .Where(line => line.StartsWith("_Post():Failed") || line.StartsWith("_Post():Retry"))
        );
    }

    /// <summary>
    /// The status is Ok in both cases, so only the body, empty or 17 zero bytes, can give the
    /// failure away.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_garbled_reply_is_reported_and_never_passes_for_success(int length)
    {
        var wire = new Wiretap();
        wire.Answer(Route, new HttpReply(HttpReply.Ok, new byte[length]));
        PostAndWait();

        Assert.Equal([ErrorCode.ErrorDecrypt], heard);
        var report = Assert.Single(wire.Reports);
        // The report's Gold field carries the address that was asked, and UserId the player's
        // NumId as text.
        Assert.Equal(
            ("1001001", ServerUtil.CommUrl, $"{game.Hub.LoginData.PlayerInfo.NumId}"),
            (report.EventId, report.Gold, report.UserId)
        );
    }

    [Fact]
    public void A_message_that_cannot_be_encrypted_is_not_sent()
    {
        var wire = new Wiretap();
        // Makes encryption fail before anything is sent: the wire stays empty, yet the caller
        // still hears an error.
        ServerUtil.Cipher.SetKey("too short", "");
        PostAndWait();
        Assert.Empty(wire.Requests);
        Assert.Equal([ErrorCode.ErrorEncrypt], heard);
    }

    [Fact]
    public void Losing_the_server_ends_in_failures_not_in_an_endless_chain_of_reports()
    {
        var wire = new Wiretap();
        game.StopServer();
        PostAndWait();
        game.Expecting(() => game.Wait(10));
        // Error reports cannot be delivered either while the server is down. If a failed report
        // led to another, the count would still grow during the second ten seconds.
        var reports = wire.Reports.Count;
        game.Wait(10);

        Assert.Equal([ErrorCode.UnknownError], heard);
        Assert.Equal(reports, wire.Reports.Count);
        Assert.InRange(reports, 1, 50);
    }

    [Fact]
    public void A_player_without_a_union_is_told_so_by_the_server()
    {
        // The union feature has to be unlocked by stage first, so the game restarts at the stage
        // that opens it.
        game.RestartAt(stage: GameDataMgr.GetUnlockStage(UnlockFunKey.Union)!.Value);
        var wire = new Wiretap();
        List<bool> answers = [];
        RedDotManager.Instance.Check([RacketRoad.Game.UI.RedDotType.NoUnion], answers.Add);
        game.Wait(1);
        Assert.Equal([true], answers);
        Assert.Equal(1, wire.Count(RouterMap.GuildGetMyGuildInfo));
    }

    /// <summary>
    /// Six seconds outlast five retries a second apart, so the callback has been heard by the time
    /// this returns.
    /// </summary>
    private void PostAndWait()
    {
        NetworkManager.Instance.Post(
            Routes.GetChampiongift,
            ServerUtil.GetCommon(),
            reply => heard.Add(reply.ErrorCode)
        );
        game.Expecting(() => game.Wait(6));
    }
}
