using System.Runtime.CompilerServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// A mesh as a <see cref="GpuMesh"/> sends it, welded and packed: all of its making that needs no graphics card, so
/// that it may be done on any thread. A mesh built ahead of need is packed ahead, by <see cref="MeshesAhead"/>, and
/// kept until it is first sent.
/// </summary>
internal sealed class MeshPack
{
    private static readonly ConditionalWeakTable<Mesh, Lazy<MeshPack>> PackedAhead = [];

    private MeshPack(Mesh given)
    {
        var mesh = GpuMesh.Welded(given);
        // Indices have 16 bits, so a larger mesh is spelt out corner by corner.
        Indexed = mesh.Vertices.Length <= ushort.MaxValue;
        Welded = mesh;
        Vertices = Array.ConvertAll(
            Indexed ? mesh.Vertices : [.. mesh.Indices.Select(i => mesh.Vertices[i])],
            GpuMesh.Pack
        );
        Indices = Indexed ? Array.ConvertAll(mesh.Indices, index => (ushort)index) : [];
    }

    /// <summary>The mesh with each vertex once (see <see cref="GpuMesh.Welded"/>).</summary>
    public Mesh Welded { get; }

    /// <summary>Whether the corners index <see cref="Vertices"/>; otherwise those are spelt out corner by corner.</summary>
    public bool Indexed { get; }

    public GpuMesh.PackedVertex[] Vertices { get; }

    /// <summary>Three to a triangle, into <see cref="Vertices"/>; none when they are not <see cref="Indexed"/>.</summary>
    public ushort[] Indices { get; }

    /// <summary>Packs a mesh ahead, on the calling thread, unless it is packed already.</summary>
    public static MeshPack Ahead(Mesh mesh) => PackedAhead.GetValue(mesh, Later).Value;

    /// <summary>
    /// The mesh packed: what was packed ahead, which is then let go, or waited for if it is being packed; otherwise
    /// packed now.
    /// </summary>
    public static MeshPack Of(Mesh mesh)
    {
        if (!PackedAhead.TryGetValue(mesh, out var packed))
            return new MeshPack(mesh);
        PackedAhead.Remove(mesh);
        return packed.Value;
    }

    private static Lazy<MeshPack> Later(Mesh mesh) => new(() => new MeshPack(mesh));
}
