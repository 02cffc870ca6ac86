/*
 * Builds the hero gift dialog: a clipped stage with the hero's picture, two tabs, a clipped box
 * holding both reward rows, and the buy button. Layout fills the fields through out parameters,
 * and the rest of the class works only through those fields. Tab makes one switch with two
 * backgrounds, and RewardRow makes one row of fixed cells. The second row starts one Slide to the
 * right of the first, outside the clipped box, so changing tabs only has to move both rows
 * sideways.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>A reward of the hero gift: its icon, its amount and the plus that joins it to the next.</summary>
internal sealed record HeroGiftCell(RectNode Node, Image Icon, Label Num, RectNode Add);

public sealed partial class UIHeroGiftDialog
{
    /// <summary>
    /// Sets the length of Rewards1 and Rewards2. upItems loops over the cells and not over the
    /// items, so an offer with a fifth item would show just its first four.
    /// </summary>
    private const int CellsPerRow = 4;
    /// <summary>
    /// Used as the height of the stage box and as both sides of the hero picture, which keeps the
    /// picture square and as tall as the box.
    /// </summary>
    private const float StageSize = 620;

    private Button btn_tips_close = null!,
        ImgHeroButton = null!,
        BtnDown1 = null!,
        BtnDown2 = null!,
        BtnOk = null!;
    private Image ImgHero = null!,
        ImgHeroBadge = null!;
    private Label TextTime = null!,
        TextHeroName = null!,
        TextHeroStage = null!,
        TextBtnPrice = null!;
    /// <summary>
    /// Both rows exist at once and move together. For each tab, the On and Off nodes lie on top of
    /// each other, and upBtnStage shows one and hides the other.
    /// </summary>
    private RectNode LayoutReward1 = null!,
        LayoutReward2 = null!,
        Tab1On = null!,
        Tab1Off = null!,
        Tab2On = null!,
        Tab2Off = null!;
    /// <summary>
    /// The cells in display order; upItems fills Rewards1 from the first offer and Rewards2 from
    /// the second.
    /// </summary>
    private HeroGiftCell[] Rewards1 = [],
        Rewards2 = [];

    /// <summary>
    /// Must have run before OnInit, which attaches handlers to the buttons assigned here. Row 1
    /// sits at x 0 and row 2 at x 998; changeBtnStage and backInit move them by the same Slide, so
    /// the starting offset and the moves have to stay equal.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIHeroGift.Title,
            out btn_tips_close,
            Kit.Box(
                    Kit.DialogContentWidth,
                    StageSize,
                    Kit.Rays(900, UiColors.Amber).Astride(Anchor.Center),
                    Kit.Picture(Sprites.RevealPodium, 150).Astride(Anchor.Bottom, 0, 60),
                    Kit.Picture(out ImgHero, StageSize, StageSize).Tappable(out ImgHeroButton).Astride(Anchor.Center),
                    Kit.Sparkles(700, 500).Astride(Anchor.Center),
                    Kit.Column(
                            gap: -6,
                            Kit.Row(
                                gap: 8,
                                Kit.Icon(out ImgHeroBadge, 64),
                                Kit.Text(out TextHeroName, TextStyles.Title)
                            ),
                            Kit.Text(out TextHeroStage, TextStyles.Heading)
                        )
                        .FitWidth()
                        .At(Anchor.TopLeft, 24, -16),
                    Kit.Row(gap: 8, Kit.Icon(Sprites.IconClock, 44), Kit.Text(out TextTime, TextStyles.Small))
                        .FitWidth()
                        .At(Anchor.Bottom, 0, 12)
                )
                .On(Surface.Navy)
                .Clipped(),
            Kit.Row(
                gap: 16,
                Tab(Texts.UIHeroGift.Tab1, out BtnDown1, out Tab1On, out Tab1Off, "BtnDown1"),
                Tab(Texts.UIHeroGift.Tab2, out BtnDown2, out Tab2On, out Tab2Off, "BtnDown2")
            ),
            Kit.Box(
                    Kit.DialogContentWidth,
                    220,
                    RewardRow(out LayoutReward1, out Rewards1, "LayoutReward1").At(Anchor.Center),
                    RewardRow(out LayoutReward2, out Rewards2, "LayoutReward2").At(Anchor.Center, Slide, 0)
                )
                .On(Surface.Well)
                .Clipped(),
            Kit.Button(ButtonStyle.Main, out BtnOk, Kit.Text(out TextBtnPrice, TextStyles.Price)).Wide(440).Pulsing()
        );

    /// <summary>
    /// Stacks both backgrounds under one caption and makes the whole stack the button, so a tap
    /// works whichever background is showing.
    /// </summary>
    private static RectNode Tab(string key, out Button button, out RectNode on, out RectNode off, string name) =>
        Kit.Stack(
                Kit.Shape(Sprites.TabOn, UiColors.Gold).Stretched().As(out on, "ImgBg1"),
                Kit.Shape(Sprites.TabOff, UiColors.Steel).Stretched().As(out off, "ImgBg2"),
                Kit.Text(key, TextStyles.Heading)
            )
            .Sized(400, 100)
            .Tappable(out button, name);

    /// <summary>
    /// Creates the full number of cells up front. Later code only hides or fills them, so the row
    /// never gains or loses nodes when offers change.
    /// </summary>
    private static RectNode RewardRow(out RectNode row, out HeroGiftCell[] cells, string name)
    {
        var made = new HeroGiftCell[CellsPerRow];
        var nodes = new List<RectNode>();
        for (var k = 0; k < CellsPerRow; k++)
        {
            var node = Kit.Row(
                gap: 4,
                Kit.Panel(
                        Surface.Card,
                        Kit.Icon(out var icon, 110, "ImgRewardIcon"),
                        Kit.Text(out var num, TextStyles.Number, "TextRewardNum")
                    )
                    .Sized(170, 190),
                Kit.Icon(Sprites.IconPlus, 36).Named("ImgAdd")
            );
            // Looked up by the name given just above, so the two strings must stay the same. The
            // plus is a child of the cell's own node, which means that hiding a cell hides its
            // plus too.
            var add = node.Find("ImgAdd") as RectNode;
            made[k] = new HeroGiftCell(node, icon, num, add!);
            nodes.Add(node.Named($"Reward{k}"));
        }
        cells = made;
        return Kit.Row(gap: 4, nodes).FitWidth().As(out row, name);
    }
}
