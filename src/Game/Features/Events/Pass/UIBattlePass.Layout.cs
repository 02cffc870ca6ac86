/*
 * Builds the pass screen's node tree: a page with header, pass bar and level list, and over it the
 * featured preview and the reward bubble. Layout fills the fields that the rest of the panel works
 * on, so they are null until it has run. Several parts share one place in a stack, and the panel's
 * logic keeps the right one switched on. The preview and the bubble start out of the way, and
 * scrolling or tapping a reward brings them in.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class UIBattlePass
{
    private const float HeaderHeight = 300;
    /// <summary>
    /// The preview's clipping box is made 40 wider than this, and its caption 32 narrower, so both
    /// follow a change here.
    /// </summary>
    private const float PreviewWidth = 300;
    private const float PreviewCell = 150;

    private Button BtnClose = null!,
        BtnVip = null!,
        SpItem = null!;
    private Label SeasonLabel = null!,
        TimeLabel = null!,
        SpLevel = null!,
        BubbleText = null!,
        HeroName = null!,
        HeroDesc = null!;
    /// <summary>
    /// Mark and Icon are the two faces of the premium button, owned and for sale. ReceiveMark is
    /// the glow behind that button, lit while the pass is not premium; it has nothing to do with
    /// claiming a level.
    /// </summary>
    private RectNode Mark = null!,
        Icon = null!,
        ReceiveMark = null!,
        Preview = null!,
        Bubble = null!,
        BubbleItem = null!,
        SoldierRoot = null!;
    private Image SoldierBack = null!;
    private ItemCell SpIcon = null!;
    private PassBar bar = null!;
    private GridScroller<UiBattlePassItem> ScrollPanel = null!;

    /// <summary>
    /// The list has no gap between rows because the scroll arithmetic takes the row height as the
    /// distance from one row to the next; a gap here would shift each target further off, the lower
    /// its row.
    /// </summary>
    protected override Node Layout()
    {
        // Made before the page, which needs the bar's finished node as one of its children.
        bar = PassBar.Create(Kit.PageContentWidth - 64);
        return Kit.Page(
                Texts.UiBattlePass.Title,
                out BtnClose,
                Header(),
                bar.Node.Named("LevelBar"),
                Lists.Rows(out ScrollPanel, UiBattlePassItem.Create, UiBattlePassItem.RowHeight, gap: 0)
            )
            .With(
                Kit.Box(PreviewWidth + 40, 440, PreviewButton().At(Anchor.Bottom, y: -PreviewRise).As(out Preview))
                    .Clipped()
                    .At(Anchor.BottomRight, -8, 0),
                RewardBubble().At(Anchor.BottomLeft).Hidden().As(out Bubble)
            );
    }

    /// <summary>
    /// The owned and the for-sale face lie in one stack inside the button, so exactly one of them
    /// should be active. The button itself remains for owners, and OpenBuyVip ignores their taps.
    /// </summary>
    private RectNode Header() =>
        Kit.Box(
                Kit.PageContentWidth,
                HeaderHeight,
                Kit.Picture(Sprites.PassHeader, HeaderHeight).Astride(Anchor.Center),
                Kit.Column(
                        gap: 8,
                        Kit.Text(out SeasonLabel, TextStyles.PageTitle).FitWidth(560),
                        Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconClock, 44),
                                Kit.Text(out TimeLabel, TextStyles.Small).FitWidth(480)
                            )
                            .On(Surface.Glass, new Insets(16, 8))
                    )
                    .Aligned(Anchor.Left)
                    .At(Anchor.TopLeft, 32, -24),
                Kit.Stack(
                        Kit.Glow(360, UiColors.Gold).Pulsing().As(out ReceiveMark),
                        Kit.Button(
                            ButtonStyle.Main,
                            out BtnVip,
                            Kit.Stack(
                                Kit.Row(
                                        gap: 8,
                                        Kit.Icon(Sprites.PassCrown, 72),
                                        Kit.Text(Texts.UiBattlePass.Unlock, TextStyles.Title).FitWidth(200)
                                    )
                                    .Named("Icon")
                                    .As(out Icon),
                                Kit.Row(
                                        gap: 8,
                                        Kit.Icon(Sprites.IconTick, 64),
                                        Kit.Text(Texts.UiBattlePass.Owned, TextStyles.Title).FitWidth(200)
                                    )
                                    .Named("Mark")
                                    .As(out Mark)
                            )
                        )
                    )
                    .At(Anchor.BottomRight, -190, 12)
            )
            .Named("Header");

    /// <summary>
    /// Layout places this button PreviewRise below its raised position, inside a clipped box.
    /// ShowSpItem slides it between the two heights, and OnHide puts it back to the lower one.
    /// </summary>
    private RectNode PreviewButton() =>
        Kit.Column(
                gap: 8,
                Kit.Text(Texts.UiBattlePass.NextPrize, TextStyles.Small).FitWidth(PreviewWidth - 32),
                Kit.Stack(
                        Kit.Rays(PreviewCell * 1.6f, UiColors.Amber),
                        Kit.ItemCell(out SpIcon, PreviewCell).Named("Icon")
                    )
                    .Named("Item_1"),
                Kit.Text(out SpLevel, TextStyles.Heading)
            )
            .On(Surface.Purple, new Insets(16, 16))
            .Wide(PreviewWidth)
            .Tappable(out SpItem);

    /// <summary>
    /// Holds two contents in one stack: a framed picture with name and description for cards, and a
    /// single line for other items. ShowContent switches on one of them, then moves the bubble and
    /// its tail, so the place given in Layout is only a start.
    /// </summary>
    private RectNode RewardBubble() =>
        Kit.Tip(
            Kit.Stack(
                Kit.Row(
                        gap: 16,
                        Kit.Icon(Sprites.QualityFrame1, out SoldierBack, 120).Named("SoldierBack_"),
                        Kit.Column(
                                gap: 4,
                                Kit.Text(out HeroName, TextStyles.Strong).FitWidth(280),
                                Kit.Text(out HeroDesc, TextStyles.Note).Wide(280)
                            )
                            .Aligned(Anchor.Left)
                    )
                    .Named("SoldierRoot")
                    .As(out SoldierRoot),
                Kit.Text(out BubbleText, TextStyles.Strong).FitWidth(560).Named("ItemRoot").As(out BubbleItem)
            ),
            maxWidth: 620
        );
}
