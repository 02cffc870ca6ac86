using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Draws the copies of several small rigid meshes in one call for each way of drawing them. Each copy's corners are
/// written out together with its instance, so that the vertex shader reads exactly what an instanced call would have
/// handed it. One buffer serves every way of drawing, so it costs no more than the largest pass.
/// </summary>
/// <typeparam name="TLook">What the meshes of one call share: shader, material, culling.</typeparam>
internal sealed unsafe class MergedDraw<TLook> : IDisposable
    where TLook : IEquatable<TLook>
{
    private readonly List<Part> parts = [];
    private readonly List<bool> written = [];
    private readonly List<Run> runs = [];
    private readonly List<Corner> corners = [];
    private readonly StreamBuffer buffer = new();
    private readonly uint array = Rlgl.LoadVertexArray();

    public static bool Takes(in BatchKey key, GpuMesh mesh, int instances) =>
        key.Skin is null && mesh.CornerCount * instances <= GpuMesh.MaxMergedCorners;

    public void Add(in TLook look, GpuMesh mesh, MeshBatch batch) => parts.Add(new Part(look, mesh, batch));

    /// <summary>Sends what was added to the graphics card, one run for each look, and starts afresh.</summary>
    public ReadOnlySpan<Run> Upload()
    {
        corners.Clear();
        runs.Clear();
        written.Clear();
        for (var i = 0; i < parts.Count; i++)
            written.Add(false);
        for (var i = 0; i < parts.Count; i++)
        {
            if (written[i])
                continue;
            var first = corners.Count;
            for (var j = i; j < parts.Count; j++)
            {
                if (!written[j] && parts[j].Look.Equals(parts[i].Look))
                {
                    Write(parts[j]);
                    written[j] = true;
                }
            }
            runs.Add(new Run(parts[i].Look, first, corners.Count - first));
        }
        parts.Clear();
        if (corners.Count > 0)
            buffer.Fill<Corner>(CollectionsMarshal.AsSpan(corners));
        return CollectionsMarshal.AsSpan(runs);
    }

    /// <summary>Draws one run of the last upload, with the shader in use.</summary>
    public void Draw(in Run run)
    {
        Rlgl.EnableVertexArray(array);
        buffer.Bind();
        Gl.Attributes(0, sizeof(Corner), 0, GpuMesh.Layout);
        Gl.Attributes((uint)GpuMesh.Layout.Length, sizeof(Corner), sizeof(GpuMesh.PackedVertex), Instance.Layout);
        Rlgl.DrawVertexArray(run.FirstCorner, run.CornerCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffer.Dispose();
    }

    private void Write(in Part part)
    {
        var shape = part.Mesh.Corners;
        var instances = CollectionsMarshal.AsSpan(part.Batch.Instances);
        corners.EnsureCapacity(corners.Count + shape.Length * instances.Length);
        foreach (ref readonly var instance in instances)
        {
            foreach (ref readonly var corner in shape.AsSpan())
                corners.Add(new Corner(corner, instance));
        }
    }

    public readonly record struct Run(TLook Look, int FirstCorner, int CornerCount);

    private readonly record struct Part(TLook Look, GpuMesh Mesh, MeshBatch Batch);

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Corner(GpuMesh.PackedVertex Vertex, Instance Instance);
}
