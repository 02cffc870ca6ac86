using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

/// <summary>
/// The tutorial as the shell sees it: the steps due where the player arrives. The tutorial supplies it.
/// </summary>
public interface ITutorialSteps
{
    /// <summary>Shows the step that is due on the arrange panel, if any.</summary>
    void ShowArrangeStep();

    /// <summary>Shows the steps that are due on the home map, as soon as the map is there.</summary>
    IEnumerable<Wait> ShowHomeSteps();

    /// <summary>Whether the tutorial still has to point at the box slots.</summary>
    bool IsBoxStepDue { get; }
}
