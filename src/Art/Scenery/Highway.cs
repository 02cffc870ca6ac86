using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Plot;
using static RacketRoad.Art.Scenery.Props.Nature;
using static RacketRoad.Art.Scenery.Props.Roadside;

namespace RacketRoad.Art.Scenery;

/// <summary>The desert highway of the campaign.</summary>
internal static class Highway
{
    private const float Edge = 33;
    private const float Lane = 14.25f;

    private static readonly Color Asphalt = Color.Hex(0x5D6075);
    private static readonly Color Dune = Color.Hex(0xDDB067);
    private static readonly Color RedRock = Color.Hex(0xCB6A43);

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
                    .. Standing.Each("pole", RowEach(TelegraphPole(), 2, Edge + 5)),
                    .. Standing.Each("cactus", plot.FlankEach(Cactus(), 4, Edge + 5, 52)),
                    .. Standing.Each("mesa", plot.FlankEach(Mesa(RedRock, Sand), 2, 62, 80)),
                    plot.OneOf(
                        new Standing("cabin", Cabin(Cream, Red, Glass).At(Edge + 14, 0, 0)),
                        new Standing("drums", Drums(Teal).At(-Edge - 7, 0, 4)),
                        new Standing("water tower", WaterTower().At(-Edge - 11, 0, 0))
                    ),
                    new Standing(
                        "billboard",
                        plot.OneOf(
                            Billboard(Cream, Red, Gold).Turned(y: 25).At(-Edge - 13, 0, 22),
                            Billboard(Sky, Navy, Gold).Turned(y: -25).At(Edge + 13, 0, -18),
                            Billboard(Gold, Crimson, White).Turned(y: 25).At(-Edge - 13, 0, -24)
                        )
                    ),
                ]
        );

    private static Solid Markings() =>
        Strip(Gold, 0.35f, 0.85f, 3 * Coat)
        + Strip(Cream, Edge - 1.6f, Edge - 1, 3 * Coat)
        + Row(Tile(Cream, 0.5f, 8), 4, Lane).At(0, 3 * Coat, 0);
}
