using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Spins its node about its own axes, also while the game is paused.</summary>
public sealed class EffectRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public Vector3 Speed { get; set; }

    protected override void Update() => Node.Rotate(Speed * Time.UnscaledDelta);
}
