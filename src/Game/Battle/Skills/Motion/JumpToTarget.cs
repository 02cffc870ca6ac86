/*
 * Moves a node by stepping a launch speed and a constant vertical acceleration until the time is
 * up, then calls back once.
 */
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Skills.Motion;

/// <summary>Throws its node along an arc to a point, in a fixed time.</summary>
public sealed class JumpToTarget : Component
{
    private Vector3 _speed;
    private float _dTime;
    private bool _isFlying;
    private Action? _endAction;

    public float Seconds { get; set; } = 1;

    /// <summary>Vertical acceleration, negative downward.</summary>
    public float G { get; set; } = -30;

    public void StartJump(Vector3 end, Action? endAction)
    {
        // Solves end = start + v·t + G·t²/2 for v; the defaults add 15 upward. Seconds must be set
        // beforehand and not be zero.
        _speed = (end - Node.Position) / Seconds - Vec.Up * (G * Seconds / 2);
        (_dTime, _isFlying, _endAction) = (0, true, endAction);
    }

    protected override void FixedUpdate()
    {
        if (!_isFlying)
            return;
        _dTime += Time.Delta;
        Node.Position += (_speed + Vec.Up * (G * _dTime)) * Time.Delta;
        if (_dTime <= Seconds)
            return;
        // Cleared before the callback, so that the callback can start another jump.
        _isFlying = false;
        _endAction?.Invoke();
    }
}
