namespace RacketRoad.Desktop.Rendering;

/// <summary>The graphics card's copies of the engine's meshes and textures.</summary>
internal sealed class GpuStore : IDisposable
{
    private readonly GpuCache<Texture, GpuTexture> pictures = new(GpuTexture.Of);
    private readonly uint emptyArray = Rlgl.LoadVertexArray();

    public GpuStore() => Meshes = new(key => new GpuMesh(Simplified.Take(key.Mesh, key.Coarseness)));

    /// <summary>A level is drawn only once <see cref="Simplified"/> says it is ready.</summary>
    public GpuCache<(Mesh Mesh, int Coarseness), GpuMesh> Meshes { get; }

    public SimplifiedMeshes Simplified { get; } = new();
    public GpuCache<Texture, GpuTexture> Tiles { get; } = new(GpuTexture.Tiled);
    public GpuCache<BakedSkinAnimation, GpuTexture> BoneMatrices { get; } = new(GpuTexture.Of);

    /// <summary>The pictures of this frame that were drawn rather than painted: render targets and portraits.</summary>
    public Dictionary<Texture, GpuTexture> Drawn { get; } = [];

    public int PicturesMade => pictures.Made + Tiles.Made;

    public int DrawCalls { get; set; }
    public int Triangles { get; set; }

    public GpuTexture Picture(Texture texture)
    {
        if (Drawn.TryGetValue(texture, out var drawn))
            return drawn;
        var picture = pictures[texture];
        picture.CatchUpWith(texture);
        return picture;
    }

    /// <summary>Runs the shader in use over the whole viewport.</summary>
    public void DrawScreen()
    {
        Gl.Cull(Culling.None);
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 3);
        DrawCalls++;
    }

    public void BeginFrame()
    {
        (DrawCalls, Triangles) = (0, 0);
        Drawn.Clear();
        pictures.EndFrame();
        Meshes.EndFrame();
        Simplified.EndFrame();
        Tiles.EndFrame();
        BoneMatrices.EndFrame();
    }

    public void Dispose()
    {
        pictures.Dispose();
        Meshes.Dispose();
        Simplified.Dispose();
        Tiles.Dispose();
        BoneMatrices.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }
}
