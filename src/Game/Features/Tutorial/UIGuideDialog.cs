using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>A line of the story, told by the boss's right hand.</summary>
public sealed partial class UIGuideDialog : UIPanel, IToastCover, IBoardHolder
{
    /// <summary>A text taller than this has several lines, and reads better from the left.</summary>
    private const float TallText = 100;

    /// <summary>The top of the speech on the screen, the speaker's head included.</summary>
    public float SpeechTop => MathF.Max(Tips.ScreenRect.Max.Y, Speaker.ScreenRect.Max.Y);

    float IToastCover.CoverTop => SpeechTop;

    /// <summary>
    /// Whether nothing on the board may be dragged while the story shows. A story that teaches a drag lets it
    /// through; each new line holds the board again.
    /// </summary>
    public bool HoldsBoard { get; set; } = true;

    /// <summary>Whether the speech and its speaker cover any of that band of the screen.</summary>
    public bool Covers(Rect place) =>
        IsShowing && (Tips.ScreenRect.Overlaps(place) || Speaker.ScreenRect.Overlaps(place));

    /// <param name="interactable">Whether a tap anywhere is taken, and runs <paramref name="onClose"/>.</param>
    public void GuideInit(Vector2 pos, string tips, bool interactable, Action? onClose = null, Node? parent = null)
    {
        HoldsBoard = true;
        Tips.LocalPosition = pos.WithZ(0);
        TipsText.Text = tips;
        Bg.Node.CatchesPointer = Bg.Interactable = interactable;
        Bg.Clicked += onClose;
        TapHint.SetActive(interactable);
        Node.RebuildLayout();
        TipsText.Align = TipsText.PreferredHeight > TallText ? Anchor.Left : Anchor.Center;
        if (parent is not null)
            Node.SetParent(parent);
        if (Guide.IsOff)
            CloseSelf();
    }
}
