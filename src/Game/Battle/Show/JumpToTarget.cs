/*
 * Moves its node along a parabola in fixed steps once `StartJump` has set the launch speed.
 */
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Show;

/// <summary>Throws its node along an arc to a point, in a fixed time.</summary>
public sealed class JumpToTarget : Component
{
    private Vector3 speed;
    private float dTime;
    private bool isFlying;
    private Action? endAction;

    public float Seconds { get; set; } = 1;

    /// <summary>Vertical acceleration, negative downward.</summary>
    public float G { get; set; } = -30;

    public void StartJump(Vector3 end, Action? endAction)
    {
        // Cancels gravity's pull over the flight: by default a level jump starts upward at 15,
        // since -(-30 * 1 / 2) = 15.
        speed = (end - Node.Position) / Seconds - Vec.Up * (G * Seconds / 2);
        (dTime, isFlying, this.endAction) = (0, true, endAction);
    }

    protected override void FixedUpdate()
    {
        if (!isFlying)
            return;
        dTime += Time.Delta;
        Node.Position += (speed + Vec.Up * (G * dTime)) * Time.Delta;
        if (dTime <= Seconds)
            return;
        // Cleared before the callback, so that a jump started inside it is kept.
        isFlying = false;
        endAction?.Invoke();
    }
}
