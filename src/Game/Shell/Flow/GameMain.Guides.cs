using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

public sealed partial class GameMain
{
    private const int BattleGuideDelayMs = 100;

    /// <summary>Shows the tutorial step that is due on the arrange panel, if any.</summary>
    public void ShowGuideBattle()
    {
        if (Mode.ShowsBattleGuides)
            Timers.After(BattleGuideDelayMs, BattleGuides.ShowDueStep);
    }

    /// <summary>Shows the tutorial steps that are due on the home map, as soon as the map is there.</summary>
    public void ShowGuideHome() => StartRoutine(HomeGuides.ShowDueSteps());

    /// <summary>Whether the tutorial still has to point at the box slots.</summary>
    public bool CheckHaveGuide() => HomeGuides.IsBoxStepDue;
}
