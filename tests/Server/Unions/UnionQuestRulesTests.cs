/*
 * Checks the union quest rules directly against the shipped configuration, with no server or game
 * running. The cases cover how experience turns into levels, which quests a union holds in a week,
 * where a week begins, and who vouches for a report and how much it may claim.
 */
using RacketRoad.Protocol;
using RacketRoad.Server.Unions;

namespace RacketRoad.Tests.Server.Unions;

public sealed class UnionQuestRulesTests
{
    private static readonly UnionQuestRules Rules = new(ConfigManager.Shipped);

    /// <summary>
    /// Experience is what remains within the level: 450 + 150 = 600 fills level 1's 500 and leaves
    /// 100. From 1300, level 1 takes 500 and level 2 takes 700, again leaving 100. At level 20,
    /// 5000 is cut to 4300.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 150, 1, 150)]
    [InlineData(1, 450, 150, 2, 100)] // 500 fill level 1
    [InlineData(1, 0, 1300, 3, 100)] // through levels 1 and 2 at once
    [InlineData(20, 4000, 1000, 20, 4300)] // the top level keeps a full bar
    public void Experience_fills_each_level_in_turn(int level, int exp, int added, int newLevel, int newExp) =>
        Assert.Equal((newLevel, newExp), Rules.Raise(level, exp, added));

    [Fact]
    public void A_union_holds_every_first_section_quest_and_four_others_the_same_all_week()
    {
        var week = UnionQuestRules.WeekOf(1_900_000_000);
        var held = Rules.QuestsOf(1001, week);
        Assert.Equal(6, held.Count);
        Assert.Contains(1, held);
        Assert.Contains(2, held);
        Assert.Equal(held, Rules.QuestsOf(1001, week));
        // Neighbouring weeks may draw alike, so it is enough that eight weeks in a row do not all
        // match.
        var weeks = Enumerable.Range(0, 8).Select(later => string.Join(",", Rules.QuestsOf(1001, week + later)));
        Assert.True(weeks.Distinct().Count() > 1, "the quests never change from week to week");
    }

    [Fact]
    public void A_week_starts_on_monday_at_midnight_utc()
    {
        var monday = new DateTimeOffset(2030, 5, 13, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The last second of Sunday still belongs to Monday's week; the second before Monday
        // belongs to the week before.
        Assert.Equal(UnionQuestRules.WeekOf(monday), UnionQuestRules.WeekOf(monday + 7 * 86400 - 1));
        Assert.Equal(UnionQuestRules.WeekOf(monday) - 1, UnionQuestRules.WeekOf(monday - 1));
    }

    [Theory]
    [InlineData(GuildSubType.ArenaWin, (int)UnionQuestRules.Witness.Server, 1)]
    [InlineData(GuildSubType.KillSoldier, (int)UnionQuestRules.Witness.Fight, 32 * 3)]
    [InlineData(GuildSubType.KillHero, (int)UnionQuestRules.Witness.Fight, 4)]
    [InlineData(GuildSubType.GetQualityHero, (int)UnionQuestRules.Witness.Device, 1)]
    public void A_report_is_bounded_by_what_one_fight_or_one_unit_holds(GuildSubType type, int witness, int most)
    {
        Assert.Equal((UnionQuestRules.Witness)witness, UnionQuestRules.WitnessOf(type));
        Assert.Equal(most, Rules.MostOfOneReport(type));
    }
}
