using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>How the figure beside a feature button keeps busy.</summary>
public enum FigureMotion
{
    /// <summary>A mug raised in a toast: it sways, and now and then clinks.</summary>
    Toast,

    /// <summary>An engine ticking over: a rumble, then a lurch forward and back.</summary>
    Rumble,

    /// <summary>A hand of cards turned over, one flip at a time.</summary>
    Flip,

    /// <summary>A wheel given a flick: it rocks on its stand and settles.</summary>
    Tick,

    /// <summary>A brew bubbling: it swells and settles.</summary>
    Bubble,
}

/// <summary>The animated figure beside a feature button of the home map. It plays in real time, paused or not.</summary>
public sealed class SideFigure(FigureMotion motion) : Widget
{
    /// <summary>Each figure starts at its own point of its loop, so that the column never moves as one.</summary>
    private readonly float offset = (int)motion * 0.77f;

    /// <summary>The shift given last frame; the layout owns the rest of the position.</summary>
    private Vector2 shifted;

    protected override void Animate()
    {
        var t = Time.Real + offset;
        var (angle, shift, scale) = motion switch
        {
            FigureMotion.Toast => Toast(t),
            FigureMotion.Rumble => Rumble(t),
            FigureMotion.Flip => Flip(t),
            FigureMotion.Tick => Tick(t),
            _ => Bubble(t),
        };
        Node.LocalEulerAngles = new Vector3(0, 0, angle);
        Node.LocalPosition += new Vector3(shift - shifted, 0);
        shifted = shift;
        Node.LocalScale = new Vector3(scale.X, scale.Y, 1);
    }

    private static (float Angle, Vector2 Shift, Vector2 Scale) Toast(float t)
    {
        const float Period = 2.4f;
        var phase = t % Period / Period;
        var sway = 7 * MathF.Sin(t * MathF.Tau / Period);
        var clink = phase > 0.85f ? MathF.Sin((phase - 0.85f) / 0.15f * MathF.PI) : 0;
        return (sway - 14 * clink, new Vector2(0, 10 * clink), Vector2.One);
    }

    private static (float Angle, Vector2 Shift, Vector2 Scale) Rumble(float t)
    {
        const float Period = 3.2f;
        var phase = t % Period / Period;
        var shake = 1.5f * MathF.Sin(t * 55);
        var lurch = phase < 0.2f ? MathF.Sin(phase / 0.2f * MathF.PI) : 0;
        return (shake * 0.6f + 4 * lurch, new Vector2(-10 * lurch, MathF.Abs(shake)), Vector2.One);
    }

    private static (float Angle, Vector2 Shift, Vector2 Scale) Flip(float t)
    {
        const float Period = 2.8f;
        var phase = t % Period / Period;
        var turn = phase < 0.25f ? MathF.Cos(phase / 0.25f * MathF.Tau) : 1;
        var lift = phase < 0.25f ? 12 * MathF.Sin(phase / 0.25f * MathF.PI) : 0;
        return (-4 * MathF.Sin(t * MathF.Tau / Period), new Vector2(0, lift), new Vector2(MathF.Abs(turn), 1));
    }

    private static (float Angle, Vector2 Shift, Vector2 Scale) Tick(float t)
    {
        const float Period = 3f;
        var phase = t % Period / Period;
        var fading = (1 - phase) * (1 - phase);
        var swell = 1 + 0.06f * fading * MathF.Max(0, MathF.Sin(phase * 4 * MathF.PI));
        return (12 * MathF.Sin(phase * 6 * MathF.PI) * fading, Vector2.Zero, new Vector2(swell));
    }

    private static (float Angle, Vector2 Shift, Vector2 Scale) Bubble(float t)
    {
        const float Period = 1.1f;
        var wave = MathF.Sin(t * MathF.Tau / Period);
        return (
            2 * MathF.Sin(t * 2.1f),
            new Vector2(0, 4 * MathF.Max(0, wave)),
            new Vector2(1 - 0.05f * wave, 1 + 0.07f * wave)
        );
    }
}
