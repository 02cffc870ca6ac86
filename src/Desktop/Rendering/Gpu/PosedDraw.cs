namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Draws skinned copies posed and lit beforehand. A software renderer shades every corner on the thread that draws,
/// and sets up every triangle there: so the workers of <see cref="PosedCopies{TLook}"/> skin, place and light the
/// corners and leave out the triangles that face away, and the card is handed a corner's place on the screen and its
/// shade, and only passes them on.
/// </summary>
/// <typeparam name="TLook">What the copies of one call share: shader, material.</typeparam>
internal sealed unsafe class PosedDraw<TLook> : IDisposable
    where TLook : IEquatable<TLook>
{
    private readonly PosedCopies<TLook> copies = new();
    private readonly StreamBuffer vertexBuffer = new();
    private readonly StreamBuffer indexBuffer = new(ofIndices: true);
    private readonly uint array = Rlgl.LoadVertexArray();

    /// <summary>Whether the copies of a batch can be drawn here: those of a mesh small enough to keep its corners.</summary>
    public static bool Takes(in BatchKey key, GpuMesh mesh) => key.Skin is not null && mesh.Indices.Length > 0;

    /// <param name="culling">Which triangles to leave out, as the card would.</param>
    public void Add(in TLook look, GpuMesh mesh, MeshBatch batch, BoneRows bones, Culling culling, bool lit) =>
        copies.Add(look, mesh.SkinCorners, batch, bones, culling, lit);

    /// <summary>Starts posing what was added, on the workers, for a picture taken from this point.</summary>
    public void Start(in Matrix4x4 viewProjection, Vector3 eye, Vector3 toSun, Lighting light) =>
        copies.Start(viewProjection, eye, toSun, light);

    /// <summary>Waits for the posing, sends it to the card, and returns a run for each look, which may be empty.</summary>
    public ReadOnlySpan<PosedCopies<TLook>.Run> Finish()
    {
        var runs = copies.Finish();
        if (copies.Indices.Length > 0)
        {
            Rlgl.EnableVertexArray(array);
            vertexBuffer.Fill(copies.Corners);
            indexBuffer.Fill(copies.Indices);
        }
        return runs;
    }

    /// <summary>Draws one run of the last upload, with the shader in use.</summary>
    public void Draw(in PosedCopies<TLook>.Run run)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer.Bind();
        indexBuffer.Bind();
        Gl.Attributes(0, sizeof(PosedCorner), run.FirstVertex * sizeof(PosedCorner), PosedCorner.Layout);
        Rlgl.DrawVertexArrayElements(run.FirstIndex, run.IndexCount, null);
    }

    public void Dispose()
    {
        copies.Dispose();
        Rlgl.UnloadVertexArray(array);
        vertexBuffer.Dispose();
        indexBuffer.Dispose();
    }
}
