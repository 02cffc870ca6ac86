/*
 * Checks how the arena's data object handles its server calls: paging the opponents, holding off
 * doubled requests, refusing unusable answers and caching season rewards. Each test queues the
 * answers on the wiretap in the order they will be used, then sends through Call, which also plays
 * the time an answer needs. A request sent without Call is still pending at the next line, and
 * that is how the tests make two requests overlap. Results are read from the callbacks, from the
 * arena's own state and from the number of requests sent.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class ArenaExchangeTests : PlayerFixture
{
    private readonly Wiretap wire;

    /// <summary>
    /// Made in the constructor body because a field initialiser would run before the base fixture's
    /// constructor.
    /// </summary>
    public ArenaExchangeTests() => wire = new();

    private static ArenaData Arena => ArenaData.Instance;

    [Fact]
    public void A_pool_is_served_five_at_a_time_and_fetched_again_when_empty_or_when_the_cups_moved()
    {
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(0), Pool(12), Pool(3));
        List<int> pages = [];
        // Adds the size of the page to the list when one is shown, and nothing when the callback
        // is not run.
        void Open() => Call(() => Arena.SendGetArenaChallenge(page => pages.Add(page.PlayerInfos.Count)));

        // The first answer is empty and the second comes while no list is open: neither shows a page.
        Open();
        Open();
        Assert.Empty(pages);
        Assert.Equal(12, Arena.LastEnemyPlayerInfos.Count);

        Open();
        Open();
        Open();
        Open();
        // The pool of twelve splits into 5, 5 and 2. The page that was not shown used up the first
        // five, so 5 and 2 are left, and then the same pool starts over with 5 and 5 without a new
        // request.
        Assert.Equal([5, 2, 5, 5], pages);
        Assert.Equal(2, wire.Count(RouterMap.ArenaChallengeInfo));

        // A changed cup count makes the pool stale, although it still has rows to serve.
        Arena.SelfPlayerInfo.CupNum = 1040;
        Open();
        // The first number is the requests sent, the second the size of the new pool, which
        // replaces the twelve.
        Assert.Equal((3, 3), (wire.Count(RouterMap.ArenaChallengeInfo), Arena.LastEnemyPlayerInfos.Count));
    }

    [Fact]
    public void Both_pending_guards_hold_off_a_second_request_and_are_released_by_any_answer()
    {
        var team = new ArenaTeamInfo([SoldierData.Hero(0)], [SoldierData.Soldier(0, 0)]);
        var saved = 0;
        wire.Answer(RouterMap.ArenaSaveTeamInfo, Wiretap.Code(ErrorCode.ErrorDecrypt), Wiretap.Code(ErrorCode.Success));
        // Sent without playing time, so the next call meets a save that is still pending.
        Arena.SaveDefTeamInfo(900, team, () => saved++);
        Call(() => Arena.SaveDefTeamInfo(900, team, () => saved++));
        Call(() => Arena.SaveDefTeamInfo(900, team, () => saved++));
        // Three calls make two requests: the second is dropped, the first is refused and the third
        // succeeds. Only that success runs a callback.
        Assert.Equal((2, 1), (wire.Count(RouterMap.ArenaSaveTeamInfo), saved));
        Assert.Equal(900, Hub.LoginData.PlayerInfo.BattlePower);

        wire.Answer(
            RouterMap.ArenaGetTeamInfo,
            Wiretap.Code(ErrorCode.UnknownError),
            Team("p1", Tables.Soldier.Rows[0].ID)
        );
        Arena.EnemyPlayerInfo = new ArenaRank { PlayerID = "p1" };
        Arena.GetEnemyTeamInfo("p1", 1, null);
        Call(() => Arena.GetEnemyTeamInfo("p1", 4, null));
        // The second call sends nothing, but its list position, 4, still replaces the 1 of the
        // first.
        Assert.Equal((1, 4), (wire.Count(RouterMap.ArenaGetTeamInfo), Arena.ChallengeEnemyIndex));
        // The failed answer has to clear this flag as well, or later team requests would stay held
        // off.
        Assert.False(Arena.IsEnemyTeamInfo);
        Runtime.Logs.TakeErrors();
    }

    [Fact]
    public void An_opponent_team_fills_the_own_slot_counts_and_a_late_or_unknown_one_is_refused()
    {
        var soldier = Tables.Soldier.Rows[0].ID;
        var hero = Tables.Hero.Rows[0].ID;
        var own = Hub.PlatformData;
        wire.Answer(
            RouterMap.ArenaGetTeamInfo,
            Wiretap.Reply(
                new ArenaGetTeamInfoResponse
                {
                    HeroList =
                    {
                        new SingleHero
                        {
                            Id = hero,
                            Level = 7,
                            Star = 2,
                        },
                        new SingleHero(),
                    },
                    SoldierList = { Enumerable.Repeat(new SingleSoldier { Id = soldier, Level = 3 }, 10) },
                }
            ),
            Team("p1", soldier),
            Team("p2", 999_999)
        );
        List<ArenaTeamInfo> delivered = [];

        Arena.EnemyPlayerInfo = new ArenaRank { PlayerID = "p1" };
        Call(() => Arena.GetEnemyTeamInfo("p1", 2, (team, _) => delivered.Add(team)));
        var first = Assert.Single(delivered);
        // The answer has two heroes and ten soldiers; both lists are filled up to the player's own
        // counts.
        Assert.Equal((own.Heroes.Count, own.Soldiers.Count), (first.Heroes.Count, first.Soldier.Count));
        Assert.Equal((hero, 7, 2), (first.Heroes[0].SoldierId, first.Heroes[0].Level, first.Heroes[0].StarLevel));
        // The second hero came from the server as an empty record, so the fillers checked here
        // start at the third seat, with id 0 and level 1.
        Assert.All(first.Heroes.Skip(2), filler => Assert.Equal((0, 1), (filler.SoldierId, filler.Level)));
        Assert.Equal(10, first.Soldier.Count(slot => slot.SoldierId == soldier));
        Assert.Contains($"\"Id\":{hero}", Arena.EnemyTeamInfo);

        // The player picked another opponent while the first one's team was on its way.
        Arena.GetEnemyTeamInfo("p1", 1, (team, _) => delivered.Add(team));
        // The opponent changes while the request is under way, so the answer that follows belongs
        // to nobody selected and must not be delivered.
        Arena.EnemyPlayerInfo = new ArenaRank { PlayerID = "p2" };
        Play(0.5f);
        wire.ReportReply = new HttpReply(HttpReply.Ok, []);
        // This answer names a soldier id that the tables do not know, so the team is refused, one
        // error is logged and one report is sent with the player's level.
        Call(() => Arena.GetEnemyTeamInfo("p2", 3, (team, _) => delivered.Add(team)));

        Assert.Single(delivered);
        Assert.Equal(Hub.GetSaveData().Level, Assert.Single(wire.Reports).UserLevel);
        Assert.Single(Runtime.Logs.TakeErrors());
        Assert.False(Arena.IsEnemyTeamInfo);
    }

    [Fact]
    public void Answers_without_their_record_count_as_failures()
    {
        // Both answers arrive as successes but lack the record inside, so neither callback may
        // run.
        wire.Answer(RouterMap.ArenaReceiveReward, Wiretap.Reply(new ArenaReceiveRewardResponse()));
        wire.Answer(RouterMap.GetPlayerPersonInfo, Wiretap.Reply(new GetPlayerPersonInfoResponse()));
        var calls = 0;
        Call(() => Arena.SendClaimReward(3, _ => calls++));
        Call(() => Arena.SendGetPlayerInfo("p1", "", _ => calls++));
        Assert.Equal(0, calls);

        var card = Assert.Single(wire.Sent<GetPlayerPersonInfoRequest>(RouterMap.GetPlayerPersonInfo));
        Assert.Equal(("p1", ""), (card.PlayerId, card.Uid));
    }

    [Fact]
    public void Season_rewards_are_cached_by_season_and_a_claim_pays_the_tier_of_the_final_cups()
    {
        // An empty list is not cached, so the second call asks again and gets seasons 4 and 5. The
        // third is served from the cache; had it asked, season 6 would show up.
        wire.Answer(RouterMap.ArenaRewardInfo, Rewards(), Rewards(4, 5), Rewards(6));
        wire.Answer(
            RouterMap.ArenaReceiveReward,
            Wiretap.Reply(
                new ArenaReceiveRewardResponse
                {
                    RewardInfo = new ArenaReward { SeasonID = 5, IsClaimed = true },
                }
            )
        );
        List<int> seasons = [];
        void List() => Call(() => Arena.GetArenaRewardList(rows => seasons = [.. rows.Select(row => row.SeasonID)]));

        List();
        List();
        List();
        Call(() => Arena.SendClaimReward(5, null));
        Assert.Equal([4, 5], seasons);
        Assert.Equal(2, wire.Count(RouterMap.ArenaRewardInfo));
        // The claim's answer updates the cached row, so the list need not be fetched again.
        Assert.True(Arena.SeasonRewardsDic![5].IsClaimed);

        var tier = Tables.ArenaLevel.Rows[2];
        var gems = Inventory.GetGemNum();
        // Five cups above the row's threshold, so the tier has to be found by range and not by an
        // exact match.
        Arena.ClaimSeasonReward(new ArenaReward { CupNum = tier.CupNum + 5, RankNum = 1 });
        Assert.Equal(gems + tier.Rewards[ConstValue.ItemGem], Inventory.GetGemNum());
    }

    private static HttpReply Pool(int size) =>
        Wiretap.Reply(
            new ArenaChallengeInfoResponse
            {
                InfoList =
                {
                    Enumerable.Range(1, size).Select(i => new ArenaRank { PlayerID = $"bot{i}", CupNum = i }),
                },
            }
        );

    /// <summary>
    /// The first argument only marks at the call whose team is meant; it is not put into the
    /// answer.
    /// </summary>
    private static HttpReply Team(string _, int soldier) =>
        Wiretap.Reply(
            new ArenaGetTeamInfoResponse
            {
                SoldierList =
                {
                    new SingleSoldier { Id = soldier, Level = 1 },
                },
            }
        );

    private static HttpReply Rewards(params int[] seasons) =>
        Wiretap.Reply(
            new ArenaRewardInfoResponse
            {
                RewardList = { seasons.Select(season => new ArenaReward { SeasonID = season }) },
            }
        );

    /// <summary>
    /// Half a second is played after sending, so that the answer has been handled when the caller
    /// checks it.
    /// </summary>
    private void Call(Action send)
    {
        send();
        Play(0.5f);
    }
}
