namespace RacketRoad.Engine.Graphics;

/// <summary>
/// Vertex-coloured triangles that never change. The front of triangle (a, b, c) is the side that
/// <c>Cross(b - a, c - a)</c> points to. Share one mesh between models: they are then drawn in one call.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three indices per triangle.", nameof(indices));
        Vertices = vertices;
        Indices = indices;
        TriangleCount = indices.Length / 3;
        foreach (ref readonly var vertex in vertices.AsSpan())
        {
            Bounds = Bounds.Including(vertex.Position);
            BonesPerVertex = Math.Max(BonesPerVertex, vertex.Skin.Count);
        }
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; } = Bounds.Empty;

    /// <summary>1, 2 or 4. Rigid parts (1) are by far the cheapest to draw.</summary>
    public int BonesPerVertex { get; } = 1;

    /// <summary>Kept rather than worked out: the renderer asks it of every part it gathers, each frame.</summary>
    public int TriangleCount { get; }

    /// <summary>
    /// A flat square of one colour on the ground through the origin, reaching <paramref name="reach"/> each way along
    /// x and z, its front facing up.
    /// </summary>
    public static Mesh Plane(float reach, Color colour)
    {
        Vector3[] corners =
        [
            new(-reach, 0, -reach),
            new(-reach, 0, reach),
            new(reach, 0, reach),
            new(reach, 0, -reach),
        ];
        return new Mesh([.. corners.Select(corner => new Vertex(corner, Vec.Up, colour))], [0, 1, 2, 0, 2, 3]);
    }
}
