/*
 * Builds the node tree of the story dialog and, through out parameters, fills the fields that the
 * other half of the class works with. Layout has to run before GuideInit, SpeechTop or Covers is
 * used, because Bg, Tips, TipsText, TapHint and Speaker are null until then.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

public sealed partial class UIGuideDialog
{
    /// <summary>
    /// Ties the clip's tracks to the node that Layout names; the two must agree for the clip to
    /// move the speaker.
    /// </summary>
    private const string Figure = nameof(Figure);

    /// <summary>
    /// Both tracks end on the values they start with, so the loop closes without a jump: one sway
    /// to 1.5 and back while the height swells twice by 2.5%.
    /// </summary>
    private static readonly AnimationClip Talking = new AnimationClip("Talk", 1.6f, loop: true)
        .Turn(Figure, (0, 0, 0, -1.5f), (0.8f, 0, 0, 1.5f), (1.6f, 0, 0, -1.5f))
        .Scale(Figure, (0, 1, 1, 1), (0.4f, 1, 1.025f, 1), (0.8f, 1, 1, 1), (1.2f, 1, 1.025f, 1), (1.6f, 1, 1, 1));

    private Button Bg = null!;
    private RectNode Tips = null!,
        TapHint = null!,
        Speaker = null!;
    private Label TipsText = null!;

    protected override Node Layout()
    {
        // Two nested boxes keep the movement apart from the placement: the clip turns and scales
        // the inner one, while the outer one is set at the panel's corner.
        var speaker = Kit.Box(
            0,
            0,
            Kit.Box(0, 0, Kit.Picture(Sprites.GuideSpeaker, 380).As(out Speaker).At(Anchor.Bottom))
                .Astride(Anchor.Center)
                .Named(Figure)
        );
        speaker.Add(new Puppet(Talking)).Play(Talking.Name, loop: true);
        return Kit.Overlay(
            Kit.TapArea(out Bg),
            Kit.Panel(Surface.Card, Kit.Text(out TipsText, TextStyles.Speech).FillWidth())
                .Padded(new Insets(300, 48, 40, 48))
                .AtLeast(height: 200)
                .Wide(Kit.PageContentWidth)
                .With(
                    speaker.Astride(Anchor.BottomLeft, 150, 8),
                    Kit.Tag(Texts.UIGuide.Speaker).Astride(Anchor.TopLeft, 390, 0),
                    Kit.Stack(Kit.Icon(Sprites.IconArrowDown, 56).Bobbing(10))
                        .Astride(Anchor.BottomRight, -56, 4)
                        .As(out TapHint)
                )
                .Astride(Anchor.Center)
                .Untouchable()
                .Change(box => box.Add<PopIn>())
                .As(out Tips)
        );
    }
}
