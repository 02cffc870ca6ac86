using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

public sealed partial class GameMain
{
    private const int BattleGuideDelayMs = 100;

    private static ITutorialSteps Steps =>
        Runtime.Find<ITutorialSteps>() ?? throw new InvalidOperationException("No feature has supplied the tutorial.");

    /// <summary>Shows the tutorial step that is due on the arrange panel, if any.</summary>
    public void ShowGuideBattle()
    {
        if (Mode.ShowsBattleGuides)
            Timers.After(BattleGuideDelayMs, Steps.ShowArrangeStep);
    }

    /// <summary>Shows the tutorial steps that are due on the home map, as soon as the map is there.</summary>
    public void ShowGuideHome() => StartRoutine(Steps.ShowHomeSteps());

    /// <summary>Whether the tutorial still has to point at the box slots.</summary>
    public bool CheckHaveGuide() => Steps.IsBoxStepDue;
}
