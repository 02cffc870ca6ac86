/*
 * Checks how union quests and the idle chest are counted. ArenaFightTally turns one arena fight
 * into progress for a quest, by the quest's type and parameter. UnionQuestAnalysis takes a gained
 * or fused hero, matches it with the player's current quests and reports to the server, whose
 * replies are scripted on a Wiretap. IdleChestFill works out a chest's contents from a tier's
 * hourly rates and caps and the time passed. The quest ids come from the save, so the reporting
 * tests set them with StartFrom before they use UnionData.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Union;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features;

public sealed class UnionQuestTests : PlayerFixture
{
    // Slugger 1002 and Gunslinger 1001 are of faction 1; hero 10001 is of quality 2 and hero type 3.
    private static readonly Dictionary<int, int> Kills = new() { [1001] = 3, [1002] = 2 };

    /// <summary>
    /// Cups and levels count only on a win: 150 cups at 50 % give 75, and 1100 + 150 = 1250 reaches
    /// level 3. Level 2 gives 0 because it was held before the fight. Kills count on a loss too:
    /// faction 1 gives 3 + 2 = 5, soldier 1002 alone gives 2. Gaining or fusing a hero is no part
    /// of a fight, so those two kinds stay at 0.
    /// </summary>
    [Theory]
    [InlineData(GuildSubType.ArenaCupnum, 0, true, 75)]
    [InlineData(GuildSubType.ArenaCupnum, 0, false, 0)]
    [InlineData(GuildSubType.ArenaLevel, 3, true, 1)]
    [InlineData(GuildSubType.ArenaLevel, 2, true, 0)]
    [InlineData(GuildSubType.ArenaLevel, 3, false, 0)]
    [InlineData(GuildSubType.KillTypeSoldier, 1, false, 5)]
    [InlineData(GuildSubType.KillTypeSoldier, 2, true, 0)]
    [InlineData(GuildSubType.KillSoldier, 1002, false, 2)]
    [InlineData(GuildSubType.KillSoldier, 1003, true, 0)]
    [InlineData(GuildSubType.UseHero, 3, false, 1)]
    [InlineData(GuildSubType.KillQualityHero, 2, false, 1)]
    [InlineData(GuildSubType.ArenaWin, 0, true, 1)]
    [InlineData(GuildSubType.ArenaWin, 0, false, 0)]
    [InlineData(GuildSubType.KillHero, 10001, false, 1)]
    [InlineData(GuildSubType.GetQualityHero, 2, true, 0)]
    [InlineData(GuildSubType.SmeltGet, 2, true, 0)]
    public void An_arena_fight_advances_each_kind_of_quest_by_what_it_counts(
        GuildSubType type,
        int param,
        bool isWin,
        int progress
    )
    {
        // 1100 cups are arena level 2 with a score factor of 50 %; 150 more reach level 3.
        var fight = new ArenaFightTally(isWin, Cups: 1100, AddCup: 150, Kills, [10001], [10001, 10002]);
        Assert.Equal(progress, fight.ProgressOf(new() { Questtype = (int)type, QuestParam = param }));
    }

    /// <summary>
    /// A score of 11 for 7 cups also shows that the factor depends on the cups held: the 50 % that
    /// applies at 1100 would give 4 at most.
    /// </summary>
    [Fact]
    public void The_union_score_of_a_win_is_rounded_up()
    {
        var fight = new ArenaFightTally(true, Cups: 2200, AddCup: 7, Kills, [], []);
        Assert.Equal(11, fight.ProgressOf(new() { Questtype = (int)GuildSubType.ArenaCupnum }));
    }

    [Fact]
    public void A_gained_hero_is_reported_once_to_the_quests_it_advances_and_only_while_the_player_has_a_union()
    {
        StartFrom(With<UnionSave>(union => union.UnionQuestId = [5, 10])); // of quality 3: hero gain, and fusion
        Assert.Equal([5, 10], Hub.GetSaveData().Part<UnionSave>().UnionQuestId);
        var union = UnionData.Instance;
        Assert.Equal([5, 10], union.MyQuestId);
        var wire = new Wiretap();
        wire.Answer(RouterMap.GuildNotifyGuildQuest, Enumerable.Repeat(Wiretap.Code(ErrorCode.Success), 2));
        var hero = Tables.Hero.Rows.First(row => row.Quality == 3).ID;
        var weaker = Tables.Hero.Rows.First(row => row.Quality != 3).ID;

        // The player has no union yet, so this hero is not reported although quest 5 would count
        // it.
        union.UnionQuestAnalysis(hero, SoldierType.Hero, isFusion: false);
        Hub.LoginData.PlayerInfo.UnionId = 4;
        // Neither quest moves for a hero of another quality, fused or not.
        union.UnionQuestAnalysis(weaker, SoldierType.Hero, isFusion: true);
        // A fused hero arrives as a gained hero, then as the fusion's result: the gain quest counts it once.
        union.UnionQuestAnalysis(hero, SoldierType.Hero, isFusion: false);
        union.UnionQuestAnalysis(hero, SoldierType.Hero, isFusion: true);
        Play(0.5f);

        // One report for each quest: the plain gain goes to quest 5, the fusion's result to quest
        // 10. A third report would mean that the fused hero was counted twice for the gain.
        Assert.Equal(
            [(5, 1), (10, 1)],
            wire.Sent<NotifyGuildQuestRequest>(RouterMap.GuildNotifyGuildQuest).Select(sent => (sent.QuestId, sent.Num))
        );
    }

    /// <summary>
    /// Both reports are refused because their quest ids are out of date. The two refusals must
    /// share one fetch of the list, and the new ids replace the old in the model and in the save,
    /// so that a restart does not bring the old ones back.
    /// </summary>
    [Fact]
    public void A_report_refused_for_last_weeks_quest_fetches_this_weeks_quests_once()
    {
        StartFrom(With<UnionSave>(union => union.UnionQuestId = [5, 10]));
        Hub.LoginData.PlayerInfo.UnionId = 4;
        var union = UnionData.Instance;
        var wire = new Wiretap();
        wire.Answer(
            RouterMap.GuildNotifyGuildQuest,
            Enumerable.Repeat(Wiretap.Code(ErrorCode.ErrorGuildQuestIdNot), 2)
        );
        var week = new GetGuildQuestListResponse { ErrorCode = ErrorCode.Success };
        week.InfoList.Add(new GuildQuestInfo { QuestId = 1 });
        week.InfoList.Add(new GuildQuestInfo { QuestId = 3 });
        wire.Answer(RouterMap.GuildGetGuildQuestList, Wiretap.Reply(week));
        var hero = Tables.Hero.Rows.First(row => row.Quality == 3).ID;

        union.UnionQuestAnalysis(hero, SoldierType.Hero, isFusion: false);
        // As a fusion's result this hero goes to quest 10, which makes the second refusal.
        union.UnionQuestAnalysis(hero, SoldierType.Hero, isFusion: true);
        Play(0.5f);

        Assert.Equal(1, wire.Count(RouterMap.GuildGetGuildQuestList));
        Assert.Equal([1, 3], union.MyQuestId);
        Assert.Equal([1, 3], Hub.GetSaveData().Part<UnionSave>().UnionQuestId);
    }

    /// <summary>
    /// Five hours at 100, 2 and 10 an hour give 500 cash, 10 gems and 50 coins; only the gems pass
    /// their cap. A negative span gives zeros, never a negative fill.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600, 500, 5, 50)] // gems capped from 10
    [InlineData(-60, 0, 0, 0)] // a claim ahead of the clock
    public void The_idle_chest_gathers_by_the_hour_up_to_its_caps(long elapsed, long cash, long gems, long coins)
    {
        var tier = new EntityData_UnionIdleBoxCfg
        {
            Cash = 100,
            Gem = 2,
            UnionCoin = 10,
            CashMax = 1000,
            GemMax = 5,
            UnionCoinMax = 100,
        };
        Assert.Equal(new IdleChestFill(cash, gems, coins), IdleChestFill.Of(tier, 1000, 1000 + elapsed).CappedBy(tier));
    }

    [Theory]
    [InlineData(10 * 3600, false)] // 1000 cash: full to the cap, not past it
    [InlineData(10 * 3600 + 360, true)] // 1010
    public void The_idle_chest_counts_as_full_once_it_stops_filling(long elapsed, bool full)
    {
        // Gem and UnionCoin rates are left at 0, so cash alone decides, and one resource past its
        // cap is enough to make the chest full.
        var tier = new EntityData_UnionIdleBoxCfg
        {
            Cash = 100,
            CashMax = 1000,
            GemMax = 5,
            UnionCoinMax = 100,
        };
        // IsFull is asked of the fill before CappedBy: a capped fill could never stand past its
        // cap. At 100 an hour, 360 s more add the 10 that tip it over.
        Assert.Equal(full, IdleChestFill.Of(tier, 0, elapsed).IsFull(tier));
    }
}
