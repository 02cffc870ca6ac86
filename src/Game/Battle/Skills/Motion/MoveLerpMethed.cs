using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Skills.Motion;

/// <summary>A timed action: one callback on every fixed step for a while, then another at the end.</summary>
public sealed class MoveLerpMethed : Component
{
    private float _actionTimerCd;
    private Action? _runingAction;
    private Action? _endAction;

    public bool IsSwitch { get; private set; }

    /// <summary>Seconds since the action began.</summary>
    public float ActionTimer { get; private set; }

    /// <summary>Replaces a running action without calling its end.</summary>
    public void InitState(float seconds, Action? runingAction, Action? endAction) =>
        (_actionTimerCd, _runingAction, _endAction, ActionTimer, IsSwitch) = (
            seconds,
            runingAction,
            endAction,
            0,
            true
        );

    public void StopMethed()
    {
        IsSwitch = false;
        _endAction?.Invoke();
    }

    public void ClearMethed() => (IsSwitch, _runingAction, _endAction) = (false, null, null);

    protected override void FixedUpdate()
    {
        if (!IsSwitch)
            return;
        ActionTimer += Time.Delta;
        _runingAction?.Invoke();
        if (IsSwitch && ActionTimer > _actionTimerCd)
            StopMethed();
    }

    // A model that goes back to its pool must not take the action up again in its next life.
    protected override void OnDisable() => ClearMethed();
}
