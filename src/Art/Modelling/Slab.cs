/*
 * Triangulates outlines into a Surface, either as one face at z = 0 or as a slab centred there
 * with bevelled edges. Both ways in first put the outline in anticlockwise order, because the ear
 * test and the outward direction of an edge depend on it. AddCap fills an outline, and Cut joins
 * two shrunken caps to walls that stand on the full outline. Corners are matched by index, so the
 * rim and both caps must keep the same order.
 */
namespace RacketRoad.Art.Modelling;

/// <summary>Cuts flat and extruded outlines, which may be concave and run either way round.</summary>
internal static class Slab
{
    public static Surface Face(Color color, (float X, float Y)[] outline)
    {
        var surface = new Surface();
        AddCap(surface, color, Anticlockwise(outline), 0, Vector3.UnitZ);
        return surface;
    }

    public static Surface Cut(Color color, (float X, float Y)[] outline, float depth, float bevel)
    {
        // At most half the depth: depth 1 with bevel 0.8 gives 0.5, the walls shrink to no height
        // and Surface.Triangle drops them as slivers.
        bevel = Math.Min(bevel, depth / 2);
        var rim = Anticlockwise(outline);
        var inner = rim.Select((point, i) => point - Mitre(rim, i) * bevel).ToArray();
        var surface = new Surface();
        var front = AddCap(surface, color, inner, depth / 2, Vector3.UnitZ);
        var back = AddCap(surface, color, inner, -depth / 2, -Vector3.UnitZ);
        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            // Each edge adds four wall points of its own, so walls meet sharply, while the bevel
            // quads blend from the wall's normal to the cap's.
            var normal = new Vector3(Outward(rim, i), 0);
            int Wall(int corner, int side) =>
                surface.Add(new Vector3(rim[corner], side * (depth / 2 - bevel)), normal, color);
            var (a, b, c, d) = (Wall(i, 1), Wall(next, 1), Wall(next, -1), Wall(i, -1));
            surface.Quad(a, b, c, d);
            surface.Quad(a, b, front + next, front + i);
            surface.Quad(d, c, back + next, back + i);
        }
        return surface;
    }

    /// <summary>Fills an outline by clipping ears; returns the index of its first point.</summary>
    private static int AddCap(Surface surface, Color color, Vector2[] outline, float z, Vector3 normal)
    {
        var first = surface.Points.Count;
        foreach (var point in outline)
            surface.Add(new Vector3(point, z), normal, color);
        var left = Enumerable.Range(0, outline.Length).ToList();
        (int, int, int) CornerAt(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        while (left.Count >= 3)
        {
            // With no ear found this falls back to 0, so a corner still goes on each pass and the
            // loop ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(outline, left, CornerAt(i)));
            var (a, b, c) = CornerAt(ear);
            surface.Triangle(first + a, first + b, first + c);
            left.RemoveAt(ear);
        }
        return first;
    }

    private static bool IsEar(Vector2[] outline, List<int> left, (int A, int B, int C) corner)
    {
        var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
        // Compares by place, not index, so a repeated point doesn't block an ear; a point on the
        // triangle's edge does.
        bool Covers(Vector2 p) =>
            p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0;
        return Turn(a, b, c) > 0 && !left.Any(i => Covers(outline[i]));
    }

    /// <summary>
    /// Twice the signed area of abc, positive when anticlockwise: (0,0), (1,0), (0,1) gives 1.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Vector2[] Anticlockwise((float X, float Y)[] outline)
    {
        var points = outline.Select(point => new Vector2(point.X, point.Y)).ToArray();
        if (points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>
    /// Turns the edge a quarter clockwise: (1,0) becomes (0,-1), outside an anticlockwise outline.
    /// Neighbouring points must differ, or there is no direction to normalize.
    /// </summary>
    private static Vector2 Outward(Vector2[] outline, int edge)
    {
        var along = outline[(edge + 1) % outline.Length] - outline[edge];
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    /// <summary>How a corner moves when both its edges move outward by 1; kept short at spikes.</summary>
    private static Vector2 Mitre(Vector2[] outline, int corner)
    {
        var (before, after) = (
            Outward(outline, (corner + outline.Length - 1) % outline.Length),
            Outward(outline, corner)
        );
        // A square corner with normals (0,-1) and (1,0) gives (1,-1). The 0.3 floor limits the
        // move to about 2.6 at a spike.
        return (before + after) / Math.Max(0.3f, 1 + Vector2.Dot(before, after));
    }
}
