/*
 * Builds the nodes of one royal pack row: picture, reward cells, and a stack that holds both the
 * price button and the purchased mark, with the discount tag in the corner. OnInit decides which
 * of these are visible, so Layout must have run before it.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

internal sealed partial class ItemRoyalPkg
{
    /// <summary>
    /// The most rewards a row can show; OnInit passes over any beyond the fourth.
    /// </summary>
    private const int RewardCells = 4;

    private Image ImgIcon = null!;
    private Button BtnPurchase = null!;
    private RectNode BtnPurchased = null!,
        ImgOff = null!,
        LayoutReward = null!;
    private Label TextPrice = null!;
    private ItemCell[] rewards = [];

    private RectNode Layout()
    {
        var cells = new ItemCell[RewardCells];
        // ToList forces the lazy Select to run now, which fills cells through the out argument
        // before the array is kept in rewards.
        var nodes = Enumerable
            .Range(0, RewardCells)
            .Select(i => Kit.ItemCell(out cells[i], 120, $"Reward{i}"))
            .ToList();
        rewards = cells;
        return Kit.ListRow(
                Surface.Card,
                Kit.Picture(out ImgIcon, 170, 170),
                Kit.Row(gap: 8, nodes).FillWidth().As(out LayoutReward),
                Kit.Stack(
                        Kit.Button(ButtonStyle.Main, out BtnPurchase, Kit.Text(out TextPrice, TextStyles.Price))
                            .Wide(220),
                        Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconTick, 56),
                                Kit.Text(Texts.UIRoyalPackage.Purchased, TextStyles.Caption)
                            )
                            .FitWidth()
                            .As(out BtnPurchased)
                    )
                    .Wide(230)
            )
            .Tall(210)
            .With(Kit.Tag(Texts.UIRoyalPackage.Off, UiColors.Red).As(out ImgOff).At(Anchor.TopLeft, 12, 10));
    }
}
