namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The directions toward the sun as a rigid caster sees them in its own space, in cells: each of a cube's six sides
/// is cut into squares, and a cell holds the directions through one square. A caster drawn into the shadow map keeps
/// only its faces toward the sun, and the card turns the others away one by one after shading their corners; a cell
/// tells which faces are turned away from every direction in it, so that they need not be sent at all.
/// </summary>
internal static class SunCells
{
    /// <summary>Squares across each side of the cube: a cell spans about eleven degrees at most.</summary>
    private const int Across = 8;

    /// <summary>How far past square a face must turn from every direction in the cell to be left out, in radians.</summary>
    private const float Margin = 2 * MathF.PI / 180;

    public const int None = -1;
    public const int Count = 6 * Across * Across;

    /// <summary>Of each cell, the direction through its middle, and the sine of how far past square a face must turn from it.</summary>
    private static readonly (Vector3 Middle, float Sine)[] Cells = MakeCells();

    /// <summary>The cell of a direction, which need not be of unit length; <see cref="None"/> for none.</summary>
    public static int Of(Vector3 direction)
    {
        var size = Vector3.Abs(direction);
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var major = direction[axis];
        if (!(MathF.Abs(major) > 0) || !float.IsFinite(size.X + size.Y + size.Z))
            return None;
        var (u, v) = (direction[(axis + 1) % 3] / MathF.Abs(major), direction[(axis + 2) % 3] / MathF.Abs(major));
        return ((axis * 2 + (major < 0 ? 1 : 0)) * Across + Square(u)) * Across + Square(v);

        static int Square(float across) => Math.Clamp((int)((across + 1) / 2 * Across), 0, Across - 1);
    }

    /// <summary>
    /// The form to draw instead, for a sun whose direction lies in the cell: without the faces turned away from every
    /// direction in it, and without the corners that only those had. The card turns the faces of the rest as before.
    /// </summary>
    public static Mesh Facing(Mesh form, int cell)
    {
        var (middle, sine) = Cells[cell];
        var (vertices, indices) = (form.Vertices, form.Indices);
        var kept = new List<int>(indices.Length);
        for (var corner = 0; corner < indices.Length; corner += 3)
        {
            var (a, b, c) = (vertices[indices[corner]], vertices[indices[corner + 1]], vertices[indices[corner + 2]]);
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (Vector3.Dot(normal, middle) >= -sine * normal.Length())
                kept.AddRange(indices[corner], indices[corner + 1], indices[corner + 2]);
        }
        if (kept.Count == indices.Length)
            return form;

        var renumbered = new Dictionary<int, int>(vertices.Length);
        var used = new List<Vertex>(vertices.Length);
        var corners = new int[kept.Count];
        for (var i = 0; i < corners.Length; i++)
        {
            if (!renumbered.TryGetValue(kept[i], out var index))
            {
                renumbered[kept[i]] = index = used.Count;
                used.Add(vertices[kept[i]]);
            }
            corners[i] = index;
        }
        return new Mesh([.. used], corners);
    }

    /// <summary>Whether the direction lies in the cell, as the cell's faces are left out for.</summary>
    internal static bool Holds(int cell, Vector3 direction)
    {
        var (middle, sine) = Cells[cell];
        var widest = MathF.Asin(Math.Clamp(sine, -1, 1)) - Margin;
        return Vector3.Dot(Vector3.Normalize(direction), middle) >= MathF.Cos(widest);
    }

    private static (Vector3, float)[] MakeCells()
    {
        var cells = new (Vector3, float)[Count];
        for (var cell = 0; cell < Count; cell++)
        {
            var (side, u, v) = (cell / (Across * Across), cell / Across % Across, cell % Across);
            var middle = Vector3.Normalize(Point(side, (u + 0.5f) / Across, (v + 0.5f) / Across));
            // The square's corners lie furthest from its middle of all its directions.
            var widest = 0f;
            for (var corner = 0; corner < 4; corner++)
            {
                var point = Point(side, (u + (corner & 1)) / (float)Across, (v + (corner >> 1)) / (float)Across);
                var cosine = Math.Clamp(Vector3.Dot(Vector3.Normalize(point), middle), -1, 1);
                widest = MathF.Max(widest, MathF.Acos(cosine));
            }
            cells[cell] = (middle, MathF.Sin(widest + Margin));
        }
        return cells;

        // A point on the cube's side, at (u, v) across it from 0 to 1.
        static Vector3 Point(int side, float u, float v)
        {
            var (axis, sign) = (side / 2, side % 2 == 0 ? 1f : -1f);
            var point = Vector3.Zero;
            point[axis] = sign;
            point[(axis + 1) % 3] = u * 2 - 1;
            point[(axis + 2) % 3] = v * 2 - 1;
            return point;
        }
    }
}
