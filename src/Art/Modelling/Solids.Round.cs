namespace RacketRoad.Art.Modelling;

public static partial class Solids
{
    /// <summary>
    /// Spins a profile round the y axis. Trace it from the bottom up the outside; start or end at radius 0 to close
    /// that end. Gentle corners are shaded smooth and sharp ones stay sharp.
    /// </summary>
    public static Solid Lathe(Color color, int sides, params (float Radius, float Y)[] profile) =>
        new(detail => Sweep.Revolve(color, profile, SidesAt(detail, sides)));

    /// <summary>The part of a lathed solid that spans <paramref name="degrees"/>, centred on +z: hoods, mudguards, visors.</summary>
    public static Solid Arc(Color color, int sides, float degrees, params (float Radius, float Y)[] profile) =>
        new(detail => Sweep.Revolve(color, profile, SidesAt(detail, sides), degrees));

    public static Solid Cylinder(Color color, float radius, float height, int sides = 12, float bevel = 0) =>
        new(detail =>
        {
            var (edge, top) = (BevelAt(detail, bevel), height / 2);
            var solid =
                edge > 0
                    ? Lathe(
                        color,
                        sides,
                        (0, -top),
                        (radius - edge, -top),
                        (radius, edge - top),
                        (radius, top - edge),
                        (radius - edge, top),
                        (0, top)
                    )
                    : Cone(color, radius, height, sides, topRadius: radius);
            return solid.Cut(detail);
        });

    public static Solid Cone(Color color, float radius, float height, int sides = 12, float topRadius = 0) =>
        Lathe(color, sides, (0, -height / 2), (radius, -height / 2), (topRadius, height / 2), (0, height / 2));

    public static Solid Sphere(Color color, float radius, int sides = 12) => Globe(color, radius, sides, -90, 90);

    /// <summary>The upper half of a sphere, open underneath, standing on y = 0.</summary>
    public static Solid Dome(Color color, float radius, int sides = 12) => Globe(color, radius, sides, 0, 90);

    /// <summary>The patch of a sphere between two latitudes that spans <paramref name="degrees"/> of longitude about +z.</summary>
    public static Solid Globe(
        Color color,
        float radius,
        int sides,
        float fromLatitude,
        float toLatitude,
        float degrees = 360
    ) =>
        new(detail =>
        {
            var around = SidesAt(detail, sides);
            var bands = Math.Max(1, BandsAt(detail, around * (toLatitude - fromLatitude)));
            var profile = Outlines.Arc(radius, fromLatitude, toLatitude, bands);
            var surface = Sweep.Revolve(color, profile, (int)MathF.Ceiling(around * degrees / 360), degrees);
            return new Solid(_ => surface)
                .Mapped(point => point with { Normal = Vector3.Normalize(point.Position) })
                .Cut();
        });

    /// <summary>
    /// How many bands of latitude a globe is cut into, given its sides times the degrees it spans. Bands are
    /// about as tall as the sides are wide; in a crowd, a little taller.
    /// </summary>
    private static int BandsAt(Detail detail, float sidesTimesDegrees) =>
        detail == Detail.Crowd ? (int)(sidesTimesDegrees / 360) : (int)MathF.Ceiling(sidesTimesDegrees / 330);

    /// <summary>A ring lying flat.</summary>
    public static Solid Torus(Color color, float radius, float thickness, int sides = 12) =>
        new(detail =>
        {
            // Seen from above in a crowd, a ring of three-sided section still shows its light and shaded sides.
            var section = Outlines.Arc(thickness, -180, 180, detail == Detail.Crowd ? 3 : SidesAt(detail, 6));
            return Lathe(color, sides, [.. section.Select(point => (radius + point.X, point.Y))]).Cut(detail);
        });

    /// <summary>A round bar between two points: rails, struts, poles.</summary>
    public static Solid Rod(Color color, float radius, Vector3 from, Vector3 to, int sides = 6) =>
        Tube(color, sides, (from.X, from.Y, from.Z, radius), (to.X, to.Y, to.Z, radius));

    /// <summary>A closed pipe through points, each with its own radius: exhausts, horns, cactus arms.</summary>
    public static Solid Tube(Color color, int sides, params (float X, float Y, float Z, float Radius)[] path) =>
        new(detail =>
            Sweep.Follow(
                color,
                [.. path.Select(p => (new Vector3(p.X, p.Y, p.Z), p.Radius))],
                TubeSidesAt(detail, sides)
            )
        );

    /// <summary>Tubes are thin, so in a crowd even three sides pass for round.</summary>
    private static int TubeSidesAt(Detail detail, int sides) =>
        detail == Detail.Crowd ? Math.Max(3, sides / 2) : SidesAt(detail, sides);

    /// <summary>A tube whose bends are rounded off, the more so the closer it is seen: hair, tails, hoses.</summary>
    public static Solid Tendril(Color color, int sides, params (float X, float Y, float Z, float Radius)[] path) =>
        new(detail =>
        {
            Vector4[] points = [.. path.Select(p => new Vector4(p.X, p.Y, p.Z, p.Radius))];
            for (var pass = Detail.Crowd; pass < detail; pass++)
                points = CutCorners(points);
            return Tube(color, sides, [.. points.Select(p => (p.X, p.Y, p.Z, p.W))]).Cut(detail);
        });

    private static Vector4[] CutCorners(Vector4[] path) =>
        [
            path[0],
            .. path[1..^1]
                .SelectMany(
                    (point, i) =>
                        (Vector4[])[Vector4.Lerp(point, path[i], 0.25f), Vector4.Lerp(point, path[i + 2], 0.25f)]
                ),
            path[^1],
        ];
}
