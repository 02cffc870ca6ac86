/*
 * Checks the client's side of the world boss: what it caches for a round, when it passes an answer
 * on, and how a battle report that got no answer is sent again. Each test scripts the server's
 * replies on the wire, acts on the shared WorldBossData through Call or Fetch, and then reads the
 * cache, the inventory and the requests sent. Scripted replies to one route are used in the order
 * given, so the order of the calls in a test matters.
 */
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

public sealed class WorldBossTests : PlayerFixture
{
    private readonly Wiretap wire;

    public WorldBossTests() => wire = new();

    private static WorldBossData Boss => WorldBossData.Instance;

    [Fact]
    public void A_round_lists_are_fetched_once_and_forgotten_when_the_next_round_begins()
    {
        wire.Answer(RouterMap.BossEnter, Enter(round: 1), Enter(round: 1), Enter(round: 2));
        wire.Answer(RouterMap.BossRewardInfo, Rewards(7, 7, 8), Rewards(9));
        wire.Answer(
            RouterMap.BossGetExchangeItem,
            Wiretap.Reply(new BossGetExchangeItemResponse { DataList = { new ExchangeItemData { ExchangeId = 3 } } })
        );

        Call(() => Boss.SendEnterBoss(null));
        Assert.Equal(Tables.WorldBoss[1].HeroID[0], Boss.BossPropertyCfg?.ID);
        // The caller gets the three rows as the server sent them, while the log is keyed by round,
        // so the repeated 7 leaves only two entries there.
        Assert.Equal(3, Fetch<BossReward>(Boss.SendGetRewardsInfo).Count);
        Assert.Equal([7, 8], Boss.RewardLog.Keys);
        Call(() => Boss.SendGetExchangeItems(null));
        Call(() => Boss.SendEnterBoss(null));
        // Entering round 1 again keeps the log, and this fetch is served from it: two rows instead
        // of three, and still one request on the wire.
        Assert.Equal([7, 8], Fetch<BossReward>(Boss.SendGetRewardsInfo).Select(reward => reward.RoundNum).Order());
        Assert.Equal((1, 1), (wire.Count(RouterMap.BossRewardInfo), wire.Count(RouterMap.BossGetExchangeItem)));

        var cachedWhenAnswered = -1;
        // This third entry is answered with round 2. The caches are counted inside the callback
        // because they must already be empty when the caller hears of the new round; clearing them
        // afterwards would let it read the old lists.
        Call(() => Boss.SendEnterBoss(_ => cachedWhenAnswered = Boss.RewardLog.Count + Boss.ExchangeItemDic.Count));
        Assert.Equal(0, cachedWhenAnswered);
        Assert.Equal([9], Fetch<BossReward>(Boss.SendGetRewardsInfo).Select(reward => reward.RoundNum));
    }

    [Fact]
    public void A_claimed_row_replaces_only_a_cached_one()
    {
        wire.Answer(RouterMap.BossRewardInfo, Rewards(7));
        // Three cases in turn: a row that is in the log, a row that is not, and an answer that
        // carries no row.
        wire.Answer(RouterMap.BossGetReward, Claimed(7), Claimed(8), Wiretap.Reply(new BossGetRewardResponse()));
        Fetch<BossReward>(Boss.SendGetRewardsInfo);

        List<int> answered = [];
        Call(() => Boss.SendGetReward(7, reward => answered.Add(reward.RoundNum)));
        Call(() => Boss.SendGetReward(8, reward => answered.Add(reward.RoundNum)));
        Call(() => Boss.SendGetReward(9, reward => answered.Add(reward.RoundNum)));

        // Round 8 reaches its caller though it was never cached, and it is not added to the log.
        // The answer for round 9 holds no reward, so its callback does not run.
        Assert.Equal([7, 8], answered);
        Assert.Equal([7], Boss.RewardLog.Keys);
        Assert.True(Boss.RewardLog[7].IsClaimed);
    }

    [Fact]
    public void An_exchange_answered_without_its_row_is_reported_with_the_saved_level_and_not_passed_on()
    {
        Hub.GetSaveData().Level = 40;
        wire.Answer(RouterMap.BossExchangeItem, Wiretap.Reply(new BossExchangeItemResponse()));
        // The report is itself a request, so it is given a good reply of its own.
        wire.ReportReply = new HttpReply(HttpReply.Ok, []);
        var calls = 0;
        Call(() => Boss.SendExchangeItem(12, _ => calls++));

        var report = Assert.Single(wire.Reports);
        // The callback never ran, and the report names the missing part of the answer together
        // with the level set above.
        Assert.Equal((0, "ExchangeItemData", 40), (calls, report.Value, report.UserLevel));
    }

    [Fact]
    public void A_practice_asks_the_server_nothing_and_a_challenge_reports_its_best_hero()
    {
        var calls = 0;
        Boss.BossBattleType = BossBattleType.Practice;
        Boss.SendStartBattle(() => calls++);
        Call(() => Boss.SendEndBattle(5000, 10401, 3, [], 66, () => calls++));
        // In practice neither the start nor the end runs its callback, so a caller can't rely on
        // them to move on.
        Assert.Equal((0, 0), (calls, wire.Requests.Count));

        Boss.BossBattleType = BossBattleType.Challenge;
        Boss.SendStartBattle(() => calls++);
        // The start of a challenge calls back before any frame is played, which is why it is not
        // wrapped in Call.
        Assert.Equal(1, calls);
        wire.Answer(RouterMap.BossEndChallenge, Wiretap.Code(ErrorCode.Success));
        Call(() => Boss.SendEndBattle(5000, 10401, 3, [], 66, () => calls++));

        Assert.Equal(2, calls);
        var report = Assert.Single(wire.Sent<BossEndChallengeRequest>(RouterMap.BossEndChallenge));
        Assert.Equal((5000, 10401, 3), (report.Damage, report.HeroId, report.HeroLevel));
    }

    [Fact]
    public void A_report_whose_answer_never_came_is_settled_at_the_next_sign_in_and_its_honour_paid_once()
    {
        var held = LoseTheFirstAnswer();
        var calls = 0;
        // The last number, 66, is the honour the battle earns. It is paid only when the server
        // accepts the report, so the count has not moved yet.
        Call(() => Boss.SendEndBattle(5000, 10401, 3, [], 66, () => calls++));
        Assert.Equal((0, held), (calls, Inventory.GetItemNum(ConstValue.ItemHonor)));
        Call(Boss.SettlePendingReport);
        // Settling twice shows that a settled report is forgotten: the second call sends nothing
        // and pays nothing.
        Call(Boss.SettlePendingReport);

        // The callback belonged to the battle that ended, and it stays silent when the report is
        // settled later. The honour is still paid, 66 once and not 132.
        Assert.Equal((0, held + 66), (calls, Inventory.GetItemNum(ConstValue.ItemHonor)));
        var sent = wire.Sent<BossEndChallengeRequest>(RouterMap.BossEndChallenge);
        Assert.Equal(2, sent.Count);
        // The second report must repeat the damage and hero of the first, so these are kept along
        // with it.
        Assert.Equal((5000, 10401), (sent[1].Damage, sent[1].HeroId));
    }

    [Fact]
    public void A_report_whose_answer_never_came_goes_again_before_the_next_challenge_begins()
    {
        var held = LoseTheFirstAnswer();
        wire.Answer(
            RouterMap.BossBeginChallenge,
            Wiretap.Reply(
                new BossBeginChallengeResponse
                {
                    FightId = 8,
                    Seed = 3,
                    LeftTimes = 1,
                }
            )
        );
        Call(() => Boss.SendEndBattle(5000, 10401, 3, [], 66, null));
        var begun = 0;
        Call(() => Boss.SendBeginChallenge(new BossBeginChallengeRequest(), () => begun++));
        // Two exchanges follow one another here, the old report and then the new challenge, so
        // more time is given than Call allows for one.
        Play(0.5f);

        // Counted before its reply was lost, the first fight is paid; only then does the next begin.
        Assert.Equal((1, held + 66, 8L), (begun, Inventory.GetItemNum(ConstValue.ItemHonor), Boss.FightId));
        Assert.Equal(
            [RouterMap.BossEndChallenge, RouterMap.BossEndChallenge, RouterMap.BossBeginChallenge],
            wire.Requests.Select(request => request.Route)
        );
    }

    [Fact]
    public void A_refused_report_pays_nothing_and_is_not_sent_again()
    {
        Boss.BossBattleType = BossBattleType.Challenge;
        var held = Inventory.GetItemNum(ConstValue.ItemHonor);
        // Unlike UnknownError, this code is a definite refusal, so the report is dropped instead
        // of kept for another try.
        wire.Answer(RouterMap.BossEndChallenge, Wiretap.Code(ErrorCode.ErrorParamValue));
        Call(() => Boss.SendEndBattle(5000, 10401, 3, [], 66, null));
        Call(Boss.SettlePendingReport);

        Assert.Equal(held, Inventory.GetItemNum(ConstValue.ItemHonor));
        Assert.Single(wire.Sent<BossEndChallengeRequest>(RouterMap.BossEndChallenge));
    }

    /// <summary>
    /// A challenge whose report gets no answer, so it is kept; sent again, the server answers as it did when it counted
    /// it before. Gives the honour held before.
    /// </summary>
    private long LoseTheFirstAnswer()
    {
        Boss.BossBattleType = BossBattleType.Challenge;
        wire.Answer(RouterMap.BossEndChallenge, Wiretap.Code(ErrorCode.UnknownError), Wiretap.Code(ErrorCode.Success));
        return Inventory.GetItemNum(ConstValue.ItemHonor);
    }

    private static HttpReply Enter(int round) => Wiretap.Reply(new BossEnterResponse { RoundNum = round, BossId = 1 });

    private static HttpReply Rewards(params int[] rounds) =>
        Wiretap.Reply(
            new BossRewardInfoResponse { RewardList = { rounds.Select(round => new BossReward { RoundNum = round }) } }
        );

    private static HttpReply Claimed(int round) =>
        Wiretap.Reply(
            new BossGetRewardResponse
            {
                Reward = new BossReward { RoundNum = round, IsClaimed = true },
            }
        );

    /// <summary>
    /// Turns a send that answers through a callback into a returned list. If no answer comes within
    /// the time Call plays, the list is empty, which a test can't tell from an empty answer.
    /// </summary>
    private List<T> Fetch<T>(Action<Action<List<T>>?> send)
    {
        List<T> answer = [];
        Call(() => send(list => answer = list));
        return answer;
    }

    /// <summary>Sends, and waits for the answer.</summary>
    private void Call(Action send)
    {
        send();
        // Replies are delivered as the game runs, so half a second is played before the caller
        // looks at the outcome.
        Play(0.5f);
    }
}
