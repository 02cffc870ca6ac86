/*
 * Builds what figures hold, as a Weapon that pairs a solid with the point its shots leave from, or
 * as a bare Solid where no such point is needed. The hand is at the origin, so parts below y = 0
 * stick out under the fist, and most props rise along +y. The muzzle is a separate vector that
 * does not follow the solid: whoever moves or resizes a part by hand must change it as well.
 * Sparer gives a part a plainer version for crowds.
 */
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>What is swung, thrown, waved or carried on the back.</summary>
public static partial class Props
{
    /// <summary>
    /// Sparer follows the wood alone, so the tape is in both versions. The tape's radius, 0.24 to
    /// 0.235, stays above the wood's 0.23 to keep it visible.
    /// </summary>
    public static Weapon Bat(Color tape) =>
        new(
            Lathe(Sand, 8, (0, -0.3f), (0.08f, -0.28f), (0.09f, 0.45f), (0.23f, 1.2f), (0.21f, 1.6f), (0, 1.7f))
                .Sparer(Lathe(Sand, 9, (0.09f, -0.3f), (0.09f, 0.45f), (0.23f, 1.25f), (0, 1.7f)))
                + Lathe(tape, 8, (0.24f, 1.2f), (0.235f, 1.38f)),
            new(0, 1.3f, 0)
        );

    /// <summary>
    /// Only the blade follows the length; guard and grip are fixed. A length of 2 puts the tip at
    /// 2, the back shoulder at 1.4 and the muzzle at 1. Lengths must stay above about 0.36, or the
    /// shoulder at 0.7 of the length drops below the blade's root at 0.25.
    /// </summary>
    public static Weapon Sword(Color grip, float length) =>
        new(
            Profile(
                    Chrome,
                    0.07f,
                    0.03f,
                    (-0.1f, 0.25f),
                    (0.12f, 0.25f),
                    (0.13f, length * 0.75f),
                    (-0.14f, length),
                    (-0.1f, length * 0.7f)
                )
                .Turned(y: 60)
                + Cylinder(Gold, 0.21f, 0.07f, 6).At(0, 0.25f, 0)
                + Cylinder(grip, 0.075f, 0.6f, 6).At(0, -0.05f, 0).Fine(),
            new(0, length * 0.5f, 0)
        );

    /// <summary>
    /// The arrow is 0.18 thick and the plate 0.16, so one extrusion shows by 0.01 on both faces of
    /// the sign.
    /// </summary>
    public static Weapon RoadSign =>
        new(
            Cylinder(Steel, 0.07f, 2, 6).At(0, 0.6f, 0)
                + (
                    Box(Gold, 0.95f, 0.95f, 0.16f, 0.05f).Turned(z: 45)
                    + Extrude(
                        Ink,
                        0.18f,
                        0,
                        (-0.08f, -0.35f),
                        (0.08f, -0.35f),
                        (0.08f, 0.05f),
                        (0.25f, 0.05f),
                        (0, 0.38f),
                        (-0.25f, 0.05f),
                        (-0.08f, 0.05f)
                    )
                ).At(0, 1.5f, 0),
            new(0, 1.5f, 0)
        );

    /// <summary>
    /// The flame's lower tip, at about y = 0.70, is inside the neck, which ends at 0.82, so no gap
    /// shows between them.
    /// </summary>
    public static Weapon FireBottle =>
        new(
            Lathe(Forest.Lighter(0.15f), 8, (0, -0.2f), (0.23f, -0.2f), (0.23f, 0.4f), (0.09f, 0.58f), (0.09f, 0.82f))
                + Lathe(Cream, 8, (0.24f, 0.15f), (0.24f, 0.36f)).Fine()
                + Flame(0.26f).At(0, 0.78f, 0),
            new(0, 0.6f, 0)
        );

    /// <summary>
    /// The scaling comes before the lift, so the body stretches about its own middle: it spans
    /// 0.012 to 0.828, and the steel cap, from 0.77, sinks into it.
    /// </summary>
    public static Weapon Grenade =>
        new(
            Sphere(Olive, 0.34f, 8)
                .Exact()
                .Sparer(Sphere(Olive, 0.34f, 10))
                .Faceted()
                .Scaled(1, 1.2f, 1)
                .At(0, 0.42f, 0)
                + Box(Steel, 0.18f, 0.22f, 0.18f, 0.03f).At(0, 0.88f, 0)
                + (
                    Box(Steel, 0.06f, 0.5f, 0.12f).Turned(z: 28).At(0.24f, 0.74f, 0)
                    + Torus(Gold, 0.11f, 0.025f, 8).AlongZ().At(-0.19f, 0.9f, 0)
                ).Fine(),
            new(0, 0.4f, 0)
        );

    /// <summary>
    /// Unlike the upright props this one reaches along +z. Scaling the solid leaves the muzzle
    /// alone, hence the second use of size: 1.5 puts it at z = 1.05, still just inside the front of
    /// the fist.
    /// </summary>
    public static Weapon Glove(Color color, float size) =>
        new(
            (
                Sphere(color, 0.42f, 10).Scaled(1, 0.95f, 1.15f).At(0, 0, 0.3f)
                + Sphere(color, 0.19f, 7).At(-0.33f, 0.12f, 0.2f)
                + Cylinder(White, 0.3f, 0.2f, 10, 0.04f).AlongZ().At(0, 0, -0.12f)
            ).Scaled(size),
            new(0, 0, 0.7f * size)
        );

    /// <summary>
    /// The full version has 4 + 6 + 4 tufts of six sides; the crowd's has 1 + 5 + 1 of four sides,
    /// drawn to a point. The move comes after both are paired, so they share one place.
    /// </summary>
    public static Weapon Pompom(Color color) =>
        new(
            (Tufts(color, 4, 6, 6, 0.02f).Sparer(Tufts(color, 1, 5, 4, 0)) + Sphere(color, 0.3f, 6).Fine()).At(
                0,
                0.12f,
                0.1f
            ),
            new(0, 0.3f, 0)
        );

    /// <summary>Three rings of tufts: the middle one in the main colour, those above and below paler.</summary>
    private static Solid Tufts(Color color, int outer, int middle, int sides, float tip) =>
        Many(
            3,
            ring =>
                Lathe(ring == 1 ? color : color.Lighter(0.6f), sides, (0.26f, 0.1f), (tip, 0.52f))
                    .Turned(x: 35 + ring * 55)
                    .Around(ring == 1 ? middle : outer)
                    .Turned(y: ring * 40)
        );

    /// <summary>
    /// The outline is concave: the jaws reach y = 1.68 and the floor of the mouth is at 1.28, with
    /// the muzzle between them at 1.4.
    /// </summary>
    public static Weapon Wrench =>
        new(
            Extrude(
                Steel,
                0.16f,
                0.04f,
                (-0.1f, -0.35f),
                (0.1f, -0.35f),
                (0.11f, 0.95f),
                (0.38f, 1.15f),
                (0.34f, 1.62f),
                (0.15f, 1.68f),
                (0.14f, 1.28f),
                (-0.14f, 1.28f),
                (-0.15f, 1.68f),
                (-0.34f, 1.62f),
                (-0.38f, 1.15f),
                (-0.11f, 0.95f)
            ),
            new(0, 1.4f, 0)
        );

    /// <summary>
    /// The aerial's upper end and the glowing ball share the point (0.4, 1.4, 0), so they must be
    /// changed together.
    /// </summary>
    public static Solid Remote =>
        (
            Box(Yellow, 0.5f, 0.55f, 0.2f, 0.06f)
            + Sphere(Red, 0.11f, 6).At(0, 0.08f, 0.1f)
            + Rod(Steel, 0.025f, new(0.15f, 0.2f, 0), new(0.4f, 1.4f, 0), 4)
            + Sphere(Red, 0.09f, 6).At(0.4f, 1.4f, 0).Glowing()
        ).At(0, 0.25f, 0.15f);

    /// <summary>
    /// The links are 0.2 apart and each is turned 90 degrees from the last, so neighbours cross as
    /// in a chain. Eleven spikes stand in rings of 1, 5 and 5; the two rings of five have 72
    /// degrees between spikes and are offset by 36, so they are staggered. The spikes' bases start
    /// inside the ball.
    /// </summary>
    public static Weapon WreckingBall =>
        new(
            Many(
                4,
                i =>
                    Torus(Steel, 0.12f, 0.045f, 6)
                        .Scaled(1, 1, 1.3f)
                        .AlongZ()
                        .Turned(y: i * 90)
                        .At(0, 0.2f + i * 0.2f, 0)
            )
                + (
                    Sphere(Charcoal, 0.52f)
                    + Many(
                        3,
                        ring =>
                            Cone(Steel, 0.13f, 0.26f, 5)
                                .At(0, 0.6f, 0)
                                .Turned(x: ring * 58)
                                .Around(ring == 0 ? 1 : 5)
                                .Turned(y: ring * 36)
                    )
                ).At(0, 1.38f, 0),
            new(0, 1.38f, 0)
        );

    /// <summary>
    /// Each card is raised before it is turned, so the five fan about the hand, from -48 to 48
    /// degrees. Their spacing of 0.025 exceeds their thickness of 0.02, which keeps them from
    /// cutting into each other.
    /// </summary>
    public static Weapon Cards =>
        new(
            Many(
                5,
                i =>
                    (
                        Box(White, 0.42f, 0.68f, 0.02f).Glowing(0.6f)
                        + Disc(i % 2 == 0 ? Red : Ink, 0.1f, 4).Exact().Scaled(1, 1.4f, 1).At(0.06f, 0.14f, 0.012f)
                    )
                        .At(0, 0.58f, i * 0.025f)
                        .Turned(z: (i - 2) * 24)
            ),
            new(0, 0.5f, 0)
        );

    /// <summary>
    /// Three pips on a diagonal are made for the front face and copied round to the four sides, and
    /// one larger pip goes on top. This must come before the tilt, while the faces still line up
    /// with the axes; at 0.252 the pips clear the faces at 0.25.
    /// </summary>
    public static Solid Die =>
        (
            Box(Red, 0.5f, 0.5f, 0.5f, 0.08f)
            + Disc(White, 0.06f, 6).At(-0.12f, -0.12f, 0.252f).Repeated(3, 0.12f, 0.12f, 0).Around(4)
            + Disc(White, 0.09f, 6).Turned(x: -90).At(0, 0.252f, 0)
        )
            .Turned(x: 20, y: 30)
            .At(0, 0.42f, 0.1f);

    /// <summary>
    /// Each pole point is x, y, z and radius. The pole ends right above the lantern, inside its
    /// cap, and the muzzle repeats the lantern's position, so all three move together.
    /// </summary>
    public static Weapon Lantern(Color flame) =>
        new(
            Tendril(
                DarkWood,
                6,
                (0, -1.1f, 0, 0.06f),
                (0, 1.5f, 0, 0.07f),
                (0.12f, 1.85f, 0.05f, 0.07f),
                (0.45f, 1.9f, 0.15f, 0.06f),
                (0.62f, 1.6f, 0.2f, 0.03f)
            )
                + (
                    Cone(flame, 0.19f, 0.45f, 6, 0.26f).Glowing()
                    + Cone(Black, 0.36f, 0.25f, 6).At(0, 0.35f, 0)
                    + Cylinder(Black, 0.23f, 0.08f, 6).At(0, -0.26f, 0)
                )
                    .Exact()
                    .At(0.62f, 1.15f, 0.2f),
            new(0.62f, 1.15f, 0.2f)
        );

    /// <summary>
    /// Head, gold ring and muzzle share the centre y = 0.7, and the handle's top at 0.55 ends
    /// inside the head.
    /// </summary>
    public static Weapon Microphone =>
        new(
            Cone(Gold, 0.06f, 0.8f, 8, 0.11f).At(0, 0.15f, 0)
                + Sphere(Chrome, 0.24f, 8).Faceted().At(0, 0.7f, 0)
                + Torus(Gold, 0.24f, 0.035f, 8).At(0, 0.7f, 0),
            new(0, 0.7f, 0)
        );

    /// <summary>
    /// Each dart starts 0.1 above the hand and is turned about it, by -30, 0 and 30 degrees, so
    /// they spread without moving their origin.
    /// </summary>
    public static Weapon Darts(Color color) =>
        new(
            Many(
                    3,
                    i =>
                        Lathe(color, 4, (0, 0.1f), (0.13f, 0.45f), (0, 1.15f)).Exact().Faceted().Turned(z: (i - 1) * 30)
                )
                .Glowing(0.7f),
            new(0, 0.6f, 0)
        );
}
