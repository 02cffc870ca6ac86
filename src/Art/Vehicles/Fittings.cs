/*
 * Builds the parts that the vehicles have in common, and the helpers that lay badges on a body.
 * Each method makes a Solid from its arguments and fixed colours, so the order of calls is free
 * and callers place and join the results. Details stand a few hundredths proud of the face behind
 * them, because surfaces in the same plane would flicker. Repeated steps one way from where a part
 * stands, so a row that should be centred is shifted back by half its span.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Vehicles;

/// <summary>The parts that vehicles share. All face +z and stand on y = 0.</summary>
internal static class Fittings
{
    private static readonly Color Lamplight = Color.Hex(0xFFF3B0);
    private static readonly Color Pane = Color.Hex(0x4F9FD0);

    /// <summary>A pair of wheels about the origin. The spokes are what shows them turning.</summary>
    public static Solid Axle(Color hub, float radius, float track, float width)
    {
        // The spokes lie on one end of the cylinder, from 0.23 to 0.49 of the radius, between the
        // chrome cap at 0.2 and the hub's edge at 0.54. The hub ends 0.07 past the tyre's face and
        // the spokes 0.1 past it, so they stay visible.
        var spokes = Box(Ink, radius * 0.2f, 0.08f, radius * 0.26f).At(0, width / 2 + 0.06f, radius * 0.36f).Around(3);
        var wheel =
            Cylinder(Rubber, radius, width, 14, radius * 0.2f)
            + Cylinder(Cream, radius * 0.68f, width + 0.06f)
            + Cylinder(hub, radius * 0.54f, width + 0.14f, 10)
            + Cylinder(Chrome, radius * 0.2f, width + 0.4f, 6)
            + spokes;
        return wheel.AlongX().At(track / 2, 0, 0).Mirrored();
    }

    /// <summary>A curved guard over each wheel of an axle.</summary>
    public static Solid Mudguards(Color paint, float radius, float track, float width, float z)
    {
        // Measured from the wheel's centre and middle plane: 0.1 of clearance over the tyre, then
        // 0.28 of thickness. A car's 0.95 wheel gives an inner radius of 1.05 and an outer one of
        // 1.33, with the crest at 1.43.
        var (inner, outer, half) = (radius + 0.1f, radius + 0.38f, width / 2 + 0.12f);
        return Arc(
                paint,
                7,
                160,
                (inner, -half),
                (outer, -half),
                (outer + 0.1f, 0),
                (outer, half),
                (inner, half),
                (inner, -half)
            )
            .AlongX()
            .Turned(x: -90)
            .At(track / 2, radius, z)
            .Mirrored();
    }

    public static Solid Headlamp(float radius) =>
        (
            Cylinder(Chrome, radius, radius, 10, radius * 0.2f)
            + Dome(Lamplight, radius * 0.8f, 10).Scaled(1, 0.5f, 1).At(0, radius / 2, 0).Glowing()
        ).AlongZ();

    public static Solid Grille(float width, float height, Color? trim = null)
    {
        const int Bars = 5;
        // The bars share 80 per cent of the width. For a width of 1.9 the pitch is 0.304, and the
        // row runs from -0.608 to +0.608.
        var pitch = width * 0.8f / Bars;
        return Box(trim ?? Chrome, width, height, 0.4f, 0.15f)
            + Panel(Ink, pitch * 0.5f, height * 0.72f)
                .Repeated(Bars, pitch, 0, 0)
                .At(-pitch * (Bars - 1) / 2, 0, 0.21f);
    }

    public static Solid Bumper(float width, Color? trim = null) => Box(trim ?? Chrome, width, 0.5f, 0.5f, 0.18f);

    /// <summary>A glazed cabin with corner posts and a roof, standing on y = 0.</summary>
    public static Solid Cabin(Color paint, Color roof, float width, float length, float height)
    {
        // The posts lean in by Rake / 2 across and by Rake along, in step with the glass, which
        // loses Rake of width and twice that of length over its height. The length must exceed
        // 0.94, or the tops of the front and rear posts would meet or cross.
        const float Rake = 0.35f;
        var (x, z) = (width / 2 - 0.12f, length / 2 - 0.12f);
        var posts = Many(
            2,
            end => Rod(paint, 0.2f, new(x, 0, z * (end * 2 - 1)), new(x - Rake / 2, height, (z - Rake) * (end * 2 - 1)))
        );
        return Taper(Pane, (width - 0.2f, length - 0.2f), (width - 0.2f - Rake, length - 0.2f - 2 * Rake), height)
                .At(0, height / 2, 0)
                .Faded(Glass, 0, height)
            + posts.Mirrored()
            + Box(roof, width - Rake + 0.25f, 0.45f, length - 2 * Rake + 0.3f, 0.2f).At(0, height + 0.1f, 0);
    }

    /// <summary>
    /// Lifted before it is turned, so that it leans back about its foot and not its middle.
    /// </summary>
    public static Solid Windscreen(float width, Color trim) =>
        (Box(trim, width, 0.95f, 0.16f, 0.06f) + Box(Glass, width - 0.3f, 0.68f, 0.2f)).At(0, 0.45f, 0).Turned(x: -24);

    public static Solid Stack(float height) =>
        Tube(Chrome, 8, (0, 0, 0, 0.28f), (0, height - 0.6f, 0, 0.28f), (0, height, -0.5f, 0.3f))
        + Cylinder(Steel, 0.42f, height * 0.45f, 8, 0.1f).At(0, height * 0.4f, 0);

    public static Solid TailLamps(float track) =>
        Box(Red, 0.7f, 0.4f, 0.2f).Glowing(0.7f).At(track / 2, 0, 0).Mirrored();

    /// <summary>Lays a flat shape that faces +z on both flanks of a body.</summary>
    public static Solid OnFlanks(this Solid shape, float halfWidth, float y, float z) =>
        shape.Turned(y: 90).At(halfWidth + 0.02f, y, z).Mirrored();

    /// <summary>Lays a flat shape that faces +z on a roof or bonnet.</summary>
    public static Solid OnTop(this Solid shape, float y, float z) => shape.Turned(x: -90, y: 180).At(0, y + 0.02f, z);

    /// <summary>A floor of boards that run lengthwise, with its top at y = 0.</summary>
    public static Solid Planks(Color wood, float width, float length, int count) =>
        Box(wood.Darker(0.45f), width, 0.3f, length).At(0, -0.18f, 0)
        + Many(
            count,
            i =>
                Tile(wood.Lighter(i * 7 % 3 * 0.06f), width / count - 0.09f, length)
                    .At((i + 0.5f) * width / count - width / 2, 0, 0)
        );

    /// <summary>A gun barrel from the origin toward +z.</summary>
    public static Solid Barrel(Color metal, Color band, float radius, float length) =>
        (
            Lathe(
                metal,
                10,
                (0, 0),
                (radius * 1.3f, 0),
                (radius * 1.3f, length * 0.3f),
                (radius, length * 0.36f),
                (radius, length),
                (0, length)
            ) + Cylinder(band, radius * 1.35f, radius * 1.2f, 10, radius * 0.2f).At(0, length - radius * 0.5f, 0)
        ).AlongZ() + Disc(Ink, radius * 0.85f).At(0, 0, length + radius * 0.12f);

    public static Solid Die() =>
        Box(White, 1.25f, 1.25f, 1.25f, 0.2f)
        + Disc(Red, 0.14f).Repeated(3, 0.3f, 0.3f, 0).At(-0.3f, -0.3f, 0.64f).Around(4)
        + Disc(Red, 0.25f).OnTop(0.63f, 0);
}
