/*
 * Builds the row for one idle chest tier: rank plate, chest and hourly amounts. Create calls
 * Layout once, and Show then fills the parts it has stored.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UnionIdleTierItem
{
    private Label RankNum = null!,
        TextCash = null!,
        TextGem = null!,
        TextCoin = null!;
    private Image ChestIcon = null!;
    /// <summary>
    /// The two plates lie on the same spot and Show turns on one of them: rank 3 gets the gold
    /// NumBg1, rank 4 the navy NumBg2. Gem is kept as a node so that Show can hide the whole amount
    /// when a tier gives none.
    /// </summary>
    private RectNode NumBg1 = null!,
        NumBg2 = null!,
        Gem = null!;

    private RectNode Layout() =>
        Kit.ListRow(
                Kit.Stack(
                        Kit.Shape(Sprites.Circle, UiColors.Gold).Sized(112, 112).As(out NumBg1, "NumBg1"),
                        Kit.Shape(Sprites.Circle, UiColors.Navy).Sized(112, 112).As(out NumBg2, "NumBg2"),
                        Kit.Text(out RankNum, TextStyles.Number).FitWidth(104)
                    )
                    .Wide(120),
                Kit.Icon(out ChestIcon, 104),
                Kit.Row(
                        gap: 20,
                        Kit.Amount(Sprites.ItemIconMoney, out TextCash, 48).Named("Cash"),
                        Kit.Amount(Sprites.ItemIconGems, out TextGem, 48).As(out Gem, "Gem"),
                        Kit.Amount(Sprites.ItemIconUnionCoin, out TextCoin, 48).Named("Coin")
                    )
                    .Named("Content")
                    .FillWidth()
            )
            .AtLeast(height: 136)
            .Named("RankLevelItem");
}
