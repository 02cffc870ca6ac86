namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Simplifies a figure that is small on screen: the vertices in each cell of a grid about two pixels wide move together,
/// and the triangles that collapse are dropped. A software renderer pays per triangle, however tiny.
/// </summary>
internal static class Coarsening
{
    private const float PixelsPerCell = 2.4f;

    /// <summary>Few, since each one in use is a draw call of its own.</summary>
    private static readonly int[] Grids = [7, 10, 16];

    /// <summary>How many cells high the grid of a figure so many pixels high is; 0 keeps it whole.</summary>
    public static int CellsFor(float pixels)
    {
        foreach (var cells in Grids)
        {
            if (pixels <= cells * PixelsPerCell)
                return cells;
        }
        return 0;
    }

    public static Mesh Apply(Mesh mesh, int cells)
    {
        if (cells == 0 || mesh.Bounds.Size.Y == 0)
            return mesh;
        var cellSize = mesh.Bounds.Size.Y / cells;
        var centers = mesh
            .Vertices.GroupBy(CellOf, vertex => vertex.Position)
            .ToDictionary(cell => cell.Key, cell => cell.Aggregate(Vector3.Add) / cell.Count());
        var vertices = new List<Vertex>();
        var slots = new Dictionary<(Vector3, Color, Vector3), int>();
        var indices = new List<int>();
        foreach (var triangle in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            if (triangle.DistinctBy(CellOf).Count() == 3)
                indices.AddRange(triangle.Select(SlotOf));
        }
        return new Mesh([.. vertices], [.. indices]);

        (Vector3, byte) CellOf(Vertex vertex) => (Vector3.Round(vertex.Position / cellSize), vertex.Skin.First);

        // Corners of one colour that face roughly the same way become one vertex.
        int SlotOf(Vertex vertex)
        {
            var key = (Position: centers[CellOf(vertex)], vertex.Color, Vector3.Round(vertex.Normal * 0.6f));
            if (slots.TryAdd(key, vertices.Count))
                vertices.Add(vertex with { Position = key.Position });
            return slots[key];
        }
    }
}
