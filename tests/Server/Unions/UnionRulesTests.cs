/*
 * Checks the scoring of wins and the permits of each job against the shipped configuration,
 * calling the rules directly.
 */
using RacketRoad.Protocol;
using RacketRoad.Server.Unions;
using Permit = RacketRoad.Server.Unions.UnionRules.UnionPermit;

namespace RacketRoad.Tests.Server.Unions;

public sealed class UnionRulesTests
{
    private static readonly UnionRules Rules = new(ConfigManager.Shipped);

    /// <summary>
    /// The weight moves in steps, not in proportion to cups: 20 gained scores 15 at 1599 but the
    /// full 20 at 1600. At 800, half of 7 is 3.5, which rounds up to 4; no gain scores 0.
    /// </summary>
    [Theory]
    [InlineData(800, 7, 4)] // half, rounded up
    [InlineData(1599, 20, 15)]
    [InlineData(1600, 20, 20)]
    [InlineData(2200, 7, 11)]
    [InlineData(2200, 0, 0)]
    public void A_win_scores_its_cups_weighted_by_the_winners_cups_rounded_up(int cups, int gained, int score) =>
        Assert.Equal(score, Rules.ScoreOfWin(cups, gained));

    /// <summary>
    /// Allowed and refused pairs stand side by side: a Presbyter handles applications but not
    /// settings, and None is refused even the ExpGet that a Member holds.
    /// </summary>
    [Theory]
    [InlineData(GuildJob.Chairman, (int)Permit.Setting, true)]
    [InlineData(GuildJob.ViceChairman, (int)Permit.Applications, true)]
    [InlineData(GuildJob.Presbyter, (int)Permit.Applications, true)]
    [InlineData(GuildJob.Presbyter, (int)Permit.Setting, false)]
    [InlineData(GuildJob.Member, (int)Permit.Applications, false)]
    [InlineData(GuildJob.None, (int)Permit.Applications, false)]
    [InlineData(GuildJob.Member, (int)Permit.ExpGet, true)]
    [InlineData(GuildJob.Presbyter, (int)Permit.ExpGet, true)]
    [InlineData(GuildJob.None, (int)Permit.ExpGet, false)]
    public void A_job_holds_the_permits_of_its_row_in_the_sheet(GuildJob job, int permit, bool allowed) =>
        Assert.Equal(allowed, Rules.Allows(job, (Permit)permit));
}
