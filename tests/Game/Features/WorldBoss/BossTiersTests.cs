/*
 * Checks the rules behind the boss panels with no screen open: the reward band of a rank, band
 * labels, the gun tier for the armour left, and the order of the exchange goods.
 */
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

public sealed class BossTiersTests : PlayerFixture
{
    /// <summary>
    /// Rank 0 and a rank beyond the last band give null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1;1")]
    [InlineData(3, "3;3")]
    [InlineData(5, "4;10")]
    [InlineData(10, "4;10")]
    [InlineData(11, "11;50")]
    [InlineData(10_000, null)]
    public void A_rank_falls_in_the_first_band_that_reaches_down_to_it(int rank, string? band) =>
        Assert.Equal(band, BossTiers.BandOf(rank)?.Rank);

    [Theory]
    [InlineData("1;1", "1")]
    [InlineData("4;10", "4-10")]
    [InlineData("7", "7")]
    public void A_band_reads_as_one_rank_or_a_span(string rank, string label) =>
        Assert.Equal(label, BossTiers.Label(rank));

    /// <summary>
    /// The edges belong to the later tier: exactly 0.5 bolds the second value and 0.2 the third.
    /// </summary>
    [Theory]
    [InlineData(0.5001f, "<b>10%</b>/12%/15%")]
    [InlineData(0.5f, "10%/<b>12%</b>/15%")]
    [InlineData(0.2f, "10%/12%/<b>15%</b>")]
    public void The_gun_tier_firing_now_is_bold(float hp, string text) =>
        Assert.Equal(text, BossTiers.Outputs([0.1f, 0.12f, 0.15f], hp));

    [Fact]
    public void The_exchange_lists_what_can_be_bought_first()
    {
        // The id is the name's character code, apart from C with id 1, which Order turns back.
        ExchangeItemData Row(char name, int cost, int count, int max) =>
            new()
            {
                ExchangeId = name == 'C' ? 1 : name,
                Cost = cost,
                ExchangeCount = count,
                ExchangeMax = max,
            };
        List<ExchangeItemData> rows =
        [
            Row('A', 800, 0, 1),
            Row('B', 300, 2, 2),
            Row('C', 200, 0, 5),
            Row('D', 400, 1, 3),
        ];
        string Order(long honour) =>
            string.Concat(
                ExchangeOrder.Sort(rows, honour).Select(row => row.ExchangeId == 1 ? 'C' : (char)row.ExchangeId)
            );

        Assert.Equal("CDAB", Order(500));
        // Buying C for 200 leaves 300, so D at 400 falls behind A. Index 2 is still C because Sort
        // leaves rows in place.
        rows[2].ExchangeCount = 1;
        Assert.Equal("CADB", Order(300));
    }
}
