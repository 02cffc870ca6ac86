/*
 * Builds things worn on the torso or back, with a flame and a pumpkin head, by joining simple
 * solids with +. Modifiers are chained method calls, so they bind before + and act on just the
 * part or bracket they follow; their order matters, since a turn made after a move also swings the
 * part about the origin. Sparer pairs a part with a plainer version for crowds. Forward is +z, so
 * what hangs on the back is moved to negative z as its last or nearly last step. Flame also serves
 * the hand-held props, while Fin is a helper for the jetpack.
 */
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

// What is carried on the back or worn, and the flames and heads that go with it.
public static partial class Props
{
    /// <summary>
    /// The plate is 0.16 thick about z = 0, so its front face is at 0.08. Glass, stripe and the two
    /// dark discs lie at 0.085, just proud of it, or they would flicker against the paint. A
    /// thicker plate needs those offsets raised too.
    /// </summary>
    public static Solid CarDoor(Color paint, Color stripe) =>
        (
            Extrude(
                paint,
                0.16f,
                0.06f,
                (-0.62f, -0.8f),
                (0.62f, -0.8f),
                (0.62f, 0.85f),
                (-0.15f, 0.85f),
                (-0.62f, 0.2f)
            )
            + Flat(Glass, (-0.46f, 0.22f), (0.5f, 0.22f), (0.5f, 0.73f), (-0.1f, 0.73f)).At(0, 0, 0.085f)
            + Panel(stripe, 1.14f, 0.2f).At(0, -0.42f, 0.085f)
            + (
                Box(Chrome, 0.3f, 0.08f, 0.1f, 0.03f).At(0.3f, 0, 0.11f)
                + Disc(Ink, 0.045f, 6).At(-0.3f, -0.1f, 0.085f).Repeated(2, 0.17f, -0.08f, 0)
            ).Fine()
        ).At(0, 0, 0.26f);

    /// <summary>
    /// One tank is built with its fin towards +x, moved to x = 0.42 and then mirrored, which gives
    /// the second at -0.42 with its fin outwards. The flame is turned over to point down: its base
    /// starts inside the tank and its tip reaches 0.56 below y = -0.5.
    /// </summary>
    public static Solid Jetpack(Color tank, Color nose) =>
        (
            Lathe(tank, 8, (0.16f, -0.55f), (0.27f, -0.35f), (0.27f, 0.45f))
                .Sparer(Lathe(tank, 8, (0.2f, -0.55f), (0.27f, 0.45f)))
            + Lathe(nose, 8, (0.27f, 0.45f), (0, 0.95f))
            + Flame(0.2f).Turned(x: 180).At(0, -0.5f, 0)
            + Fin(nose, 0.06f, (0.2f, 0.35f), (0.8f, -0.25f), (0.8f, -0.55f), (0.2f, -0.3f))
        )
            .At(0.42f, 0.1f, -0.26f)
            .Mirrored();

    /// <summary>A field radio whose whip aerial stands high over the wearer's head: the spotter's mark.</summary>
    public static Solid Radio(Color case_, Color dial) =>
        (
            Box(case_, 0.62f, 0.78f, 0.34f, bevel: 0.06f)
            + Box(dial, 0.36f, 0.16f, 0.06f).At(0, 0.18f, -0.18f).Fine()
            + Cylinder(Charcoal, 0.07f, 0.16f, 6).At(0.2f, 0.46f, 0).Fine()
            + Rod(Charcoal, 0.028f, new Vector3(0.2f, 0.5f, 0), new Vector3(0.52f, 2.7f, -0.18f), sides: 4)
            + Sphere(Red, 0.07f, 6).At(0.52f, 2.72f, -0.18f).Fine()
        ).At(0, 0.05f, -0.2f);

    /// <summary>
    /// The crowd version keeps the tank's radius and top but drops its rounded shoulder and closed
    /// underside. The dark band, at radius 0.44, clears the 0.42 tank in both. The tilt comes
    /// before the move, so the tank leans about its own origin and its top tips away from the back.
    /// </summary>
    public static Solid GasTank(Color gas) =>
        (
            Lathe(gas, 9, (0, -0.6f), (0.42f, -0.5f), (0.42f, 0.85f), (0.25f, 1.1f), (0, 1.15f))
                .Sparer(Lathe(gas, 9, (0.42f, -0.5f), (0.42f, 0.85f), (0, 1.15f)))
            + Cylinder(Brass, 0.1f, 0.3f, 6).At(0, 1.25f, 0).Fine()
            + (Lathe(Charcoal, 9, (0.44f, 0.45f), (0.44f, 0.62f)) + Torus(Red, 0.2f, 0.04f, 8).At(0, 1.4f, 0)).Fine()
        )
            .Turned(x: -12)
            .At(0, 0.2f, -0.55f);

    /// <summary>
    /// The chimney starts at y = 0.3, inside the drum, whose top is at 0.6, so its open lower end
    /// is hidden. Its profile climbs to 1.6 and then falls to 1.5 at the axis, which makes a hollow
    /// mouth.
    /// </summary>
    public static Solid Boiler =>
        Cylinder(Gunmetal, 0.5f, 1.3f, 10, 0.12f).AlongX().At(0, 0.1f, -0.3f)
        + Lathe(Charcoal, 8, (0.15f, 0.3f), (0.15f, 1.35f), (0.27f, 1.6f), (0, 1.5f))
            .Turned(z: 10)
            .At(-0.42f, 0, -0.35f);

    /// <summary>
    /// The three glowing bars stand at x = -0.15, 0 and 0.15, and at z = 0.055 they clear the
    /// disc's front face at 0.05.
    /// </summary>
    public static Solid Firebox =>
        Cylinder(Charcoal, 0.34f, 0.1f, 10).AlongZ()
        + Panel(Orange, 0.09f, 0.36f).At(-0.15f, 0, 0.055f).Repeated(3, 0.15f, 0, 0).Glowing();

    /// <summary>
    /// Each coil is made upright, with rings at y = 0.6, 0.75 and 0.9, then leaned outwards and
    /// moved before mirroring makes its twin. Mirroring earlier would lean both the same way.
    /// </summary>
    public static Solid Coils(Color glow) =>
        Box(Gunmetal, 0.85f, 0.7f, 0.45f, 0.1f).At(0, 0, -0.22f)
        + (
            Cylinder(Brass, 0.05f, 1.1f, 6).At(0, 0.55f, 0)
            + Torus(Brass, 0.14f, 0.04f, 8).At(0, 0.6f, 0).Repeated(3, 0, 0.15f, 0)
            + Sphere(glow, 0.18f, 8).At(0, 1.2f, 0).Glowing()
        )
            .Turned(z: -38)
            .At(0.35f, 0.15f, -0.3f)
            .Mirrored();

    /// <summary>A live snake worn as a boa, rearing over the left shoulder.</summary>
    public static Garment Snake(Color scales) =>
        build =>
            (
                Tendril(
                    scales,
                    7,
                    (0.5f, -0.9f, 0.4f, 0.02f),
                    (0.42f, -0.4f, 0.36f, 0.12f),
                    (0.45f, -0.05f, 0, 0.16f),
                    (0, 0, -0.42f, 0.17f),
                    (-0.6f, -0.05f, -0.2f, 0.17f),
                    (-1.1f, 0.1f, 0, 0.16f),
                    (-1.2f, 0.5f, 0, 0.15f),
                    (-1.25f, 0.85f, 0.1f, 0.14f)
                )
                + (
                    Sphere(scales, 0.24f, 8).Scaled(1, 0.75f, 1.35f)
                    + (Sphere(Yellow, 0.08f, 6) + Sphere(Ink, 0.04f, 4).At(0.01f, 0, 0.06f))
                        .At(0.13f, 0.12f, 0.14f)
                        .Mirrored()
                    + Box(Red, 0.05f, 0.02f, 0.3f).At(0, -0.05f, 0.42f)
                ).At(-1.25f, 0.95f, 0.24f)
            ).At(0, build.Torso * 0.95f, 0);

    /// <summary>
    /// Every height is a multiple of the radius, so the shape holds at any size: 0.2 gives a flame
    /// from y = -0.06 to 0.56. The origin lies just above the lower tip, so a caller can place it
    /// at an opening and have the base sink in.
    /// </summary>
    public static Solid Flame(float radius) =>
        Lathe(Yellow, 6, (0, -radius * 0.3f), (radius, radius * 0.6f), (0, radius * 2.8f))
            .Faded(Color.Lerp(Orange, Red, 0.5f), 0, radius * 2)
            .Glowing();

    /// <summary>
    /// Seven ribs stand 360 / 7 degrees apart, and the extra turn of 360 / 14 brings a groove, not
    /// a rib, to the front. Each half of the mouth starts at x = -0.01, so the mirrored halves
    /// overlap in the middle. All sizes suit a head of Skull.Radius, and the last scaling fits ribs
    /// and face together to the radius asked for.
    /// </summary>
    public static Solid Pumpkin(float radius, Color glow) =>
        (
            Sphere(Orange, 0.42f, 6)
                .Scaled(0.85f, 1.38f, 1)
                .At(0, 0, 0.3f)
                .Around(7)
                .Turned(y: 360f / 14)
                .Sparer(
                    Lathe(Orange, 7, (0, -0.56f), (0.5f, -0.5f), (0.72f, -0.05f), (0.52f, 0.45f), (0, 0.5f))
                        .Exact()
                        .Faceted()
                )
                .Faded(Rust, 0, -0.7f)
            + (
                Flat(glow, (-0.14f, -0.08f), (0.15f, -0.08f), (0.1f, 0.19f)).OnFace(23, 12, 0.1f).Mirrored()
                + Flat(
                        glow,
                        (-0.01f, 0.02f),
                        (0.1f, -0.05f),
                        (0.2f, 0.04f),
                        (0.36f, 0.12f),
                        (0.24f, -0.14f),
                        (0.12f, -0.21f),
                        (-0.01f, -0.13f)
                    )
                    .Turned(y: 10)
                    .OnFace(0, -14, 0.125f)
                    .Mirrored()
            ).Glowing()
        ).Scaled(radius / Skull.Radius);

    /// <summary>A thin plate. In a crowd its edges are under a pixel, so it is its two faces alone.</summary>
    private static Solid Fin(Color color, float thickness, params (float X, float Y)[] outline) =>
        Extrude(color, thickness, 0, outline)
            .Sparer(
                Flat(color, outline).At(0, 0, thickness / 2)
                    + Flat(color, outline).At(0, 0, thickness / 2).Scaled(1, 1, -1)
            );
}
