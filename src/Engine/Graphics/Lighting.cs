namespace RacketRoad.Engine.Graphics;

/// <summary>The light and air of a scene. Start from <see cref="Daylight"/> and change what differs.</summary>
public sealed record Lighting
{
    public static readonly Lighting Daylight = new();

    /// <summary>For a model on show: lit from the viewer's side, whichever way the camera faces.</summary>
    public static readonly Lighting Studio = new()
    {
        SunDirection = new Vector3(0.45f, -0.55f, 0.7f),
        SunFollowsCamera = true,
        SkyAmbient = new Color(0.66f, 0.69f, 0.8f),
        GroundAmbient = new Color(0.56f, 0.5f, 0.52f),
        Rim = new Color(0.34f, 0.36f, 0.42f),
        HazeAmount = 0,
        ShadowStrength = 0,
    };

    /// <summary>The way the light travels.</summary>
    public Vector3 SunDirection { get; init; } = new(0.48f, -0.8f, 0.36f);

    /// <summary>Takes <see cref="SunDirection"/> in the camera's own axes.</summary>
    public bool SunFollowsCamera { get; init; }

    public Color Sun { get; init; } = new(0.58f, 0.5f, 0.35f);

    /// <summary>Light on faces that look up.</summary>
    public Color SkyAmbient { get; init; } = new(0.58f, 0.63f, 0.76f);

    /// <summary>Light on faces that look down.</summary>
    public Color GroundAmbient { get; init; } = new(0.52f, 0.46f, 0.48f);

    public Color Rim { get; init; } = new(0.2f, 0.19f, 0.17f);

    /// <summary>The sky overhead; it fades into <see cref="Haze"/> at the horizon.</summary>
    public Color Sky { get; init; } = new(0.33f, 0.64f, 0.95f);

    public Color Haze { get; init; } = new(0.98f, 0.89f, 0.74f);
    public float HazeStart { get; init; } = 140;
    public float HazeEnd { get; init; } = 520;

    /// <summary>How much haze there is from <see cref="HazeEnd"/> on.</summary>
    public float HazeAmount { get; init; } = 1;

    /// <summary>How much of the sun a cast shadow takes away; 0 turns cast shadows off.</summary>
    public float ShadowStrength { get; init; } = 0.9f;

    /// <summary>No shadows are cast farther from the camera than this. Less is sharper.</summary>
    public float ShadowDistance { get; init; } = 260;
}

/// <summary>Lights the world while its node is active. Put one on each scene's root.</summary>
public sealed class SceneLighting : Component
{
    public Lighting Lighting { get; set; } = Lighting.Daylight;

    protected override void OnEnable() => RenderScene.Current.Lights.Add(this);

    protected override void OnDisable() => RenderScene.Current.Lights.Remove(this);
}
