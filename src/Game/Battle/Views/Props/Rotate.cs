using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Turns its node steadily about the world's up axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void OnStart() => angle = Node.EulerAngles;

    protected override void Update() => Node.EulerAngles = angle += Vec.Up * (DegreesPerSecond * Time.Delta);
}
