/*
 * Lays out one row of the pass list as two faces of equal size on the same centre: Title, with the
 * free and premium headings, and Root, with a level's badge, ropes and reward cells. Layout runs
 * when the row is created and hands its parts out through fields. InitItem then shows one face,
 * and UpdateState and the level-up steps switch or tween the parts within it.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class UiBattlePassItem
{
    /// <summary>The height of one row, in layout units.</summary>
    public const float RowHeight = 384;

    private const float BadgeSize = 150;
    private const float RopeWidth = 40;
    /// <summary>
    /// Half of what the badge and two gaps leave of the page width, so the sides match and the
    /// badge stays centred on the rope. With a content width of 1000 and a gap of 20, say, it would
    /// be (1000 - 150 - 40) / 2 = 405.
    /// </summary>
    private const float SideWidth = (Kit.PageContentWidth - BadgeSize - 2 * Kit.DefaultGap) / 2;

    /// <summary>
    /// The index carries meaning: 0 and 1 sit in the free group, 2 and 3 in the premium one, and
    /// the click handlers, FillCells and UpdateState rely on that split. CellGroup finds a group as
    /// the cell's parent, so wrapping a cell in another node would change where its bubble rises.
    /// </summary>
    private readonly PassCell[] cells = [.. Enumerable.Range(0, 4).Select(PassCell.Create)];

    /// <summary>
    /// RopeRoot switches the gold rope on and off, while Rope inside it is the part that stretches:
    /// it is pinned by its top edge, so it grows downward as its height goes from 0 to RowHeight.
    /// Dim covers unreached rows but takes no touches, so a tap there still reaches a cell and gets
    /// its answer.
    /// </summary>
    private RectNode Title = null!,
        TitleRope = null!,
        Root = null!,
        RopeRoot = null!,
        Rope = null!,
        LastRope = null!,
        LvUpEff = null!,
        ClaimEff = null!,
        Badge = null!,
        Dim = null!;
    /// <summary>
    /// Both hold the level number: WaitingText on a plain disc that stays in place, BadgeText on
    /// the badge that covers the disc once the level is shown as reached.
    /// </summary>
    private Label BadgeText = null!,
        WaitingText = null!;

    /// <summary>A length of rope that hangs from the middle of a row to the middle of the next.</summary>
    private static RectNode Hanging(RectNode rope) => rope.At(Anchor.Center).Change(node => node.Pivot = new(0.5f, 1));

    /// <summary>
    /// The title's rope is half a row long, 192 units, from its centre to its lower edge. A level's
    /// rope is the full 384, so it ends at the next row's centre, where that row's badge sits.
    /// </summary>
    private RectNode Layout() =>
        Kit.Box(
            Kit.PageContentWidth,
            RowHeight,
            Kit.Box(
                    Kit.PageContentWidth,
                    RowHeight,
                    Hanging(Kit.Shape(Sprites.PassRope, UiColors.Gold).Sized(RopeWidth, RowHeight / 2))
                        .Named("rope")
                        .As(out TitleRope),
                    Kit.Row(
                            gap: Kit.DefaultGap,
                            Kit.Column(
                                    gap: 8,
                                    Kit.Icon(Sprites.ItemIconBattlePass, 120),
                                    Kit.Tag(Texts.UiBattlePass.Free, UiColors.Blue)
                                )
                                .Wide(SideWidth),
                            Kit.Stack(Kit.Icon(Sprites.PassBadge, BadgeSize), Kit.Icon(Sprites.ItemIconBattlePass, 96))
                                .Wide(BadgeSize),
                            Kit.Column(
                                    gap: 8,
                                    Kit.Icon(Sprites.PassCrown, 120),
                                    Kit.Tag(Texts.UiBattlePass.Premium, UiColors.Amber)
                                )
                                .Wide(SideWidth)
                        )
                        .Astride(Anchor.Center, y: 20)
                )
                .Astride(Anchor.Center)
                .As(out Title),
            Kit.Box(
                    Kit.PageContentWidth,
                    RowHeight,
                    Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched(new Insets(8, 8)).Pulsing().As(out ClaimEff),
                    Hanging(Kit.Shape(Sprites.Rounded, UiColors.Ink.WithAlpha(0.55f)).Sized(RopeWidth - 16, RowHeight))
                        .Named("Image")
                        .As(out LastRope),
                    Hanging(new RectNode("rope").Sized(RopeWidth, RowHeight))
                        .With(
                            Kit.Shape(Sprites.PassRope, UiColors.Gold)
                                .Wide(RopeWidth)
                                .At(Anchor.Top)
                                .Change(node => node.Pivot = new(0.5f, 1))
                                .Named("Image")
                                .As(out Rope)
                        )
                        .As(out RopeRoot),
                    Kit.Row(
                            gap: Kit.DefaultGap,
                            Kit.Row(gap: Kit.DefaultGap, cells[0].Node, cells[1].Node)
                                .On(Surface.Card, new Insets(16, 16))
                                .Wide(SideWidth)
                                .Named("ItemRoot_0"),
                            Kit.Box(
                                    BadgeSize,
                                    BadgeSize,
                                    Kit.Rays(BadgeSize * 2, UiColors.Gold).Astride(Anchor.Center).As(out LvUpEff),
                                    Kit.Shape(Sprites.Circle, UiColors.Asphalt)
                                        .Sized(BadgeSize * 0.7f, BadgeSize * 0.7f)
                                        .Astride(Anchor.Center)
                                        .With(Kit.Text(out WaitingText, TextStyles.Heading).Astride(Anchor.Center)),
                                    Kit.Stack(
                                            Kit.Icon(Sprites.PassBadge, BadgeSize).Named("Image"),
                                            Kit.Text(out BadgeText, TextStyles.Title)
                                                .FitWidth(BadgeSize * 0.6f)
                                                .Named("Text")
                                        )
                                        .Astride(Anchor.Center)
                                        .As(out Badge)
                                )
                                .Named("Index"),
                            Kit.Row(gap: Kit.DefaultGap, cells[2].Node, cells[3].Node)
                                .On(Surface.Gold, new Insets(16, 16))
                                .Wide(SideWidth)
                                .Named("ItemRoot_1")
                        )
                        .Astride(Anchor.Center),
                    Kit.Shape(Sprites.Rounded, UiColors.Ink.WithAlpha(0.25f))
                        .Stretched(new Insets(4, 8))
                        .Untouchable()
                        .As(out Dim)
                )
                .Astride(Anchor.Center)
                .As(out Root)
        );

    /// <summary>The place of a reward's group, from which its bubble rises.</summary>
    public RectNode CellGroup(int cell) => (RectNode)cells[cell].Node.Parent!;
}
