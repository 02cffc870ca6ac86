namespace RacketRoad.Game.UI;

/// <summary>Turns its node clockwise for ever, as the rays behind a prize do.</summary>
public sealed class UITurn : Component
{
    /// <summary>Degrees a frame.</summary>
    public float MoveSpeed { get; set; } = 3;

    protected override void Update() => Node.Rotate(new Vector3(0, 0, -MoveSpeed));
}
