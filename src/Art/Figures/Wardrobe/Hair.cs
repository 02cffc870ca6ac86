/*
 * Builds hair and beards round the head's centre, with y up and z towards the face. Skull.Cover
 * makes the close-fitting layer, and tendrils, balls and cones add what stands off it. Full
 * underlies Fringed, Cloud and Quiff, and Fringed in turn underlies Pigtails, Bun and Spikes, so a
 * change to either spreads to those. Ponytail, Wisps and Tufts bring no cover for the skull. Two
 * of the beards borrow their moustache from Faces.
 */
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Hairdos and beards.</summary>
public static class Hair
{
    /// <summary>Back and sides: what shows under a hat.</summary>
    public static Solid Short(Color color) => Skull.Cover(color, -28, 32, degrees: 200, lift: 0.03f).Turned(y: 180);

    /// <remarks>In a crowd one band of latitude would cut in under the back of the head and show it bald; two hold it.</remarks>
    public static Solid Full(Color color) =>
        Skull
            .Cover(color, -8, 90, lift: 0.06f)
            .Sparer(Skull.Cover(color, -8, 45, lift: 0.06f) + Skull.Cover(color, 45, 90, lift: 0.06f))
            .Turned(x: -42);

    /// <summary>A full head with a fringe swept to one side.</summary>
    public static Solid Fringed(Color color) =>
        Full(color)
        + (
            Sphere(color, 0.3f, 8).Scaled(1.35f, 0.62f, 0.55f).Turned(z: -22).OnFace(20, 40, 0)
            + Sphere(color, 0.24f, 8).Scaled(1.25f, 0.62f, 0.55f).Turned(z: 42).OnFace(-36, 33, 0)
        ).Fine();

    /// <summary>
    /// Only the tail and its band are mirrored, since the fringe is one-sided and would be doubled.
    /// The band's ball sits where the tail is about 0.145 thick, so its 0.17 encloses it.
    /// </summary>
    public static Solid Pigtails(Color color, Color bands) =>
        Fringed(color)
        + (
            Tendril(
                color,
                7,
                (0.45f, 0.4f, -0.1f, 0.1f),
                (0.85f, 0.62f, -0.15f, 0.25f),
                (1.12f, 0.25f, -0.18f, 0.24f),
                (1.08f, -0.35f, -0.15f, 0.02f)
            ) + Sphere(bands, 0.17f, 6).At(0.57f, 0.47f, -0.1f).Fine()
        ).Mirrored();

    /// <summary>
    /// Bun and band are set on top of the head first and then tipped back 28 degrees about its
    /// centre; turning first would leave them upright.
    /// </summary>
    public static Solid Bun(Color color, Color band) =>
        Fringed(color)
        + (Sphere(color, 0.33f, 10).At(0, 0.27f, 0) + Torus(band, 0.22f, 0.06f, 10)).At(0, 0.66f, 0).Turned(x: -28);

    /// <summary>
    /// The tail starts inside the band, 0.1 thick against 0.14, so its root is hidden.
    /// </summary>
    public static Solid Topknot(Color color, Color band) =>
        Skull.Cover(color, 50, 90).Turned(x: -14)
        + Cylinder(band, 0.14f, 0.18f, 8).At(0, 0.72f, -0.12f)
        + Tendril(
            color,
            7,
            (0, 0.7f, -0.12f, 0.1f),
            (0, 1, -0.18f, 0.22f),
            (0, 1.12f, -0.48f, 0.16f),
            (0, 0.9f, -0.75f, 0.01f)
        );

    /// <summary>
    /// The tail sweeps out to one side as it falls, so mirroring would make two.
    /// </summary>
    public static Solid Ponytail(Color color) =>
        Tendril(
            color,
            7,
            (0, 0.4f, -0.4f, 0.12f),
            (0.1f, 0.85f, -0.7f, 0.27f),
            (0.6f, 0.6f, -1, 0.32f),
            (0.85f, 0, -0.9f, 0.22f),
            (1.3f, -0.25f, -0.8f, 0.01f)
        );

    /// <summary>
    /// Each ball is raised 0.7, swung about z and only then moved into place, giving an arc from
    /// -114 to 114 degrees with the fourth ball on top. Odd ones are 7% lighter, so that neighbours
    /// stand apart.
    /// </summary>
    public static Solid Cloud(Color color) =>
        Full(color)
        + Sphere(color, 0.72f).At(0, 0.45f, -0.3f)
        + Many(
            7,
            i =>
                Sphere(color.Lighter(i % 2 * 0.07f), 0.38f, 8)
                    .At(0, 0.7f, 0)
                    .Turned(z: (i - 3) * 38)
                    .At(0, 0.3f, -0.14f)
        );

    /// <summary>
    /// Spikes fan from -64 to 64 degrees, then tip back by 24 or, for odd ones, 40, which staggers
    /// them in two rows.
    /// </summary>
    public static Solid Spikes(Color color) =>
        Fringed(color)
        + Many(5, i => Cone(color, 0.22f, 0.62f, 6).At(0, 0.8f, 0).Turned(z: (i - 2) * 32).Turned(x: -24 - i % 2 * 16));

    public static Solid Quiff(Color color) =>
        Full(color)
        + Tendril(
            color,
            8,
            (-0.2f, 0.4f, -0.3f, 0.25f),
            (-0.15f, 0.62f, 0.15f, 0.33f),
            (0.3f, 0.7f, 0.35f, 0.26f),
            (0.62f, 0.8f, 0.3f, 0.14f),
            (0.6f, 1.05f, 0.25f, 0.01f)
        );

    /// <summary>What sticks out over the ears of a mad professor.</summary>
    public static Solid Wisps(Color color) =>
        Many(2, i => Cone(color, 0.22f, 0.6f, 6).At(0, 0.78f, -0.1f).Turned(z: -68 - i * 26))
            .Sparer(Cone(color, 0.26f, 0.62f, 6).At(0, 0.78f, -0.1f).Turned(z: -74))
            .Mirrored();

    /// <summary>
    /// The moustache is moved forward 0.06 to come clear of the beard, which itself stands 0.09 off
    /// the skull.
    /// </summary>
    public static Solid ChinBeard(Color color) =>
        Skull.Cover(color, -85, -22, degrees: 210, lift: 0.09f)
        + Faces.Moustache(color.Lighter(0.25f), curl: -0.05f).At(0, 0, 0.06f);

    /// <summary>
    /// Turns of -20, 4 and 28 degrees keep the three tufts slightly uneven.
    /// </summary>
    public static Solid Tufts(Color color) =>
        Many(3, i => Cone(color, 0.12f, 0.4f, 4).At(0, 0.72f, 0).Turned(x: -12, z: i * 24 - 20));

    /// <summary>
    /// The turn of -18 swings the beard's foot forward, off the chest. Fading comes after placing,
    /// so its heights of -0.4 and -1.5 are measured from the head's centre; the tip ends near
    /// -1.44.
    /// </summary>
    public static Solid VastBeard(Color color) =>
        Lathe(color, 10, (0, -1.45f), (0.42f, -1.1f), (0.72f, -0.6f), (0.68f, -0.28f), (0.4f, -0.16f), (0, -0.16f))
            .Scaled(1, 1, 0.62f)
            .Turned(x: -18)
            .At(0, -0.06f, 0.2f)
            .Faded(color.Darker(0.2f), -0.4f, -1.5f)
        + Sphere(color, 0.25f, 8).Scaled(0.8f, 1.4f, 1).At(0.56f, -0.15f, 0.1f).Mirrored()
        + Faces.Moustache(color.Lighter(0.2f), 0.12f).Scaled(1.6f, 1.3f, 1.12f).At(0, 0.08f, 0);
}
