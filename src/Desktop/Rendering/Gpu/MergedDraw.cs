using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Draws the copies of several small rigid meshes in one call. Each copy's corners are written out together with its
/// instance, so that the vertex shader reads exactly what an instanced call would have handed it.
/// </summary>
internal sealed unsafe class MergedDraw : IDisposable
{
    /// <summary>A batch of at most so many corners in all is cheaper to copy out than to draw on its own.</summary>
    public const int MaxBatchCorners = 2000;

    private readonly List<Corner> corners = [];
    private readonly StreamBuffer buffer = new();
    private readonly uint array = Rlgl.LoadVertexArray();

    public bool IsEmpty => corners.Count == 0;

    public static bool Takes(in BatchKey key, GpuMesh mesh, int instances) =>
        key.Skin is null && mesh.CornerCount * instances <= MaxBatchCorners;

    public void Add(GpuMesh mesh, ReadOnlySpan<Instance> instances)
    {
        var shape = mesh.Corners;
        corners.EnsureCapacity(corners.Count + shape.Length * instances.Length);
        foreach (ref readonly var instance in instances)
        {
            foreach (ref readonly var corner in shape.AsSpan())
                corners.Add(new Corner(corner, instance));
        }
    }

    /// <summary>Draws what was added, and starts afresh.</summary>
    public void Draw()
    {
        buffer.Fill<Corner>(CollectionsMarshal.AsSpan(corners));
        Rlgl.EnableVertexArray(array);
        buffer.Bind();
        Gl.Attributes(0, sizeof(Corner), 0, GpuMesh.Layout);
        Gl.Attributes((uint)GpuMesh.Layout.Length, sizeof(Corner), sizeof(GpuMesh.PackedVertex), Instance.Layout);
        Rlgl.DrawVertexArray(0, corners.Count);
        corners.Clear();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffer.Dispose();
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Corner(GpuMesh.PackedVertex Vertex, Instance Instance);
}
