using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The triangles of a large rigid mesh that face the eye, for each copy drawn, and of a mesh in
/// <see cref="MeshPieces"/>, only those of the pieces that the copy shows. The card shades every corner it is sent and
/// turns the faces away only afterwards, so a copy is sent without the faces that turn their backs on the eye, and
/// without the corners that only those have. The triangles kept keep their order, so the picture is the same as if all
/// were sent.
/// </summary>
internal sealed class FacingCut : IDisposable
{
    /// <summary>Below this, a mesh is cheaper to draw whole than to cut.</summary>
    private const int MinTriangles = 256;

    /// <summary>
    /// How far past edge-on a face may turn its back and still be sent, as the sine of the angle: the card judges a
    /// face by its corners on the screen, rounded, and a face it would keep must never be left out.
    /// </summary>
    private const float Leeway = 0.02f;

    /// <summary>Of each triangle, its unit normal and the normal's product with its corners, in the mesh's space.</summary>
    private readonly Vector4[] planes;

    /// <summary>The mesh's corners; of a mesh in pieces, the very array that its pieces read.</summary>
    private readonly ushort[] indices;

    /// <summary>Of a mesh in pieces, the piece of each triangle; otherwise none.</summary>
    private readonly byte[]? pieceOfTriangle;

    private readonly float radius;
    private readonly Vector3 center;
    private readonly List<ushort> shown = [];
    private readonly StreamBuffer shownIndices = new(ofIndices: true);

    private FacingCut(Mesh mesh, MeshPieces? pieces)
    {
        indices = pieces?.Indices ?? Array.ConvertAll(mesh.Indices, index => (ushort)index);
        pieceOfTriangle = pieces?.PieceOfTriangle;
        planes = new Vector4[mesh.TriangleCount];
        for (var triangle = 0; triangle < planes.Length; triangle++)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Indices[3 * triangle]].Position,
                mesh.Vertices[mesh.Indices[3 * triangle + 1]].Position,
                mesh.Vertices[mesh.Indices[3 * triangle + 2]].Position
            );
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            // A face without an area shows nothing, but it costs nothing to keep.
            normal = length > 0 ? normal / length : Vector3.Zero;
            planes[triangle] = new Vector4(normal, -Vector3.Dot(normal, a));
        }
        (center, radius) = (mesh.Bounds.Center, mesh.Bounds.Radius);
    }

    /// <summary>For a mesh that is not worth cutting, none.</summary>
    /// <param name="pieces">Those of the mesh, if it is drawn in pieces.</param>
    public static FacingCut? Of(Mesh mesh, bool indexed, MeshPieces? pieces) =>
        indexed && mesh.TriangleCount >= MinTriangles ? new FacingCut(mesh, pieces) : null;

    /// <summary>
    /// Binds the triangles that each copy turns to the eye, one copy's after another's, and gives where each copy's
    /// corners start and how many there are.
    /// </summary>
    /// <param name="pieces">Of a mesh in pieces, the mask of those that each copy shows; otherwise empty.</param>
    public void BindFacing(
        ReadOnlySpan<Instance> copies,
        ReadOnlySpan<ulong> pieces,
        Vector3 eye,
        List<(int First, int Corners)> runs
    )
    {
        Choose(copies, pieces, eye, runs);
        shownIndices.Fill<ushort>(CollectionsMarshal.AsSpan(shown));
        shownIndices.Bind();
    }

    /// <summary>The corners that <see cref="BindFacing"/> binds, of the copies that it was last given.</summary>
    internal IReadOnlyList<ushort> Shown => shown;

    /// <summary>What <see cref="BindFacing"/> binds, without the card.</summary>
    internal void Choose(
        ReadOnlySpan<Instance> copies,
        ReadOnlySpan<ulong> pieces,
        Vector3 eye,
        List<(int First, int Corners)> runs
    )
    {
        shown.Clear();
        runs.Clear();
        for (var i = 0; i < copies.Length; i++)
        {
            var first = shown.Count;
            var mask = pieces.IsEmpty || pieceOfTriangle is null ? ulong.MaxValue : pieces[i];
            if (mask != 0)
                AddFacing(EyeOf(copies[i], eye), mask);
            runs.Add((first, shown.Count - first));
        }
    }

    public void Dispose() => shownIndices.Dispose();

    /// <param name="eye">In the copy's own space; none keeps every face.</param>
    /// <param name="pieces">Of a mesh in pieces, those whose triangles may be kept.</param>
    private void AddFacing(Vector3? eye, ulong pieces)
    {
        if (eye is null && pieces == ulong.MaxValue)
        {
            shown.AddRange(indices);
            return;
        }
        // A face that the eye sees edge-on, or from just behind, is still sent: the card may round it either way.
        var behind = eye is { } at ? -Leeway * (Vector3.Distance(at, center) + radius) : float.NegativeInfinity;
        var from = new Vector4(eye ?? Vector3.Zero, 1);
        for (var triangle = 0; triangle < planes.Length; triangle++)
        {
            if (pieceOfTriangle is not null && (pieces & (1UL << pieceOfTriangle[triangle])) == 0)
                continue;
            if (eye is null || Vector4.Dot(planes[triangle], from) >= behind)
                shown.AddRange(indices.AsSpan(3 * triangle, 3));
        }
    }

    /// <summary>The eye in the copy's own space; none if the copy is squashed flat.</summary>
    private static Vector3? EyeOf(in Instance copy, Vector3 eye) =>
        Matrix4x4.Invert(copy.World, out var toLocal) ? Vector3.Transform(eye, toLocal) : null;
}
