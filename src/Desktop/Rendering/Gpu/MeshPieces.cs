using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The triangles of a wide mesh, such as a stretch of ground or road, sorted into pieces laid out on a grid across
/// it. A camera sees only a few pieces of such a mesh, and the vertices of the others need no shading. The triangles
/// that are drawn keep their order, so the picture is the same as if all were drawn.
/// </summary>
internal sealed unsafe class MeshPieces : IDisposable
{
    /// <summary>In the mesh's own units; a mesh needs two pieces across at least.</summary>
    private const float PieceSide = 40;

    /// <summary>In all, so that a piece is one bit of a mask.</summary>
    private const int MaxPieces = 64;

    private const int MinTriangles = 256;

    private readonly byte[] pieceOfTriangle;
    private readonly ushort[] indices;
    private readonly List<ushort> shown = [];
    private readonly StreamBuffer shownIndices = new(ofIndices: true);
    private ulong uploaded;

    private MeshPieces(Mesh mesh, int across, int along)
    {
        indices = Array.ConvertAll(mesh.Indices, index => (ushort)index);
        pieceOfTriangle = new byte[mesh.TriangleCount];
        var bounds = new Bounds[across * along];
        Array.Fill(bounds, Bounds.Empty);
        var size = mesh.Bounds.Size;
        for (var triangle = 0; triangle < pieceOfTriangle.Length; triangle++)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Indices[3 * triangle]].Position,
                mesh.Vertices[mesh.Indices[3 * triangle + 1]].Position,
                mesh.Vertices[mesh.Indices[3 * triangle + 2]].Position
            );
            var place = ((a + b + c) / 3 - mesh.Bounds.Min) / size;
            var piece =
                Math.Clamp((int)(place.X * across), 0, across - 1)
                + across * Math.Clamp((int)(place.Z * along), 0, along - 1);
            pieceOfTriangle[triangle] = (byte)piece;
            bounds[piece] = bounds[piece].Including(a).Including(b).Including(c);
        }
        Centers = Array.ConvertAll(bounds, piece => piece.Center);
        Radii = Array.ConvertAll(bounds, piece => piece == Bounds.Empty ? -1 : piece.Radius);
        All = ulong.MaxValue >> (64 - bounds.Length);
    }

    /// <summary>Of each triangle of the mesh, the piece it lies in.</summary>
    public byte[] PieceOfTriangle => pieceOfTriangle;

    /// <summary>The mesh's corners, three a triangle, as the card reads them.</summary>
    public ushort[] Indices => indices;

    /// <summary>The mask of every piece.</summary>
    public ulong All { get; }

    /// <summary>Of each piece, in the mesh's own space; a piece without triangles has a negative radius.</summary>
    public Vector3[] Centers { get; }

    public float[] Radii { get; }

    /// <summary>For a mesh that is drawn whole with <paramref name="indexed"/> corners, none.</summary>
    public static MeshPieces? Of(Mesh mesh, bool indexed)
    {
        var size = mesh.Bounds.Size;
        var (across, along) = (Count(size.X), Count(size.Z));
        // A long stretch of road is cut finely along its length, and a wide field coarsely both ways.
        while (across * along > MaxPieces)
        {
            if (across >= along)
                across--;
            else
                along--;
        }
        return indexed && mesh.TriangleCount >= MinTriangles && across * along > 1
            ? new MeshPieces(mesh, across, along)
            : null;

        // No more along one side than in all, however long or unbounded the side, so that the count both ways is small.
        static int Count(float side) => Math.Clamp((int)MathF.Ceiling(side / PieceSide), 1, MaxPieces);
    }

    /// <summary>Binds the indices of the triangles of the pieces in the mask, and returns how many there are.</summary>
    public int BindIndices(ulong pieces)
    {
        if (pieces != uploaded)
        {
            shown.Clear();
            for (var triangle = 0; triangle < pieceOfTriangle.Length; triangle++)
            {
                if ((pieces & (1UL << pieceOfTriangle[triangle])) != 0)
                    shown.AddRange(indices.AsSpan(3 * triangle, 3));
            }
            shownIndices.Fill<ushort>(CollectionsMarshal.AsSpan(shown));
            uploaded = pieces;
        }
        shownIndices.Bind();
        return shown.Count;
    }

    public void Dispose() => shownIndices.Dispose();
}
