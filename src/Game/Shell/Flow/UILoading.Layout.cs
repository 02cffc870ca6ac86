/*
 * Builds the loading screen as one overlay, with the art and pulsing logo centred and the hint,
 * meter and progress text stacked at the bottom.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

public sealed partial class UILoading
{
    /// <summary>In front of whatever the home screen lifts out of its layer while it loads behind.</summary>
    private const int CoverSortOrder = 900;

    /// <summary>
    /// Null until Layout has run, despite the non-nullable type.
    /// </summary>
    private Image Bg = null!,
        Logo = null!;
    private Slider Bar = null!;
    private Label ProgressText = null!;

    protected override Node Layout()
    {
        Node.SortOrder = CoverSortOrder;
        // The out arguments fill the four fields as the tree is built, so removing an element
        // together with its argument leaves that field null without a compiler warning.
        return Kit.Overlay(
            Kit.Backdrop(),
            Kit.Picture(Sprites.LoadingBg, out Bg, height: 2200).At(Anchor.Center),
            Kit.Picture(Sprites.LoadingLogo, out Logo, height: 600).At(Anchor.Center).Pulsing(),
            Kit.Column(
                    Kit.Text(Texts.UILoading.Hint, TextStyles.Number),
                    Kit.Meter(out Bar, BarColor.Gold).Tall(64),
                    Kit.Text(out ProgressText, TextStyles.Number)
                )
                .Wide(920)
                .At(Anchor.Bottom, y: 56)
        );
    }
}
