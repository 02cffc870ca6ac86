/*
 * Builds rocks, plants and ground marks out of simple solids, shaped around the origin so that
 * Plot can scale, turn and shift the copies. Flat marks are drawn upright as outlines, laid down
 * by a turn of -90 about x, and lifted by a number of coats that decides which lies on top.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Scenery.Props;

/// <summary>Rocks, plants and marks on the ground. Each stands on y = 0.</summary>
internal static class Nature
{
    public static readonly Color Snow = Color.Hex(0xE2ECF6);

    private static readonly Color Bark = Color.Hex(0x54425A);

    /// <summary>An uneven blot: a puddle, a stain, a patch of other soil.</summary>
    public static Solid Patch(Color color, float width, float length, int coats = 1) =>
        Flat(
                color,
                (1, 0),
                (0.8f, 0.55f),
                (0.3f, 0.8f),
                (-0.1f, 1),
                (-0.7f, 0.7f),
                (-0.85f, 0.2f),
                (-1, -0.3f),
                (-0.55f, -0.8f),
                (0.1f, -1),
                (0.7f, -0.65f)
            )
            .Scaled(width / 2, length / 2, 1)
            .Turned(x: -90)
            .At(0, coats * Plot.Coat, 0);

    public static Solid Crack(Color color, int coats = 2) =>
        Flat(color, (0, -4), (0.9f, -1.5f), (0.1f, 0.4f), (1.8f, 1.6f), (0, 1), (0.3f, 4), (-0.6f, 0.4f), (0.4f, -1.5f))
            .Turned(x: -90)
            .At(0, coats * Plot.Coat, 0);

    /// <summary>
    /// The cone is centred on its own height of 0.5, so half of that lifts its base to the ground.
    /// </summary>
    public static Solid Pebble(Color color) => Cone(color, 0.7f, 0.5f, 5, topRadius: 0.35f).Faceted().At(0, 0.25f, 0);

    /// <summary>
    /// Both stones are set lower than their radius: the large one reaches 2.04 below its centre but
    /// is raised by 1, so its underside is buried.
    /// </summary>
    public static Solid Boulders(Color color) =>
        Sphere(color, 2.4f, 6).Scaled(1.2f, 0.85f, 1).Roughened(0.4f).At(0, 1, 0)
        + Sphere(color.Darker(0.1f), 1.2f, 5).Roughened(0.25f, seed: 1).At(2.9f, 0.5f, -1);

    /// <summary>A table rock in bands, some 20 across.</summary>
    public static Solid Mesa(Color rock, Color top) =>
        (
            Lathe(rock.Darker(0.12f), 7, (11, -1), (8.6f, 4))
            + Lathe(rock.Lighter(0.16f), 7, (8.6f, 4), (8.3f, 6.5f))
            + Lathe(rock, 7, (8.3f, 6.5f), (7.2f, 7), (6.8f, 13))
            + Lathe(top, 7, (6.8f, 13), (5.6f, 14.2f), (0, 14.6f))
        ).Roughened(0.6f);

    /// <summary>
    /// The arms start on the trunk's axis, inside it, so that no gap shows where they branch.
    /// </summary>
    public static Solid Cactus() =>
        Tube(Forest.Lighter(0.12f), 6, (0, 0, 0, 0.7f), (0, 5.4f, 0, 0.75f), (0, 6.1f, 0, 0.35f))
        + Tube(Forest.Lighter(0.18f), 5, (0, 2.4f, 0, 0.45f), (1.7f, 2.7f, 0, 0.5f), (1.8f, 4.7f, 0, 0.35f))
        + Tube(Forest.Lighter(0.18f), 5, (0, 3.3f, 0, 0.45f), (-1.6f, 3.6f, 0, 0.5f), (-1.7f, 5.2f, 0, 0.35f))
        + Cone(Pink, 0.2f, 0.4f, 5, topRadius: 0.45f).At(0, 6.3f, 0);

    /// <summary>
    /// The blade is coloured while upright, so that the fade runs along its length, then leaned and
    /// copied around the vertical.
    /// </summary>
    public static Solid Tuft(Color color) =>
        Lathe(color, 3, (0.3f, 0), (0, 1.9f)).Faded(color.Lighter(0.3f), 0, 2).Turned(x: 28).Around(4);

    /// <summary>
    /// Each tier is scaled and turned before it is raised, so the steps of 2.6 do not shrink with
    /// it. Tier 2 is 0.52 of full size at y = 6.9, and its tip reaches about 9.1. The snow starts
    /// at 1.4, just under the top of the green skirt, to close the seam.
    /// </summary>
    public static Solid SnowyPine() =>
        Cylinder(DarkWood, 0.55f, 2, 5).At(0, 1, 0)
        + Many(
            3,
            tier =>
                (Lathe(Forest, 7, (3.6f, 0), (2.3f, 1.5f)) + Lathe(Snow, 7, (2.45f, 1.4f), (0, 4.2f)))
                    .Faceted()
                    .Scaled(1 - tier * 0.24f)
                    .Turned(y: tier * 25)
                    .At(0, 1.7f + tier * 2.6f, 0)
        );

    public static Solid Drift() => Dome(Snow, 1, 7).Scaled(2.2f, 1.2f, 5);

    /// <summary>
    /// Each limb begins within the trunk and thins almost to a point.
    /// </summary>
    public static Solid DeadTree() =>
        Tube(Bark, 5, (0, 0, 0, 1.1f), (0.3f, 2, 0, 0.65f), (-0.4f, 5, 0.3f, 0.5f), (0.6f, 9, 0, 0.08f))
        + Tube(Bark, 4, (0, 3.4f, 0, 0.4f), (2.4f, 4.6f, 0.6f, 0.3f), (3, 7.4f, 0, 0.06f))
        + Tube(Bark, 4, (-0.3f, 4.8f, 0.2f, 0.35f), (-2.4f, 5.8f, -0.8f, 0.25f), (-3.4f, 8, 0, 0.06f))
        + Tube(Bark, 4, (0, 6, 0.2f, 0.3f), (0, 7, 2.2f, 0.2f), (0.6f, 8.4f, 2.6f, 0.05f));

    /// <summary>
    /// The glow is applied before the stalk is added, so the stalk stays unlit.
    /// </summary>
    public static Solid Pumpkin() =>
        Sphere(Orange, 1.1f, 7).Scaled(1, 0.8f, 1).Faceted().Glowing(0.45f).At(0, 0.8f, 0)
        + Cone(Forest, 0.22f, 0.6f, 4, topRadius: 0.12f).At(0, 1.85f, 0);
}
