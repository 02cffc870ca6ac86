/*
 * Builds the panel of a time-limited gift: a picture with discount tags, a row of item cells, the
 * time left and the buy button. Layout first makes the cells in a loop, keeping the changeable
 * parts of each in a GiftCell, and then places their nodes in the dialog. InitPanel later fills
 * these same cells and hides the spare ones, so no nodes are created when a gift is opened.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>One item of the gift: on a quality frame for a soldier card, on a plain ground for anything else.</summary>
internal sealed record GiftCell(
    RectNode Node,
    Image Icon,
    Label Num,
    RectNode Add,
    RectNode Quality,
    Image QualityImage,
    RectNode Bg
);

public sealed partial class UILimitTimeGift
{
    /// <summary>
    /// The most items a gift can show; InitPanel loops over the cells, so further items are left
    /// out.
    /// </summary>
    private const int CellCount = 3;

    private Label TitleText = null!,
        DiscontValue = null!,
        TimeLeft = null!,
        Price = null!;
    private Button BtnBuy = null!,
        BtnClose = null!;
    /// <summary>
    /// The dialog as a whole, which OnOpen hands to the pop-up animation.
    /// </summary>
    private RectNode Root = null!;
    /// <summary>
    /// The gift's large picture. The name Bg is also used for the box around it and for the plain
    /// ground in each cell, so a search by name does not lead here.
    /// </summary>
    private Image Bg = null!;
    private GiftCell[] cells = [];

    protected override Node Layout()
    {
        var made = new GiftCell[CellCount];
        var nodes = new List<RectNode>();
        for (var a = 0; a < CellCount; a++)
        {
            // Both grounds are built into each cell at the same size, and InitPanel shows one of
            // them depending on the kind of item.
            var node = Kit.Row(
                    gap: 4,
                    Kit.Stack(
                            Kit.Icon(Sprites.PanelCard, out _, 170, "_").As(out RectNode bg, "Bg"),
                            Kit.Icon(Sprites.QualityFrame1, out var quality, 170, "_")
                                .As(out RectNode qualityNode, "quality"),
                            Kit.Icon(out var icon, 130, "Icon"),
                            Kit.Text(out var num, TextStyles.Number, "Num").At(Anchor.BottomRight, -12, 8)
                        )
                        .Sized(170, 170),
                    Kit.Icon(Sprites.IconPlus, 40).Named("ImgAdd")
                )
                .Named($"{a}");
            // The plus is found by the name given above; if the names differed, Add would be null
            // and InitPanel would fail on it.
            made[a] = new GiftCell(node, icon, num, (RectNode)node.Find("ImgAdd")!, qualityNode, quality, bg);
            nodes.Add(node);
        }
        cells = made;
        return Kit.Dialog(
                out TitleText,
                out BtnClose,
                Kit.Box(
                        Kit.DialogContentWidth,
                        360,
                        Kit.Rays(900, UiColors.Red).Astride(Anchor.Center),
                        Kit.Picture(out Bg, 340, 340).Astride(Anchor.Center),
                        Kit.Tag(out DiscontValue, UiColors.Red).At(Anchor.TopLeft, 24, -24),
                        Kit.Tag(Texts.UILimitTimeGift.Only, UiColors.Gold).At(Anchor.TopRight, -24, -24)
                    )
                    .On(Surface.Red)
                    .Clipped()
                    .Named("Bg"),
                Kit.Panel(Surface.Well, Kit.Row(gap: 4, nodes).Named("ItemRoot")),
                Kit.Row(gap: 8, Kit.Icon(Sprites.IconClock, 48), Kit.Text(out TimeLeft, TextStyles.Strong)),
                Kit.Button(ButtonStyle.Main, out BtnBuy, Kit.Text(out Price, TextStyles.Price, "Price"))
                    .Wide(440)
                    .Pulsing()
            )
            .As(out Root, "Root");
    }
}
