/*
 * Models the cars as solids and wraps each in a Vehicle, which turns the body into a mesh once and
 * makes copies on demand. Each car is put together by Car, which adds the wheels and the white
 * flag; the getaway cars reach it through Getaway, which sets their loot on a common van. Roadster
 * extends Coach with a windscreen and a seat back. Coordinates are x across, y up from the road
 * and z toward the front. Body functions run when a mesh is first needed, but the properties
 * themselves are set in textual order as the class initialises.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Vehicles.Fittings;

namespace RacketRoad.Art.Vehicles;

/// <summary>The heroes' cars and the getaway cars of the story. Each has a floor at y 2.2, z -1 for its rider.</summary>
internal static class Cars
{
    private const float Width = 4.2f;
    private const float Half = Width / 2;
    /// <summary>
    /// Height of the body's top edge, on which cabins and cargo stand. The floor panel is 0.1 thick
    /// and centred here, so a rider stands at 2.15 + 0.05 = 2.2.
    /// </summary>
    private const float Waist = 2.15f;
    private const float Track = 4.3f;
    private const float WheelRadius = 0.95f;
    private const float TyreWidth = 0.85f;
    /// <summary>
    /// Distance between the axles. Car puts them at +2.9 and -2.9, and Coach works out the
    /// mudguards from the same constant, so wheels and guards move together.
    /// </summary>
    private const float Wheelbase = 5.8f;

    /// <summary>
    /// Must stay above the cars: static initialisers run in textual order and Car reads this field
    /// at once, so a later declaration would hand over null, which Vehicle.Create takes to mean no
    /// flag. The cloth is drawn toward -z, so it streams behind the pole.
    /// </summary>
    private static readonly Lazy<Mesh> WhiteFlag = (
        Rod(Wood, 0.09f, default, new(0, 4.4f, 0))
        + Profile(White, 0.1f, 0, (0, 4.4f), (0, 2.9f), (-2.3f, 2.7f), (-1.8f, 3.5f), (-2.4f, 4.2f))
    ).ToSharedMesh();

    public static Vehicle Ambulance { get; } =
        Car(
            Red,
            () =>
                Coach(White, Red, Chrome)
                + Cabin(White, White, 3.9f, 1.9f, 1.1f).At(0, Waist, 1.7f)
                + Dome(Sky, 0.45f).Glowing().At(0.9f, 3.55f, 1.7f).Mirrored()
                + Box(White, 3.8f, 1.3f, 1.7f, 0.25f).At(0, 2.6f, -3.6f)
                + Flat(Green, Outlines.Plus(0.65f, 0.45f)).OnTop(3.25f, -3.6f)
                + Flat(Green, Outlines.Plus(0.55f, 0.36f)).OnFlanks(Half, 1.45f, 0)
        );

    /// <summary>
    /// The boom's arms lean from x ±1.3 to a shared tip at (0, 5.2, -5.6), which is repeated as the
    /// top of the cable. The stripes step along x before OnFlanks turns them, so the row runs
    /// backward from z 1.1 to -1.15.
    /// </summary>
    public static Vehicle TowTruck { get; } =
        Car(
            Orange,
            () =>
                Coach(Gold, Charcoal, Steel)
                + Cabin(Gold, Orange, 3.9f, 1.9f, 1.2f).At(0, Waist, 1.7f)
                + Dome(Orange, 0.5f).Glowing().At(0, 3.65f, 1.7f)
                + Rod(Orange, 0.25f, new(1.3f, 2, -3.2f), new(0, 5.2f, -5.6f)).Mirrored()
                + Rod(Steel, 0.09f, new(0, 5.2f, -5.6f), new(0, 3.4f, -5.8f))
                + Sphere(Charcoal, 0.8f).At(0, 2.9f, -5.8f)
                + Panel(Ink, 0.35f, 0.9f).Turned(z: 25).Repeated(4, 0.75f, 0, 0).OnFlanks(Half, 1.4f, 1.1f)
        );

    public static Vehicle CasinoLimousine { get; } =
        Car(
            Gold,
            () =>
                Roadster(Crimson, Forest, Gold)
                + Die().Turned(y: 20).At(0.85f, 2.75f, -3.6f)
                + Die().Turned(y: -30).At(-0.85f, 2.75f, -3.7f)
                + Flat(White, (0, 0.9f), (-0.6f, 0), (0, -0.9f), (0.6f, 0)).OnTop(Waist, 3)
        );

    /// <summary>
    /// The barrel is pulled back 1.3 before it is turned, so it pivots about a point 1.3 along from
    /// its breech. The -18 about x raises the muzzle and the 55 about y swings it toward +x; the
    /// last At then sets the pivot above the mount.
    /// </summary>
    public static Vehicle CannonPickup { get; } =
        Car(
            Rust,
            () =>
                Coach(Olive, DarkWood, Brass)
                + Cylinder(DarkWood, 1.2f, 0.7f, 10, 0.15f).At(0, 2.4f, 2.4f)
                + Barrel(Charcoal, Brass, 0.7f, 4.2f).At(0, 0, -1.3f).Turned(x: -18, y: 55).At(0, 3.3f, 2.4f)
                + Sphere(Ink, 0.55f, 8).Repeated(3, 1.1f, 0, 0).At(-1.1f, 2.55f, -3.8f)
        );

    public static Vehicle Hearse { get; } =
        Car(
            Orange,
            () =>
                Coach(Plum, Orange, Steel)
                + Cabin(Black, Black, 3.9f, 1.8f, 1.1f).At(0, Waist, 1.7f)
                + Extrude(
                        DarkWood,
                        0.9f,
                        0.12f,
                        (-1.8f, -0.45f),
                        (0.8f, -0.8f),
                        (1.8f, -0.5f),
                        (1.8f, 0.5f),
                        (0.8f, 0.8f),
                        (-1.8f, 0.45f)
                    )
                    .Turned(x: 90)
                    .At(0, 2.6f, -3.7f)
                + (
                    Rod(Black, 0.08f, default, new(0, 1.4f, 0))
                    + Sphere(Orange, 0.5f, 8).Glowing(0.7f).At(0, 1.7f, 0)
                    + Cone(Black, 0.4f, 0.4f, 6).At(0, 2.3f, 0)
                )
                    .At(2, Waist, -2.6f)
                    .Mirrored()
        );

    public static Vehicle GadgetVan { get; } =
        Car(
            Yellow,
            () =>
                Coach(Teal, Yellow, Chrome)
                + Cabin(Teal, Cream, 3.9f, 2.6f, 1.1f).At(0, Waist, 2.3f)
                + Cone(Chrome, 0.2f, 0.5f, 10, topRadius: 1).Turned(x: 35).At(0, 4, 2.3f)
                + (
                    Cylinder(Gunmetal, 0.25f, 2, 6).At(0, 1, 0)
                    + Torus(Brass, 0.5f, 0.15f, 8).Repeated(3, 0, 0.45f, 0).At(0, 0.5f, 0)
                    + Sphere(Sky, 0.5f, 8).Glowing().At(0, 2.2f, 0)
                )
                    .At(1.3f, Waist, -3.7f)
                    .Mirrored()
        );

    public static Vehicle Saloon { get; } =
        Car(
            Gold,
            () =>
                Coach(Black, Crimson, Gold)
                + Cabin(Black, Cream, 3.8f, 1.7f, 1).At(0, Waist, 1.5f)
                + Cone(Gold, 0.22f, 0.8f, 6).Turned(x: 30).At(0, 2.5f, 4.1f)
                + (Torus(Rubber, 0.75f, 0.3f) + Cylinder(Gold, 0.55f, 0.4f)).Turned(x: -55).At(0, 2.5f, -3.9f)
        );

    public static Vehicle Lowrider { get; } =
        Car(
            Gold,
            () =>
                Roadster(Green, Pink, Gold)
                + (
                    Box(Black, 1.5f, 1.7f, 1.1f, 0.15f)
                    + (Disc(Pink, 0.55f).Glowing(0.6f) + Disc(Ink, 0.25f).At(0, 0, 0.02f)).At(0, 0, 0.57f)
                )
                    .Turned(y: 35)
                    .At(1.1f, 2.9f, -3.6f)
                    .Mirrored()
                + Tendril(
                    Lime,
                    6,
                    (0.7f, 2.2f, 1.9f, 0.1f),
                    (-0.7f, 2.3f, 2.6f, 0.25f),
                    (0.6f, 2.3f, 3.4f, 0.25f),
                    (0, 2.6f, 4, 0.25f),
                    (0, 3.2f, 4.3f, 0.36f)
                )
        );

    /// <summary>
    /// Draws its own body instead of using Coach, so it has no mudguards, grille or headlamps. The
    /// bonnet falls from 2.15 at z 1.4 to 1 at z 5.2, about 17 degrees, so its arrow is turned by
    /// 90 - 17 = 73 and set at y 1.72, some 0.05 above the surface at z 3.
    /// </summary>
    public static Vehicle Racer { get; } =
        Car(
            Red,
            () =>
                Profile(White, 3.7f, 0.25f, (5.2f, 0.6f), (5.2f, 1), (1.4f, Waist), (-4.3f, Waist), (-4.5f, 0.6f))
                + Tile(Red, 1, 5.4f).At(0, Waist + 0.02f, -1.5f)
                + Flat(Red, (0, -1.6f), (0.9f, 1), (-0.9f, 1)).Turned(x: -73).At(0, 1.72f, 3)
                + Windscreen(3, Ink).At(0, 2, 1.3f)
                + Box(Red, 5.2f, 0.2f, 1.1f, 0.08f).At(0, 0.7f, 4.8f)
                + Box(Ink, 0.2f, 1.2f, 0.6f).At(1.3f, 2.6f, -3.9f).Mirrored()
                + Box(Red, 5, 0.22f, 1.3f, 0.08f).Turned(x: 12).At(0, 3.3f, -4.1f)
                + TailLamps(2.6f).At(0, 1.5f, -4.45f)
        );

    public static Vehicle HotRod { get; } =
        Car(
            Purple,
            () =>
                Roadster(Black, Purple, Steel)
                + Profile(Purple, 0.3f, 0.08f, (-1.6f, 2), (-4.3f, 2), (-5.4f, 4.4f), (-3.6f, 3))
                    .At(1.85f, 0, 0)
                    .Mirrored()
                + Box(Chrome, 1.5f, 0.9f, 1.7f, 0.15f).At(0, 2.5f, 3)
                + Cylinder(Purple, 0.28f, 0.6f, 8).Glowing(0.6f).AlongZ().At(0.38f, 3.1f, 3.5f).Mirrored()
                + Rod(Chrome, 0.16f, new(0.7f, 2.4f, 2.5f), new(1.9f, 3, 2.1f)).Repeated(3, 0, 0, 0.5f).Mirrored()
        );

    public static Vehicle Convertible { get; } = Car(White, () => Roadster(Sky, Cream, Chrome));

    public static Vehicle CrateVan { get; } =
        Getaway(
            Orange,
            () =>
                Box(Wood, 3.2f, 2.4f, 3.4f, 0.15f).At(0, 1.2f, 0)
                + Box(Gold, 0.45f, 2.55f, 3.55f).At(0.95f, 1.2f, 0).Mirrored()
                + Flat(Gold, Outlines.Star(0.8f, 0.36f)).OnFlanks(1.6f, 1.2f, 0)
        );

    /// <summary>
    /// Stacks nine bundles in pairs, each pair crosswise on the one below, with the ninth alone on
    /// top. i / 2 is the layer and i % 2 the place in it; odd layers turn 90 degrees and part along
    /// z instead of x. i * 11 % 17 - 8 skews a bundle by -8 to 8 degrees, the same way on each run.
    /// Bundle 3 is in layer 1: turned 90 + 16 - 8 = 98, at x 0, y 1.15, z 0.8.
    /// </summary>
    public static Vehicle CashVan { get; } =
        Getaway(
            Forest,
            () =>
                Many(
                    9,
                    i =>
                        (Box(Green.Lighter(i % 2 * 0.15f), 1.5f, 0.75f, 2.5f, 0.1f) + Box(Cream, 1.56f, 0.8f, 0.6f))
                            .Turned(y: i / 2 % 2 * 90 + i * 11 % 17 - 8)
                            .At(
                                i == 8 ? 0
                                    : i / 2 % 2 == 0 ? i % 2 * 1.6f - 0.8f
                                    : 0,
                                0.4f + i / 2 * 0.75f,
                                i / 2 % 2 == 1 ? i % 2 * 1.6f - 0.8f : 0
                            )
                )
        );

    /// <summary>
    /// The gem's lower point is at 0.3 and the cushion's top at 0.6, so the stone sits in the
    /// cushion.
    /// </summary>
    public static Vehicle GemVan { get; } =
        Getaway(
            Plum,
            () =>
                Box(Crimson, 3.3f, 0.6f, 3.6f, 0.25f).At(0, 0.3f, 0)
                + Lathe(Color.Hex(0xF274E2), 8, (0, 0.3f), (2, 2.4f), (1.2f, 3.3f), (0, 3.3f))
                    .Exact()
                    .Faceted()
                    .Glowing(0.3f)
        );

    /// <summary>
    /// Takes the body as a function, so that no body geometry is built until the Vehicle needs its
    /// mesh.
    /// </summary>
    private static Vehicle Car(Color hub, Func<Solid> body) =>
        new(body, new Wheels(hub, WheelRadius, Track, TyreWidth, Wheelbase / 2, -Wheelbase / 2)) { Flag = WhiteFlag };

    /// <summary>
    /// The loot is modelled standing on its own y 0 and centred on x; this raises it to the waist.
    /// Its z of -2 matches the light that PrizeLight hangs over it, so move both together.
    /// </summary>
    private static Vehicle Getaway(Color paint, Func<Solid> loot) =>
        Car(
            paint,
            () =>
                Coach(paint, Charcoal, Chrome)
                + Cabin(paint, Cream, 3.9f, 1.9f, 1.2f).At(0, Waist, 1.7f)
                + loot().At(0, Waist, -2)
        );

    private static Solid Roadster(Color paint, Color upholstery, Color trim) =>
        Coach(paint, upholstery, trim)
        + Windscreen(3.6f, trim).At(0, Waist, 1.4f)
        + Box(upholstery, 3.3f, 0.7f, 0.55f, 0.22f).At(0, 2.35f, -2.7f);

    /// <summary>The body that most cars share, up to the waist.</summary>
    private static Solid Coach(Color paint, Color floor, Color trim) =>
        Profile(
            paint,
            Width,
            0.35f,
            (4.5f, 0.6f),
            (4.5f, 1.8f),
            (3.9f, Waist),
            (-4.2f, Waist),
            (-4.6f, 1.6f),
            (-4.6f, 0.6f)
        )
        + Box(floor, 3.3f, 0.1f, 3.4f).At(0, Waist, -1)
        + Box(trim, Width + 0.7f, 0.2f, 3.4f, 0.08f).At(0, 0.7f, 0)
        + Many(2, i => Mudguards(paint.Darker(0.12f), WheelRadius, Track, TyreWidth, (i - 0.5f) * Wheelbase))
        + Grille(1.9f, 1.3f, trim).At(0, 1.45f, 4.5f)
        + Headlamp(0.45f).At(1.55f, 1.65f, 4.45f).Mirrored()
        + Bumper(Width + 0.4f, trim).Repeated(2, 0, 0, -9.5f).At(0, 0.7f, 4.7f)
        + TailLamps(2.9f).At(0, 1.35f, -4.6f);
}
