/*
 * Checks the arena's cup and tier arithmetic, as the shipped tables set it, on pairs of cup counts
 * and on thresholds.
 */
using RacketRoad.Server.Arena;

namespace RacketRoad.Tests.Server.Arena;

public sealed class ArenaRulesTests
{
    private static readonly ArenaRules Rules = ArenaRules.From(ConfigManager.Shipped);

    /// <summary>
    /// At 5 against 5 an even loss would cost 12, as at 800, but it stops at the 5 cups held.
    /// </summary>
    [Theory]
    [InlineData(800, 800, 20, 12)]
    [InlineData(800, 900, 24, 8)]
    [InlineData(900, 800, 16, 16)]
    [InlineData(800, 5000, 40, 0)]
    [InlineData(5000, 800, 1, 24)]
    [InlineData(5, 5, 20, 5)]
    [InlineData(0, 0, 20, 0)]
    public void A_fight_moves_more_cups_against_the_stronger_never_below_one_won_nor_below_zero_held(
        int own,
        int opponent,
        int gain,
        int cost
    ) => Assert.Equal((gain, cost), (Rules.GainOfWin(own, opponent), Rules.CostOfLoss(own, opponent)));

    /// <summary>
    /// Reaching a threshold is enough: 999 cups give tier 1 and 1000 give tier 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(2199, 7)]
    [InlineData(2200, 8)]
    [InlineData(99999, 8)]
    public void A_tier_is_the_last_whose_threshold_the_cups_reach(int cups, int tier) =>
        Assert.Equal(tier, Rules.TierOf(cups));
}
