using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>
/// A screen that stands for the device's own. It lies over everything and is unknown to the panel
/// manager, so no change of scene can close it without the game getting its answer.
/// </summary>
public abstract class SystemPanel : UIPanel
{
    private const int AboveTheGame = 10_000;

    private Action<bool>? answer;

    protected static T Present<T>(Action<bool> answer)
        where T : SystemPanel, new()
    {
        var panel = Place<T>(UiLayers.CanvasPanelLevel);
        panel.Node.SortOrder = AboveTheGame;
        panel.answer = answer;
        return panel;
    }

    /// <summary>Makes a button close the panel with that answer. Unlike the game's buttons, it ends no tutorial step.</summary>
    protected void AnswerWith(Button button, bool yes) =>
        button.Clicked += () =>
        {
            AudioMgr.Instance.PlaySound(UIHelp.ClickSound);
            Finish(yes);
        };

    protected void Finish(bool yes)
    {
        Node.Destroy();
        answer?.Invoke(yes);
    }
}
