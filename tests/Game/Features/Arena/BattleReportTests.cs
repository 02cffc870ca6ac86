/*
 * Checks the arithmetic behind the battle report without opening a dialog. ReportSide turns the
 * hero and soldier records of one side into totals, merged rows and a featured hero. ReportNumbers
 * rounds and formats a figure, and ReportBands grades it against the shipped thresholds. The
 * builders at the end make the records and also serve BattleReportScreenTests.
 */
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class BattleReportTests : PlayerFixture
{
    [Fact]
    public void The_featured_hero_has_the_most_of_all_three_figures_and_a_tie_goes_to_the_later_one()
    {
        // The sums of damage, healing and damage taken are 350, 400 and 400, so the last two tie
        // and the later one wins.
        var side = ReportSide.From(
            [Hero(10001, dealt: 350), Hero(10002, dealt: 100, taken: 300), Hero(10301, dealt: 400)],
            []
        );
        Assert.Equal(10301, side.FeaturedHero!.SoldierID);

        // With no figures at all every sum is 0, which is again a tie that the later hero wins.
        var quiet = ReportSide.From([Hero(10001), Hero(10002)], []);
        Assert.Equal(10002, quiet.FeaturedHero!.SoldierID);
        Assert.Null(ReportSide.From([], [Soldier(1001, 2)]).FeaturedHero);
    }

    [Fact]
    public void The_totals_take_in_the_heroes_and_the_survivors_only_the_soldiers()
    {
        var side = ReportSide.From(
            [Hero(10001, dealt: 100, left: 1)],
            [Soldier(1001, 2, dealt: 50, left: 3), Soldier(1002, 1, taken: 20, healed: 5, left: 0)]
        );
        // Damage is 100 from the hero plus 50 from the soldiers. The survivors are 3 + 0: the
        // hero's left count of 1 stays out.
        Assert.Equal(150, side.Damage);
        Assert.Equal(20, side.Injured);
        Assert.Equal(5, side.Cure);
        Assert.Equal(3, side.Survivors);
    }

    [Fact]
    public void Slots_of_one_kind_and_level_make_one_row_that_counts_them_and_sums_their_figures()
    {
        var side = ReportSide.From(
            [],
            [
                Soldier(1001, 2, dealt: 10, left: 0),
                Soldier(1001, 3, dealt: 40),
                Soldier(1001, 2, dealt: 25, taken: 7),
                Soldier(1005, 2, dealt: 30),
            ]
        );
        // In a merged row LeftCnt holds the number of slots, not of survivors: the two 1001 slots
        // of level 2 had 0 and 3 left, and the row says 2. The rows keep the order in which their
        // kinds first appear.
        Assert.Equal(
            [(1001, 2, 35f, 7f, 2), (1001, 3, 40f, 0f, 1), (1005, 2, 30f, 0f, 1)],
            side.SoldierRows.Select(row => (row.SoldierID, row.Level, row.DidDamage, row.BearDamage, row.LeftCnt))
        );
        Assert.Equal([40f, 35f, 30f], side.Ranked(BattleReportDetailsTagType.Damage).Select(row => row.DidDamage));
    }

    [Theory]
    [InlineData(1234.5f, "1,234")]
    [InlineData(1235.5f, "1,236")]
    [InlineData(999.4f, "999")]
    [InlineData(0f, "0")]
    public void A_figure_is_rounded_halves_to_even_and_grouped_in_thousands(float value, string shown) =>
        Assert.Equal(shown, ReportNumbers.Grouped(ReportNumbers.Rounded(value)));

    [Fact]
    public void A_sum_is_rounded_as_a_long_without_losing_its_half()
    {
        // The sum is 2,000,000 + 500,000.5, whose half goes to the even 2,500,000. The 3e9 below
        // is more than an int can hold.
        var side = ReportSide.From([], [Soldier(1001, 1, dealt: 2_000_000), Soldier(1002, 1, dealt: 500_000.5f)]);
        Assert.Equal("2,500,000", ReportNumbers.Grouped(ReportNumbers.Rounded(side.Damage)));
        Assert.Equal("3,000,000,000", ReportNumbers.Grouped(ReportNumbers.Rounded(3e9)));
    }

    [Theory]
    [InlineData(999f, false, 0)]
    [InlineData(1000f, false, 1)]
    [InlineData(1000f, true, 0)]
    [InlineData(2000f, true, 1)]
    [InlineData(1_000_000f, false, 6)]
    [InlineData(9e9f, true, 6)]
    public void A_figure_takes_the_band_of_the_highest_threshold_it_reaches(float value, bool isHero, int band)
    {
        // Pins the shipped thresholds that the cases rest on. The row with ID 2 is band 1, so a
        // figure of 1000 lifts a soldier to band 1 but leaves a hero, who needs 2000, in band 0.
        // Figures past the top threshold stay in band 6.
        var sheet = EntityData_DataLevelCfgMgr.Instance;
        Assert.Equal(1000, sheet.GetDataByID(2)!.SoldierHarmValue);
        Assert.Equal(2000, sheet.GetDataByID(2)!.HeroHarmValue);
        Assert.Equal(band, ReportBands.IndexOf(value, BattleReportDetailsTagType.Damage, isHero));
    }

    [Fact]
    public void Each_figure_is_graded_against_its_own_column()
    {
        // 600 heals a soldier into the second band, but deals too little damage for it.
        Assert.Equal(1, ReportBands.IndexOf(600, BattleReportDetailsTagType.Cure, isHero: false));
        Assert.Equal(0, ReportBands.IndexOf(600, BattleReportDetailsTagType.Damage, isHero: false));
        // A tag that is no known figure has no column to be graded against, so even 1e9 stays in
        // band 0.
        Assert.Equal(0, ReportBands.IndexOf(1e9f, (BattleReportDetailsTagType)9, isHero: false));
    }

    /// <summary>
    /// The default of one left makes a living hero; pass 0 for a fallen one.
    /// </summary>
    internal static StatisticsData Hero(int id, float dealt = 0, float taken = 0, float healed = 0, int left = 1) =>
        new()
        {
            SoldierID = id,
            Level = 10,
            DidDamage = dealt,
            BearDamage = taken,
            DidHeal = healed,
            LeftCnt = left,
        };

    internal static StatisticsData Soldier(
        int id,
        int level,
        float dealt = 0,
        float taken = 0,
        float healed = 0,
        int left = 3
    ) =>
        new()
        {
            SoldierID = id,
            Level = level,
            DidDamage = dealt,
            BearDamage = taken,
            DidHeal = healed,
            LeftCnt = left,
        };
}
