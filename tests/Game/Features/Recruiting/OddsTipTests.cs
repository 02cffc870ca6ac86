/*
 * Checks the percentages on the odds tip for soldiers and heroes. Buckets turns a comma list into
 * one bucket per quality, the position being the quality, and Rows formats them back into text.
 * The divisor is the sum over both lists, so a soldier weight of 1 and a hero weight of 2 give
 * 33.33 and 66.67.
 */
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Tavern;

namespace RacketRoad.Tests.Game.Features.Recruiting;

public sealed class OddsTipTests
{
    [Theory]
    [InlineData(
        "0,60,25,10,5",
        "0,0,0,0,0",
        ItemSlotTip.TavernPercent,
        "Common:60% Rare:25% Epic:10% Legendary:5%",
        ""
    )]
    [InlineData("0,0,0,1,0", "0,0,0,0,2", ItemSlotTip.TavernPercent, "Epic:33.33%", "Legendary:66.67%")]
    [InlineData("0,0,0,1,0", "0,0,0,0,2", ItemSlotTip.BoxPercent, "Epic:33.33333%", "Legendary:66.66666%")]
    [InlineData("0,7,0,1,0", "0,0,0,0,0", ItemSlotTip.TavernPercent, "Common:87.5% Epic:12.5%", "")]
    public void Both_blocks_share_one_total(
        string soldierWeights,
        string heroWeights,
        string format,
        string soldierRows,
        string heroRows
    )
    {
        using var game = TestGame.AtHome();
        var odds = new PoolOdds(Buckets(soldierWeights, isHero: false), Buckets(heroWeights, isHero: true));

        Assert.Equal(soldierRows, Rows(odds, odds.Soldiers, format));
        Assert.Equal(heroRows, Rows(odds, odds.Heroes, format));
    }

    private static TipSoldierData[] Buckets(string weights, bool isHero) =>
        [
            .. weights
                .Split(',')
                .Select(
                    (weight, quality) => new TipSoldierData((UnitQuality)quality, isHero) { Weight = int.Parse(weight) }
                ),
        ];

    /// <summary>
    /// Leaves out quality 0 and buckets without weight: 0,7,0,1,0 gives just two rows, 7/8 as 87.5%
    /// and 1/8 as 12.5%.
    /// </summary>
    private static string Rows(PoolOdds odds, TipSoldierData[] buckets, string format) =>
        string.Join(
            ' ',
            buckets.Skip(1).Where(bucket => bucket.Weight >= 1).Select(b => ItemSlotTip.GetRatioString(odds, b, format))
        );
}
