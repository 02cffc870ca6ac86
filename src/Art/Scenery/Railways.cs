/*
 * Describes two landscapes, a canyon and a snowfield, that share one layout: a dirt road left of
 * the middle and a railway to its right. Ground builds the land and track for both, while each
 * adds its own props and tall things. Heights hang on one rule: the track is modelled with its
 * rail tops at y = 0, and everything on the land is modelled at 0, then lowered by Land. Ground
 * lowers its own soil, props are lowered as one solid, and tall things go through Lowered.
 */
using RacketRoad.Art.Vehicles;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Scenery.Plot;
using static RacketRoad.Art.Scenery.Props.Nature;
using static RacketRoad.Art.Scenery.Props.Roadside;

namespace RacketRoad.Art.Scenery;

/// <summary>The country of the train raids: a dirt road for the convoy, and the line to its right.</summary>
internal static class Railways
{
    /// <summary>
    /// The x of the track's middle. Trackside things are placed from it, but several, such as the
    /// cabins and water tower, have plain x values and would not follow a change.
    /// </summary>
    public const float Line = 16.5f;
    /// <summary>
    /// The road is 40 wide with its middle at x = -13, so it is not symmetrical as Plot.Flank is:
    /// its edges are roughened with separate calls of Strew.
    /// </summary>
    private const float RoadLeft = -33;
    private const float RoadRight = 7;

    /// <summary>The rails' top is at y = 0, so the land lies this much lower.</summary>
    public const float Land = -0.45f;

    private static readonly Color Clay = Color.Hex(0xC9794A);
    /// <summary>
    /// Must be set before CanyonMesa, which reads it while the static fields are filled in textual
    /// order.
    /// </summary>
    private static readonly Color RedRock = Color.Hex(0xC65F3E);
    private static readonly Color Slate = Color.Hex(0x7D8CAB);
    private static readonly Color Ice = Color.Hex(0xBBD5EE);

    private static readonly Lazy<Mesh> Pole = TelegraphPole().ToSharedMesh();
    private static readonly Lazy<Mesh> CanyonMesa = Mesa(RedRock, Sand).ToSharedMesh();
    private static readonly Lazy<Mesh> Cacti = Cactus().ToSharedMesh();
    private static readonly Lazy<Mesh> Tower = WaterTower().ToSharedMesh();
    private static readonly Lazy<Mesh> Signals = Signal().ToSharedMesh();
    private static readonly Lazy<Mesh> Barrels = Drums(Red).ToSharedMesh();
    private static readonly Lazy<Mesh> CanyonHouse = Cabin(Cream, Teal, Glass).ToSharedMesh();
    private static readonly Lazy<Mesh> Lamps = Lamp(Yellow).ToSharedMesh();
    private static readonly Lazy<Mesh> Pine = SnowyPine().ToSharedMesh();
    /// <summary>
    /// A mesh of its own with the size built in; it shares the kind "pine" with the smaller tree.
    /// </summary>
    private static readonly Lazy<Mesh> TallPine = SnowyPine().Scaled(1.6f).ToSharedMesh();
    private static readonly Lazy<Mesh> SnowHouse = Cabin(Wood, Snow, Yellow).ToSharedMesh();
    private static readonly Lazy<Mesh> Snowmen = Snowman().ToSharedMesh();

    /// <summary>
    /// Each choice of OneOf is an array, so that a plot can get more than one thing: variant 1 has
    /// a signal at x = 24.5 and drums at 29, the other two a single building. The arrays are spread
    /// into the list and lowered with the rest.
    /// </summary>
    public static Landscape Canyon { get; } =
        new(
            new Lighting { Haze = Color.Hex(0xFFCF9E), Sun = new(0.64f, 0.5f, 0.32f) },
            plot => Ground(plot, Clay, road: Color.Hex(0xCFA26C), ballast: Color.Hex(0x86736E)),
            plot =>
                (
                    Row(Fence(Wood, Length / 10), 10, RoadLeft - 2)
                    + plot.Flank(Mesa(RedRock, Clay).Scaled(2.2f), 2, 95, 170)
                    + plot.Flank(Boulders(RedRock), 3, 37, 48)
                    + plot.Strew(Tuft(Olive), 8, Line + 8, 42)
                    + plot.Strew(Tuft(Olive), 4, RoadRight + 0.5f, RoadRight + 2)
                ).At(0, Land, 0),
            plot =>
                Lowered([
                    .. Standing.Each("pole", Pole, RowPlaces(2, Line + 10)),
                    .. Standing.Each("mesa", CanyonMesa, plot.FlankPlaces(2, 54, 70)),
                    .. Standing.Each("cactus", Cacti, plot.FlankPlaces(3, 35, 46)),
                    .. plot.OneOf<Standing[]>(
                        [new("water tower", Tower, 33)],
                        [new("signal", Signals, Line + 8), new("drums", Barrels, 29, z: 6)],
                        [new("cabin", CanyonHouse, 35)]
                    ),
                ])
        );

    /// <summary>
    /// Ground returns land that is already lowered, so the ice strewn on top has to be lowered
    /// separately or it would float 0.45 above the road. Sharing the same plot, it also carries on
    /// the scatter where Ground left off. Boulders are faded to snow before scaling, so at half
    /// size the snow line from 0.8 to 1.6 comes down to 0.4 to 0.8.
    /// </summary>
    public static Landscape Snowfield { get; } =
        new(
            new Lighting
            {
                Sun = new(0.46f, 0.42f, 0.32f),
                SkyAmbient = new(0.62f, 0.68f, 0.8f),
                GroundAmbient = new(0.58f, 0.62f, 0.72f),
                Haze = Color.Hex(0xDCEBFA),
            },
            plot =>
                Ground(plot, Snow, road: Color.Hex(0x8496BA), ballast: Slate)
                + plot.Strew(Patch(Ice, 3, 6, coats: 4), 3, RoadLeft + 4, RoadRight - 4, turn: 40).At(0, Land, 0),
            plot =>
                (
                    Row(Fence(Crimson, Length / 10), 10, RoadLeft - 2)
                    + plot.Flank(Mesa(Slate, Snow).Scaled(2.2f), 2, 110, 170)
                    + plot.Flank(Boulders(Slate).Faded(Snow, 1.4f, 2.4f), 2, 36, 46)
                    + plot.Strew(Drift(), 4, Line + 10, 36, turn: 30)
                    + plot.Strew(Drift().Scaled(0.6f), 4, RoadRight + 1, RoadRight + 2, turn: 10)
                    + plot.Strew(Drift().Scaled(0.7f), 6, RoadLeft - 6, RoadLeft - 3, turn: 10)
                    + plot.Strew(Boulders(Slate).Faded(Snow, 0.8f, 1.6f).Scaled(0.5f), 3, RoadLeft - 14, RoadLeft - 5)
                ).At(0, Land, 0),
            plot =>
                Lowered([
                    .. Standing.Each("lamp", Lamps, RowPlaces(2, Line + 9)),
                    .. Standing.Each("pine", Pine, plot.FlankPlaces(8, 37, 62)),
                    .. Standing.Each("pine", TallPine, plot.FlankPlaces(4, 62, 100)),
                    .. plot.OneOf<Standing[]>(
                        [new("cabin", SnowHouse, 34)],
                        [new("signal", Signals, Line + 8), new("pine", Pine, 31, z: 8)],
                        [new("snowman", Snowmen, 28), new("pine", Pine, 32, z: -9)]
                    ),
                ])
        );

    /// <summary>
    /// The drop is applied after each thing's own scale and turn, so it is the same 0.45 for all of
    /// them.
    /// </summary>
    private static IEnumerable<Standing> Lowered(IEnumerable<Standing> standing) =>
        standing.Select(item => item.At(0, Land, 0));

    /// <summary>
    /// The strips meet at the road's edges without overlapping, and soil patches strewn along those
    /// edges break up the straight line. The ruts are centred at x = -26, -13.5 and -1, which keeps
    /// all three pairs on the road. The track is added after the lowering, since it already
    /// measures from the rail tops.
    /// </summary>
    private static Solid Ground(Plot plot, Color soil, Color road, Color ballast) =>
        (
            Strip(soil, -Horizon, RoadLeft)
            + Strip(road, RoadLeft, RoadRight)
            + Strip(soil, RoadRight, Horizon)
            + Many(3, lane => Ruts(road.Darker(0.16f)).At(RoadLeft + 7 + lane * 12.5f, 0, 0))
            + plot.Strew(Patch(road.Darker(0.08f), 5, 14, coats: 2), 6, RoadLeft + 2, RoadRight - 2, turn: 8)
            + plot.Strew(Patch(road.Lighter(0.13f), 2.2f, 11, coats: 3), 16, RoadLeft, RoadRight, turn: 6)
            + plot.Strew(Patch(soil, 4, 14, coats: 3), 5, RoadLeft, RoadLeft + 1, turn: 10)
            + plot.Strew(Patch(soil, 3, 14, coats: 3), 5, RoadRight - 0.5f, RoadRight, turn: 10)
            + plot.Flank(Patch(soil.Darker(0.07f), 9, 16), 5, 38, 90, turn: 50)
            + plot.Strew(Pebble(ballast), 14, RoadLeft, Line + 16)
        ).At(0, Land, 0) + Track(ballast).At(Line, 0, 0);

    /// <summary>
    /// One pair, mirrored about its own middle, so it has to be shifted to its lane afterwards.
    /// </summary>
    private static Solid Ruts(Color color) => Strip(color, 2.6f, 4.2f, Coat).Mirrored();

    /// <summary>
    /// The layers overlap in height so that no gap shows: ballast from -0.5 to -0.3, sleepers from
    /// -0.37 to -0.17, rails from -0.3 to 0. Twenty sleepers make a step of 3.5 that carries on
    /// into the next plot. Train.Gauge is measured here between the middles of the rails.
    /// </summary>
    private static Solid Track(Color ballast) =>
        Taper(ballast, (Train.Gauge + 7, Length), (Train.Gauge + 5, Length), 0.2f).At(0, Land + 0.05f, 0)
        + Row(Box(DarkWood, Train.Gauge + 3, 0.2f, 1.3f).At(0, -0.27f, 0), 20, 0)
        + Box(Chrome, 0.55f, 0.3f, Length).At(Train.Gauge / 2, -0.15f, 0).Mirrored();
}
