namespace RacketRoad.Engine.Widgets.Effects;

/// <summary>Endless idle movement in real time: turning rays, a pulsing button, a bobbing arrow.</summary>
public sealed class Fidget : Widget
{
    private float lift;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Spin { get; init; }

    /// <summary>How much it swells, as a fraction of its size.</summary>
    public float Pulse { get; init; }

    /// <summary>How far it rises.</summary>
    public float Bob { get; init; }

    /// <summary>Seconds for one pulse or bob.</summary>
    public float Period { get; init; } = 1.2f;

    protected override void Animate()
    {
        var wave = 0.5f - 0.5f * MathF.Cos(Time.Real / Period * MathF.Tau);
        if (Spin != 0)
            Node.LocalEulerAngles = new Vector3(0, 0, -Spin * Time.Real % 360);
        if (Pulse != 0)
            Node.LocalScale = new Vector3(1 + Pulse * wave);
        if (Bob == 0)
            return;
        Node.LocalPosition += Vec.Up * (Bob * wave - lift);
        lift = Bob * wave;
    }
}
