using System.Runtime.InteropServices;
using RacketRoad.Engine.Particles;

namespace RacketRoad.Desktop.Rendering;

/// <summary>Draws one shot of the world: shadows, solid meshes, sky, see-through meshes, then quads.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float BlobLift = 0.06f;
    private const float BlobRadiusPerHeight = 0.42f;

    /// <summary>
    /// How far a caster's surface may move, as a share of the lift along its normal by which a surface reads the map
    /// (<see cref="ShadowMap.Lift"/>): nearly the two texels over which a shadow's edge softens, and less than the
    /// lift, so that the surface never shades itself.
    /// </summary>
    private const float CasterShare = 0.99f;

    /// <summary>A step so fine that the caster form keeps every surface where it is.</summary>
    private const int ExactCaster = -40;

    private static readonly Color BlobColor = Color.Hex(0x1B1F2E, alpha: 0.42f);

    private readonly GpuStore gpu;
    private readonly QuadPainter quadPainter;
    private readonly ShadowMap shadows;
    private readonly MeshPainter meshPainter;
    private readonly ShaderProgram sky = new("screen", "sky");
    private readonly MeshQueue casters = new();

    /// <summary>
    /// The casters of this shot, and those from which the shadow map was last drawn, with how the map was fitted: while
    /// none of it changes, the map is still right and is not drawn again.
    /// </summary>
    private List<(BatchKey Key, Instance Instance, SkinPose Pose)> queuedCasters = [],
        drawnCasters = [];

    private (Matrix4x4 Fit, ViewPoint View, Vector3 Sun)? drawnFit;
    private readonly MeshQueue solid = new();

    /// <summary>
    /// Solid meshes that do not read the shadow map. They are drawn first: the card is still filling the map, and a
    /// mesh that reads it would wait for that.
    /// </summary>
    private readonly MeshQueue unshadowed = new();
    private readonly MeshQueue seeThrough = new();
    private readonly List<(QuadRenderer Source, float Distance)> flats = [];

    /// <summary>The flat things as they were gathered, with their place in the scene's list, before they are sorted.</summary>
    private readonly List<(QuadRenderer Source, float Distance, int Gathered)> gatheredFlats = [];
    private readonly QuadBatch blobs = new();
    private readonly QuadBatch quads = new();
    private readonly List<MeshRenderer> parts = [];
    private readonly ParticleShare particles = new();
    private readonly MeshTwins twins = new();
    private readonly Riders riders;

    /// <summary>At a distance of one unit.</summary>
    private float pixelsPerUnit;

    /// <summary>
    /// What was last gathered, with the game and the step it was gathered at, while it waits to be drawn; none once it
    /// is drawn, or once anything else is gathered.
    /// </summary>
    private (Shot Shot, float PixelsPerUnit, Runtime Game, int Step)? ahead;

    /// <summary>Of the shadow map, which sees things as they are: a caster's size there sets how coarse it may be.</summary>
    private float shadowTexelsPerUnit;

    public WorldRenderer(GpuStore gpu, QuadPainter quadPainter, int shadowMapSize)
    {
        (this.gpu, this.quadPainter) = (gpu, quadPainter);
        shadows = new ShadowMap(shadowMapSize);
        meshPainter = new MeshPainter(gpu, shadows);
        riders = new Riders(twins, gpu.JoinedFrom);
    }

    public int ShadersMade => meshPainter.ShadersMade;

    public Holding ShadowMapHolding => new("shadow map", 1, shadows.Bytes);

    /// <summary>
    /// Gathers what a shot shows before it is drawn: a later drawing of the same shot, at the same step of the same
    /// game and told that it may have been gathered ahead, draws what this gathered rather than gather it again.
    /// </summary>
    public void GatherAhead(in Shot shot, Viewport target, bool coarsen)
    {
        pixelsPerUnit = PixelsPerUnit(shot, target, coarsen);
        Gather(shot);
        ahead = (shot, pixelsPerUnit, Runtime.Current, Time.Frame);
    }

    /// <param name="coarsen">Whether things that are only a few pixels across may lose their finest triangles.</param>
    /// <param name="mayBeAhead">Whether the shot may have been gathered ahead (<see cref="GatherAhead"/>).</param>
    public void Draw(in Shot shot, Viewport target, bool coarsen = false, bool mayBeAhead = false)
    {
        var detail = PixelsPerUnit(shot, target, coarsen);
        if (!mayBeAhead || ahead != (shot, detail, Runtime.Current, Time.Frame))
        {
            pixelsPerUnit = detail;
            Gather(shot);
        }
        ahead = null;
        // What the workers pose has no cast shadow on it, so it all lies among the unshadowed.
        meshPainter.StartPosing(unshadowed, shot, anyShadows: false);
        Gl.Blend(false);
        if (!casters.IsEmpty && !MapHolds(shot))
        {
            meshPainter.DrawShadows(casters);
            (drawnCasters, queuedCasters) = (queuedCasters, drawnCasters);
            drawnFit = (shadows.ViewProjection, shot.View, shot.SunDirection);
        }

        target.Bind();
        Gl.Clear(shot.Background ?? shot.Lighting.Haze);
        Gl.Depth(test: true, write: true);
        meshPainter.Draw(unshadowed, shot, anyShadows: false, mayMerge: true);
        meshPainter.Draw(solid, shot, anyShadows: !casters.IsEmpty, mayMerge: true);

        Gl.Depth(test: true, write: false);
        if (shot.Background is null)
            DrawSky(shot);
        Gl.Blend(true);
        meshPainter.Draw(seeThrough, shot, anyShadows: false, mayMerge: false);
        DrawQuads(blobs, shot);
        DrawQuads(quads, shot);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[shadows, meshPainter, sky, casters, solid, unshadowed, seeThrough])
            part.Dispose();
    }

    private static float PixelsPerUnit(in Shot shot, Viewport target, bool coarsen) =>
        coarsen ? target.Height / (2 * shot.View.Spread.Y) : float.PositiveInfinity;

    private void Gather(in Shot shot)
    {
        ahead = null;
        casters.Clear();
        queuedCasters.Clear();
        solid.Clear();
        unshadowed.Clear();
        seeThrough.Clear();
        flats.Clear();
        gatheredFlats.Clear();
        particles.Emitters = 0;
        blobs.Clear();
        shadows.Fit(shot);
        shadowTexelsPerUnit = float.IsPositiveInfinity(pixelsPerUnit) ? pixelsPerUnit : 1 / shadows.TexelSize;
        parts.Clear();
        var (now, realNow) = (Time.Now, Time.Real);
        for (var i = 0; i < shot.Renderers.Count; i++)
        {
            var renderer = shot.Renderers[i];
            if ((shot.Mask & (1 << renderer.Node.Layer)) == 0)
                continue;
            if (renderer is MeshRenderer { Mesh.TriangleCount: > 0 } part)
                parts.Add(part);
            else if (renderer is QuadRenderer flat)
            {
                if (flat is ParticleEmitter emitter)
                {
                    if (emitter.IsIdleAt(now, realNow))
                        continue;
                    particles.Emitters++;
                }
                // This reads the node's place in the world, as particles emitted on other threads then do.
                gatheredFlats.Add((flat, Vector3.DistanceSquared(flat.Node.Position, shot.View.Position), i));
            }
        }
        StartFlats(shot.View);
        try
        {
            foreach (var part in parts)
            {
                if (!riders.Hold(part))
                {
                    var mesh = riders.TwinOf(part);
                    Queue(part, mesh, mesh, shot);
                }
            }
            foreach (var (part, mesh, body) in riders.Settle())
                Queue(part, mesh, body, shot);
        }
        finally
        {
            FinishFlats(shot.View);
        }
    }

    /// <param name="body">Of which the mesh is made, with parts at most: its size sets how coarse the mesh may be.</param>
    private void Queue(MeshRenderer part, Mesh mesh, Mesh body, in Shot shot)
    {
        var world = part.Node.LocalToWorld;
        var bounds = part.LocalBounds.Transformed(world);
        var (center, radius) = (bounds.Center, bounds.Radius);
        var isSolid = part.Material.Blend == BlendMode.Opaque;
        var casts =
            part.Shadow == ShadowMode.Cast
            && isSolid
            && shot.Lighting.ShadowStrength > 0
            && shadows.Covers(center, radius);
        var isSeen = shot.View.Sees(center, radius);
        if (radius == 0 || !(casts || isSeen))
            return;

        var skin = part as SkinnedRenderer;
        var size = body.Bounds.Size;
        var extent = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * world.Y.Length();
        var mirrored = world.GetDeterminant() < 0;
        var coarseness = gpu.Simplified.Ready(
            mesh,
            Coarsening.LevelFor(body, extent * shadowTexelsPerUnit),
            SimplifiedMeshes.Need.Shadow
        );
        var key = new BatchKey(
            mesh,
            Material.Lit,
            skin?.Animation,
            mirrored,
            Shadowed: false,
            coarseness,
            casts && coarseness == 0 ? CasterStep(mesh, world, skin is null ? shot.SunDirection : null) : 0
        );
        var instance = Instance.Of(part);
        var pose = skin is null ? default : SkinPose.Of(skin);
        if (casts)
        {
            casters.Add(key, instance, 0, pose);
            queuedCasters.Add((key, instance, pose));
        }
        if (!isSeen)
            return;

        key = key with
        {
            Material = part.Material,
            Shadowed = part.Material.IsLit && (skin is null || part.Shadow == ShadowMode.Cast),
            Coarseness = gpu.Simplified.Ready(
                mesh,
                Coarsening.LevelFor(body, extent * pixelsPerUnit / Vector3.Distance(center, shot.View.Position))
            ),
            CasterStep = 0,
        };

        // Small things first: they stand on the large ones, whose hidden pixels then need no shading.
        if (isSolid)
            (key.Shadowed ? solid : unshadowed).Add(key, instance, radius, pose);
        else
            seeThrough.Add(key, instance, -Vector3.Distance(center, shot.View.Position) - radius, pose);
        if (part.Shadow == ShadowMode.Blob && shot.Lighting.ShadowStrength > 0)
            AddBlob(body.Bounds.Size, world, shot.SunDirection);
    }

    /// <summary>
    /// Whether the shadow map already shows what this shot's casters would draw: the same forms in the same places and
    /// poses, into a map fitted alike, for the same view, which decides which pieces of a wide caster are drawn.
    /// </summary>
    private bool MapHolds(in Shot shot) =>
        drawnFit == (shadows.ViewProjection, shot.View, shot.SunDirection)
        && CollectionsMarshal.AsSpan(queuedCasters).SequenceEqual(CollectionsMarshal.AsSpan(drawnCasters));

    /// <summary>
    /// The caster form to draw a mesh in (see <see cref="CasterStepWithin"/>, <see cref="CasterForm.Key"/>). Until it is
    /// made, none.
    /// </summary>
    /// <param name="sunDirection">
    /// Of a rigid caster, whose faces turned away from the sun may be left out before they are sent (see
    /// <see cref="SunCells"/>); a skinned one's faces turn with its bones.
    /// </param>
    private int CasterStep(Mesh mesh, in Matrix4x4 world, Vector3? sunDirection)
    {
        var step = CasterStepWithin(float.IsPositiveInfinity(shadowTexelsPerUnit) ? 0 : shadows.Lift, world);
        if (!gpu.CasterForms.IsMade(mesh, step, SimplifiedMeshes.Need.ShadowForm))
            return BatchKey.NoCasterForm;
        if (sunDirection is not { } sun || !Matrix4x4.Invert(world, out var toLocal))
            return step;
        return CasterForm.Key(step, SunCells.Of(Vector3.TransformNormal(-sun, toLocal)));
    }

    /// <summary>
    /// The step of the caster form (see <see cref="GpuStore.CasterForms"/>) whose surface moves in the world by less
    /// than the lift, along whichever axis the mesh is stretched most; without a lift, one that moves nothing.
    /// </summary>
    internal static int CasterStepWithin(float lift, in Matrix4x4 world)
    {
        var stretch = MathF.Max(world.X.Length(), MathF.Max(world.Y.Length(), world.Z.Length()));
        var distance = lift * CasterShare / stretch;
        return distance > 0 && float.IsFinite(distance) ? MathF.ILogB(distance) : ExactCaster;
    }

    private void AddBlob(Vector3 size, in Matrix4x4 world, Vector3 sunDirection)
    {
        var radius = MathF.Max(size.Y * BlobRadiusPerHeight, MathF.Min(size.X, size.Z) / 2) * world.Y.Length();
        var center = world.Translation + (sunDirection * radius / 2).WithY(BlobLift);
        blobs.Add(
            Shapes.Region(Shape.Puff),
            center,
            Vec.Right * radius,
            Vec.Forward * radius,
            PackedColor.Blended(BlobColor)
        );
    }

    /// <summary>
    /// Puts the flat things in drawing order and, when there are many particles, starts working them out on other
    /// threads while this one gathers the meshes, which moves nothing.
    /// </summary>
    private void StartFlats(in ViewPoint view)
    {
        // Things at the same distance, such as two emitters on one node, keep the scene's order, whatever else is
        // gathered with them.
        gatheredFlats.Sort(
            static (a, b) =>
                a.Source.SortOrder != b.Source.SortOrder ? a.Source.SortOrder.CompareTo(b.Source.SortOrder)
                : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
                : a.Gathered.CompareTo(b.Gathered)
        );
        foreach (var (source, distance, _) in gatheredFlats)
            flats.Add((source, distance));
        if (particles.Emitters >= ParticleShare.Least)
            particles.Start(flats, view);
    }

    private void FinishFlats(in ViewPoint view)
    {
        quads.Clear();
        if (particles.IsStarted)
        {
            particles.Finish(quads);
            return;
        }
        foreach (var (source, _) in flats)
        {
            quads.OnTop = source.OnTop;
            source.Emit(quads, view);
        }
    }

    private void DrawSky(in Shot shot)
    {
        var view = shot.View with { Position = Vector3.Zero };
        var topLeft = view.FromViewport(new Vector3(0, 1, 1));
        var topRight = view.FromViewport(Vector3.One);
        if (topLeft.Y <= 0 && topRight.Y <= 0)
            return;
        sky.Use();
        sky.Set("topLeft", topLeft);
        sky.Set("across", topRight - topLeft);
        sky.Set("down", view.FromViewport(Vector3.UnitZ) - topLeft);
        sky.Set("sky", shot.Lighting.Sky);
        sky.Set("haze", shot.Lighting.Haze);
        gpu.DrawScreen();
    }

    private void DrawQuads(QuadBatch batch, in Shot shot)
    {
        quadPainter.Begin(batch.Vertices, positionDimensions: 3, shot.ViewProjection);
        foreach (var run in batch.Runs)
        {
            Gl.Depth(test: !run.OnTop, write: false);
            quadPainter.Draw(run.Texture, run.FirstQuad, run.QuadCount);
        }
    }
}
