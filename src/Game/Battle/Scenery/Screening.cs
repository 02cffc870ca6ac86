using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Scenery;

/// <summary>
/// A piece of scenery that gives way to the fight: while it stands between the camera and a fighter it fades out,
/// and it fades back once the line is clear. Opaque, it is drawn as it was built; between, as see-through.
/// </summary>
public sealed class Screening : Component
{
    /// <summary>From standing to gone, or back: slow enough not to blink, quick enough to clear a fighter in time.</summary>
    public const float FadeSeconds = 0.35f;

    private MeshRenderer? shown;
    private Material solid = Material.Lit;
    private Material faded = Material.Glass;

    /// <summary>What it is, as a measure of the fight's views names it.</summary>
    public string Kind { get; init; } = "";

    /// <summary>1 standing, 0 left out of the picture.</summary>
    public float Opacity { get; private set; } = 1;

    /// <summary>The box that it fills in the world, whether or not it is drawn now.</summary>
    public Bounds WorldBounds =>
        shown is { Mesh: not null } ? shown.LocalBounds.Transformed(Node.LocalToWorld) : Bounds.Empty;

    protected override void OnEnable()
    {
        shown ??= Node.Get<MeshRenderer>();
        if (shown is not null && shown.Material.Blend == BlendMode.Opaque)
            (solid, faded) = (shown.Material, shown.Material with { Blend = BlendMode.Alpha });
        Screenings.Instance.All.Add(this);
    }

    protected override void OnDisable()
    {
        Screenings.Instance.All.Remove(this);
        Show(1);
    }

    /// <summary>One frame's step toward gone while <paramref name="inTheWay"/>, else toward standing.</summary>
    public void Step(bool inTheWay, float seconds) =>
        Show(Math.Clamp(Opacity + (inTheWay ? -seconds : seconds) / FadeSeconds, 0, 1));

    private void Show(float opacity)
    {
        if (opacity == Opacity || shown is null)
            return;
        Opacity = opacity;
        shown.Enabled = opacity > 0;
        shown.Material = opacity >= 1 ? solid : faded;
        shown.Tint = Color.White.WithAlpha(opacity);
    }
}

/// <summary>The scenery of the world that may give way to the fight.</summary>
public sealed class Screenings : Singleton<Screenings>
{
    public List<Screening> All { get; } = [];
}
