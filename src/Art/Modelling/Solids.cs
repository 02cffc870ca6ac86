namespace RacketRoad.Art.Modelling;

/// <summary>
/// The solids that models are made from. All are centred on the origin unless they
/// are given by coordinates, and the round ones stand on the y axis.
/// </summary>
public static partial class Solids
{
    /// <summary>In a crowd a narrower bevel than this is under a pixel wide.</summary>
    private const float CrowdBevel = 0.1f;

    public static Solid Group(params IEnumerable<Solid> parts)
    {
        var list = parts.ToList();
        return new Solid(detail =>
        {
            var surface = new Surface();
            foreach (var part in list)
                surface.Append(part.Cut(detail));
            return surface;
        });
    }

    public static Solid Many(int count, Func<int, Solid> part) => Group(Enumerable.Range(0, count).Select(part));

    /// <summary>A box: 12 triangles, or 44 with a bevel, which is shaded as a rounded edge.</summary>
    public static Solid Box(Color color, float width, float height, float depth, float bevel = 0) =>
        Taper(color, (width, depth), (width, depth), height, bevel);

    /// <summary>A box whose top differs from its bottom in size, and may be shifted along z: cabs, roofs, wedges.</summary>
    public static Solid Taper(
        Color color,
        (float Width, float Depth) bottom,
        (float Width, float Depth) top,
        float height,
        float bevel = 0,
        float shiftZ = 0
    )
    {
        Vector3 Corner(Vector3 sign) =>
            sign.Y < 0
                ? sign * new Vector3(bottom.Width, height, bottom.Depth) / 2
                : sign * new Vector3(top.Width, height, top.Depth) / 2 + new Vector3(0, 0, shiftZ);
        return new Solid(detail => Block.Cut(color, Corner, BevelAt(detail, bevel)));
    }

    /// <summary>A flat rectangle facing up: road markings, planks seen from above.</summary>
    public static Solid Tile(Color color, float width, float depth) => Panel(color, width, depth).Turned(x: -90);

    /// <summary>A flat rectangular frame facing up, <paramref name="line"/> wide inside the outer size.</summary>
    public static Solid Frame(Color color, Vector2 size, float line) =>
        Tile(color, line, size.Y).At((size.X - line) / 2, 0, 0).Mirrored()
        + Tile(color, size.X, line).At(0, 0, (size.Y - line) / 2).Around(2);

    /// <summary>A flat rectangle facing +z: windows, signs.</summary>
    public static Solid Panel(Color color, float width, float height) =>
        Flat(
            color,
            (-width / 2, -height / 2),
            (width / 2, -height / 2),
            (width / 2, height / 2),
            (-width / 2, height / 2)
        );

    /// <summary>A flat circle facing +z.</summary>
    public static Solid Disc(Color color, float radius, int sides = 10) =>
        new(detail => Flat(color, Outlines.Circle(radius, SidesAt(detail, sides))).Cut());

    /// <summary>A flat outline, convex or not, facing +z.</summary>
    public static Solid Flat(Color color, params (float X, float Y)[] outline) => new(_ => Slab.Face(color, outline));

    /// <summary>An outline as seen along z, given thickness in z.</summary>
    public static Solid Extrude(Color color, float depth, float bevel, params (float X, float Y)[] outline) =>
        new(detail => Slab.Cut(color, outline, depth, BevelAt(detail, bevel)));

    /// <summary>An outline as seen from the side, given thickness in x: car bodies, gun stocks.</summary>
    public static Solid Profile(Color color, float width, float bevel, params (float Z, float Y)[] outline) =>
        Extrude(color, width, bevel, outline).Turned(y: -90);

    private static float BevelAt(Detail detail, float bevel) =>
        detail == Detail.Crowd && bevel < CrowdBevel ? 0 : bevel;

    private static int SidesAt(Detail detail, int sides) =>
        detail switch
        {
            Detail.Crowd => Math.Max(Math.Min(sides, 4), sides * 3 / 5),
            Detail.CloseUp => sides * 2,
            _ => sides,
        };
}
