/*
 * Shared base of the rating prompt's panels: Prompt builds the layout and assigns Close and
 * StarBg, so a subclass's Layout must call it before OnInit wires the close button to Finish.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Rating;

/// <summary>A panel of the rating prompt. Every way out of one ends the prompt for good.</summary>
public abstract class RatingPanel(string analyticsName) : UIPanel
{
    /// <summary>
    /// HomeSteps tests the same text to decide whether the prompt is due, so the two must match.
    /// </summary>
    public const string Flag = "guide_score";

    protected const int StarCount = 5;

    protected Button Close = null!;
    protected StarRow StarBg = null!;

    /// <summary>
    /// Also carries the chosen score into the follow-up panel once that has opened.
    /// </summary>
    public void InitStar(int starNum) => StarBg.Lit = starNum;

    protected override void OnInit()
    {
        Close.Clicked += Finish;
        Guide.Report(analyticsName);
    }

    protected void Finish()
    {
        Guide.MarkDone(Flag);
        CloseSelf();
    }

    protected RectNode Prompt(string picture, params IEnumerable<RectNode> buttons) =>
        Kit.Dialog(
            $"{Name}/Title",
            out Close,
            Kit.Box(
                Kit.DialogContentWidth,
                340,
                Kit.Rays(480).Astride(Anchor.Center),
                Kit.Picture(picture, 320).Astride(Anchor.Center)
            ),
            Kit.Text($"{Name}/Tips"),
            Kit.Panel(Surface.Well, Kit.Stars(out StarBg, StarCount, size: 128)),
            Kit.Row(gap: 32, buttons)
        );
}
