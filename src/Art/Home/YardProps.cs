/*
 * Builds the unmoving models of the home yard from simple solids: the ground, the garage and its
 * clutter, the safe, cash and the map board. Private recipes return a Solid, with the props that
 * stand on the ground based at y = 0; the public properties place these, add them up and turn the
 * sum into a Mesh inside a Lazy. Nothing is cut until a Value is read, and the result is then
 * kept, so the list in All can be built ahead on several threads and YardScene reads the same
 * meshes later. MapAreas is plain data, shared by the route lines on MapPaper and the tiles that
 * YardScene lays over them.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Props.Nature;

namespace RacketRoad.Art.Home;

/// <summary>What stands still in the garage yard. The camera looks along +z.</summary>
internal static class YardProps
{
    private static readonly Color Paving = Color.Hex(0xCFC3AE);
    public static readonly Color Brick = Color.Hex(0xC8583C);
    public static readonly Color Tarmac = Color.Hex(0x5B6178);
    private static readonly Color Sandbag = Color.Hex(0xD9BC82);

    /// <summary>
    /// Flat layers are kept apart by small heights so that they do not flicker through each other:
    /// sand at 0, loose discs at 0.02, paving and tarmac at 0.04, painted lines at 0.08. The 48
    /// slabs make 8 columns by 6 rows on a pitch of 4, and their 3.85 width leaves a joint of 0.15.
    /// The shade step i * 5 % 3 runs 0, 2, 1, so neighbours differ.
    /// </summary>
    public static Lazy<Mesh> Ground { get; } =
        new(() =>
            (
                Tile(Sand, 140, 180).At(0, 0, 30)
                + Many(
                    48,
                    i =>
                        Tile(Paving.Darker(i * 5 % 3 * 0.035f), 3.85f, 3.85f)
                            .At(i % 8 * 4 - 14, 0.04f, i / 8 * 4 + 0.2f)
                )
                + Tile(Tarmac, 140, 11).At(0, 0.04f, -14)
                + Tile(Cream, 140, 0.35f).Repeated(2, 0, 0, -9.6f).At(0, 0.08f, -9.2f)
                + Tile(Gold, 3, 0.4f).Repeated(9, 6, 0, 0).At(-24, 0.08f, -14)
                + Street()
                + Many(
                    26,
                    i =>
                        Disc(Sand.Darker(0.06f), 0.5f + i % 3 * 0.45f, 7)
                            .Turned(x: -90)
                            .At(i * 37 % 50 - 25, 0.02f, i % 2 == 0 ? -5 - i % 3 : 26 + i)
                )
            ).ToMesh()
        );

    /// <summary>
    /// Scaling and turning come before At, so offsets stay in yard units: the 0.75 crate at height
    /// 2.4 rests on the full-sized one. The seven sandbag stacks bow toward the street, from z =
    /// -3.9 in the middle to -2.55 at the ends. Cacti alternate sides, at x = -17 for i = 0 and 24
    /// for i = 1. The spheres at the back have their centres at ground level, so their upper halves
    /// show as hills.
    /// </summary>
    public static Lazy<Mesh> Buildings { get; } =
        new(() =>
            (
                Garage().At(0, 0, 26)
                + Many(7, i => Bags().Turned(y: (3 - i) * 9).At((i - 3) * 2.1f, 0, MathF.Abs(i - 3) * 0.45f - 3.9f))
                + Drum(Red).At(9.2f, 0, -2)
                + Drum(Blue).At(10.6f, 0, -3.6f)
                + Drum(Teal).At(-9.6f, 0, -2.4f)
                + Crate().Turned(y: 20).At(-11.5f, 0, 0.6f)
                + Crate().Scaled(0.75f).Turned(y: -12).At(-11.4f, 2.4f, 0.6f)
                + Torus(Rubber, 0.9f, 0.42f).Repeated(3, 0.08f, 0.75f, 0).At(-6.5f, 0.4f, 18.5f)
                + (Pump().At(15, 0, 15) + Pump().At(15, 0, 19))
                + Many(
                    10,
                    i =>
                        Cactus()
                            .Scaled(0.9f + i % 3 * 0.25f)
                            .Turned(y: i * 50)
                            .At((i % 2 * 2 - 1) * (17 + i * 7 % 9), 0, i < 2 ? -5.5f : 22 + i * 3.5f)
                )
                + Many(
                    9,
                    i =>
                        Sphere(Rust.Lighter(0.25f), 4 + i % 3 * 1.5f, 6)
                            .Roughened(0.8f, i)
                            .Scaled(1.3f, 1, 1)
                            .At(i * 8 - 32, 0, 50 + i * 5 % 9)
                )
            ).ToMesh()
        );

    /// <summary>From empty to bursting.</summary>
    public static Lazy<Mesh>[] Safes { get; } =
    [.. Enumerable.Range(0, 4).Select(fill => new Lazy<Mesh>(() => Safe(fill).ToMesh()))];

    /// <summary>
    /// A wad is 0.5 high, so the second one at y = 0.5 rests on the first.
    /// </summary>
    public static Lazy<Mesh> CashPile { get; } = new(() => (Wad() + Wad().Turned(y: 50).At(0.2f, 0.5f, 0)).ToMesh());

    /// <summary>
    /// The legs are cut to fit the tilt and height that YardScene gives the map. At 49 degrees and
    /// a height of 3.6, the underside of the board is about 1.4 high at z = -1.7 and 5.4 high at z
    /// = 1.8, just where the rods end. Change one and the other must follow.
    /// </summary>
    public static Lazy<Mesh> MapStand { get; } =
        new(() =>
            (
                Rod(DarkWood, 0.2f, new(2.6f, 0, -1.9f), new(2.6f, 1.4f, -1.7f))
                + Rod(DarkWood, 0.2f, new(2.6f, 0, 2.6f), new(2.6f, 5.4f, 1.8f))
            )
                .Mirrored()
                .ToMesh()
        );

    /// <summary>
    /// The areas wind up the map like a snake, so that each is next to the one before it. Row i / 3
    /// runs left to right when even and back when odd: area 2 ends the first row at x = 1.75 and
    /// area 3 starts the second at the same x. Area 9 is alone in the fourth row, which leaves the
    /// left side free for the compass.
    /// </summary>
    public static IReadOnlyList<Vector3> MapAreas { get; } =
    [
        .. Enumerable
            .Range(0, 10)
            .Select(i => new Vector3(
                (i / 3 % 2 == 0 ? i % 3 - 1 : 1 - i % 3) * 1.75f,
                0.19f,
                i / 3 * 1.5f - 2.3f + i % 2 * 0.2f
            )),
    ];

    /// <summary>
    /// The top of the board is at 0.175, so paper at 0.19 and print at 0.2 stay visible above it.
    /// Ten areas need nine rods, hence Count - 1.
    /// </summary>
    public static Lazy<Mesh> MapPaper { get; } =
        new(() =>
            (
                Box(Wood, 6.6f, 0.35f, 7.2f, 0.12f)
                + Tile(Cream, 5.9f, 6.5f).At(0, 0.19f, 0)
                + MapBorder().At(0, 0.2f, 0)
                + Compass().At(-1.85f, 0.2f, 2.4f)
                + Many(
                    MapAreas.Count - 1,
                    i => Rod(Red, 0.08f, MapAreas[i].WithY(0.2f), MapAreas[i + 1].WithY(0.2f), 4)
                )
            ).ToMesh()
        );

    /// <summary>The printed rule round the edge of the map.</summary>
    private static Solid MapBorder() =>
        (Tile(Navy, 5.5f, 0.05f).At(0, 0, 3.05f) + Tile(Navy, 5.5f, 0.05f).At(0, 0, -3.05f))
        + (Tile(Navy, 0.05f, 6.1f).At(2.75f, 0, 0) + Tile(Navy, 0.05f, 6.1f).At(-2.75f, 0, 0));

    /// <summary>A compass rose, north up the map.</summary>
    private static Solid Compass() =>
        Torus(Navy, 0.42f, 0.035f, 16)
        + Extrude(Crimson, 0.04f, 0, Outlines.Star(0.58f, 0.1f, 4)).Turned(x: -90).At(0, 0.02f, 0)
        + Extrude(Gold, 0.04f, 0, Outlines.Star(0.34f, 0.07f, 4)).Turned(x: -90, y: 45).At(0, 0.04f, 0)
        + Cylinder(Cream, 0.07f, 0.08f, 8).At(0, 0.06f, 0);

    /// <summary>What the zombies cross on their way in: kerbstones, mended tarmac, cracks and a drain cover.</summary>
    private static Solid Street() =>
        Many(36, i => Box(i % 2 == 0 ? Red : Cream, 3.9f, 0.3f, 0.7f, 0.06f).At(i * 4 - 70, 0.15f, -8.9f))
        + Many(
            5,
            i =>
                Patch(Tarmac.Darker(0.07f), 4 + i % 2 * 2, 3 + i % 3)
                    .Turned(y: i * 23)
                    .At(i * 9 - 20, 0.02f, -13 - i % 3)
        )
        + Many(
            4,
            i => Crack(Tarmac.Darker(0.22f)).Scaled(0.7f).Turned(y: 60 + i * 40).At(i * 11 - 17, 0.03f, -15 + i % 2 * 3)
        )
        + (Disc(Charcoal, 1.3f, 12) + Disc(Gunmetal, 1.05f, 12).At(0, 0, 0.01f)).Turned(x: -90).At(-12, 0.06f, -12);

    /// <summary>
    /// The cream band is slightly taller and deeper than the green block, so that it shows on the
    /// faces it wraps.
    /// </summary>
    private static Solid Wad() => (Box(Green, 1.7f, 0.5f, 0.95f, 0.08f) + Box(Cream, 0.4f, 0.54f, 1)).At(0, 0.25f, 0);

    private static Solid Bags() =>
        Box(Sandbag, 2.1f, 0.7f, 1.2f, 0.3f).At(0, 0.35f, 0)
        + Box(Sandbag.Darker(0.08f), 1.9f, 0.65f, 1.1f, 0.3f).At(0.5f, 0.95f, 0);

    /// <summary>
    /// The hoops sit at 0.8, 1.6 and 2.4, the last one forming the rim.
    /// </summary>
    private static Solid Drum(Color paint) =>
        Cylinder(paint, 0.95f, 2.4f, 12, 0.1f).At(0, 1.2f, 0)
        + Torus(paint.Darker(0.25f), 0.95f, 0.08f).Repeated(3, 0, 0.8f, 0).At(0, 0.8f, 0);

    private static Solid Crate() =>
        Box(Wood, 2.4f, 2.4f, 2.4f, 0.1f).At(0, 1.2f, 0)
        + Box(DarkWood, 0.35f, 2.5f, 2.5f).At(0.8f, 1.2f, 0).Mirrored();

    private static Solid Pump() =>
        Box(Red, 1.7f, 4, 1.5f, 0.3f).At(0, 2, 0)
        + Box(Cream, 1.1f, 1, 1.6f).At(0, 2.9f, 0)
        + Sphere(Cream, 0.7f).Glowing(0.4f).At(0, 4.6f, 0);

    /// <summary>
    /// The fourth number of each point is the tube's radius. The second arm is turned to the other
    /// side and starts 1 higher, so the two do not match.
    /// </summary>
    private static Solid Cactus() =>
        Tube(Forest.Lighter(0.1f), 7, (0, 0, 0, 0.6f), (0, 4.2f, 0, 0.6f), (0, 4.8f, 0, 0.25f))
        + Many(
            2,
            arm =>
                Tube(
                        Forest.Lighter(0.1f),
                        6,
                        (0, 1.6f + arm, 0, 0.38f),
                        (1.3f, 1.8f + arm, 0, 0.38f),
                        (1.4f, 3.2f + arm, 0, 0.3f)
                    )
                    .Turned(y: arm * 180)
        );

    private static Solid Garage()
    {
        // Half the depth of the walls, which are centred on z = 0. Door, windows, sign and odd
        // bricks hang on this plane, so it must change with that depth.
        const float Front = -5;
        // Slats 0.85 high on a pitch of 0.97 leave gaps of 0.12 where the dark panel shows
        // through.
        var door =
            Box(Ink, 7.4f, 6.4f, 0.3f).At(0, 3.2f, Front)
            + Box(Sky.Darker(0.15f), 6.6f, 0.85f, 0.3f, 0.1f).Repeated(6, 0, 0.97f, 0).At(0, 0.6f, Front - 0.2f);
        // Modelled round its own centre, so that placing it once and mirroring gives the pair at x
        // = 7.6 and -7.6.
        var window =
            Box(Cream, 4.2f, 3.4f, 0.3f, 0.1f)
            + Box(Gold, 1.6f, 2.6f, 0.4f).Glowing(0.5f).At(0.95f, 0, 0).Mirrored()
            + Many(5, i => Box(i % 2 == 0 ? Blue : White, 1, 0.2f, 2.2f).At(i - 2, 0, 0))
                .Turned(x: -28)
                .At(0, 2.2f, -0.9f);
        return Box(Brick, 23, 8.4f, 10, 0.25f).At(0, 4.2f, 0)
            + Many(
                14,
                i => Box(Brick.Darker(0.18f), 1.2f, 0.45f, 0.1f).At(i * 17 % 21 - 10.2f, 0.8f + i * 5 % 7, Front)
            )
            + Box(Cream, 24, 0.8f, 11, 0.2f).At(0, 8.6f, 0)
            + Tile(Gunmetal, 22.4f, 9.4f).At(0, 9.02f, 0)
            + door
            + window.At(7.6f, 3.8f, Front).Mirrored()
            // Over the door, below the roof, so that it stays clear of the stage rewards drawn above the roof.
            + (
                Box(Navy, 8, 2.1f, 0.6f, 0.25f)
                + Extrude(Gold, 0.9f, 0.08f, Outlines.Star(0.85f, 0.37f))
                    .Glowing(0.4f)
                    .Repeated(3, 2.3f, 0, 0)
                    .At(-2.3f, 0, 0)
            ).At(0, 7.5f, Front - 0.45f)
            + (
                Cylinder(Wood, 2, 3.2f, 10).At(0, 3.2f, 0)
                + Cone(Crimson, 2.4f, 1.4f, 10).At(0, 5.5f, 0)
                + Rod(Charcoal, 0.15f, new(0, 0, 1.6f), new(0, 1.7f, 1.4f)).Around(4)
            ).At(-8, 9, 1)
            + Box(Steel, 3, 1.4f, 2.4f, 0.2f).At(7, 9.7f, 0);
    }

    private static Solid Safe(int fill)
    {
        // The door is shifted by half its width so that its edge lies on the origin. The later
        // turn then swings it about that edge like a hinge: 0, 36, 72 and 108 degrees for fill 0
        // to 3.
        var door = (
            Box(Teal, 4.4f, 4.6f, 0.7f, 0.25f)
            + (Torus(Gold, 1, 0.18f) + Box(Gold, 0.22f, 0.3f, 2.8f).Around(3) + Cylinder(Brass, 0.4f, 0.6f))
                .AlongZ()
                .At(0, 0, -0.6f)
        ).At(-2.2f, 0, 0);
        var body =
            Box(Teal.Darker(0.3f), 5.6f, 5.8f, 4.6f, 0.5f).At(0, 3.4f, 0)
            + Box(Ink, 4, 4.2f, 0.2f).At(0, 3.4f, -2.25f)
            + Cylinder(Gold, 0.5f, 0.6f, 8).Repeated(2, 0, 0, 3.2f).At(2, 0.3f, -1.6f).Mirrored()
            + Cylinder(Gold, 0.28f, 0.9f, 8).Repeated(2, 0, 2.6f, 0).At(2.35f, 2.1f, -2.5f)
            + door.Turned(y: -fill * 36).At(2.25f, 3.4f, -2.55f);
        // The safe is a solid block with a dark panel for an opening, so the wads are set at the
        // front face and stick out of it; further back they would be buried. Two columns hold 0,
        // 4, 8 or 12 wads, and the top row at 4.4 still fits under the panel's edge at 5.5.
        var inside = Many(fill * 4, i => Wad().At(i % 2 * 1.8f - 0.9f, 1.4f + i / 2 * 0.6f, -2.2f));
        // Squaring gives 0, 1, 4 and 9 wads, so the spill grows faster than the stack inside. From
        // the seventh wad on, i / 6 lifts them to a second layer.
        var spilt = Many(
            fill * fill,
            i => Wad().Turned(y: i * 47).At(i * 13 % 7 * 0.8f - 3, i / 6 * 0.5f, -3.6f - i % 2 * 0.9f)
        );
        // The body's top is at 3.4 + 2.9 = 6.3, where the first of two layers of three lies.
        var onTop =
            fill < 3
                ? Solid.Empty
                : Many(6, i => Wad().Turned(y: i * 35).At(i % 3 * 1.5f - 1.5f, 6.3f + i / 3 * 0.5f, i % 2 - 0.5f));
        return (body + inside + spilt + onTop).Turned(y: 14);
    }

    /// <summary>Every mesh of the yard, for building them ahead of need.</summary>
    public static IEnumerable<Lazy<Mesh>> All =>
        [Ground, Buildings, .. Safes, CashPile, MapStand, MapPaper, TurfAreas.Tile, .. TurfAreas.Lands];
}
