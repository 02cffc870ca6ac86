using RacketRoad.Engine.Widgets.Drawing;

namespace RacketRoad.Desktop.Rendering;

/// <summary>How much the renderer spends on a picture.</summary>
public enum RenderQuality
{
    /// <summary>For software renderers: edges are smoothed by a filter.</summary>
    Fast,

    /// <summary>The world is drawn at twice the size, with finer shadows.</summary>
    Fine,
}

/// <summary>Draws a whole frame of the current game: the main camera's world, and the interface over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>From this width on, pixels are too small for drawing at twice the size to be worth its cost.</summary>
    private const int MaxSupersampledWidth = 1400;

    private static readonly Color Backdrop = Color.Hex(0x1F2640);

    private readonly RenderQuality quality;
    private readonly GpuStore gpu = new();
    private readonly QuadPainter quads;

    /// <summary>The interface's own, whose vertices the world's quads do not overwrite while its draws wait.</summary>
    private readonly QuadPainter interfaceQuads;

    private readonly InterfacePainter userInterface;
    private readonly WorldRenderer world;
    private readonly ScreenCover cover = new();
    private readonly GpuCache<Portrait, Surface> portraits;
    private readonly GpuCache<RenderTarget, Surface> targets = new(target => new(target.Width, target.Height, true));
    private readonly GpuCache<(bool Flip, bool Smooth, bool Overlay), ShaderProgram> resolvers = new(mode =>
        new(
            "screen",
            "resolve",
            ("FLIP", mode.Flip ? 1 : 0),
            ("SMOOTH", mode.Smooth ? 1 : 0),
            ("OVERLAY", mode.Overlay ? 1 : 0)
        )
    );
    private Surface? scene;

    /// <summary>The interface of a frame that shows the world, drawn before it on a clear picture of its own.</summary>
    private Surface? overlay;

    /// <summary>
    /// The large pictures that portraits are drawn on before they are shrunk, by size: one of each is kept while
    /// portraits are being drawn, and let go at a sweep of the portraits when none was drawn since the last.
    /// </summary>
    private readonly Dictionary<(int Width, int Height), Surface> easels = [];

    /// <summary>Whether a portrait was drawn since the last sweep of the portraits.</summary>
    private bool easelsUsed;

    // What Begin leaves for Finish.
    private Viewport target;
    private bool showsWorld;
    private bool overlaid;
    private FirstUses madeBefore;

    /// <summary>The next frame's interface, laid out ahead (<see cref="GatherAhead"/>), with the game and step it shows.</summary>
    private (UiDrawList List, float Scale, Runtime Game, int Step)? laidAhead;

    public FrameRenderer(RenderQuality quality)
    {
        this.quality = quality;
        quads = new QuadPainter(gpu);
        interfaceQuads = new QuadPainter(gpu);
        userInterface = new InterfacePainter(gpu, interfaceQuads);
        world = new WorldRenderer(gpu, quads, shadowMapSize: quality == RenderQuality.Fine ? 2048 : 1024);
        portraits = new GpuCache<Portrait, Surface>(DrawPortrait);
    }

    public int DrawCalls => gpu.DrawCalls;
    public int Triangles => gpu.Triangles;

    /// <summary>Of <see cref="DrawCalls"/>, those of the interface.</summary>
    public int InterfaceDrawCalls { get; private set; }

    /// <summary>What the last picture made for the first time.</summary>
    public FirstUses Made { get; private set; }

    private FirstUses MadeSoFar =>
        new(
            gpu.Meshes.Made,
            gpu.PicturesMade,
            gpu.BoneRows.Made,
            world.ShadersMade + quads.ShadersMade + interfaceQuads.ShadersMade + resolvers.Made,
            portraits.Made,
            targets.Made
        );

    /// <summary>Clears the viewport's whole framebuffer and draws the frame into the viewport.</summary>
    public void Draw(Viewport viewport)
    {
        // The game may have changed since anything was laid out ahead, without a step.
        Send(viewport, mayBeAhead: false);
        Finish();
    }

    /// <summary>
    /// Draws all that the frame shows of the game and hands it to the driver, which fills the world's pixels on its
    /// own threads. The frame is not done until <see cref="Finish"/>, but the game may change in between.
    /// </summary>
    public void Begin(Viewport viewport) => Send(viewport, mayBeAhead: true);

    private void Send(Viewport viewport, bool mayBeAhead)
    {
        madeBefore = MadeSoFar;
        InterfaceDrawCalls = 0;
        var pixelScale = PixelScale(viewport);
        var ui =
            mayBeAhead
            && laidAhead is { } laid
            && (laid.Scale, laid.Game, laid.Step) == (pixelScale, Runtime.Current, Time.Frame)
                ? laid.List
                : UiRoot.Instance.Draw(pixelScale);
        laidAhead = null;
        // Behind a panel that covers the whole screen, the world is not drawn, nor the interface under it.
        var shownFrom = cover.Find(ui);
        var swept = gpu.BeginFrame(ages: shownFrom is null);
        if (portraits.EndFrame())
            swept |= PutEaselsAway();
        _ = targets.EndFrame();
        // What the sweep freed goes back to the system, once a while rather than as each frame frees it.
        if (swept)
            NativeHeap.GiveBack();
        ReadyPortraits(ui);
        foreach (var batch in ui.Batches)
            Prepare(batch.Texture);
        MakeAhead(RenderScene.Current);

        var camera = shownFrom is null ? Camera.Main : null;
        showsWorld = camera is not null;
        overlaid = showsWorld && ui.Batches.Length > 0;
        if (overlaid)
            DrawOverlay(ui, viewport);
        if (camera is not null)
            world.Draw(Shot.Of(camera), SceneFor(viewport).Viewport, Coarsens, mayBeAhead);
        // The driver fills the world while the interface's new pictures, unless laid over already, are sent.
        Gl.Flush();
        if (!overlaid)
            userInterface.Load(ui, viewport, shownFrom ?? default);
        target = viewport;
    }

    /// <summary>
    /// Puts the world on the viewport and the interface over it, from what <see cref="Begin"/> sent alone. This
    /// waits for the driver to fill the world, and reads nothing of the game.
    /// </summary>
    public void Finish()
    {
        target.Bind();
        Gl.Clear(Backdrop);
        if (showsWorld)
            Resolve(scene!, target, flip: true, overlaid ? overlay : null);
        if (!overlaid)
            DrawInterface();
        Made = MadeSoFar - madeBefore;
    }

    /// <summary>
    /// Hands what <see cref="Finish"/> sent to the driver and, while it fills the picture, lays out the next one's
    /// interface and gathers what it shows of the world: for a game that has stepped on since this picture was drawn,
    /// and steps no more before the next, the thread that draws would otherwise wait for the pixels idle.
    /// </summary>
    public void GatherAhead()
    {
        Gl.Flush();
        var pixelScale = PixelScale(target);
        laidAhead = (UiRoot.Instance.Draw(pixelScale), pixelScale, Runtime.Current, Time.Frame);
        if (showsWorld && Camera.Main is { } camera)
            world.GatherAhead(Shot.Of(camera), SceneFor(target).Viewport, Coarsens);
    }

    /// <summary>
    /// How many of a viewport's pixels one unit of the interface's screen spans: what the interface is laid out at, for a
    /// frame and for the one laid out ahead alike, or the one laid out ahead is never drawn.
    /// </summary>
    private static float PixelScale(Viewport viewport) => (float)viewport.Width / Screen.Width;

    /// <summary>Whether the world's smallest things may lose their finest triangles, ahead or not.</summary>
    private bool Coarsens => quality == RenderQuality.Fast;

    /// <summary>The pixels of what a camera sees, top row first.</summary>
    public byte[] Photograph(Camera camera, int width, int height)
    {
        _ = gpu.BeginFrame();
        var shot = Shot.Of(camera);
        using var picture = Develop(
            shot with
            {
                View = shot.View with { Aspect = (float)width / height },
            },
            width,
            height
        );
        return picture.Texture.ReadPixels();
    }

    public byte[] Photograph(Portrait portrait) => portraits[portrait].Texture.ReadPixels();

    /// <summary>What the renderer keeps on the card now, by kind.</summary>
    public IReadOnlyList<Holding> Holdings() =>
        [
            .. gpu.Holdings(),
            Holding.Of("portraits", portraits.Copies, static copy => copy.Bytes),
            Holding.Of("portrait easels", easels.Values, static copy => copy.Bytes),
            Holding.Of("drawn targets", targets.Copies, static copy => copy.Bytes),
            Holding.Of<Surface>("world picture", scene is null ? [] : [scene], static copy => copy.Bytes),
            Holding.Of<Surface>("interface picture", overlay is null ? [] : [overlay], static copy => copy.Bytes),
            world.ShadowMapHolding,
        ];

    /// <summary>Lets go of every portrait made, so that each is drawn again the next time it shows.</summary>
    public void ForgetPortraits() => portraits.Clear();

    public void Dispose()
    {
        foreach (
            var part in (IDisposable?[])
                [scene, overlay, .. easels.Values, resolvers, targets, portraits, world, quads, interfaceQuads, gpu]
        )
            part?.Dispose();
    }

    private void Prepare(Texture texture)
    {
        if (texture is Portrait portrait)
        {
            gpu.Drawn[texture] = portraits[portrait].Texture;
            if (RenderScene.Current.Ahead.Count > 0)
                RenderScene.Current.Shown(portrait);
        }
        else if (texture is RenderTarget target && gpu.Drawn.TryAdd(texture, targets[target].Texture))
            DrawTarget(target, targets[target].Viewport);
    }

    /// <summary>
    /// A panel that first shows several portraits at once has their models' parts built side by side on worker
    /// threads before they are drawn. A part whose building fails here fails again as its portrait is drawn, and is
    /// reported there.
    /// </summary>
    private void ReadyPortraits(UiDrawList ui)
    {
        List<Portrait> unmade = [];
        foreach (var batch in ui.Batches)
        {
            if (batch.Texture is Portrait { Prepare: not null } portrait && !portraits.Holds(portrait))
                unmade.Add(portrait);
        }
        if (unmade.Count < 2)
            return;
        Parallel.ForEach(
            unmade.Distinct(),
            static portrait =>
            {
                try
                {
                    portrait.Prepare!();
                }
                catch (Exception)
                {
                    // Reported as the portrait is drawn.
                }
            }
        );
    }

    /// <summary>
    /// Makes one of the portraits asked for ahead a frame, and keeps those made until they show. A frame that has made
    /// portraits for what it shows makes none ahead: it is the first frame of a panel, which should not wait for more.
    /// </summary>
    private void MakeAhead(RenderScene scene)
    {
        var madeOne = portraits.Made > madeBefore.Portraits;
        foreach (var portrait in scene.Ahead)
        {
            if (portraits.Holds(portrait))
                _ = portraits[portrait];
            else if (!madeOne)
                (madeOne, _) = (true, portraits[portrait]);
        }
    }

    // A target whose camera is off keeps its last picture.
    private void DrawTarget(RenderTarget target, Viewport viewport)
    {
        var cameras = RenderScene.Current.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target == target)
                world.Draw(Shot.Of(cameras[i]), viewport);
        }
    }

    private Surface DrawPortrait(Portrait portrait)
    {
        var model = portrait.BuildModel();
        Renderer[] parts = [.. Portrait.VisibleParts(model)];
        var shot = new Shot(portrait.Frame(parts), parts, Mask: -1, portrait.Lighting, Color.Clear);
        var (width, height) = (portrait.Width, portrait.Height);
        if (!easels.TryGetValue((width, height), out var easel))
            easels[(width, height)] = easel = new Surface(width * 2, height * 2, withDepth: true);
        easelsUsed = true;
        var picture = Develop(shot, easel, width, height);
        picture.Texture.BuildMipmaps();
        model.Destroy();
        return picture;
    }

    /// <summary>Lets go of the easels unless a portrait was drawn since the last call; true when any went.</summary>
    private bool PutEaselsAway()
    {
        var idle = !easelsUsed && easels.Count > 0;
        easelsUsed = false;
        if (!idle)
            return false;
        foreach (var easel in easels.Values)
            easel.Dispose();
        easels.Clear();
        return true;
    }

    private Surface Develop(in Shot shot, int width, int height)
    {
        using var large = new Surface(width * 2, height * 2, withDepth: true);
        return Develop(shot, large, width, height);
    }

    /// <param name="large">Twice the size of the picture.</param>
    private Surface Develop(in Shot shot, Surface large, int width, int height)
    {
        world.Draw(shot, large.Viewport);
        var picture = new Surface(width, height, withDepth: false);
        Resolve(large, picture.Viewport, flip: false);
        return picture;
    }

    /// <summary>
    /// Draws the interface on its own clear picture and hands it to the driver before the world is sent. A software
    /// driver fills it while this thread sends the world, rather than after the world is filled, and the world's
    /// picture takes it on as it is copied to the screen: the same pixels, over the same world.
    /// </summary>
    private void DrawOverlay(UiDrawList ui, Viewport viewport)
    {
        var layer = Sized(ref overlay, viewport.Width, viewport.Height, withDepth: false);
        layer.Viewport.Bind();
        Gl.Clear(Color.Clear);
        userInterface.Load(ui, layer.Viewport);
        DrawInterface();
        Gl.Flush();
    }

    private void DrawInterface()
    {
        var before = gpu.DrawCalls;
        userInterface.Draw();
        InterfaceDrawCalls += gpu.DrawCalls - before;
    }

    private Surface SceneFor(Viewport viewport)
    {
        var scale = quality == RenderQuality.Fine && viewport.Width < MaxSupersampledWidth ? 2 : 1;
        return Sized(ref scene, viewport.Width * scale, viewport.Height * scale, withDepth: true);
    }

    /// <summary>The surface kept in <paramref name="kept"/>, made again whenever the size asked for changes.</summary>
    private static Surface Sized(ref Surface? kept, int width, int height, bool withDepth)
    {
        if (kept?.Texture.Width == width && kept.Texture.Height == height)
            return kept;
        kept?.Dispose();
        return kept = new Surface(width, height, withDepth);
    }

    /// <param name="over">A picture of the target's size to lay over the source's.</param>
    private void Resolve(Surface source, Viewport target, bool flip, Surface? over = null)
    {
        var shader = resolvers[(flip, Smooth: source.Texture.Width == target.Width, Overlay: over is not null)];
        target.Bind();
        Gl.Blend(false);
        Gl.Depth(test: false, write: false);
        shader.Use();
        shader.SetTexture("picture", 0, source.Texture.Id);
        if (over is not null)
        {
            shader.SetTexture("overlay", 1, over.Texture.Id);
            shader.Set("corner", new Vector2(target.X, target.Y));
        }
        shader.Set("texel", Vector2.One / new Vector2(source.Texture.Width, source.Texture.Height));
        gpu.DrawScreen();
    }
}
