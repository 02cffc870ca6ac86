/*
 * Lists the chances of a pool in a tip that stays hidden until it is shown. Create lays out an
 * empty frame and fixes the percent format; SetData then fills it and may be called again for new
 * odds, with AddBlock choosing the qualities and Ratio drawing a column for each. SetNote is
 * separate and optional, and its line survives a later SetData.
 */
using System.Globalization;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The odds of a pool: a block of heroes and one of soldiers, each with a column per quality, best first.</summary>
public sealed class ItemSlotTip : TapTip
{
    private const float ColumnWidth = 220;

    /// <summary>The tavern rounds its chances to two decimals; the boxes show them in full.</summary>
    public const string TavernPercent = "0.##";
    /// <summary>
    /// Gives up to seven significant digits.
    /// </summary>
    public const string BoxPercent = "G7";

    private string percentFormat = TavernPercent;

    private RectNode Blocks = null!;
    private Label TextTips2 = null!;

    public static ItemSlotTip Create(string percentFormat = TavernPercent)
    {
        var tip = new ItemSlotTip { percentFormat = percentFormat };
        return Kit.Panel(
                Surface.Card,
                Kit.Column().As(out tip.Blocks),
                Kit.Text(out tip.TextTips2, TextStyles.Note).Hidden()
            )
            .Wide(Kit.PageContentWidth - 16)
            .FitHeight()
            .Hidden()
            .Add(tip);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: 12.346 in the tavern format
    /// ends in 12.35%.
    /// </summary>
    public static string GetRatioString(PoolOdds odds, TipSoldierData bucket, string percentFormat = TavernPercent) =>
        $"{bucket.QualityName}:{odds.PercentOf(bucket).ToString(percentFormat, CultureInfo.InvariantCulture)}%";

    public void SetData(PoolOdds odds)
    {
        // Clears the old blocks first, or they would pile up. The loop ends because a destroyed
        // child leaves the list.
        while (Blocks.ChildCount > 0)
            Blocks[0].Destroy();
        AddBlock(Texts.UITavern.Heroes, odds, odds.Heroes);
        AddBlock(Texts.UITavern.Soldiers, odds, odds.Soldiers);
    }

    /// <summary>Adds a line about the special soldiers of the ten-draw.</summary>
    public void SetNote(string key)
    {
        TextTips2.Bind(key, TavernData.GuaranteedNum);
        TextTips2.Node.SetActive(true);
    }

    private void AddBlock(string titleKey, PoolOdds odds, TipSoldierData[] buckets)
    {
        // The first bucket is left out whatever its weight, as are weights below 1; the rest run
        // from last to first. Weights 5, 40, 0 and 10 show the fourth bucket, then the second.
        var shown = buckets.Skip(1).Where(bucket => bucket.Weight >= 1).Reverse().ToList();
        // A pool without such buckets gets no heading either.
        if (shown.Count == 0)
            return;
        Blocks.AddChild(Kit.Heading(titleKey));
        Blocks.AddChild(
            Kit.Row(gap: 8, shown.Select(bucket => Ratio(odds, bucket))).Aligned(Anchor.Top).On(Surface.Well, 16)
        );
    }

    private RectNode Ratio(PoolOdds odds, TipSoldierData bucket) =>
        Kit.Column(
                gap: 4,
                [
                    Kit.Box(
                        ColumnWidth,
                        56,
                        Kit.Shape(Sprites.Tag, UiColors.Quality(bucket.Quality)).Stretched(),
                        Kit.Literal(GetRatioString(odds, bucket, percentFormat), TextStyles.Small)
                            .FitWidth(ColumnWidth - 12)
                    ),
                    .. bucket.Names.Select(name => Kit.Literal(name, TextStyles.Caption).FitWidth(ColumnWidth)),
                ]
            )
            .Wide(ColumnWidth);
}
