/*
 * Builds surfaces by laying down rings of points and joining each to the next with quads. Revolve
 * turns a profile about the y axis and decides per corner whether neighbouring bands share a ring;
 * Follow places rings across a path and closes both ends. A ring holds sides + 1 points, the last
 * repeating the first on a full turn, and Join and Cap rely on that layout. Winding is left to
 * Surface.Triangle, which goes by the normals.
 */
namespace RacketRoad.Art.Modelling;

/// <summary>Cuts solids that are made of rings: lathed profiles and tubes.</summary>
internal static class Sweep
{
    /// <summary>Cosine of the sharpest corner that is still shaded smooth.</summary>
    private const float Crease = 0.49f;

    public static Surface Revolve(Color color, (float Radius, float Y)[] profile, int sides, float degrees = 360)
    {
        var points = profile.Select(point => new Vector2(point.Radius, point.Y)).ToArray();
        // The normal lies to the right of the direction of travel, so an upward step from (1,0) to
        // (1,2) faces (1,0), away from the axis. Equal points give zero, which marks a band to
        // skip.
        var normals = points
            .Zip(points.Skip(1), (a, b) => a == b ? Vector2.Zero : Vector2.Normalize(new(b.Y - a.Y, a.X - b.X)))
            .ToArray();
        // Neighbours that turn by 60 degrees (cosine 0.5) blend, those at 90 do not. The ends of
        // the profile and skipped bands never blend.
        bool Smooth(int band, int other) =>
            other >= 0 && other < normals.Length && Vector2.Dot(normals[band], normals[other]) > Crease;

        var surface = new Surface();
        int Ring(Vector2 point, int band, int other)
        {
            var normal = Smooth(band, other) ? Vector2.Normalize(normals[band] + normals[other]) : normals[band];
            var first = surface.Points.Count;
            for (var i = 0; i <= sides; i++)
            {
                // Angles run from minus half the span to plus half, measured from +z: 90 degrees
                // goes from -45 to 45.
                var (sin, cos) = float.SinCosPi(degrees / 180 * ((float)i / sides - 0.5f));
                surface.Add(
                    new(point.X * sin, point.Y, point.X * cos),
                    new(normal.X * sin, normal.Y, normal.X * cos),
                    color
                );
            }
            return first;
        }

        var upper = 0;
        for (var band = 0; band < normals.Length; band++)
        {
            if (normals[band] == Vector2.Zero)
                continue;
            // A smooth corner reuses the ring that ended the last band, whose normal is already
            // the average of the two; a sharp one needs a second ring in the same place.
            var lower = Smooth(band, band - 1) ? upper : Ring(points[band], band, band - 1);
            upper = Ring(points[band + 1], band, band + 1);
            Join(surface, lower, upper, sides);
        }
        return surface;
    }

    public static Surface Follow(Color color, (Vector3 Centre, float Radius)[] path, int sides)
    {
        var surface = new Surface();
        var (across, previous) = (Vector3.Zero, 0);
        for (var i = 0; i < path.Length; i++)
        {
            // Inner rings face along the line between their two neighbours, which must not
            // coincide; end rings use their one segment.
            var along = Vector3.Normalize(
                path[Math.Min(i + 1, path.Length - 1)].Centre - path[Math.Max(i - 1, 0)].Centre
            );
            // Any axis not nearly parallel to the path will do, as the part along the path is
            // removed next.
            if (i == 0)
                across = Math.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            // Carrying the last ring's axis forward keeps the tube from twisting.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var ring = surface.Points.Count;
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / sides);
                var normal = across * cos + Vector3.Cross(along, across) * sin;
                surface.Add(path[i].Centre + normal * path[i].Radius, normal, color);
            }
            if (i > 0)
                Join(surface, previous, ring, sides);
            if (i == 0 || i == path.Length - 1)
                Cap(surface, ring, sides, i == 0 ? -along : along);
            previous = ring;
        }
        return surface;
    }

    private static void Join(Surface surface, int lower, int upper, int sides)
    {
        for (var i = 0; i < sides; i++)
            surface.Quad(lower + i, lower + i + 1, upper + i + 1, upper + i);
    }

    /// <summary>
    /// Copies the ring's points so that the end gets its own normal and a sharp rim. The repeated
    /// last point is left out, and a fan fills the rest: 6 sides make 4 triangles.
    /// </summary>
    private static void Cap(Surface surface, int ring, int sides, Vector3 normal)
    {
        var first = surface.Points.Count;
        for (var i = 0; i < sides; i++)
            surface.Points.Add(surface.Points[ring + i] with { Normal = normal });
        for (var i = 2; i < sides; i++)
            surface.Triangle(first, first + i - 1, first + i);
    }
}
