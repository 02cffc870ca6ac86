using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>A mesh on the graphics card, drawn once for each instance.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>A batch of at most so many corners in all is cheaper to copy out and draw with others than on its own.</summary>
    public const int MaxMergedCorners = 4000;

    /// <summary>
    /// In a lit pass a larger mesh is drawn on its own even when few copies of it are seen: a copied-out corner is
    /// written here, sent with its instance and read whole by the vertex stage, and costs more than the call it saves.
    /// </summary>
    public const int MaxMergedMeshCorners = 300;

    public static readonly Gl.Field[] Layout =
    [
        new(3),
        new(4, Gl.SignedByte, Normalised: true),
        Gl.Field.Color,
        new(2),
        new(4, Gl.Byte),
        new(4, Gl.Byte, Normalised: true),
    ];

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int cornerCount;
    private readonly List<(int First, int Corners)> runs = [];

    public GpuMesh(Mesh given)
    {
        var pack = MeshPack.Of(given);
        var (mesh, indexed, vertices) = (pack.Welded, pack.Indexed, pack.Vertices);
        cornerCount = mesh.Indices.Length;
        if (cornerCount <= MaxMergedCorners)
            (Vertices, Indices) = (vertices, pack.Indices);

        Rlgl.EnableVertexArray(array);
        Bytes = (long)vertices.Length * sizeof(PackedVertex) + (indexed ? cornerCount * sizeof(ushort) : 0);
        fixed (PackedVertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(PackedVertex), false);
        Gl.Attributes(0, sizeof(PackedVertex), 0, Layout);
        if (!indexed)
            return;
        fixed (ushort* data = pack.Indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, cornerCount * sizeof(ushort), false);
        Pieces = MeshPieces.Of(mesh, indexed);
        Facing = FacingCut.Of(mesh, indexed, Pieces);
    }

    public int TriangleCount => cornerCount / 3;

    /// <summary>What the card holds for its corners and triangles.</summary>
    public long Bytes { get; }

    public int CornerCount => cornerCount;

    /// <summary>Only kept for a mesh small enough to be merged with others, as are its <see cref="Indices"/>.</summary>
    public PackedVertex[] Vertices { get; } = [];

    /// <summary>Three to a triangle, into <see cref="Vertices"/>.</summary>
    public ushort[] Indices { get; } = [];

    /// <summary>Of a small skinned mesh, its corners unpacked for posing them on the processor.</summary>
    public SkinCorners SkinCorners => field ??= new SkinCorners(Vertices, Indices);

    /// <summary>Of a wide mesh, which may be drawn in part; otherwise none.</summary>
    public MeshPieces? Pieces { get; }

    /// <summary>Of a large mesh, which may be drawn without the faces turned away from the eye; otherwise none.</summary>
    public FacingCut? Facing { get; }

    /// <param name="pieces">Of a mesh with <see cref="Pieces"/>, those to draw.</param>
    /// <returns>The triangles drawn of each copy.</returns>
    public int Draw(StreamBuffer instances, int first, int count, ulong pieces = ulong.MaxValue)
    {
        Rlgl.EnableVertexArray(array);
        instances.Bind();
        Gl.Attributes((uint)Layout.Length, sizeof(Instance), first * sizeof(Instance), Instance.Layout, divisor: 1);
        if (indexBuffer == 0)
        {
            Rlgl.DrawVertexArrayInstanced(0, cornerCount, count);
            return TriangleCount;
        }
        var corners = cornerCount;
        if (Pieces is null || (pieces & Pieces.All) == Pieces.All)
            Rlgl.EnableVertexBufferElement(indexBuffer);
        else
            corners = Pieces.BindIndices(pieces & Pieces.All);
        Rlgl.DrawVertexArrayElementsInstanced(0, corners, null, count);
        return corners / 3;
    }

    /// <summary>
    /// Draws each copy of a mesh with <see cref="Facing"/> with only the triangles it turns to the eye, and of a mesh
    /// in <see cref="Pieces"/>, of the pieces it shows; a copy that shows none is not drawn.
    /// </summary>
    /// <param name="pieces">Of a mesh in pieces, the mask of those that each copy shows; otherwise empty.</param>
    /// <returns>The triangles drawn of all copies, and the draw calls.</returns>
    public (int Triangles, int Calls) DrawFacing(
        StreamBuffer instances,
        int first,
        ReadOnlySpan<Instance> copies,
        ReadOnlySpan<ulong> pieces,
        Vector3 eye
    )
    {
        Rlgl.EnableVertexArray(array);
        instances.Bind();
        Facing!.BindFacing(copies, pieces, eye, runs);
        var (corners, calls) = (0, 0);
        for (var copy = 0; copy < runs.Count; copy++)
        {
            if (runs[copy].Corners == 0)
                continue;
            var offset = (first + copy) * sizeof(Instance);
            Gl.Attributes((uint)Layout.Length, sizeof(Instance), offset, Instance.Layout, divisor: 1);
            Rlgl.DrawVertexArrayElementsInstanced(runs[copy].First, runs[copy].Corners, null, 1);
            corners += runs[copy].Corners;
            calls++;
        }
        return (corners / 3, calls);
    }

    public void Dispose()
    {
        Facing?.Dispose();
        Pieces?.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    /// <summary>
    /// The mesh with each vertex once: art built face by face repeats the corners that faces share, and a vertex sent
    /// twice is shaded twice. The triangles and their corners are as they were.
    /// </summary>
    internal static Mesh Welded(Mesh mesh)
    {
        var slots = new Dictionary<Vertex, int>(mesh.Vertices.Length);
        var vertices = new List<Vertex>(mesh.Vertices.Length);
        var indices = new int[mesh.Indices.Length];
        for (var corner = 0; corner < indices.Length; corner++)
        {
            var vertex = mesh.Vertices[mesh.Indices[corner]];
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(slots, vertex, out var known);
            if (!known)
            {
                slot = vertices.Count;
                vertices.Add(vertex);
            }
            indices[corner] = slot;
        }
        return vertices.Count == mesh.Vertices.Length ? mesh : new Mesh([.. vertices], indices);
    }

    /// <summary>A vertex as the card reads it.</summary>
    internal static PackedVertex Pack(Vertex vertex)
    {
        var normal = new Vector4(vertex.Normal.Normalized(), Maths.Clamp01(vertex.Glow)) * sbyte.MaxValue;
        var (first, second, third, fourth, weights) = vertex.Skin;
        return new PackedVertex(
            vertex.Position,
            new PackedColor(Signed(normal.X), Signed(normal.Y), Signed(normal.Z), Signed(normal.W)),
            PackedColor.Straight(vertex.Color),
            vertex.Uv,
            new PackedColor(first, second, third, fourth),
            PackedColor.Straight(weights == default ? new(1, 0, 0, 0) : new(weights.X, weights.Y, weights.Z, weights.W))
        );

        static byte Signed(float value) => (byte)(sbyte)MathF.Round(value);
    }

    public readonly record struct PackedVertex(
        Vector3 Position,
        PackedColor NormalAndGlow,
        PackedColor Color,
        Vector2 Uv,
        PackedColor Bones,
        PackedColor Weights
    );
}
