using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Skills.Motion;

/// <summary>A timed action: one callback on every fixed step for a while, then another at the end.</summary>
public sealed class MoveLerpMethed : Component
{
    private float actionTimerCd;
    private Action? runingAction;
    private Action? endAction;

    public bool IsSwitch { get; private set; }

    /// <summary>Seconds since the action began.</summary>
    public float ActionTimer { get; private set; }

    /// <summary>Replaces a running action without calling its end.</summary>
    public void InitState(float seconds, Action? runingAction, Action? endAction) =>
        (actionTimerCd, this.runingAction, this.endAction, ActionTimer, IsSwitch) = (
            seconds,
            runingAction,
            endAction,
            0,
            true
        );

    public void StopMethed()
    {
        IsSwitch = false;
        endAction?.Invoke();
    }

    public void ClearMethed() => (IsSwitch, runingAction, endAction) = (false, null, null);

    protected override void FixedUpdate()
    {
        if (!IsSwitch)
            return;
        ActionTimer += Time.Delta;
        runingAction?.Invoke();
        if (IsSwitch && ActionTimer > actionTimerCd)
            StopMethed();
    }

    // A model that goes back to its pool must not take the action up again in its next life.
    protected override void OnDisable() => ClearMethed();
}
