namespace RacketRoad.Fight.Ecs;

/// <summary>
/// A timed action of the fight: one callback in every step of the fight for a while, then another at the end. An end
/// may start the next action at once.
/// </summary>
public sealed class TimedAction(StepRoutines steps)
{
    private float seconds;
    private Action? running;
    private Action? ending;
    private bool isQueued;

    public bool IsSwitch { get; private set; }

    /// <summary>The fight steps that carry the action.</summary>
    public StepRoutines Steps => steps;

    /// <summary>Seconds of the fight since the action began.</summary>
    public float ActionTimer { get; private set; }

    /// <summary>Replaces a running action without calling its end.</summary>
    public void InitState(float seconds, Action? running, Action? ending)
    {
        (this.seconds, this.running, this.ending, ActionTimer, IsSwitch) = (seconds, running, ending, 0, true);
        if (isQueued)
            return;
        isQueued = true;
        steps.Start(Step);
    }

    /// <summary>Ends the action now, with its end.</summary>
    public void StopMethed()
    {
        IsSwitch = false;
        ending?.Invoke();
    }

    /// <summary>Ends the action without its end.</summary>
    public void ClearMethed() => (IsSwitch, running, ending) = (false, null, null);

    private bool Step()
    {
        if (IsSwitch)
        {
            ActionTimer += FightWorld.StepSeconds;
            running?.Invoke();
            if (IsSwitch && ActionTimer > seconds)
                StopMethed();
        }
        isQueued = IsSwitch;
        return isQueued;
    }
}
