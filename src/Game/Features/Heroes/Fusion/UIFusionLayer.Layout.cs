/*
 * Builds the soldier fusion panel and the card backs that both fusion panels show. Layout stacks
 * the strip of classes, the row of places, the fuse button and the scrolling list of soldiers, and
 * gives each changing part to a field. Those containers start empty: OnChangePage fills the strip,
 * and Refresh fills the places, the list, the texts and the price. QualityCard is static so that
 * UIFusionHeroLayer can draw its own, larger cards with it.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed partial class UIFusionLayer
{
    /// <summary>
    /// Set by Layout through out arguments, like the fields below, so they are usable only once it
    /// has run.
    /// </summary>
    private Button BtnClose = null!,
        BtnBack = null!,
        BtnNext = null!,
        BtnFusion = null!,
        BtnInfo = null!,
        BtnWishlist = null!,
        BtnSort = null!;
    /// <summary>
    /// PanelPlaces holds one box per place, and its children are what OnShowDrawResult draws into
    /// ContentCardback. FusionMask is shown for as long as that lasts.
    /// </summary>
    private RectNode ContentCardback = null!,
        PanelPlaces = null!,
        FusionMask = null!;
    /// <summary>
    /// Its Content node receives the cards; the grid sizes each cell with extra height for the
    /// riding tag.
    /// </summary>
    private ScrollView ContentSoldier = null!;
    private Label TextSelect = null!,
        TextFusion = null!,
        TextSort = null!;
    /// <summary>
    /// Kept in a field because the currency changes with the chosen soldiers: Refresh swaps the
    /// sprite between money and gems.
    /// </summary>
    private Image ImgCurrency = null!;
    /// <summary>
    /// Read back from the ContentCardback node, to which Layout has just added it.
    /// </summary>
    private QualityStrip Strip = null!;
    /// <summary>
    /// Empty until WithGlow fills it, then lit by ChangeEffectBg.
    /// </summary>
    private RectNode[] effectBgs = [];

    /// <summary>
    /// QualityCard derives its other sizes from the height: 300 gives a card 222 wide with an icon
    /// of 144. The box around the strip is 320 high, so a larger value here needs a taller box.
    /// </summary>
    private const float CardHeight = 300;

    /// <summary>How far above the screen's middle the strip lies.</summary>
    private const float StripHeight = 456;

    /// <summary>The back of the card that a class of fusion yields.</summary>
    internal static RectNode QualityCard(int qualityCard, float height) =>
        Kit.Box(
            height * 0.74f,
            height,
            Kit.Icon(UIHelp.GetQualityKuangPath(SoldierFusion.Yield(qualityCard))).Stretched(),
            Kit.Icon(UIHelp.GetQualityIconPath(SoldierFusion.Yield(qualityCard)), height * 0.48f),
            Kit.Text(SoldierFusion.Yield(qualityCard).TextKey, TextStyles.Small)
                .FitWidth(height * 0.66f)
                .At(Anchor.Bottom, y: 20)
        );

    /// <summary>
    /// The grid takes its column count from Columns, which PortraitsAhead also uses to work out how
    /// many pictures come into view first. The mask is added last, after the page and the glow.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIFusion.SoldierTitle,
                out BtnClose,
                Kit.Box(Kit.PageContentWidth, 320)
                    .With(
                        new RectNode(nameof(ContentCardback))
                            .Stretched()
                            .Change(node => node.Add(new QualityStrip()))
                            .As(out ContentCardback)
                            .As(out Strip),
                        Kit.IconButton(Sprites.IconLeft, out BtnBack).At(Anchor.Left, 40),
                        Kit.IconButton(Sprites.IconRight, out BtnNext).At(Anchor.Right, -40)
                    ),
                Kit.Row(40).As(out PanelPlaces),
                Kit.Box(
                        Kit.PageContentWidth,
                        140,
                        Kit.Button(
                            ButtonStyle.Main,
                            out BtnFusion,
                            Kit.Row(
                                    Kit.Text(Texts.UIFusion.Fuse, TextStyles.Heading),
                                    Kit.Amount(out ImgCurrency, out TextFusion)
                                )
                                .FitWidth()
                        )
                    )
                    .With(
                        Kit.FeatureButton(Sprites.IconStar, Texts.UIFusion.Wishlist, out BtnWishlist, size: 96)
                            .At(Anchor.Left, 40),
                        Kit.InfoButton(out BtnInfo).At(Anchor.Right, -56)
                    ),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Row(
                            Kit.Text(out TextSelect, TextStyles.Note),
                            Kit.Spacer(),
                            Kit.Button(ButtonStyle.Neutral, out BtnSort, Kit.Text(out TextSort, TextStyles.Number))
                                .Compact()
                        ),
                        Kit.ScrollGrid(
                            out ContentSoldier,
                            Columns,
                            ItemSoldierBase.CardWidth,
                            ItemSoldierBase.CardHeight + FusionCards.RidingTagRoom,
                            gap: 32
                        )
                    )
                    .FillHeight()
            )
            .WithGlow(StripHeight, out effectBgs)
            .With(Kit.TapArea(out _).As(out FusionMask));
}
