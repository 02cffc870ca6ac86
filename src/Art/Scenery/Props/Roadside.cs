/*
 * Builds man-made things for the roadside from primitives that are mostly centred on their own
 * middle, which is why so many parts are raised by half their height. Symmetrical things are made
 * for one side or one leg, then completed with Mirrored, Around or Repeated. Those work about the
 * origin, so a part has to be mirrored or copied around at the right moment: before the shift to
 * keep a pair together, after it to reach the opposite side.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Scenery.Props;

/// <summary>What people have put up beside the road. Each stands on y = 0, with its face toward the traffic (-z).</summary>
internal static class Roadside
{
    /// <summary>
    /// One crossarm with its pair of insulators is built at the origin, then copied 1.5 higher,
    /// which gives arms at 9.6 and 11.1 on a pole of 12.
    /// </summary>
    public static Solid TelegraphPole() =>
        Cylinder(DarkWood, 0.35f, 12, 5).At(0, 6, 0)
        + (Box(Wood, 4.4f, 0.4f, 0.4f) + Cone(Glass, 0.26f, 0.6f, 4, 0.15f).At(1.8f, 0.5f, 0).Mirrored())
            .Repeated(2, 0, 1.5f, 0)
            .At(0, 9.6f, 0);

    /// <summary>A post and the rails up to the next one.</summary>
    public static Solid Fence(Color wood, float span) =>
        Box(wood.Darker(0.15f), 0.5f, 2.6f, 0.5f).At(0, 1.3f, 0)
        + Box(wood, 0.2f, 0.45f, span).Repeated(2, 0, 1, 0).At(0, 1, span / 2);

    /// <summary>
    /// One pillar and the rails up to the next, so copies belong exactly one span apart. The five
    /// bars divide the span in six: with a span of 6 they stand at z = 1 to 5, between pillars at 0
    /// and 6.
    /// </summary>
    public static Solid Railings(float span) =>
        (Box(Stone, 1.2f, 3.4f, 1.2f) + Taper(Stone.Lighter(0.2f), (1.7f, 1.7f), (0.2f, 0.2f), 0.9f).At(0, 2.1f, 0)).At(
            0,
            1.7f,
            0
        )
        + Box(Black, 0.18f, 0.18f, span).Repeated(2, 0, 1.4f, 0).At(0, 0.8f, span / 2)
        + Lathe(Black, 3, (0.2f, 0), (0.08f, 3.1f)).Repeated(5, 0, 0, span / 6).At(0, 0, span / 6);

    /// <summary>A marker post of the verge, with a band that catches the headlamps.</summary>
    public static Solid MarkerPost() =>
        Box(White, 0.45f, 2.2f, 0.45f, 0.08f).At(0, 1.1f, 0)
        + Box(Orange, 0.5f, 0.4f, 0.5f).Glowing(0.3f).At(0, 1.75f, 0);

    public static Solid Barrier(Color paint) => Taper(paint, (2, 6.4f), (0.8f, 6.2f), 2, 0.12f).At(0, 1, 0);

    /// <summary>
    /// Discs face +z, so the lights are turned about before they are shifted. At z = -0.42 they lie
    /// 0.02 in front of the housing, whose front is at -0.4.
    /// </summary>
    public static Solid Signal() =>
        Cylinder(Steel, 0.25f, 8, 5).At(0, 4, 0)
        + Box(Black, 1.6f, 3.2f, 0.8f, 0.2f).At(0, 8.6f, 0)
        + (Disc(Red, 0.5f).At(0, 1.4f, 0) + Disc(Lime, 0.5f)).Glowing().Turned(y: 180).At(0, 7.9f, -0.42f)
        + Box(White, 4.4f, 0.6f, 0.15f).Turned(z: 30).Mirrored().At(0, 5.2f, -0.35f);

    /// <summary>
    /// One leg and one brace are copied around the four corners; the brace runs from its own leg to
    /// the next, so the copies close the frame. The legs end at 8, just inside the tank's bottom at
    /// 7.95.
    /// </summary>
    public static Solid WaterTower() =>
        Rod(DarkWood, 0.35f, new(3.2f, 0, 3.2f), new(2.3f, 8, 2.3f), 4).Around(4)
        + Rod(Wood, 0.2f, new(3.1f, 1, 3.1f), new(-2.4f, 7, 2.4f), 4).Around(4)
        + Cylinder(Wood, 4, 5.5f).At(0, 10.7f, 0)
        + Cylinder(Gunmetal, 4.1f, 0.35f).Repeated(2, 0, 3, 0).At(0, 9.2f, 0)
        + Cone(Teal, 4.7f, 2.4f).Faceted().At(0, 14.6f, 0);

    /// <summary>A small house with lit windows, 10 by 12.</summary>
    public static Solid Cabin(Color wall, Color roof, Color light)
    {
        // Kept at the origin so that mirroring makes two panes side by side. They are 0.1 deeper
        // than the frame and so stand out of both its faces.
        var window = Box(Cream, 2.2f, 2.2f, 0.2f) + Box(light, 0.75f, 1.7f, 0.3f).Glowing().At(0.48f, 0, 0).Mirrored();
        // The roof slab's tilt of 34 follows the gable, which rises 3.4 over 5; change one with
        // the other. The side windows are turned and repeated along z before mirroring carries
        // them to the far wall.
        return Extrude(wall, 12, 0, (-5, 0), (5, 0), (5, 5), (0, 8.4f), (-5, 5))
            + Box(roof, 7.4f, 0.8f, 13.6f, 0.25f).Turned(z: -34).At(2.9f, 6.8f, 0).Mirrored()
            + Box(Stone, 1.5f, 3.4f, 1.5f, 0.15f).At(2.4f, 8.4f, 3)
            + Box(DarkWood, 2.2f, 3.8f, 0.3f).At(0, 1.9f, -6)
            + window.At(3, 3, -6).Mirrored()
            + window.Turned(y: 90).Repeated(2, 0, 0, 5).At(5, 3, -2.5f).Mirrored();
    }

    /// <summary>
    /// A hoarding on two legs, 14 wide, with a catwalk and two lamps: a round badge on the left and three
    /// lines of lettering, too far off to read, on the right.
    /// </summary>
    public static Solid Billboard(Color board, Color badge, Color mark)
    {
        // Composed as it reads, facing +z, and turned as a whole at the end, so the badge stays on
        // the reader's left. Steps of 0.02 keep the layers from flickering, and the three lines
        // share a left edge at x = -0.5.
        var face = (
            Panel(board, 12.4f, 5.6f)
            + Disc(badge, 2.1f, 12).At(-3.7f, 0, 0.02f)
            + Flat(mark, Outlines.Star(1.5f, 0.65f)).At(-3.7f, 0, 0.04f)
            + Panel(Ink, 5.4f, 0.9f).At(2.2f, 1.5f, 0.02f)
            + Panel(badge, 4.6f, 0.7f).At(1.8f, 0, 0.02f)
            + Panel(Ink, 3.6f, 0.7f).At(1.3f, -1.4f, 0.02f)
        ).Turned(y: 180);
        // The arm starts at the origin, so placing the lamp at y = 15.2 sets its foot on the
        // board's top edge.
        var lamp =
            Rod(Black, 0.1f, new(0, 0, 0), new(0, 0.9f, -1.4f), 4)
            + Taper(Black, (0.9f, 0.5f), (0.5f, 0.3f), 0.35f).At(0, 0.9f, -1.5f)
            + Box(Yellow, 0.6f, 0.1f, 0.35f).Glowing().At(0, 0.72f, -1.5f);
        // The board's front lies at z = 0, and the face goes 0.05 before it.
        return Box(Gunmetal, 0.5f, 9.6f, 0.5f).At(3.6f, 4.8f, 0.6f).Mirrored()
            + Rod(Steel, 0.14f, new(3.6f, 1.5f, 0.75f), new(-3.6f, 7.5f, 0.75f), 4).Mirrored()
            + Box(Charcoal, 14, 6.8f, 0.6f, 0.2f).At(0, 11.8f, 0.3f)
            + face.At(0, 11.8f, -0.05f)
            + Box(Gunmetal, 14, 0.2f, 1.4f).At(0, 8.3f, -0.4f)
            + Box(Steel, 14, 0.12f, 0.12f).At(0, 9.1f, -1.05f)
            + lamp.At(3.8f, 15.2f, 0).Mirrored();
    }

    public static Solid Drum(Color paint) =>
        (Cylinder(paint, 1, 2.6f, 8) + Cylinder(Cream, 1.05f, 0.6f, 8)).At(0, 1.3f, 0);

    /// <summary>
    /// The drums' centres are 2.12 to 2.18 apart, just over the 2.1 that their wider cream bands
    /// need, so they do not cut into one another.
    /// </summary>
    public static Solid Drums(Color paint) =>
        Drum(paint) + Drum(paint.Darker(0.15f)).At(2.1f, 0, 0.6f) + Drum(Gunmetal).At(0.6f, 0, 2.1f);

    /// <summary>
    /// Seven ribs, 2 apart, run from z = -6 to 6 and are wider than the box, so that they stand out
    /// of its sides.
    /// </summary>
    public static Solid Container(Color paint) =>
        Box(paint, 6, 6, 14, 0.15f).At(0, 3, 0)
        + Box(paint.Darker(0.18f), 6.25f, 6.1f, 0.5f).Repeated(7, 0, 0, 2).At(0, 3.1f, -6)
        + Box(Chrome, 0.2f, 5, 0.2f).At(0.8f, 3, -7.1f).Mirrored();

    /// <summary>
    /// The beam is tilted before it is copied around, which makes the three cross at their middles;
    /// the lift then leaves their feet slightly in the ground.
    /// </summary>
    public static Solid TankTrap() => Box(Rust, 0.55f, 4.6f, 0.55f).Turned(x: 52).Around(3).At(0, 1.4f, 0);

    /// <summary>
    /// The legs run on past the cabin's top at 11.6 to carry the roof, which leaves an opening for
    /// the light.
    /// </summary>
    public static Solid Watchtower() =>
        Rod(Gunmetal, 0.35f, new(2.8f, 0, 2.8f), new(2, 14, 2), 4).Around(4)
        + Rod(Steel, 0.18f, new(2.7f, 1, 2.7f), new(-2.3f, 9, 2.3f), 4).Around(4)
        + Box(Olive, 5.8f, 2.4f, 5.8f, 0.2f).At(0, 10.4f, 0)
        + Taper(Crimson, (7, 7), (1, 1), 1.8f).At(0, 14.8f, 0)
        + Sphere(Yellow, 0.8f, 6).Glowing().At(0, 12.4f, -2.4f);

    public static Solid Lamp(Color light) =>
        Cone(Black, 0.45f, 8, 5, topRadius: 0.2f).At(0, 4, 0)
        + Taper(light, (0.8f, 0.8f), (1.3f, 1.3f), 1.5f).Glowing().At(0, 8.7f, 0)
        + Taper(Black, (1.8f, 1.8f), (0.2f, 0.2f), 0.8f).At(0, 9.85f, 0);

    /// <summary>
    /// The lettering is shifted by -0.15 because the lean of 5 degrees carries the stone that far
    /// at this height.
    /// </summary>
    public static Solid Headstone() =>
        Extrude(Steel, 0.6f, 0, (-1.1f, 0), (1.1f, 0), (1.1f, 2.3f), (0.6f, 3), (-0.6f, 3), (-1.1f, 2.3f)).Turned(z: 5)
        + Box(Charcoal, 1.2f, 0.18f, 0.66f).Repeated(2, 0, 0.5f, 0).At(-0.15f, 1.5f, 0)
        + Taper(Leather.Darker(0.25f), (2.4f, 4), (1.5f, 3.2f), 0.5f).At(0, 0.25f, -2.3f);

    /// <summary>
    /// The two bars lean as one, while the plinth stays level. The crossbar is slightly thinner, so
    /// that their faces do not coincide.
    /// </summary>
    public static Solid GraveCross() =>
        (Box(Chrome, 0.55f, 4, 0.5f).At(0, 2, 0) + Box(Chrome, 2.3f, 0.55f, 0.46f).At(0, 2.8f, 0)).Turned(z: -8)
        + Box(Stone, 1.6f, 0.6f, 1.4f).At(0, 0.3f, 0);

    /// <summary>
    /// The nose is turned to point along -z, and its base is sunk into the head.
    /// </summary>
    public static Solid Snowman() =>
        Sphere(White, 1.6f, 8).At(0, 1.3f, 0)
        + Sphere(White, 1.1f, 8).At(0, 3.5f, 0)
        + Torus(Red, 0.9f, 0.28f, 8).At(0, 2.8f, 0)
        + Cone(Orange, 0.22f, 1.1f, 5).Turned(x: -90).At(0, 3.5f, -1.5f)
        + Sphere(Ink, 0.15f, 4).At(0.4f, 3.85f, -0.95f).Mirrored()
        + (Cylinder(Black, 1.3f, 0.15f, 8) + Cylinder(Black, 0.8f, 0.9f, 8).At(0, 0.5f, 0)).At(0, 4.4f, 0);
}
