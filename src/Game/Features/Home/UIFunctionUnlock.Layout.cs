/*
 * Lays out the announcement of a new feature: a dim that takes taps, the message with its light,
 * and the feature's icon.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

public sealed partial class UIFunctionUnlock
{
    private Button Mask = null!;
    private Label TextFunction = null!;
    private Image Icon = null!;
    /// <summary>
    /// The icon is kept out of Center, because Fly hides Center and the mask while Content travels
    /// on to the button.
    /// </summary>
    private RectNode Content = null!,
        Center = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out Mask),
            Kit.Overlay(
                    Kit.Rays(900).Astride(Anchor.Center, y: 200),
                    Kit.Sparkles(640, 640).Astride(Anchor.Center, y: 200),
                    Kit.Ribbon(Texts.MainUI.NewFeature).Astride(Anchor.Center, y: 580),
                    Kit.Text(out TextFunction, TextStyles.Title).FitWidth(960).Astride(Anchor.Center, y: -140)
                )
                .As(out Center),
            Kit.Stack(Kit.Icon(out Icon, 400)).Astride(Anchor.Center).As(out Content)
        );
}
