/*
 * Builds the node tree of a daily pack row and hands its live parts to the fields that UpdateView
 * later fills. Layout has to run before the first UpdateView, since the labels, images and buttons
 * are null and the cells array is empty until then. Both buttons and the claimed overlay are made
 * for every row, whatever its pack. UpdateView then only switches nodes on and off, so one row can
 * serve different packs in turn.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

internal sealed partial class DailyPackItem
{
    /// <summary>
    /// Caps the rewards a row can show: UpdateView walks the cells, so a fourth reward of a pack
    /// would get no place.
    /// </summary>
    private const int CellCount = 3;

    private Image img_itembg = null!,
        reward_bg = null!;
    private Label txt_itemtitle = null!,
        txt_btntxt = null!,
        txt_claimed_cash = null!,
        txt_claimed_video = null!,
        txt_present = null!,
        txt_value = null!;
    /// <summary>
    /// The two share one stack at the same width, so UpdateView has to leave at most one of them
    /// active.
    /// </summary>
    private Button btn_claimed = null!,
        btn_watch = null!;
    /// <summary>
    /// Panel and discount_panel together form the claimed state and are switched as a pair;
    /// discount is the value tag and follows the pack's discount text alone.
    /// </summary>
    private RectNode Effect_Store_GiftTop = null!,
        Panel = null!,
        discount_panel = null!,
        discount = null!,
        rewardiparent = null!;
    private ItemCell[] cells = [];

    private RectNode Layout()
    {
        var itemCells = new ItemCell[CellCount];
        // Select is lazy, and ToList is what runs it and fills itemCells through the out argument;
        // without it the array would still hold nulls when it becomes the field. Cell0 to Cell2
        // match places 0 to 2 of the pack's rewards.
        var cellNodes = Enumerable
            .Range(0, CellCount)
            .Select(i => Kit.ItemCell(out itemCells[i], 104, $"Cell{i}"))
            .ToList();
        cells = itemCells;
        // The tag, the dim Panel and the tick row are children of the box, not of the content row,
        // so they take no place among the picture, the rewards and the buttons.
        return Kit.Box(
                Kit.DialogContentWidth,
                250,
                Kit.Picture(out img_itembg, Kit.DialogContentWidth, 250, ImageFit.Stretch).Stretched(),
                Kit.Glow(420, UiColors.Gold).Astride(Anchor.Left, 110, 0).As(out Effect_Store_GiftTop),
                Kit.Row(
                        gap: 16,
                        Kit.Picture(out reward_bg, 170, 170),
                        Kit.Column(
                                gap: 8,
                                Kit.Text(out txt_itemtitle, TextStyles.Heading),
                                Kit.Row(gap: 8, cellNodes).Aligned(Anchor.Left).As(out rewardiparent)
                            )
                            .FillWidth()
                            .Aligned(Anchor.Left),
                        Kit.Column(
                                gap: 4,
                                Kit.Text(Texts.UIDailyPack.Free, out txt_claimed_video, TextStyles.Small),
                                Kit.Text(Texts.UIDailyPack.Paid, out txt_claimed_cash, TextStyles.Small),
                                Kit.Stack(
                                        Kit.AdButton(Texts.UIDailyPack.Watch, out btn_watch, ButtonStyle.Confirm)
                                            .Wide(220),
                                        Kit.Button(
                                                ButtonStyle.Main,
                                                out btn_claimed,
                                                Kit.Text(out txt_btntxt, TextStyles.Price)
                                            )
                                            .Wide(220)
                                    )
                                    .Wide(220)
                            )
                            .Wide(230)
                    )
                    .Stretched(new Insets(24, 16, 24, 16)),
                // One plate for the share and its word, as "300% value": the word alone on the picture read as loose.
                Kit.Tag(out txt_present, UiColors.Red)
                    .With(Kit.Text(out txt_value, TextStyles.Small))
                    .At(Anchor.TopLeft, 12, -8)
                    .As(out discount),
                Kit.Shape(Sprites.Rounded, UiColors.Dim).Stretched().As(out Panel),
                Kit.Row(gap: 8, Kit.Icon(Sprites.IconTick, 72), Kit.Text(Texts.UIDailyPack.Claimed, TextStyles.Title))
                    .FitWidth()
                    .At(Anchor.Center)
                    .As(out discount_panel)
            )
            .Named(nameof(DailyPackItem));
    }
}
