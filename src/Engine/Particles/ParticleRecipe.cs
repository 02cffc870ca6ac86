namespace RacketRoad.Engine.Particles;

/// <summary>A number that each particle draws between two ends. Write <c>2f</c> or <c>(1f, 3f)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float amount) => float.Lerp(Min, Max, amount);
}

/// <summary>How particles are turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat in the emitter's x-z plane: rings and marks on the ground.</summary>
    Ground,

    /// <summary>Their top points the way they fly: sparks, speed lines.</summary>
    Velocity,

    /// <summary>Standing along the emitter's y, turned toward the camera: shafts of light.</summary>
    Upright,
}

/// <summary>
/// One kind of particle; an effect layers a few. Times are in seconds, angles in degrees, and lengths scale with
/// the emitter's node.
/// </summary>
public sealed record ParticleRecipe
{
    public Shape Shape { get; init; } = Shape.Glow;

    /// <summary>A picture in place of the shape.</summary>
    public TextureRegion? Picture { get; init; }

    /// <summary>From 0, which covers what is behind, to 1, which only adds light. Sunny ground needs some cover.</summary>
    public float Additive { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>How many appear at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public Between Life { get; init; } = 0.5f;

    /// <summary>Where they appear, from the node.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Half the size of the box that they appear in.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>How far along its own direction of flight each appears; with a negative speed they gather.</summary>
    public Between Radius { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Their angle from <see cref="Direction"/>: (0, 180) is every way, 90 a flat ring.</summary>
    public Between Spread { get; init; } = (0, 180);

    public Between Speed { get; init; }

    /// <summary>How fast they lose their speed: at 5, most is gone in half a second.</summary>
    public float Drag { get; init; }

    /// <summary>Pulls them down; negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>A steady drift in world axes, such as the rush of the road.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>Degrees a second that they circle the emitter's y axis.</summary>
    public float Orbit { get; init; }

    /// <summary>They stay where they appeared when the emitter moves on.</summary>
    public bool StayBehind { get; init; }

    /// <summary>Their width at birth.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Their size at death over that at birth. Growth is quick at first, shrinking quick at last.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Height over width.</summary>
    public float Stretch { get; init; } = 1;

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>What <see cref="Color"/> turns into over a life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>When given, each particle's colour is multiplied by one of these: confetti.</summary>
    public IReadOnlyList<Color> Palette { get; init; } = [];

    /// <summary>The share of a life spent appearing.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.4f;

    /// <summary>When the last particle is gone; infinite for a stream without end.</summary>
    public float TotalTime => Delay + (Rate > 0 ? Duration : 0) + Life.Max;
}
