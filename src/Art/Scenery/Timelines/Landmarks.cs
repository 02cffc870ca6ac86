/*
 * Models the places shown in the unlock films, each a sum of simple solids turned into a shared
 * mesh. The private methods build parts round their own origin, and the caller moves them to the
 * wall or roof they belong on. The fair is split in two: its wheel is a mesh of its own, centred
 * on its axle, so that it can turn while the tents and struts stand still.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Props.Nature;
using static RacketRoad.Art.Scenery.Props.Roadside;

namespace RacketRoad.Art.Scenery.Timelines;

/// <summary>The places that open up along the road. Each is some 30 wide and faces -z.</summary>
internal static class Landmarks
{
    private const float WheelRadius = 10;

    /// <summary>
    /// Where the wheel's axle goes, 16 up so that a rim of radius 10 clears the ground by 6. Keep
    /// it above Fair: static initialisers run from top to bottom, and Fair reads it for its struts,
    /// which would otherwise aim at zero.
    /// </summary>
    public static Vector3 FairHub { get; } = new(0, 16, 9);

    /// <summary>
    /// The front wall stands at z = 2 - 14 / 2 = -5, which is where the windows are set.
    /// </summary>
    public static Lazy<Mesh> Bar { get; } =
        (
            Box(Rust, 24, 16, 14, 0.3f).At(0, 8, 2)
            + Box(Cream, 25.4f, 1, 15.4f, 0.25f).At(0, 16, 2)
            + Box(Wood, 26, 0.8f, 6, 0.15f).At(0, 0.4f, -8)
            + Awning(Forest, 13).At(0, 8.4f, -7.6f)
            + Cylinder(Cream, 0.35f, 7.4f, 6).Repeated(4, 8, 0, 0).At(-12, 4, -10)
            + Window(4.6f, 6).At(0, 3.8f, -5)
            + Box(Wood, 2.1f, 3, 0.3f, 0.1f).At(1.15f, 3.4f, -5.4f).Mirrored()
            + Window(5, 3.6f).At(7.6f, 4.6f, -5).Mirrored()
            + Window(3, 3.6f).Repeated(4, 5.6f, 0, 0).At(-8.4f, 12.6f, -5)
            + Bulbs(13).At(0, 15.2f, -5.8f)
            + Mug().Turned(z: 8).At(0, 16.6f, -1)
            + Drums(Wood).At(10, 0, -15)
        ).ToSharedMesh();

    /// <summary>
    /// Three blue banners fall at 30, 150 and 270 degrees and three red at 330, 90 and 210, so they
    /// alternate every 60 degrees and leave the front free for the gate.
    /// </summary>
    public static Lazy<Mesh> Arena { get; } =
        (
            Tier(15, Sand)
            + Tier(12.5f, Cream).At(0, 7, 0)
            + Banner(Blue).At(0, 7, -14.4f).Turned(y: 30).Around(3)
            + Banner(Red).At(0, 7, -14.4f).Turned(y: -30).Around(3)
            + Box(Crimson, 9, 8.6f, 3, 0.4f).At(0, 4.3f, -14.4f)
            + Window(5.4f, 6.4f).At(0, 3.2f, -15.9f)
            + Bulbs(5).At(0, 7.6f, -16)
            + Box(Red, 6, 0.2f, 14).At(0, 0.1f, -23)
            + Trophy().At(0, 14, -4)
        )
            .At(0, 0, 6)
            .ToSharedMesh();

    public static Lazy<Mesh> Fair { get; } =
        (
            Rod(White, 0.5f, new(6, 0, FairHub.Z + 1.5f), FairHub + new Vector3(0, 0, 1.5f)).Mirrored()
            + Tent(Red).At(-9, 0, -2)
            + Tent(Blue).Scaled(0.85f).At(10, 0, -5)
            + Many(5, i => Balloon(i % 2 == 0 ? Pink : Yellow).Turned(z: i * 11 - 22, x: i % 2 * 12)).At(7, 0, -17)
        ).ToSharedMesh();

    /// <summary>
    /// Built lying flat, because Around turns about the upright axis, and stood up at the end by
    /// AlongZ. The four paints are 30 degrees apart and come three times round, which puts one of
    /// the twelve cabins at the end of each of the twelve spokes.
    /// </summary>
    public static Lazy<Mesh> FairWheel { get; } =
        (
            Torus(White, WheelRadius, 0.35f, 24)
            + Torus(Gold, WheelRadius * 0.55f, 0.25f, 16)
            + Cylinder(Red, 1.5f, 2, 10, 0.3f)
            + Box(White, 0.25f, 0.25f, WheelRadius).At(0, 0, WheelRadius / 2).Around(12)
            + Sphere(Yellow, 0.4f, 6).Glowing().At(0, -0.5f, WheelRadius).Around(24)
            + Group(
                new[] { Red, Teal, Gold, Purple }.Select(
                    (paint, i) =>
                        (Sphere(paint, 1.6f, 10) + Cylinder(Glass, 1, 3, 10))
                            .At(0, 0, WheelRadius)
                            .Around(3)
                            .Turned(y: i * 30)
                )
            )
        )
            .AlongZ()
            .ToSharedMesh();

    public static Lazy<Mesh> Station { get; } =
        (
            Box(Stone, 30, 1.2f, 26, 0.25f).At(5, 0.6f, 0)
            + Cabin(Rust, Snow, Yellow).Scaled(1.5f).At(7, 1.2f, 2)
            + Box(Cream, 7, 19, 7, 0.3f).At(-4, 10, -3)
            + Taper(Teal, (9, 9), (0.4f, 0.4f), 5, 0.15f).Faded(Snow, -1, 1).At(-4, 22, -3)
            + Window(2.6f, 5).At(-4, 7, -6.5f)
            + Clock().At(-4, 15.4f, -6.6f)
            + Lamp(Yellow).Repeated(2, 27, 0, 0).At(-8.5f, 1.2f, -11)
        ).ToSharedMesh();

    /// <summary>
    /// Frame, pane and bars are 0.3, 0.4 and 0.5 deep about one centre, so each stands out in front
    /// of the last and their faces don't coincide.
    /// </summary>
    private static Solid Window(float width, float height) =>
        Box(Cream, width + 0.7f, height + 0.7f, 0.3f)
        + Box(Gold, width, height, 0.4f).Glowing(0.9f)
        + Box(DarkWood, 0.2f, height, 0.5f)
        + Box(DarkWood, width, 0.2f, 0.5f).At(0, height / 5, 0);

    /// <summary>
    /// A stripe is 2 wide, and the offset centres the row for any count: 13 stripes get x from -12
    /// to 12.
    /// </summary>
    private static Solid Awning(Color stripe, int stripes) =>
        Many(stripes, i => Box(i % 2 == 0 ? stripe : White, 2, 0.5f, 6, 0.15f).At(2 * i - stripes + 1, 0, 0))
            .Turned(x: -20);

    /// <summary>
    /// The shift is half the spacing times count - 1, which centres the row: 13 bulbs run from
    /// -11.4 to 11.4.
    /// </summary>
    private static Solid Bulbs(int count) =>
        Sphere(Yellow, 0.36f, 6).Glowing().Repeated(count, 1.9f, 0, 0).At((1 - count) * 0.95f, 0, 0);

    private static Solid Mug() =>
        Cylinder(Gold, 3, 6.4f, 10, 0.3f).Faceted().Glowing(0.4f).At(0, 3.2f, 0)
        + Torus(Glass, 1.8f, 0.5f).AlongZ().At(3.4f, 3.2f, 0)
        + Sphere(White, 1.4f, 8).At(0, 6.6f, 2).Around(7)
        + Sphere(White, 2, 8).At(0, 7, 0);

    private static Solid Tier(float radius, Color stone) =>
        Cylinder(stone, radius, 7, 24).At(0, 3.5f, 0)
        + Cylinder(Rust, radius + 0.6f, 0.8f, 24, 0.2f).At(0, 6.8f, 0)
        + (Box(DarkWood, 2.2f, 3, 0.4f) + Cylinder(DarkWood, 1.1f, 0.4f).AlongZ().At(0, 1.5f, 0))
            .At(0, 2.8f, radius - 0.1f)
            .Around(18);

    private static Solid Banner(Color cloth) =>
        Cylinder(Chrome, 0.18f, 11, 5).At(0, 5.5f, 0) + Extrude(cloth, 0.15f, 0, (0, 8), (4.4f, 9.5f), (0, 11));

    private static Solid Trophy() =>
        Box(DarkWood, 5.4f, 1.8f, 5.4f, 0.2f).At(0, 0.9f, 0)
        + (
            Lathe(Gold, 14, (2.2f, 1.8f), (0.6f, 3), (0.6f, 4.4f), (2.6f, 5.8f), (3.4f, 8), (3.6f, 10.4f), (0, 10.2f))
            + Torus(Gold, 1.6f, 0.35f).AlongZ().At(3.9f, 8, 0).Mirrored()
        ).Glowing(0.35f);

    /// <summary>
    /// Twelve wedges of 30 degrees close the circle, and the even number keeps two of one colour
    /// from meeting.
    /// </summary>
    private static Solid Tent(Color stripe) =>
        Many(
            12,
            i =>
                Arc(i % 2 == 0 ? stripe : White, 1, 30, (6, 0), (6, 4.6f), (6.8f, 4.6f), (2.4f, 7.6f), (0, 11))
                    .Turned(y: i * 30)
        )
        + Extrude(Ink, 0.4f, 0, (-1.8f, 0), (1.8f, 0), (0, 4.4f)).At(0, 0, -5.9f)
        + Banner(Gold).Scaled(0.5f).At(0, 8.4f, 0);

    private static Solid Balloon(Color rubber) =>
        Cylinder(White, 0.04f, 7, 3).At(0, 3.5f, 0) + Sphere(rubber, 1, 10).Scaled(1, 1.2f, 1).At(0, 8, 0);

    /// <summary>
    /// The short hand is shifted before it is turned, so it swings about the middle of the face.
    /// </summary>
    private static Solid Clock() =>
        (Cylinder(Brass, 2.7f, 0.4f, 16) + Cylinder(White, 2.3f, 0.5f, 16).Glowing(0.6f)).AlongZ()
        + Box(Ink, 0.3f, 2, 0.7f).At(0, 0.9f, 0)
        + Box(Ink, 0.3f, 1.5f, 0.7f).At(0, 0.6f, 0).Turned(z: -120);
}
