using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Turns its node steadily about the world's up axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 _angle;

    protected override void OnStart() => _angle = Node.EulerAngles;

    protected override void Update() => Node.EulerAngles = _angle += Vec.Up * (DegreesPerSecond * Time.Delta);
}
