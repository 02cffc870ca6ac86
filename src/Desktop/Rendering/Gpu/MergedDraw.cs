using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Draws the copies of several small rigid meshes in one call for each way of drawing them. Each copy's vertices are
/// written out together with its instance, so that the vertex shader reads exactly what an instanced call would have
/// handed it, and its triangles keep sharing corners, so that no corner is shaded twice. One pair of buffers serves
/// every way of drawing, so it costs no more than the largest pass.
/// </summary>
/// <typeparam name="TLook">What the meshes of one call share: shader, material, culling.</typeparam>
internal sealed unsafe class MergedDraw<TLook> : IDisposable
    where TLook : IEquatable<TLook>
{
    /// <summary>Indices have 16 bits: a run of more vertices is drawn in several calls.</summary>
    private const int MaxVerticesPerRun = ushort.MaxValue + 1;

    private readonly List<Part> parts = [];
    private readonly List<bool> written = [];
    private readonly List<Run> runs = [];
    private readonly List<Corner> vertices = [];
    private readonly List<ushort> indices = [];
    private readonly StreamBuffer vertexBuffer = new();
    private readonly StreamBuffer indexBuffer = new(ofIndices: true);
    private readonly uint array = Rlgl.LoadVertexArray();

    /// <param name="shaded">
    /// Whether the pass lights what it draws. Only there is a larger mesh drawn on its own: the shadow map's depth-only
    /// pass reads little of each corner, and keeps merging whatever fits.
    /// </param>
    public static bool Takes(in BatchKey key, GpuMesh mesh, int instances, bool shaded) =>
        key.Skin is null
        && (!shaded || mesh.CornerCount <= GpuMesh.MaxMergedMeshCorners)
        && mesh.CornerCount * instances <= GpuMesh.MaxMergedCorners;

    public void Add(in TLook look, GpuMesh mesh, MeshBatch batch) => parts.Add(new Part(look, mesh, batch));

    /// <summary>Sends what was added to the graphics card, a run for each look, and starts afresh.</summary>
    public ReadOnlySpan<Run> Upload()
    {
        vertices.Clear();
        indices.Clear();
        runs.Clear();
        written.Clear();
        for (var i = 0; i < parts.Count; i++)
            written.Add(false);
        for (var i = 0; i < parts.Count; i++)
        {
            if (written[i])
                continue;
            var run = new Run(parts[i].Look, vertices.Count, indices.Count, 0);
            for (var j = i; j < parts.Count; j++)
            {
                if (written[j] || !parts[j].Look.Equals(parts[i].Look))
                    continue;
                Write(parts[j], ref run);
                written[j] = true;
            }
            runs.Add(run with { IndexCount = indices.Count - run.FirstIndex });
        }
        parts.Clear();
        if (vertices.Count > 0)
        {
            Rlgl.EnableVertexArray(array);
            vertexBuffer.Fill<Corner>(CollectionsMarshal.AsSpan(vertices));
            indexBuffer.Fill<ushort>(CollectionsMarshal.AsSpan(indices));
        }
        return CollectionsMarshal.AsSpan(runs);
    }

    /// <summary>Draws one run of the last upload, with the shader in use.</summary>
    public void Draw(in Run run)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer.Bind();
        indexBuffer.Bind();
        var offset = run.FirstVertex * sizeof(Corner);
        Gl.Attributes(0, sizeof(Corner), offset, GpuMesh.Layout);
        Gl.Attributes(
            (uint)GpuMesh.Layout.Length,
            sizeof(Corner),
            offset + sizeof(GpuMesh.PackedVertex),
            Instance.Layout
        );
        Rlgl.DrawVertexArrayElements(run.FirstIndex, run.IndexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        vertexBuffer.Dispose();
        indexBuffer.Dispose();
    }

    private void Write(in Part part, ref Run run)
    {
        var shape = part.Mesh;
        var shapeVertices = shape.Vertices.AsSpan();
        var shapeIndices = shape.Indices.AsSpan();
        var copies = CollectionsMarshal.AsSpan(part.Batch.Instances);
        vertices.EnsureCapacity(vertices.Count + shapeVertices.Length * copies.Length);
        indices.EnsureCapacity(indices.Count + shapeIndices.Length * copies.Length);
        foreach (ref readonly var instance in copies)
        {
            if (vertices.Count - run.FirstVertex + shapeVertices.Length > MaxVerticesPerRun)
            {
                runs.Add(run with { IndexCount = indices.Count - run.FirstIndex });
                run = run with { FirstVertex = vertices.Count, FirstIndex = indices.Count };
            }
            var first = vertices.Count - run.FirstVertex;
            var corners = Grow(vertices, shapeVertices.Length);
            for (var i = 0; i < corners.Length; i++)
                corners[i] = new Corner(shapeVertices[i], instance);
            var triangles = Grow(indices, shapeIndices.Length);
            for (var i = 0; i < triangles.Length; i++)
                triangles[i] = (ushort)(first + shapeIndices[i]);
        }
    }

    /// <summary>Lengthens the list by so many items and returns them, to be written in place.</summary>
    private static Span<T> Grow<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list)[start..];
    }

    public readonly record struct Run(TLook Look, int FirstVertex, int FirstIndex, int IndexCount);

    private readonly record struct Part(TLook Look, GpuMesh Mesh, MeshBatch Batch);

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Corner(GpuMesh.PackedVertex Vertex, Instance Instance);
}
