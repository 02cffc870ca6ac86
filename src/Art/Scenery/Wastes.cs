/*
 * Describes two landscapes, each as lighting plus three builders that take a plot: flat ground,
 * low props, and tall things that stand apart as shared meshes. Ground layers lie a few coats
 * above one another, so that surfaces in the same place don't flicker. Slabs and cobbles are
 * worked out from an index alone and so come out alike on every plot, while Strew, Flank and OneOf
 * leave the placing or the choice to the plot. The graveyard is modelled about x = 0 and then
 * moved aside as a whole.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Plot;
using static RacketRoad.Art.Scenery.Props.Nature;
using static RacketRoad.Art.Scenery.Props.Roadside;

namespace RacketRoad.Art.Scenery;

/// <summary>Where the monsters are met: the boss's airstrip at sunset and the zombies' graveyard by moonlight.</summary>
internal static class Wastes
{
    private const float Verge = 33;
    private const float LaneEdge = 18;

    /// <summary>No enemy convoy drives here, so the lane runs under ours.</summary>
    private const float LaneMiddle = -17;

    /// <summary>
    /// Sizes follow from these counts: a slab is 66 / 6 = 11 wide and a cobble 36 / 12 = 3, so a
    /// change here resizes the stones and the ground stays covered.
    /// </summary>
    private const int SlabsAcross = 6;
    private const int SlabsAlong = 5;
    private const int CobblesAcross = 12;
    private const int CobblesAlong = 24;

    private static readonly Color Concrete = Color.Hex(0x8D8A96);
    private static readonly Color Scrub = Color.Hex(0x9A7358);
    private static readonly Color Moss = Color.Hex(0x56935F);
    private static readonly Color Mud = Color.Hex(0x7C7391);

    private static readonly Lazy<Mesh>[] RightDepots =
    [
        Depot(Teal, Rust).ToSharedMesh(),
        Depot(Red, Gold).ToSharedMesh(),
        Depot(Blue, Olive).ToSharedMesh(),
    ];

    private static readonly Lazy<Mesh>[] LeftDepots =
    [
        Depot(Gold, Blue).Flipped().ToSharedMesh(),
        Depot(Olive, Teal).Flipped().ToSharedMesh(),
        Depot(Rust, Red).Flipped().ToSharedMesh(),
    ];

    private static readonly Lazy<Mesh> Lookout = Watchtower().ToSharedMesh();
    private static readonly Lazy<Mesh> GraveLamp = Lamp(Lime).ToSharedMesh();
    private static readonly Lazy<Mesh> Tree = DeadTree().Scaled(1.3f).ToSharedMesh();
    private static readonly Lazy<Mesh> Crypt = Cabin(Steel, Plum, Lime).ToSharedMesh();
    /// <summary>
    /// Mud is read while the class is being initialised, so it has to be declared above this field.
    /// </summary>
    private static readonly Lazy<Mesh> Rocks = Boulders(Mud).Scaled(2).ToSharedMesh();
    private static readonly Lazy<Mesh> Hut = Cabin(Stone, Charcoal, Orange).ToSharedMesh();

    /// <summary>
    /// The barriers go in pairs, five to a plot, with the second half a step on, so gold and
    /// charcoal alternate at even distances.
    /// </summary>
    public static Landscape Airstrip { get; } =
        new(
            new Lighting
            {
                SunDirection = new(0.62f, -0.62f, 0.4f),
                Sun = new(0.78f, 0.52f, 0.28f),
                SkyAmbient = new(0.58f, 0.56f, 0.74f),
                Sky = Color.Hex(0x7A5CB8),
                Haze = Color.Hex(0xFFA36B),
            },
            Runway,
            plot =>
                Row(Barrier(Gold) + Barrier(Charcoal).At(0, 0, Length / 10), 5, Verge + 1.5f).Mirrored()
                + plot.Flank(TankTrap(), 3, Verge + 5, Verge + 8)
                + plot.Flank(Drums(Red), 2, Verge + 5, Verge + 9)
                + plot.Flank(Mesa(Scrub, Scrub).Scaled(2.4f, 1.6f, 2.4f), 2, 90, 170),
            plot =>
                [
                    new("depot", plot.OneOf(RightDepots), Verge + 15, z: 12),
                    new("depot", plot.OneOf(LeftDepots), -Verge - 15, z: -12),
                    new("watchtower", Lookout, Verge + 10, z: -20),
                    new("watchtower", Lookout, -Verge - 10, z: 20, turn: 180),
                ]
        );

    /// <summary>
    /// The three builders get the same shift of -17, which puts the lane between -35 and 1. Leave
    /// it out of one, and the graves or the lamps would no longer line the lane.
    /// </summary>
    public static Landscape Graveyard { get; } =
        new(
            new Lighting
            {
                SunDirection = new(-0.45f, -0.78f, 0.42f),
                Sun = new(0.42f, 0.48f, 0.46f),
                SkyAmbient = new(0.52f, 0.54f, 0.76f),
                GroundAmbient = new(0.42f, 0.5f, 0.5f),
                Rim = new(0.18f, 0.32f, 0.26f),
                Sky = Color.Hex(0x231C4D),
                Haze = Color.Hex(0x4C4585),
                HazeStart = 100,
                HazeEnd = 340,
            },
            plot => Lane(plot).At(LaneMiddle, 0, 0),
            plot => Graves(plot).At(LaneMiddle, 0, 0),
            plot => Tall(plot).Select(item => item.At(LaneMiddle, 0, 0))
        );

    /// <summary>
    /// The dark strip lies one coat low and shows as joints through the 0.25 gaps between slabs;
    /// the gold lines lie two coats up and the cracks three.
    /// </summary>
    private static Solid Runway(Plot plot) =>
        Strip(Scrub, Verge, Horizon).Mirrored()
        + Strip(Concrete.Darker(0.25f), -Verge, Verge, -Coat)
        + Many(SlabsAcross * SlabsAlong, Slab)
        + Strip(Gold, Verge - 2.4f, Verge - 1.6f, 2 * Coat).Mirrored()
        + Row(Chevron(), 2, 0)
        + plot.Strew(Patch(Concrete.Darker(0.2f), 5, 7), 4, 3 - Verge, Verge - 3)
        + plot.Strew(Crack(Charcoal, coats: 3), 7, 3 - Verge, Verge - 3)
        + plot.Flank(Patch(Scrub.Darker(0.1f), 10, 16), 5, Verge + 10, 90);

    /// <summary>
    /// Slab 8 is row 1, column 2, so x = 2.5 * 11 - 33 = -5.5. Squares modulo 7 leave only 0, 1, 2
    /// and 4, which gives four close shades whose pattern is out of step with the six columns.
    /// </summary>
    private static Solid Slab(int index)
    {
        const float Width = 2 * Verge / SlabsAcross;
        const float Depth = Length / SlabsAlong;
        var (row, column) = Math.DivRem(index, SlabsAcross);
        return Tile(Concrete.Lighter(index * index % 7 * 0.012f), Width - 0.25f, Depth - 0.25f)
            .At((column + 0.5f) * Width - Verge, 0, (row + 0.5f) * Depth - Length / 2);
    }

    private static Solid Chevron() =>
        Flat(Cream.Darker(0.12f), (0, -4), (5, 1), (5, 3.4f), (0, -1.6f), (-5, 3.4f), (-5, 1))
            .Turned(x: -90)
            .At(0, 2 * Coat, 0);

    private static Solid Depot(Color lower, Color upper) =>
        Container(lower) + Container(Steel).At(7, 0, 3) + Container(upper).Turned(y: 12).At(3.6f, 6.1f, 1);

    private static Solid Lane(Plot plot) =>
        Strip(Moss, LaneEdge, Horizon).Mirrored()
        + Strip(Mud.Darker(0.22f), -LaneEdge, LaneEdge)
        + Many(CobblesAcross * CobblesAlong, Cobble)
        + plot.Strew(Patch(Mud.Darker(0.12f), 6, 10, coats: 2), 4, -LaneEdge, LaneEdge, turn: 60)
        + plot.Flank(Patch(Moss, 6, 13, coats: 3), 7, LaneEdge - 1, LaneEdge, turn: 30)
        + plot.Flank(Patch(Moss.Darker(0.14f), 9, 13), 6, LaneEdge + 9, 90)
        + plot.Flank(Slime(), 1, 10, LaneEdge + 9)
        + plot.Flank(Tuft(Moss), 9, LaneEdge - 3, LaneEdge + 18)
        + plot.Strew(Leaf(Orange), 14, -LaneEdge - 10, LaneEdge + 12)
        + plot.Strew(Leaf(Rust), 14, -LaneEdge - 10, LaneEdge + 12)
        + plot.Strew(Leaf(Gold), 8, -LaneEdge, LaneEdge)
        + plot.Strew(Pebble(Steel), 12, -LaneEdge, LaneEdge);

    /// <summary>One stone of the old cobbled lane; every other row is set half a stone over.</summary>
    private static Solid Cobble(int index)
    {
        const float Width = 2 * LaneEdge / CobblesAcross;
        const float Depth = Length / CobblesAlong;
        var (row, column) = Math.DivRem(index, CobblesAcross);
        // An odd row moves on by half a stone, 1.5, so its column 0 sits at -15 instead of -16.5.
        var x = (column + 0.5f + row % 2 * 0.5f) * Width - LaneEdge;
        // Column 11 of an odd row would sit at 18, past the limit of 16.5, and goes round to -18,
        // into the gap the shift left at that edge. In an even row it sits at exactly 16.5 and
        // stays.
        if (x > LaneEdge - Width / 2)
            x -= 2 * LaneEdge;
        // Runs from -2 to 2 steps, and the sign picks Darker or Lighter: stone 3 gives 21 % 5 - 2
        // = -1, so it is 0.035 darker. The index also sets a twist of up to 4.5 degrees either
        // way.
        var shade = (index * 7 % 5 - 2) * 0.035f;
        return Tile(shade < 0 ? Mud.Darker(-shade) : Mud.Lighter(shade), Width - 0.45f, Depth - 0.45f)
            .Turned(y: (index * 13 % 7 - 3) * 1.5f)
            .At(x, Coat, (row + 0.5f) * Depth - Length / 2);
    }

    /// <summary>A fallen leaf, bright enough to catch the moonlight.</summary>
    private static Solid Leaf(Color color) =>
        Flat(color, (0, -0.7f), (0.45f, -0.1f), (0.3f, 0.5f), (0, 0.75f), (-0.3f, 0.5f), (-0.45f, -0.1f))
            .Turned(x: -90)
            .At(0, 4 * Coat, 0);

    /// <summary>
    /// Eight railings, each an eighth of the plot long, join into one fence; the stones and crosses
    /// are placed at least 2 inside it.
    /// </summary>
    private static Solid Graves(Plot plot) =>
        Row(Railings(Length / 8), 8, LaneEdge + 20).Mirrored()
        + plot.Flank(Headstone(), 6, LaneEdge + 3, LaneEdge + 17, turn: 40)
        + plot.Flank(GraveCross(), 4, LaneEdge + 3, LaneEdge + 18, turn: 50)
        + plot.Flank(Pumpkin(), 3, LaneEdge - 1, LaneEdge + 10);

    /// <summary>
    /// The last entry is one pick out of three, so a plot gets the crypt, the rocks or the hut, but
    /// not two of them.
    /// </summary>
    private static IEnumerable<Standing> Tall(Plot plot) =>
        [
            .. Standing.Each("lamp", GraveLamp, RowPlaces(2, LaneEdge + 1)),
            .. Standing.Each("lamp", GraveLamp, RowPlaces(2, -LaneEdge - 1)),
            .. Standing.Each("dead tree", Tree, plot.FlankPlaces(5, LaneEdge + 8, 70)),
            plot.OneOf<Standing>(
                new("cabin", Crypt, LaneEdge + 30),
                new("boulders", Rocks, LaneEdge + 28),
                new("cabin", Hut, -LaneEdge - 30)
            ),
        ];

    /// <summary>
    /// The glow covers the inner patch and the domes only; the dark rim is outside the brackets and
    /// lies a coat lower.
    /// </summary>
    private static Solid Slime() =>
        Patch(Forest, 5, 6.4f, coats: 4)
        + (
            Patch(Green, 4, 5.2f, coats: 5) + Dome(Lime, 0.4f, 5).Repeated(2, 1.1f, 0, 1.2f).At(-0.6f, 0.15f, -0.4f)
        ).Glowing(0.7f);
}
