using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Rig;

/// <summary>
/// A body's proportions. <c>Belly</c>, <c>Chest</c> and <c>Limb</c> are radii; <c>Legs</c> and <c>Torso</c> are
/// heights. Clothes are cut to it by "level": 0 at the hips, 1 at the neck.
/// </summary>
public sealed record Build(float Belly, float Chest, float Legs, float Torso, float Limb, float HeadScale = 1)
{
    /// <summary>A torso's depth as a share of its width.</summary>
    public const float Flatness = 0.82f;

    private const int Sides = 12;
    private const float ShoulderLevel = 0.76f;
    private const float BellyLevel = 0.25f;
    private const float YokeLevel = 0.93f;

    public static Build Regular { get; } = new(Belly: 0.45f, Chest: 0.5f, Legs: 0.72f, Torso: 1.1f, Limb: 0.16f);
    public static Build Slim { get; } =
        new(Belly: 0.3f, Chest: 0.4f, Legs: 0.88f, Torso: 1f, Limb: 0.125f, HeadScale: 0.97f);
    public static Build Lanky { get; } =
        new(Belly: 0.33f, Chest: 0.42f, Legs: 1f, Torso: 1.15f, Limb: 0.13f, HeadScale: 0.92f);
    public static Build Small { get; } = new(Belly: 0.42f, Chest: 0.42f, Legs: 0.52f, Torso: 0.9f, Limb: 0.14f);
    public static Build Imp { get; } =
        new(Belly: 0.3f, Chest: 0.5f, Legs: 0.45f, Torso: 0.3f, Limb: 0.09f, HeadScale: 1.15f);
    public static Build Stout { get; } = new(Belly: 0.76f, Chest: 0.62f, Legs: 0.55f, Torso: 1.3f, Limb: 0.19f);
    public static Build Burly { get; } =
        new(Belly: 0.52f, Chest: 0.66f, Legs: 0.62f, Torso: 1.25f, Limb: 0.2f, HeadScale: 0.95f);
    public static Build Hulk { get; } =
        new(Belly: 0.62f, Chest: 0.86f, Legs: 0.68f, Torso: 1.45f, Limb: 0.25f, HeadScale: 0.9f);

    /// <summary>The right shoulder, from the hips.</summary>
    public Vector3 Shoulder => new(Chest + Limb * 0.2f, Torso * ShoulderLevel, 0);

    public float ArmLength => 0.3f + Torso * 0.5f;
    public float HandRadius => Limb + 0.06f;
    public float HipSpread => Math.Max(Belly * 0.5f, Limb * 1.4f);

    /// <summary>The centre of the head when standing upright.</summary>
    public float HeadHeight => Legs + Torso + Skull.Neck * HeadScale;

    private (float Radius, float Level)[] Outline =>
        [
            (Belly * 0.88f, -0.06f),
            (Belly, BellyLevel),
            (Chest, ShoulderLevel),
            (Chest * 0.8f, YokeLevel),
            (0.2f, 1.02f),
        ];

    /// <summary>A crowd does without the yoke: the shoulders slope straight up to the neck, which the arms hide.</summary>
    private (float Radius, float Level)[] CrowdOutline => [.. Outline.Where(ring => ring.Level != YokeLevel)];

    /// <summary>A garment that hugs the torso between two levels, all the way round or over a wedge of the front.</summary>
    public Solid Wrap(Color color, float from, float to, float degrees = 360, float lift = 0.025f) =>
        new(detail =>
        {
            var rings = detail == Detail.Crowd ? CrowdOutline : Outline;
            float[] levels = [from, .. rings.Select(ring => ring.Level).Where(level => level > from && level < to), to];
            var sides = (int)MathF.Ceiling(Sides * degrees / 360);
            return Arc(
                    color,
                    sides,
                    degrees,
                    [.. levels.Select(level => (RadiusAt(level, rings) + lift, level * Torso))]
                )
                .Scaled(1, 1, Flatness)
                .Cut(detail);
        });

    /// <summary>Sets a shape that faces +z on the torso, <paramref name="degrees"/> round from the front.</summary>
    public Solid Pin(Solid shape, float level, float degrees = 0, float lift = 0.04f)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        var radius = RadiusAt(level) + lift;
        var slope = (RadiusAt(level + 0.06f) - RadiusAt(level - 0.06f)) * Flatness / (0.12f * Torso);
        return shape
            .Turned(x: float.RadiansToDegrees(MathF.Atan(slope)), y: degrees)
            .At(radius * sin, level * Torso, radius * cos * Flatness);
    }

    /// <summary>Hangs a shape, whose front is at z = 0, upright behind the shoulder blades.</summary>
    public Solid OnBack(Solid shape) => shape.At(0, Torso * 0.6f, -RadiusAt(0.6f) * Flatness);

    public float RadiusAt(float level) => RadiusAt(level, Outline);

    private static float RadiusAt(float level, (float Radius, float Level)[] rings)
    {
        var above = Array.FindIndex(rings, ring => ring.Level >= level);
        if (above <= 0)
            return rings[above == 0 ? 0 : ^1].Radius;
        var (low, high) = (rings[above - 1], rings[above]);
        return float.Lerp(low.Radius, high.Radius, (level - low.Level) / (high.Level - low.Level));
    }
}
