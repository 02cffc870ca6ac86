/*
 * Models ten areas as small scenes on hexagonal tiles and turns them into meshes. Lands keeps one
 * lazy mesh per area, so a scene is built when its mesh is first asked for. Each scene method
 * gathers its models, placed by Small, OnLand or an explicit Top, and hands them to Land, which
 * enlarges them about the land's surface and adds the ground. The position of a method in the
 * Lands list is what ties it to an area, so reordering the list changes which model an area gets.
 * The front is -z, so doors, signs and roads go there.
 */
using RacketRoad.Art.Modelling;
using RacketRoad.Art.Scenery.Props;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Props.Nature;

namespace RacketRoad.Art.Home;

/// <summary>
/// The areas of the turf as the map board in the yard shows them: each a little model of its land on a tile whose
/// colour says whether the gang has passed it, holds it now or has yet to get there. Each faces the board's reader
/// (-z) and stands on y = 0.
/// </summary>
internal static class TurfAreas
{
    /// <summary>Of the tile's corners; the rows of the board leave a little paper between tiles.</summary>
    private const float TileRadius = 0.7f;

    /// <summary>
    /// The tile fills y = 0 to 0.14, and the land starts on its upper face.
    /// </summary>
    private const float TileHeight = 0.14f;

    /// <summary>The land sits on the tile and leaves a rim of the tile's colour round it.</summary>
    private const float LandRadius = 0.6f;

    /// <summary>
    /// Added to the tile's height, this puts the surface that models stand on at y = 0.19.
    /// </summary>
    private const float LandHeight = 0.05f;

    /// <summary>Where the models of the land stand.</summary>
    private const float Top = TileHeight + LandHeight;

    /// <summary>How long a road across the front of a land is, and where it runs, before the models are enlarged.</summary>
    private const float Road = 0.74f,
        RoadZ = -0.24f;

    private static readonly Color Water = Color.Hex(0x3FA9E8);
    private static readonly Color Dirt = Color.Hex(0xB08A5E);
    private static readonly Color Smoke = Color.Hex(0xDCE2EA);

    /// <summary>White, so that the material of its renderer gives it the area's state.</summary>
    public static Lazy<Mesh> Tile { get; } =
        Cylinder(White, TileRadius, TileHeight, 6, 0.04f).Exact().At(0, TileHeight / 2, 0).ToSharedMesh();

    /// <summary>The land of each area, in the order in which the areas are reached.</summary>
    public static IReadOnlyList<Lazy<Mesh>> Lands { get; } =
    [
        .. (
            (Func<Solid>[])
                [
                    DustbowlFlats,
                    MotelMile,
                    RattlerCanyon,
                    SmokestackRow,
                    LanternHarbour,
                    NeonStrip,
                    FrostbitePass,
                    ScrapyardGulch,
                    HollowHill,
                    KingpinHeights,
                ]
        ).Select(land => new Lazy<Mesh>(() => land().ToMesh())),
    ];

    /// <summary>The models stand a little larger than their places on the land, to be read from the yard.</summary>
    private const float ModelScale = 1.25f;

    /// <summary>A tile's land of one colour and the models on it, made a little larger about the tile's middle.</summary>
    private static Solid Land(Color ground, Solid models) =>
        Ground(ground) + models.At(0, -Top, 0).Scaled(ModelScale).At(0, Top, 0);

    /// <summary>
    /// The cylinder is centred on its origin, so it is raised by half its height to fill 0.14 to
    /// 0.19. It is left out of the enlarging in Land, which keeps the tile's rim 0.1 wide at the
    /// corners.
    /// </summary>
    private static Solid Ground(Color color) =>
        Cylinder(color, LandRadius, LandHeight, 6).Exact().At(0, TileHeight + LandHeight / 2, 0);

    /// <summary>A prop of the road's own scale, shrunk onto the board.</summary>
    private static Solid Small(Solid prop, float scale, float x, float z, float turn = 0) =>
        prop.Scaled(scale).Turned(y: turn).At(x, Top, z);

    /// <summary>
    /// Here y counts from the land's surface, not from the board. Apply it once to each part: a
    /// group whose parts have already been through it may only be shifted with At, or Top is added
    /// twice.
    /// </summary>
    private static Solid OnLand(this Solid solid, float x, float y, float z) => solid.At(x, Top + y, z);

    /// <summary>
    /// The turn precedes the move, so a patch spins about its own centre. It lies 0.005 above the
    /// ground to avoid flickering against it.
    /// </summary>
    private static Solid Blot(Color color, float width, float length, float x, float z, float turn = 0) =>
        Patch(color, width, length, coats: 0).Turned(y: turn).OnLand(x, 0.005f, z);

    /// <summary>
    /// Numbers in this and the other scenes are from before Land enlarges them by 1.25: the cactus
    /// at x = -0.22 with scale 0.06 ends up at -0.275 with scale 0.075. The rough ball's centre is
    /// as high as its radius, 0.07, so it rests on the ground.
    /// </summary>
    private static Solid DustbowlFlats() =>
        Land(
            Sand,
            Blot(Sand.Darker(0.1f), 0.55f, 0.3f, 0.12f, 0.22f, 20)
                + Blot(Sand.Lighter(0.2f), 0.4f, 0.25f, -0.2f, -0.25f)
                + Small(Cactus(), 0.06f, -0.22f, 0.12f)
                + Small(Cactus(), 0.045f, 0.26f, -0.12f, 50)
                + Small(Pebble(Stone), 0.14f, 0.05f, -0.3f)
                + Small(Pebble(Stone.Darker(0.1f)), 0.1f, 0.3f, 0.25f)
                + Sphere(Wood.Lighter(0.25f), 0.07f, 6).Roughened(0.015f).OnLand(-0.02f, 0.07f, -0.05f)
        );

    /// <summary>
    /// The building is set back behind the road, with its front wall at z = 0, so that doors, band
    /// and sign all face the reader.
    /// </summary>
    private static Solid MotelMile()
    {
        // Centred on x = 0 at -0.21, -0.07, 0.07 and 0.21, in alternating colours. Their backs
        // touch the front wall at z = 0 and they stand 0.01 out from it.
        var doors = Many(
            4,
            i => Box(i % 2 == 0 ? Teal : Sky, 0.08f, 0.14f, 0.01f).OnLand(-0.21f + i * 0.14f, 0.07f, -0.005f)
        );
        // The roof is centred at 0.29 and 0.06 thick, so it starts where the walls end, at 0.26.
        // The doors already include Top and are added as they are.
        var motel =
            Box(Cream, 0.62f, 0.26f, 0.22f, 0.02f).OnLand(0, 0.13f, 0.11f)
            + Box(Pink, 0.64f, 0.03f, 0.012f).OnLand(0, 0.2f, -0.006f)
            + Taper(Crimson, (0.7f, 0.28f), (0.6f, 0.12f), 0.06f, 0.01f).OnLand(0, 0.29f, 0.11f)
            + doors;
        // The post's ends are given in full heights, hence the explicit Top, while board and star
        // get theirs from OnLand. The star is centred further towards -z than the board so that it
        // stands out from its front.
        var sign =
            Rod(Steel, 0.014f, new(-0.42f, Top, -0.12f), new(-0.42f, Top + 0.38f, -0.12f), 5)
            + Box(Pink, 0.22f, 0.13f, 0.03f, 0.01f).Glowing(0.5f).OnLand(-0.42f, 0.44f, -0.12f)
            + Extrude(Yellow, 0.02f, 0, Outlines.Star(0.045f, 0.02f)).Glowing().OnLand(-0.42f, 0.44f, -0.14f);
        // Both boxes are already raised to the land, so the later move onto the road passes y = 0.
        var car =
            Box(Blue, 0.18f, 0.05f, 0.1f, 0.015f).OnLand(0, 0.035f, 0)
            + Box(Glass, 0.1f, 0.04f, 0.09f, 0.01f).OnLand(-0.01f, 0.08f, 0);
        // The dashes start at x = -0.285 and step by 0.19 to 0.285, which centres them on the
        // road. They lie at 0.008, above the tarmac at 0.004, or the two would flicker.
        return Land(
            Sand.Darker(0.05f),
            Tile(YardProps.Tarmac, Road, 0.18f).OnLand(0, 0.004f, RoadZ)
                + Tile(Cream, 0.08f, 0.02f).Repeated(4, 0.19f, 0, 0).OnLand(-0.285f, 0.008f, RoadZ)
                + motel
                + sign
                + car.At(0.24f, 0, -0.27f)
        );
    }

    /// <summary>
    /// The mesas share one shape, told apart by colour, scale and turn. The green tendril is raised
    /// by 0.015, about its own radius, so that it lies on the ground, and its last point climbs by
    /// 0.04 to lift that end.
    /// </summary>
    private static Solid RattlerCanyon() =>
        Land(
            Orange.Darker(0.1f).Lighter(0.35f),
            Blot(Rust.Lighter(0.2f), 0.3f, 0.9f, 0.02f, 0, 8)
                + Small(Mesa(Rust, Orange), 0.024f, -0.27f, 0.08f)
                + Small(Mesa(Rust.Darker(0.05f), Orange), 0.02f, 0.3f, 0.16f, 40)
                + Small(Mesa(Rust.Lighter(0.1f), Sand), 0.011f, 0.2f, -0.3f, 80)
                + Small(Cactus(), 0.04f, -0.12f, -0.3f)
                + Tendril(
                        Lime.Darker(0.2f),
                        5,
                        (-0.1f, 0, 0, 0.014f),
                        (-0.02f, 0, 0.05f, 0.016f),
                        (0.05f, 0, -0.03f, 0.014f),
                        (0.12f, 0.04f, 0, 0.012f)
                    )
                    .OnLand(0, 0.015f, -0.05f)
        );

    private static Solid SmokestackRow()
    {
        // Each wedge is 0.2 wide and the step is 0.2, so three make an unbroken sawtooth from x =
        // -0.3 to 0.3, the full width of the walls. It rests on their top at 0.2.
        var roof = Extrude(Gunmetal, 0.3f, 0, (-0.1f, 0), (0.1f, 0), (0.1f, 0.12f))
            .Repeated(3, 0.2f, 0, 0)
            .OnLand(-0.2f, 0.2f, 0.05f);
        var skylights = Panel(Glass, 0.01f, 0.1f).Turned(y: 90).Repeated(3, 0.2f, 0, 0).OnLand(-0.105f, 0.26f, 0.05f);
        // Built from y = 0 so that it can be stretched and placed by its foot. The white bands, at
        // 0.38 and 0.5, are 0.006 wider in radius than the brick.
        var chimney =
            Cylinder(YardProps.Brick.Darker(0.1f), 0.05f, 0.55f, 8).At(0, 0.275f, 0)
            + Cylinder(White, 0.056f, 0.05f, 8).Repeated(2, 0, 0.12f, 0).At(0, 0.38f, 0);
        // Each puff is larger, higher and further towards +x than the last: radii 0.05, 0.07 and
        // 0.09 at heights 0.6, 0.69 and 0.78, the first just above the chimney's top at 0.55.
        var puffs = Many(3, i => Sphere(Smoke, 0.05f + i * 0.02f, 6).At(i * 0.06f, 0.6f + i * 0.09f, 0));
        // The second chimney is stretched by 1.2 before it is moved, so its foot stays on the
        // ground and its top rises from 0.55 to 0.66. Its smoke stretches with it. The dark
        // doorway is centred on the front wall's face at z = -0.1, so half its thickness shows.
        return Land(
            Stone.Darker(0.12f),
            Box(YardProps.Brick, 0.6f, 0.2f, 0.3f, 0.02f).OnLand(0, 0.1f, 0.05f)
                + Box(Ink, 0.14f, 0.12f, 0.01f).OnLand(0.1f, 0.06f, -0.1f)
                + roof
                + skylights
                + (chimney + puffs).At(-0.24f, Top, 0.26f)
                + (chimney + puffs).Scaled(1, 1.2f, 1).At(0.12f, Top, 0.3f)
                + Small(Roadside.Drums(Orange), 0.035f, -0.3f, -0.28f)
                + Small(Roadside.Drum(Blue), 0.035f, 0.32f, -0.2f)
        );
    }

    private static Solid LanternHarbour()
    {
        // Stacked from y = 0: the tower ends at 0.42, the glowing lamp fills 0.42 to 0.5 and the
        // red roof starts there. Changing the tower's height means moving both.
        var lighthouse =
            Lathe(White, 8, (0.1f, 0), (0.065f, 0.42f))
            + Many(
                2,
                i => Lathe(Red, 8, (0.095f - i * 0.017f, 0.08f + i * 0.15f), (0.088f - i * 0.017f, 0.16f + i * 0.15f))
            )
            + Cylinder(Yellow, 0.055f, 0.08f, 8).Glowing().At(0, 0.46f, 0)
            + Cone(Red, 0.075f, 0.08f, 8).At(0, 0.54f, 0);
        // The foot of the post is at the origin, so copies can be spaced out first and then set on
        // the jetty together.
        var lantern =
            Rod(DarkWood, 0.01f, new(0, 0, 0), new(0, 0.17f, 0), 4)
            + Sphere(Orange, 0.03f, 6).Glowing(0.8f).At(0, 0.19f, 0);
        // The second pair of sizes is the top of the hull, so it flares from 0.1 to 0.14 wide. The
        // cabin starts at the hull's upper edge, 0.06.
        var boat =
            Taper(Red, (0.1f, 0.22f), (0.14f, 0.28f), 0.06f, 0.01f).At(0, 0.03f, 0)
            + Box(White, 0.09f, 0.06f, 0.1f, 0.01f).At(0, 0.09f, 0.02f);
        // The ground itself is the water, so whatever stands on dry land needs its own base. The
        // stone quay is 0.07 high, which is the height given to the lighthouse; the lanterns, at
        // 0.06, sink slightly into the jetty, whose top is at 0.065.
        return Land(
            Water,
            Blot(Sky, 0.25f, 0.12f, 0.1f, -0.3f, 30)
                + Blot(Sky, 0.2f, 0.1f, -0.25f, 0.1f)
                + Box(Stone, 0.46f, 0.07f, 0.5f, 0.02f).OnLand(-0.22f, 0.035f, 0.18f)
                + Box(Wood, 0.14f, 0.03f, 0.5f, 0.01f).OnLand(0.06f, 0.05f, -0.02f)
                + lantern.Repeated(2, 0, 0, 0.22f).OnLand(0.12f, 0.06f, -0.2f)
                + lighthouse.OnLand(-0.3f, 0.07f, 0.22f)
                + boat.Turned(y: 20).OnLand(0.3f, 0, 0.05f)
                + Small(Roadside.Container(Teal), 0.02f, -0.1f, 0.25f, 90)
        );
    }

    private static Solid NeonStrip()
    {
        // Makes a tower with its foot at y = 0 and its front at z = -0.1. The rows of three
        // windows follow the height, rounded down and less one to leave room for the sign: 0.38
        // gives 3 - 1 = 2 rows, at 0.07 and 0.16. A tower needs a height of at least 0.2 to get a
        // row at all.
        Solid Tower(Color wall, float height, Color sign) =>
            Box(wall, 0.2f, height, 0.2f, 0.015f).At(0, height / 2, 0)
            + Many(
                (int)(height / 0.1f) - 1,
                floor =>
                    Box(Yellow, 0.035f, 0.035f, 0.01f)
                        .Glowing(0.6f)
                        .Repeated(3, 0.05f, 0, 0)
                        .At(-0.05f, 0.07f + floor * 0.09f, -0.1f)
            )
            + Box(sign, 0.17f, 0.05f, 0.02f, 0.008f).Glowing().At(0, height - 0.06f, -0.115f);
        // The dashes are spaced as on the motel's road but glow. The star's centre, 0.58, clears
        // the tallest tower's top at 0.5 by more than its radius of 0.06, and has the same x and z
        // as that tower.
        return Land(
            Charcoal,
            Tile(YardProps.Tarmac, Road, 0.18f).OnLand(0, 0.004f, RoadZ)
                + Tile(Pink, 0.06f, 0.015f).Glowing(0.5f).Repeated(4, 0.19f, 0, 0).OnLand(-0.285f, 0.008f, RoadZ)
                + Tower(Plum, 0.5f, Pink).OnLand(-0.24f, 0, 0.14f)
                + Tower(Navy, 0.38f, Teal).OnLand(0.02f, 0, 0.2f)
                + Tower(Black, 0.3f, Lime).OnLand(0.28f, 0, 0.04f)
                + Box(Teal, 0.035f, 0.2f, 0.02f, 0.008f).Glowing().OnLand(-0.12f, 0.32f, 0.02f)
                + Extrude(Gold, 0.02f, 0, Outlines.Star(0.06f, 0.026f)).Glowing(0.6f).OnLand(-0.24f, 0.58f, 0.14f)
        );
    }

    private static Solid FrostbitePass()
    {
        // The snow cap starts a little below the top of the stone and is wider there, so it laps
        // over and hides the joint. For a radius of 0.3 and a height of 0.5, the stone ends at
        // radius 0.135 and height 0.3, while the snow starts at radius 0.15 and height 0.29.
        Solid Peak(float radius, float height) =>
            (
                Lathe(Stone, 6, (radius, 0), (radius * 0.45f, height * 0.6f))
                + Lathe(Snow, 6, (radius * 0.5f, height * 0.58f), (0, height))
            ).Faceted();
        // The second peak is turned by 30 degrees, half the step between its six sides, so its
        // facets do not line up with those of the first. The pale strip runs between the two.
        return Land(
            Snow,
            Blot(Steel.Lighter(0.3f), 0.22f, 0.8f, 0.02f, 0.05f, -10)
                + Peak(0.3f, 0.5f).OnLand(-0.2f, 0, 0.14f)
                + Peak(0.24f, 0.4f).Turned(y: 30).OnLand(0.24f, 0, 0.22f)
                + Small(SnowyPine(), 0.035f, -0.3f, -0.22f)
                + Small(SnowyPine(), 0.028f, 0.28f, -0.18f, 40)
                + Small(Drift(), 0.05f, 0.05f, -0.3f)
        );
    }

    private static Solid ScrapyardGulch()
    {
        // The pile takes these in turn, so its nine pieces go through the list once and then reuse
        // the first four.
        Color[] scrap = [Rust, Gunmetal, Red, Steel, Teal];
        // Steps of 2.4 radians, about 137 degrees, keep successive pieces from lining up while the
        // spiral narrows and rises: the distance in x shrinks from 0.16 to 0.04 and the height
        // grows from 0.03 to 0.27. The tilt stays between -20 and 19 degrees; piece 3 gets 51 % 40
        // - 20 = -9. Past eleven pieces the radius would turn negative.
        var pile = Many(
            9,
            i =>
                Box(scrap[i % scrap.Length], 0.1f + i % 3 * 0.03f, 0.05f, 0.08f, 0.01f)
                    .Turned(y: i * 41, z: i * 17 % 40 - 20)
                    .At(
                        MathF.Cos(i * 2.4f) * (0.16f - i * 0.015f),
                        0.03f + i * 0.03f,
                        MathF.Sin(i * 2.4f) * (0.14f - i * 0.013f)
                    )
        );
        // The wheels are one cylinder per axle, 0.13 long against a body 0.12 wide, so each end
        // shows by 0.005.
        var car =
            Box(Teal.Darker(0.1f), 0.24f, 0.06f, 0.12f, 0.015f).At(0, 0.03f, 0)
            + Box(Glass.Darker(0.2f), 0.12f, 0.035f, 0.1f, 0.01f).Turned(z: 8).At(-0.02f, 0.075f, 0)
            + Cylinder(Rubber, 0.028f, 0.13f, 8).AlongZ().Repeated(2, 0.15f, 0, 0).At(-0.075f, 0.02f, 0);
        // The crane's mast and jib meet at one point, and the dark disc is right under the jib's
        // far end, so moving one means moving the others. These rods carry Top in their own
        // coordinates. The tyres are stacked 0.04 apart.
        return Land(
            Dirt,
            Blot(Dirt.Darker(0.12f), 0.5f, 0.3f, -0.1f, -0.2f, 15)
                + pile.OnLand(0.12f, 0, 0.15f)
                + car.Turned(y: -15).OnLand(-0.22f, 0, -0.12f)
                + Torus(Rubber, 0.05f, 0.022f, 8).Repeated(3, 0, 0.04f, 0).OnLand(0.3f, 0.02f, -0.22f)
                + Rod(Yellow, 0.014f, new(-0.3f, Top, 0.25f), new(-0.3f, Top + 0.45f, 0.25f), 4)
                + Rod(Yellow, 0.012f, new(-0.3f, Top + 0.45f, 0.25f), new(0.05f, Top + 0.5f, 0.18f), 4)
                + Cylinder(Charcoal, 0.05f, 0.03f, 8).OnLand(0.05f, 0.42f, 0.18f)
        );
    }

    private static Solid HollowHill()
    {
        var cave =
            Disc(Ink, 0.1f, 10).Scaled(1, 0.8f, 1).Turned(x: -25).OnLand(0, 0.09f, -0.19f)
            + Disc(Plum, 0.05f, 8).Glowing(0.3f).Turned(x: -25).OnLand(0, 0.08f, -0.195f);
        // The hill is stretched before it is roughened, so the bumps are not stretched with it. It
        // is set back to z = 0.1, which leaves the front of the land for the graves and the
        // pumpkin.
        return Land(
            Forest.Lighter(0.2f),
            Dome(Green.Darker(0.15f), 0.34f, 8).Scaled(1.25f, 0.85f, 1).Roughened(0.025f).OnLand(0, 0, 0.1f)
                + cave
                + Small(DeadTree(), 0.04f, 0.3f, 0.2f)
                + Small(Roadside.Headstone(), 0.04f, -0.34f, -0.16f, 10)
                + Small(Roadside.GraveCross(), 0.04f, -0.2f, -0.3f)
                + Small(Pumpkin(), 0.06f, 0.28f, -0.22f)
        );
    }

    private static Solid KingpinHeights()
    {
        // Four columns centred on x = 0, from -0.12 to 0.12, standing just in front of the wall at
        // z = -0.1.
        var columns = Cylinder(White, 0.014f, 0.12f, 6).Repeated(4, 0.08f, 0, 0).At(-0.12f, 0.06f, -0.11f);
        // Built from y = 0, each part resting on the one below: walls to 0.16, roof to 0.24, then
        // the golden dome. The white beam overlaps the tops of the columns at 0.12.
        var mansion =
            Box(Cream, 0.34f, 0.16f, 0.2f, 0.015f).At(0, 0.08f, 0)
            + columns
            + Box(White, 0.36f, 0.025f, 0.04f).At(0, 0.13f, -0.12f)
            + Taper(Navy, (0.38f, 0.24f), (0.24f, 0.08f), 0.08f, 0.01f).At(0, 0.2f, 0)
            + Dome(Gold, 0.06f, 8).Glowing(0.25f).At(0, 0.24f, 0)
            + Box(Ink, 0.06f, 0.09f, 0.01f).At(0, 0.045f, -0.101f);
        // The panel is turned by 180 degrees to show its face to the reader at -z. Its centre is
        // half its width from the pole, so one edge touches it.
        var flag =
            Rod(Steel, 0.008f, new(0, 0, 0), new(0, 0.22f, 0), 4)
            + Panel(Red, 0.09f, 0.055f).Turned(y: 180).At(0.045f, 0.19f, 0);
        // The hill's top is about 0.4 * 0.45 = 0.18 high and the mansion is set at 0.16, so its
        // base sinks in instead of hovering over the slope. The flag stands at 0.32, the mansion's
        // 0.16 plus its walls' 0.16; raising the hill means raising both.
        return Land(
            Green.Lighter(0.1f),
            Dome(Olive.Lighter(0.15f), 0.4f, 8).Scaled(1.1f, 0.45f, 1).OnLand(0, 0, 0.1f)
                + Tile(Sand, 0.08f, 0.35f).Turned(y: 0).OnLand(0, 0.01f, -0.3f)
                + mansion.OnLand(0, 0.16f, 0.12f)
                + flag.OnLand(0.17f, 0.32f, 0.12f)
                + Small(Roadside.Lamp(Yellow), 0.03f, -0.12f, -0.32f)
                + Small(Roadside.Lamp(Yellow), 0.03f, 0.12f, -0.32f)
                + Extrude(Gold, 0.03f, 0.005f, Outlines.Star(0.07f, 0.03f)).Glowing(0.6f).OnLand(0, 0.62f, 0.12f)
        );
    }
}
