using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>The graphics card's copies of the engine's meshes and textures.</summary>
internal sealed class GpuStore : IDisposable
{
    private readonly LooseGpuCache<Texture, GpuTexture> pictures = new(GpuTexture.Of);

    /// <summary>
    /// How long the world that replaced a left one is drawn before what only the left one used is freed: long enough
    /// for the new world's first frames, and its levels made on workers, to have asked for all that they draw.
    /// </summary>
    private static readonly TimeSpan SettleAfter = TimeSpan.FromSeconds(1);

    private readonly uint emptyArray = Rlgl.LoadVertexArray();
    private int worldsLeft;
    private TimeSpan? leftAt;

    public GpuStore()
    {
        MeshesAhead.Readier ??= static mesh => MeshPack.Ahead(mesh);
        Simplified = new(Coarsened);
        Meshes = new(key => new GpuMesh(Simplified.Take(key.Mesh, key.Coarseness)));
        CasterForms = new(static (mesh, step) => CasterForm.Of(Coarsening.Within(mesh, MathF.ScaleB(1, step))));
        Casters = new(key => new GpuMesh(CasterForm.Drawn(CasterForms, key.Mesh, key.Step)));
    }

    /// <summary>A level is drawn only once <see cref="Simplified"/> says it is ready.</summary>
    public GpuCache<(Mesh Mesh, int Coarseness), GpuMesh> Meshes { get; }

    public SimplifiedMeshes Simplified { get; }

    /// <summary>Of a mesh that was joined from several, those: each is simplified on its own, so that a small one keeps its shape.</summary>
    public ConditionalWeakTable<Mesh, Mesh[]> JoinedFrom { get; } = [];

    /// <summary>
    /// Meshes in the form that they take in the shadow map, simplified so that no surface moves by more than 2 to the
    /// power of the step (see <see cref="Coarsening.Within"/>), made on worker threads.
    /// </summary>
    public SimplifiedMeshes CasterForms { get; }

    /// <summary>A caster form is drawn only once <see cref="CasterForms"/> says it is made.</summary>
    public GpuCache<(Mesh Mesh, int Step), GpuMesh> Casters { get; }

    public GpuCache<Texture, GpuTexture> Tiles { get; } = new(GpuTexture.Tiled);
    public GpuCache<BakedSkinAnimation, BoneRows> BoneRows { get; } = new(animation => new BoneRows(animation));

    /// <summary>The pictures of this frame that were drawn rather than painted: render targets and portraits.</summary>
    public Dictionary<Texture, GpuTexture> Drawn { get; } = [];

    public int PicturesMade => pictures.Made + Tiles.Made;

    public IEnumerable<Holding> Holdings() =>
        [
            Holding.Of("interface pictures", pictures.Copies, static copy => copy.Bytes),
            Holding.Of("tiled pictures", Tiles.Copies, static copy => copy.Bytes),
            Holding.Of("meshes", Meshes.Copies, static copy => copy.Bytes),
            Holding.Of("shadow casters", Casters.Copies, static copy => copy.Bytes),
        ];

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

    /// <param name="ages">
    /// Whether the world's copies that go unused in this frame come nearer to being freed: not while a panel hides the
    /// world, whose copies are wanted again as soon as it closes. The pictures age in every frame, since the interface
    /// is drawn in every one: the loading screen's and the panels' pictures that are replaced behind a panel go too.
    /// </param>
    /// <returns>Whether the pictures were swept, as they are every while.</returns>
    public bool BeginFrame(bool ages = true)
    {
        (DrawCalls, Triangles) = (0, 0);
        Drawn.Clear();
        var swept = pictures.EndFrame();
        if (RenderScene.Current.WorldsLeft != worldsLeft)
            Unsettle(RenderScene.Current.WorldsLeft);
        if (!ages)
            return swept;
        if (leftAt is { } left && Clock() - left >= SettleAfter)
        {
            Settle();
            return true;
        }
        // A sweep on the while frees what the left world alone used as well, so the settling is done with.
        if (Meshes.EndFrame())
            leftAt = null;
        _ = Casters.EndFrame();
        CasterForms.EndFrame();
        Simplified.EndFrame();
        _ = Tiles.EndFrame();
        _ = BoneRows.EndFrame();
        return swept;
    }

    /// <summary>
    /// The world shown was left for another, as a battle is for home: the copies that the new world does not use
    /// within <see cref="SettleAfter"/> go then, rather than on the while. Leaving again before then keeps the first
    /// moment, so that worlds left one after another still settle.
    /// </summary>
    private void Unsettle(int left)
    {
        worldsLeft = left;
        leftAt ??= Clock();
        Meshes.Unsettle();
        Casters.Unsettle();
        CasterForms.Unsettle();
        Simplified.Unsettle();
        Tiles.Unsettle();
        BoneRows.Unsettle();
    }

    private void Settle()
    {
        leftAt = null;
        Meshes.Settle();
        Casters.Settle();
        CasterForms.Settle();
        Simplified.Settle();
        Tiles.Settle();
        BoneRows.Settle();
    }

    private static TimeSpan Clock() => Stopwatch.GetElapsedTime(0);

    /// <summary>Runs on a worker thread, which packs the level too.</summary>
    private Mesh Coarsened(Mesh mesh, int level)
    {
        var coarsened =
            level > 0 && JoinedFrom.TryGetValue(mesh, out var parts)
                ? Riders.Joined(Array.ConvertAll(parts, part => Coarsening.Apply(part, level)))
                : Coarsening.Apply(mesh, level);
        _ = MeshPack.Ahead(coarsened);
        return coarsened;
    }

    public void Dispose()
    {
        pictures.Dispose();
        Meshes.Dispose();
        Casters.Dispose();
        CasterForms.Dispose();
        Simplified.Dispose();
        Tiles.Dispose();
        BoneRows.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }
}
