/*
 * Builds the widget tree of the hero fusion panel and hands its parts to the fields that the rest
 * of the class drives. Layout runs top to bottom: the strip of quality cards, the progress bar
 * with its tick, the priced fuse button, then the panel of faction chips. Texts, chips and cards
 * are left empty here, since Choose fills them whenever the quality or the choice changes.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed partial class UIFusionHeroLayer
{
    /// <summary>
    /// Layout assigns these fields through its out arguments, so none may be read before it has
    /// run.
    /// </summary>
    private Button BtnClose = null!,
        BtnBack = null!,
        BtnNext = null!,
        BtnFusion = null!,
        BtnInfo = null!,
        BtnWishlist = null!;
    /// <summary>
    /// FusionMask is added after the page and its glow. It is shown while a fusion plays, when it
    /// also holds the flying chips.
    /// </summary>
    private RectNode ContentCardback = null!,
        ContentChips = null!,
        ImgProgressFull = null!,
        FusionMask = null!;
    private Label TextSelect = null!,
        TextProgress = null!,
        TextFusion = null!;
    private Image SliderChip = null!;
    /// <summary>
    /// Layout adds the strip to the ContentCardback node first and only then reads it back from
    /// there.
    /// </summary>
    private QualityStrip Strip = null!;
    /// <summary>
    /// Empty until WithGlow fills it; FusionGlow.Show then lights it by quality.
    /// </summary>
    private RectNode[] effectBgs = [];

    protected override Node Layout() =>
        Kit.Page(
                Texts.UIFusion.CapoTitle,
                out BtnClose,
                Kit.Box(Kit.PageContentWidth, 680)
                    .With(
                        new RectNode(nameof(ContentCardback))
                            .Stretched()
                            .Change(node => node.Add(new QualityStrip { Spacing = 380 }))
                            .As(out ContentCardback)
                            .As(out Strip),
                        Kit.IconButton(Sprites.IconLeft, out BtnBack).At(Anchor.Left, 16),
                        Kit.IconButton(Sprites.IconRight, out BtnNext).At(Anchor.Right, -16)
                    ),
                Kit.Row(
                    Kit.Bar(out SliderChip, out TextProgress).Wide(760),
                    Kit.Icon(Sprites.IconTick, 72).As(out ImgProgressFull)
                ),
                Kit.Box(
                        Kit.PageContentWidth,
                        220,
                        Kit.PriceButton(
                            ButtonStyle.Main,
                            Texts.UIFusion.Fuse,
                            Sprites.ItemIconGems,
                            out BtnFusion,
                            out TextFusion
                        )
                    )
                    .With(
                        Kit.FeatureButton(Sprites.IconStar, Texts.UIFusion.Wishlist, out BtnWishlist, size: 96)
                            .At(Anchor.Left, 40),
                        Kit.InfoButton(out BtnInfo).At(Anchor.Right, -56)
                    ),
                Kit.Panel(
                    Surface.Card,
                    Kit.Text(out TextSelect, TextStyles.Strong).Rich(),
                    Kit.Row().As(out ContentChips)
                )
            )
            .WithGlow(height: 276, out effectBgs)
            .With(Kit.TapArea(out _).As(out FusionMask));
}
