using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Scrolls the texture of the mesh on its node by the same amount every frame, paused or not.</summary>
public sealed class TestUv : Component
{
    public Vector2 Speed { get; set; }

    protected override void Update() => Node.Require<MeshRenderer>().UvOffset += Speed * Time.FixedDelta;
}
