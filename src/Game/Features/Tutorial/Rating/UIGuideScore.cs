/*
 * Starts with no star lit, keeps the choice in StarBg.Lit, and on submit gives way to
 * UIGuideToRate for five stars or UIGuideFeedBack for fewer, zero included.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Rating;

/// <summary>Asks the player how much they like the game.</summary>
public sealed class UIGuideScore() : RatingPanel("ui_score_guide")
{
    private Button Submit = null!;

    protected override Node Layout() =>
        Prompt(Sprites.GuideSpeaker, Kit.Button(ButtonStyle.Main, Texts.UIGuideScore.Submit, out Submit));

    protected override void OnInit()
    {
        base.OnInit();
        InitStar(0);
        foreach (var (index, star) in StarBg.Node.Children.Index())
        {
            star.Name = "Star";
            // The index counts from 0: a tap on the third star, index 2, lights 3.
            star.Add<Button>().Clicked += () => InitStar(index + 1);
        }
        Submit.Clicked += OnClickSubmit;
    }

    private void OnClickSubmit()
    {
        // Read before Finish closes this panel, whose star row holds the score.
        var selectedNum = StarBg.Lit;
        Finish();
        if (selectedNum == StarCount)
            Panels.OpenPanel<UIGuideToRate>(opened: panel => panel.InitStar(selectedNum));
        else
            Panels.OpenPanel<UIGuideFeedBack>(opened: panel => panel.InitStar(selectedNum));
    }
}
