namespace RacketRoad.Art.Modelling;

/// <summary>Cuts a six-sided solid, given by its corners, with or without a bevel.</summary>
internal static class Block
{
    private const int Corners = 8;
    private const int Axes = 3;

    /// <summary><paramref name="cornerAt"/> takes a corner's signs, such as (-1, 1, 1), and gives its place.</summary>
    public static Surface Cut(Color color, Func<Vector3, Vector3> cornerAt, float bevel)
    {
        // A corner's number holds one bit per axis. It has one point on each of its three faces, so a bevel
        // that joins those points blends from one face's normal to the next.
        var corners = Enumerable.Range(0, Corners).Select(corner => cornerAt(Signs(corner))).ToArray();
        var surface = new Surface();
        for (var corner = 0; corner < Corners; corner++)
        for (var axis = 0; axis < Axes; axis++)
        {
            var (u, v) = OtherBits(axis);
            var inset =
                Toward(corners[corner], corners[corner ^ u], bevel)
                + Toward(corners[corner], corners[corner ^ v], bevel);
            var normal = Vector3.Cross(
                corners[corner ^ u ^ v] - corners[corner],
                corners[corner ^ v] - corners[corner ^ u]
            );
            if (normal == Vector3.Zero)
                normal[axis] = 1;
            surface.Add(
                corners[corner] + inset,
                Vector3.Normalize(normal * MathF.CopySign(1, normal[axis] * Signs(corner)[axis])),
                color
            );
        }
        AddFaces(surface);
        if (bevel > 0)
            AddBevels(surface);
        return surface;
    }

    private static void AddFaces(Surface surface)
    {
        for (var axis = 0; axis < Axes; axis++)
        {
            var (u, v) = OtherBits(axis);
            foreach (var side in (int[])[0, 1 << axis])
                surface.Quad(
                    Point(side, axis),
                    Point(side | u, axis),
                    Point(side | u | v, axis),
                    Point(side | v, axis)
                );
        }
    }

    private static void AddBevels(Surface surface)
    {
        for (var corner = 0; corner < Corners; corner++)
        {
            surface.Triangle(Point(corner, 0), Point(corner, 1), Point(corner, 2));
            for (var axis = 0; axis < Axes; axis++)
            {
                var (end, a, b) = (corner | 1 << axis, (axis + 1) % Axes, (axis + 2) % Axes);
                if (end != corner)
                    surface.Quad(Point(corner, a), Point(end, a), Point(end, b), Point(corner, b));
            }
        }
    }

    private static int Point(int corner, int axis) => corner * Axes + axis;

    private static (int, int) OtherBits(int axis) => (1 << (axis + 1) % Axes, 1 << (axis + 2) % Axes);

    private static Vector3 Signs(int corner) => new((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);

    private static Vector3 Toward(Vector3 from, Vector3 to, float distance) =>
        from == to ? Vector3.Zero : (to - from) * Math.Min(0.5f, distance / Vector3.Distance(from, to));
}
