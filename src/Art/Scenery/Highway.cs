/*
 * Describes a tarred road through dunes as a Landscape with three callbacks: flat ground, low
 * props, and tall things that are drawn one by one. Landscape calls each callback with a fresh
 * Plot for every variant, when the result is first needed. A Plot scatters by a counter that
 * advances with each strewn copy, so the order of terms matters: adding a copy, or swapping two
 * scattered terms, moves whatever is strewn after them in the same callback.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Plot;
using static RacketRoad.Art.Scenery.Props.Nature;
using static RacketRoad.Art.Scenery.Props.Roadside;

namespace RacketRoad.Art.Scenery;

/// <summary>The desert highway of the campaign.</summary>
internal static class Highway
{
    /// <summary>
    /// Half the width of the asphalt. The verge and roadside offsets start from it, while far
    /// bounds such as 90 or 180 are plain numbers and stay put.
    /// </summary>
    private const float Edge = 33;
    private const float Lane = 14.25f;

    private static readonly Color Asphalt = Color.Hex(0x5D6075);
    private static readonly Color Dune = Color.Hex(0xDDB067);
    /// <summary>
    /// Must stay above Mesas: static fields are set in textual order, and Mesa takes this colour
    /// while that field is being set.
    /// </summary>
    private static readonly Color RedRock = Color.Hex(0xCB6A43);

    private static readonly Lazy<Mesh> Pole = TelegraphPole().ToSharedMesh();
    private static readonly Lazy<Mesh> Cacti = Cactus().ToSharedMesh();
    private static readonly Lazy<Mesh> Mesas = Mesa(RedRock, Sand).ToSharedMesh();
    private static readonly Lazy<Mesh> House = Cabin(Cream, Red, Glass).ToSharedMesh();
    private static readonly Lazy<Mesh> Barrels = Drums(Teal).ToSharedMesh();
    private static readonly Lazy<Mesh> Tower = WaterTower().ToSharedMesh();

    private static readonly Lazy<Mesh>[] Billboards =
    [
        Billboard(Cream, Red, Gold).ToSharedMesh(),
        Billboard(Sky, Navy, Gold).ToSharedMesh(),
        Billboard(Gold, Crimson, White).ToSharedMesh(),
    ];

    /// <summary>
    /// OneOf picks by variant, so variant 0 gets the cabin at x = 47 with the first billboard
    /// across the road at x = -46. A fourth choice would not be reached while Plot.Variants is 3.
    /// </summary>
    public static Landscape Desert { get; } =
        new(
            new Lighting
            {
                Haze = Color.Hex(0xFFDDB0),
                HazeStart = 170,
                HazeEnd = 520,
            },
            plot =>
                Strip(Asphalt, -Edge, Edge)
                + Strip(Dune, Edge, Horizon).Mirrored()
                + plot.Strew(Patch(Asphalt.Darker(0.06f), 3, 9), 7, 4 - Edge, Edge - 4, turn: 8)
                + plot.Strew(Crack(Asphalt.Darker(0.2f)), 6, -Edge, Edge)
                + Markings().Mirrored()
                + plot.Flank(Patch(Dune, 2.6f, 12, coats: 4), 3, Edge, Edge + 0.6f, turn: 10)
                + plot.Flank(Patch(Dune.Darker(0.08f), 8, 15), 6, Edge + 5, 90, turn: 50)
                + plot.Flank(Patch(Dune.Lighter(0.07f), 5, 11, coats: 2), 5, Edge + 4, 60, turn: 40)
                + plot.Flank(Patch(Dune.Darker(0.14f), 3, 5, coats: 3), 3, Edge + 6, 50)
                + plot.Flank(Pebble(RedRock), 10, Edge + 1, 55)
                + plot.Flank(Pebble(Stone), 6, Edge + 1, 40),
            plot =>
                Row(Fence(Wood, Length / 10), 10, -Edge - 3)
                + Row(MarkerPost(), 7, Edge + 1.5f).Mirrored()
                + plot.Flank(Tuft(Olive), 12, Edge + 2, 50)
                + plot.Flank(Tuft(Sand.Darker(0.2f)).Scaled(0.8f), 8, Edge + 2, 45)
                + plot.Flank(Boulders(RedRock), 3, Edge + 9, 56)
                + plot.Flank(Mesa(RedRock, Sand).Scaled(2.2f), 2, 105, 180),
            plot =>
                [
                    .. Standing.Each("pole", Pole, RowPlaces(2, Edge + 5)),
                    .. Standing.Each("cactus", Cacti, plot.FlankPlaces(4, Edge + 5, 52)),
                    .. Standing.Each("mesa", Mesas, plot.FlankPlaces(2, 62, 80)),
                    plot.OneOf(
                        new Standing("cabin", House, Edge + 14),
                        new Standing("drums", Barrels, -Edge - 7, z: 4),
                        new Standing("water tower", Tower, -Edge - 11)
                    ),
                    plot.OneOf(
                        new Standing("billboard", Billboards[0], -Edge - 13, z: 22, turn: 25),
                        new Standing("billboard", Billboards[1], Edge + 13, z: -18, turn: -25),
                        new Standing("billboard", Billboards[2], -Edge - 13, z: -24, turn: 25)
                    ),
                ]
        );

    /// <summary>
    /// Drawn for one side and mirrored by the caller. Three coats put the paint at 0.09, above the
    /// cracks at 0.06. Four dashes to a plot stand 17.5 apart, 8 long with gaps of 9.5, and keep
    /// that beat across the joints.
    /// </summary>
    private static Solid Markings() =>
        Strip(Gold, 0.35f, 0.85f, 3 * Coat)
        + Strip(Cream, Edge - 1.6f, Edge - 1, 3 * Coat)
        + Row(Tile(Cream, 0.5f, 8), 4, Lane).At(0, 3 * Coat, 0);
}
