/*
 * Exercises UnionData, the client's model of the player's union, against scripted server replies:
 * the ranking row, member battles, searches, joining, applications and leaving. A test queues
 * replies by route on the Wiretap, calls one of the model's Send methods and runs the game with
 * Play so that the reply can arrive. It then checks what the callbacks heard, what the model and
 * the save hold, and how many requests went out. The model is reached through its singleton, so
 * the constructor signs a player in before any test touches it, and replies must be scripted
 * before the Play that delivers them.
 */
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features;

public sealed class UnionModelTests : PlayerFixture
{
    private const int UnionId = 1234;

    private readonly Wiretap wire;

    public UnionModelTests()
    {
        SignIn(season: 1);
        wire = new Wiretap();
    }

    private static UnionData Union => UnionData.Instance;

    private static GuildRankInfo Row => new() { GuildId = UnionId, RankNum = 3 };

    /// <summary>A known union and ranking row, as a first answer left them.</summary>
    private void KnowTheUnion()
    {
        // The claim time of 500 is far from Now, so a later check can tell a time that was kept
        // from one that was set anew.
        wire.Answer(
            RouterMap.GuildGetMyGuildRankInfo,
            Wiretap.Reply(new GetMyGuildRankInfoResponse { Info = Row, ClaimTime = 500 })
        );
        wire.Answer(RouterMap.GuildGetGuildQuestList, Wiretap.Reply(new GetGuildQuestListResponse()));
        Union.SendGetMyUnionRank(null);
        Play(0.2f);
    }

    /// <summary>
    /// The first two codes say nothing about membership, so the row and its claim time of 500 stay.
    /// ErrorGuildNot, and a Success that carries no Info, both mean there is no row: the callback
    /// hears 1234 and then null, counted here as 0, and the claim time becomes Now.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.UnknownError, true)]
    [InlineData(ErrorCode.ErrorRouterValue, true)]
    [InlineData(ErrorCode.ErrorGuildNot, false)]
    [InlineData(ErrorCode.Success, false)]
    public void Only_a_server_that_says_so_ends_the_union_row(ErrorCode code, bool isKept)
    {
        KnowTheUnion();
        Assert.Equal(UnionId, Union.UnionIdRecord);
        List<GuildRankInfo?> heard = [];

        wire.Answer(
            RouterMap.GuildGetMyGuildRankInfo,
            Wiretap.Reply(new GetMyGuildRankInfoResponse { ErrorCode = code })
        );
        Union.SendGetMyUnionRank(heard.Add);
        Play(0.2f);

        // The known row at once; the answer's verdict only when it is one.
        Assert.Equal(isKept ? [UnionId] : [UnionId, 0], heard.Select(row => row?.GuildId ?? 0));
        Assert.Equal(isKept, Union.MyUnionRankInfo is not null);
        Assert.Equal(isKept ? 500 : Now, Union.RewardClaimTime);
        // The saved union id outlives the row: losing a ranking row is not the same as leaving the
        // union.
        Assert.Equal(UnionId, Hub.GetSaveData().Part<UnionSave>().UnionId);
    }

    [Theory]
    [InlineData(-60, 0, 20)] // spent yesterday at 23:59, asked at midnight
    [InlineData(600, 86340, 3)] // spent at 00:10, asked at 23:59 the same day
    [InlineData(null, 32400, 20)] // never spent
    [InlineData(36000, 32400, 3)] // spent after now, as after the clock went back
    public void The_days_member_battles_come_back_on_the_first_question_of_a_new_day(
        int? spentAt,
        int askedAt,
        int left
    )
    {
        // Start of the current day in seconds. Both offsets count from it, so -60 falls on the day
        // before at whatever hour the test runs. It is worked out before the clock is moved, since
        // Now moves with it.
        var today = Now - Now % TimeTool.Day;
        Clock.Reset(TimeSpan.FromSeconds(today + askedAt - Now));
        var saved = Hub.GetSaveData().Part<UnionSave>();
        (saved.UnionBattleMemberNum, saved.UnionBattleMemberTime) = (3, spentAt is { } at ? today + at : 0);
        // The count and its time are put in the save first and the game restarted after, so that
        // the model starts from them.
        Restart();
        Assert.Equal(left, Union.GetMemberBattleNum());
        // A new day's count is saved as soon as it is read.
        Assert.Equal(left, Hub.GetSaveData().Part<UnionSave>().UnionBattleMemberNum);
    }

    /// <summary>
    /// This reply leaves ClaimTime unset, which reads as 0. Taken literally it would date the
    /// chest's start to the epoch, so the model puts the present in its place.
    /// </summary>
    [Fact]
    public void A_claim_time_of_zero_starts_the_chest_now()
    {
        wire.Answer(RouterMap.GuildGetMyGuildRankInfo, Wiretap.Reply(new GetMyGuildRankInfoResponse { Info = Row }));
        wire.Answer(RouterMap.GuildGetGuildQuestList, Wiretap.Reply(new GetGuildQuestListResponse()));
        Union.SendGetMyUnionRank(null);
        Play(0.2f);
        Assert.Equal(Now, Union.RewardClaimTime);
    }

    [Fact]
    public void A_search_or_info_request_is_dropped_while_one_is_out_and_released_by_any_end()
    {
        Runtime.Lockstep = false;
        var search = wire.Hold(RouterMap.GuildGetGuildList);
        List<int> found = [];
        Union.SendGetUnionListBySearch("", reply => found.Add(reply.InfoList.Count));
        // Were this request not dropped, its callback would leave a -1 in the list, and the
        // route's count would be 2.
        Union.SendGetUnionListBySearch("again", reply => found.Add(-1));
        Assert.True(Union.IsSearch);
        // An error code ends the request and releases the flag, yet the callback stays unheard:
        // found is still empty below.
        search.SetResult(Wiretap.Code(ErrorCode.ErrorParamValue));
        Play(0.2f);
        Assert.Equal((1, false, 0), (wire.Count(RouterMap.GuildGetGuildList), Union.IsSearch, found.Count));

        // A request whose road is torn down before any reply lets the next one go.
        wire.Hold(RouterMap.GuildGetGuildInfo);
        Union.SendGetUnionInfo(UnionId, null);
        Assert.True(Union.IsGetUnionInfo);
        // Destroying the node ends the held request without a reply, the one ending that no answer
        // handler would see.
        NetworkManager.Instance.Node.Destroy();
        Play(0.1f);
        Assert.False(Union.IsGetUnionInfo);
        wire.Answer(RouterMap.GuildGetGuildInfo, Wiretap.Reply(new GetGuildInfoResponse()));
        // The network manager reached after the teardown needs the wire handed to it again, or the
        // next request would not meet the scripted reply.
        NetworkManager.Instance.Transport = wire;
        Union.SendGetUnionInfo(UnionId, _ => found.Add(UnionId));
        Play(0.2f);
        Assert.Equal([UnionId], found);
    }

    /// <summary>
    /// Pins the order inside the reply's handling. The flag must be released before the callback
    /// runs, or the second search would be dropped as a duplicate; and it must not be cleared after
    /// the callback, or the second search would be out with IsSearch false.
    /// </summary>
    [Fact]
    public void A_reply_whose_callback_asks_again_keeps_the_new_request_pending()
    {
        Runtime.Lockstep = false;
        wire.Answer(RouterMap.GuildGetGuildList, Wiretap.Reply(new GetGuildListResponse()));
        var second = false;
        Union.SendGetUnionListBySearch("", _ => Union.SendGetUnionListBySearch("x", _ => second = true));
        // The single scripted answer serves the first search; this hold keeps the second one, sent
        // from the callback, without a reply.
        wire.Hold(RouterMap.GuildGetGuildList);
        Play(0.2f);
        Assert.True(Union.IsSearch);
        Assert.False(second);
    }

    /// <summary>
    /// As text "205" would come before "31", and "12" before "7"; compared as numbers they come
    /// after. The last argument is the place of first among the two members of equal cups, 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("31", "205", 0)] // numbers as numbers
    [InlineData("7", "12", 0)]
    [InlineData("a9f0c2", "b3e1d7", 0)] // uids as text, never all alike
    [InlineData("b3e1d7", "a9f0c2", 1)]
    [InlineData("house-10000003", "12", 0)] // a text before any number
    public void Members_of_equal_cups_are_ordered_by_their_id(string first, string second, int firstPlace)
    {
        // The member called second is listed ahead of first, so where first is expected in front
        // the sort has to move it.
        List<GuildMemberInfo> members =
        [
            new() { PlayerId = "top", CupNum = 900 },
            new() { PlayerId = second, CupNum = 100 },
            new() { PlayerId = first, CupNum = 100 },
        ];
        members.Sort(UnionData.CompareByPlayerInfo);
        Assert.Equal("top", members[0].PlayerId);
        Assert.Equal(first, members[1 + firstPlace].PlayerId);
    }

    /// <summary>
    /// Only page 0 of the current ranking is answered from memory. At 119 s the repeated question
    /// sends nothing, while the last ranking and the page from 50 each send a request, which makes
    /// 3. One second more completes the 120 s, and the same question goes out as the 4th.
    /// </summary>
    [Fact]
    public void The_current_rankings_first_page_is_kept_two_minutes()
    {
        wire.Answer(
            RouterMap.GuildGetGuildRankList,
            Enumerable.Repeat(Wiretap.Reply(new GetGuildRankListResponse { InfoList = { Row } }), 4)
        );
        void Ask(int index) => Union.SendGetUnionRankList(GuildRankType.Current, index, 50, null);

        Ask(0);
        Play(0.2f);
        Clock.Advance(TimeSpan.FromSeconds(119));
        Ask(0);
        Union.SendGetUnionRankList(GuildRankType.Last, 0, 100, null);
        Ask(50);
        Play(0.2f);
        Assert.Equal(3, wire.Count(RouterMap.GuildGetGuildRankList));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Ask(0);
        Play(0.2f);
        Assert.Equal(4, wire.Count(RouterMap.GuildGetGuildRankList));
    }

    /// <summary>
    /// The first reply succeeds with IsJoin false: the caller is answered, but no update is raised
    /// and the union id stays 0. Only IsJoin true raises the update and writes the id to both the
    /// save and the login data, which must agree.
    /// </summary>
    [Fact]
    public void An_application_filed_in_place_of_a_join_leaves_the_player_outside()
    {
        var updates = 0;
        ListenerType.OnUpdateUnion.Listen(this, () => updates++);
        wire.Answer(
            RouterMap.GuildJoinGuild,
            Wiretap.Reply(new JoinGuildResponse { IsJoin = false }),
            Wiretap.Reply(new JoinGuildResponse { IsJoin = true })
        );
        var answers = 0;
        Union.SendJoinUnion(UnionId, _ => answers++);
        Play(0.2f);
        Assert.Equal((1, 0, 0), (answers, updates, Union.UnionIdRecord));
        Union.SendJoinUnion(UnionId, _ => answers++);
        Play(0.2f);
        Assert.Equal((2, 1, UnionId), (answers, updates, Hub.GetSaveData().Part<UnionSave>().UnionId));
        Assert.Equal(UnionId, Hub.LoginData.PlayerInfo.UnionId);
    }

    [Fact]
    public void Handling_an_application_even_in_vain_asks_for_the_applications_again()
    {
        wire.Answer(
            RouterMap.GuildGetGuildApplyList,
            Enumerable.Repeat(Wiretap.Reply(new GetGuildApplyListResponse { TotalLength = 1 }), 2)
        );
        // The handling fails, since the application no longer exists. That alone shows the
        // remembered list to be stale, so the next unforced question must reach the server.
        wire.Answer(RouterMap.GuildHandleGuildApply, Wiretap.Code(ErrorCode.ErrorGuildApplyNil));
        Union.SendGetUnionApprovalInfo(null, 0, 1, isForce: false);
        Play(0.2f);
        // With isForce false this is answered from the list already held, so the count stays at 1.
        Union.SendGetUnionApprovalInfo(null, 0, 1, isForce: false);
        Assert.Equal(1, wire.Count(RouterMap.GuildGetGuildApplyList));
        Union.SendHandleUnionApply(null, isAgree: true, isAll: false, "u2");
        Play(0.2f);
        Union.SendGetUnionApprovalInfo(null, 0, 1, isForce: false);
        Play(0.2f);
        Assert.Equal(2, wire.Count(RouterMap.GuildGetGuildApplyList));
    }

    [Fact]
    public void Leaving_forgets_the_union_and_the_job_held_in_it()
    {
        KnowTheUnion();
        wire.Answer(
            RouterMap.GuildGetMyGuildInfo,
            Wiretap.Reply(
                new GetGuildInfoResponse
                {
                    Info = new GuildInfo { Id = UnionId },
                    MemberList =
                    {
                        new GuildMemberInfo { PlayerId = "u1", PlayerJob = GuildJob.Chairman },
                    },
                }
            )
        );
        wire.Answer(RouterMap.GuildQuitGuild, Wiretap.Reply(new QuitGuildResponse()));
        Union.SendGetMyUnionInfo(null);
        Play(0.2f);
        // Checked before quitting, so that the refusal at the end proves the job was lost and not
        // that it was never held.
        Assert.True(Union.IsHavePermit(UnionPermit.Setting));
        var heardBeforeCleared = false;
        // The callback runs while the union's info is still there, so a caller may read it one
        // last time; the clearing follows.
        Union.SendQuitUnion(_ => heardBeforeCleared = Union.MyUnionInfo is not null);
        Play(0.2f);
        Assert.True(heardBeforeCleared);
        Assert.Equal((0, 0L), (Union.UnionIdRecord, Union.GetRankListTime));
        Assert.Null(Union.MyUnionRankInfo);
        Assert.False(Union.IsHavePermit(UnionPermit.Setting));
    }
}
