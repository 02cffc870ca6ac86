/*
 * Builds the overlay that the rest of UIGuide drives. Layout must fill these members before
 * GuideInit runs, which lays Btn over the target, shows or hides the tip and starts the finger's
 * loop; LateUpdate then keeps Btn on a moving target.
 */
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

public sealed partial class UIGuide
{
    /// <summary>The finger stays in front wherever a step moves the overlay.</summary>
    private const int FingerOrder = 800;

    private RectNode Highlight = null!,
        NewCapo = null!;
    private Label TipsText = null!;

    /// <summary>Blocks the rest of the screen.</summary>
    public Button Bg { get; private set; } = null!;

    public UIGuideBg BgHandler { get; private set; } = null!;

    /// <summary>Lies over the target and passes a tap on to it.</summary>
    public Button Btn { get; private set; } = null!;

    public Puppet Finger { get; private set; } = null!;

    /// <summary>
    /// A step may move it out of this overlay, so OnHide destroys it when it is no longer inside.
    /// </summary>
    public RectNode Tips { get; private set; } = null!;

    protected override Node Layout()
    {
        // The 100 by 100 box is a starting size: Cover resizes it to the target, and the outline
        // stretches along, 14 beyond each edge.
        var root = Kit.Overlay(
            Kit.TapArea(out var background, nameof(Bg)),
            Kit.Box(
                    100,
                    100,
                    Kit.Shape(Sprites.Outline, UiColors.Gold)
                        .Stretched(new Insets(-14, -14, -14, -14))
                        .Pulsing()
                        .As(out Highlight)
                )
                .Astride(Anchor.Center)
                .Tappable(out var cover, nameof(Btn)),
            Tips = Kit.Tip(out TipsText).Astride(Anchor.Center).Hidden(),
            GuideBadge.Create(Sprites.UnlockCard, Texts.UIGuide.NewCapo, out _).As(out NewCapo),
            GuideFinger.Create(out var finger)
        );
        (Bg, Btn, Finger) = (background, cover, finger);
        BgHandler = Bg.Node.Add(new UIGuideBg { Enabled = false });
        Btn.ShowsState = false;
        Finger.Node.SortOrder = Highlight.SortOrder = FingerOrder;
        return root;
    }
}
