/*
 * Checks the three ways a union pays its members: the idle chest that fills with time, the quests
 * that raise the union, and the chests of its levels. Payments are tested by reading Held before a
 * tap and comparing it with the holdings after, so a second payment or a wrong amount shows. Time
 * and quest progress are set directly on the game. The test of the level dot opens no page; it
 * feeds prepared server answers to UnionData and counts how often it asks.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Shell;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>The union's idle chest, quests and level chests, as a member taps through them on the game's own server.</summary>
public sealed class UnionWorksTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(stage: 46, TestGame.Veteran);

    public void Dispose() => game.Dispose();

    private static ItemListData Items => GameDataMgr.Instance.ItemListData;

    [Fact]
    public void The_idle_chest_pays_what_it_shows_once_and_fills_again_from_the_claim()
    {
        game.JoinOpenUnion();
        // The chest fills from the moment of joining, so the clock may move on only after the
        // union is joined.
        game.Clock.Advance(TimeSpan.FromHours(5));
        var chest = OpenChest();
        var tier = UnionData.GetUnionIdleLevel(UnionData.Instance.MyUnionRankInfo!.RankNum)!;
        // Five hours at the tier's hourly rates, cut down to the tier's limits. The tier follows
        // from the union's rank, so the amounts are worked out here rather than written as fixed
        // numbers.
        var expected = new IdleChestFill(5 * tier.Cash, 5 * tier.Gem, 5 * tier.UnionCoin).CappedBy(tier);
        Assert.Equal(expected, chest.Shown);
        Assert.Equal($"{expected.Cash}", game.TextOf("UIUnionIdleReward/TextMoney"));
        var before = Held();

        game.Tap("UIUnionIdleReward/BtnCollect");
        game.WaitUntil(() => !game.IsShowing<UIUnionIdleReward>(), what: "the claim");

        // The amount shown is added exactly once to all three holdings.
        Assert.Equal((before.Cash + expected.Cash, before.Gems + expected.Gems, before.Coins + expected.Coins), Held());
        game.Tap("UIUnionRank/BtnIdleBox");
        // The claim starts the filling over and the clock has not been advanced since, so the
        // chest opens empty.
        Assert.Equal(default, game.WaitFor<UIUnionIdleReward>().Shown);
    }

    [Fact]
    public void A_change_of_union_asks_its_level_chests_again_rather_than_answer_for_the_union_before()
    {
        var wire = new Wiretap();
        HttpReply Chests(bool claimed) =>
            Wiretap.Reply(
                new GetGuildLevelExpResponse
                {
                    Level = 2,
                    RewardList =
                    {
                        new GuildLevelReward { Level = 1, IsClaimed = claimed },
                    },
                }
            );
        // Answers are given in this order, one per request: unclaimed, claimed, unclaimed. The dot
        // should therefore read true, false, true, and a dot that repeats shows that the earlier
        // answer was used again.
        wire.Answer(RouterMap.GuildGetGuildLevelExp, Chests(false), Chests(true), Chests(false));
        game.JoinOpenUnion();
        var loaded = false;
        UnionData.Instance.SendGetMyUnionInfo(_ => loaded = true);
        game.WaitUntil(() => loaded, what: "the union's record");
        // Kept because ClearUnion is called later, and this record is then put back to stand for
        // being in a union again.
        var record = UnionData.Instance.MyUnionInfo!;
        bool LevelDot()
        {
            // Null means that no answer has come yet, which keeps a late callback apart from an
            // answer of false.
            bool? shown = null;
            UnionData.Instance.CheckLevelReward(dot => shown = dot);
            game.WaitUntil(() => shown is not null, what: "the level dot");
            return shown!.Value;
        }
        Assert.True(LevelDot());
        Assert.True(LevelDot());
        // The dot was asked for twice but the server once, so the second answer came from what
        // UnionData had kept.
        Assert.Equal(1, wire.Count(RouterMap.GuildGetGuildLevelExp));

        // Removed by others, as the hub finds it.
        UnionData.Instance.UnionIdRecord = 0;
        // The changed id makes UnionData ask again, and the second prepared answer has the chest
        // claimed.
        Assert.False(LevelDot());
        // Left, and in a union again.
        UnionData.Instance.ClearUnion();
        Assert.Equal((null, 0), (UnionData.Instance.UnionApplyInfo, UnionData.Instance.GetUnionApplyTime));
        UnionData.Instance.MyUnionInfo = record;
        Assert.True(LevelDot());
        // One request for the first union and one after each of the two changes.
        Assert.Equal(3, wire.Count(RouterMap.GuildGetGuildLevelExp));
    }

    [Fact]
    public void A_claimed_quest_raises_the_union_and_a_level_chest_pays_once()
    {
        game.FoundUnion("Night Shift");
        // Puts quest 1 at 2000, enough for it to count as reached and be ready to claim when the
        // page opens.
        game.AdvanceUnionQuests(new Dictionary<int, int> { [1] = 2000 });
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnQuests");
        var page = game.WaitFor<UIUnionQuest>();
        // Quests and level come as separate values, and the steps below read both.
        game.WaitUntil(() => page.Quests.Count > 0 && page.LevelAnswer is not null, what: "the quests");
        Assert.Equal(GuildQuestStatus.Reach, page.Quests[0].Status);

        game.Tap("UIUnionQuest/task_scroll/UnionQuestItem/btn_yellow");
        game.WaitUntil(() => page.Quests[0].Status == GuildQuestStatus.Claimed, what: "the claim");
        // The quest's 900 fill level 1's bar of 500 and leave 400 of level 2's 700.
        game.WaitUntil(
            () => (page.LevelAnswer!.Level, page.LevelAnswer.Exp) == (2, 400),
            what: "the union's experience"
        );
        Assert.Equal("400/700", game.TextOf("UIUnionQuest/exp_process_txt"));

        // Each tap pays the first level's chest not yet taken, once.
        foreach (var level in new[] { 1, 2 })
        {
            var before = Held();
            // The expected reward comes from the level's configuration, so the test follows a
            // change in the amounts.
            var chest = EntityData_UnionLevelCfgMgr.Instance.GetDataByLevel(level)!.Rewards;
            game.Tap("UIUnionQuest/chest_icon");
            // A change in one of the three holdings ends the wait; the check after it then
            // compares all of them.
            game.WaitUntil(() => Held() != before, what: $"level {level}'s chest");
            Assert.Equal(
                (
                    before.Cash + chest[ConstValue.ItemMoney],
                    before.Gems + chest[ConstValue.ItemGem],
                    before.Coins + chest[ConstValue.ItemUnionCoin]
                ),
                Held()
            );
            // The reward dialog needs time to appear and has to be closed, so that the next tap
            // reaches the chest icon.
            game.Wait(3);
            game.Tap("UIMailItemsGetDialog/BtnConfirm");
            game.Wait(2);
        }
        // Both chests of the levels reached are now taken. The next is level 3's, and the union
        // stands at level 2, so the tap must bring a tip and no payment.
        var paid = Held();
        game.Tap("UIUnionQuest/chest_icon");
        game.WaitUntil(
            () =>
                game.IsActive("UICommonToast/Tips")
                && game.TextOf("UICommonToast/Tips") == Loc.Format(Texts.UIUnion.LvChestTip, "3"),
            what: "the next level's tip"
        );
        Assert.Equal(paid, Held());
    }

    private UIUnionIdleReward OpenChest()
    {
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnIdleBox");
        return game.WaitFor<UIUnionIdleReward>();
    }

    /// <summary>
    /// A tuple compares by value, so two readings can be checked against each other in one step,
    /// also inside a wait.
    /// </summary>
    private static (long Cash, long Gems, long Coins) Held() =>
        (
            Items.GetItemNum(ConstValue.ItemMoney),
            Items.GetItemNum(ConstValue.ItemGem),
            Items.GetItemNum(ConstValue.ItemUnionCoin)
        );
}
