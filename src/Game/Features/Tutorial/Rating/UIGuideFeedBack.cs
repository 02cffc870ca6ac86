/*
 * Follow-up to a score below five stars: closing, postponing and writing all run Finish, which
 * sets a flag that UIGuideScore has already set on submit.
 */
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Rating;

/// <summary>Invites a less happy player to write to us.</summary>
public sealed class UIGuideFeedBack() : RatingPanel("ui_feedback_guide")
{
    private Button Cancel = null!,
        FeedBack = null!;

    protected override Node Layout() =>
        Prompt(
            Sprites.MailOpen,
            Kit.Button(ButtonStyle.Neutral, Texts.UIGuideScore.Later, out Cancel),
            Kit.Button(ButtonStyle.Main, Texts.UIGuideFeedBack.FeedBack, out FeedBack)
        );

    protected override void OnInit()
    {
        base.OnInit();
        Cancel.Clicked += Finish;
        // Writing also ends the prompt, so this button gets two handlers, the message and then
        // Finish.
        FeedBack.Clicked += () => NativeSupport.Instance.WriteToUs();
        FeedBack.Clicked += Finish;
    }
}
