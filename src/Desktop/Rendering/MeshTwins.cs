using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Picks one mesh for each distinct content. Models that are built apart often cut the same part alike (a wheel, a
/// rank badge): drawn as one mesh, their copies share a draw call. A mesh never changes, so its twin is found once.
/// </summary>
internal sealed class MeshTwins
{
    private readonly ConditionalWeakTable<Mesh, Mesh> firstOfItsKind = [];
    private readonly Dictionary<int, List<WeakReference<Mesh>>> byContent = [];

    public Mesh Of(Mesh mesh)
    {
        if (firstOfItsKind.TryGetValue(mesh, out var first))
            return first;
        first = Find(mesh);
        firstOfItsKind.Add(mesh, first);
        return first;
    }

    private Mesh Find(Mesh mesh)
    {
        var hash = HashOf(mesh);
        if (!byContent.TryGetValue(hash, out var alike))
            byContent[hash] = alike = [];
        alike.RemoveAll(static known => !known.TryGetTarget(out _));
        foreach (var known in alike)
        {
            if (known.TryGetTarget(out var twin) && AreAlike(twin, mesh))
                return twin;
        }
        alike.Add(new WeakReference<Mesh>(mesh));
        return mesh;
    }

    private static int HashOf(Mesh mesh)
    {
        var hash = new HashCode();
        foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
            hash.Add(vertex);
        hash.AddBytes(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
        return hash.ToHashCode();
    }

    private static bool AreAlike(Mesh a, Mesh b) =>
        a.Vertices.AsSpan().SequenceEqual(b.Vertices) && a.Indices.AsSpan().SequenceEqual(b.Indices);
}
