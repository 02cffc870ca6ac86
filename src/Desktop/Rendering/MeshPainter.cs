using System.Runtime.InteropServices;
using RacketRoad.Engine.Animation;

namespace RacketRoad.Desktop.Rendering;

/// <summary>Draws queued meshes, each batch with the leanest shader that can show it.</summary>
internal sealed class MeshPainter(GpuStore gpu, ShadowMap shadows) : IDisposable
{
    private const int PictureSlot = 0;
    private const int ShadowSlot = 2;

    /// <summary>A software renderer fills the pixels of so many triangles while this thread sends the next.</summary>
    private const int TrianglesPerFlush = 25_000;

    private readonly GpuCache<Variant, ShaderProgram> shaders = new(Compile);

    private readonly MergedDraw<Look> merged = new();

    private readonly PosedDraw<Look> posed = new();

    /// <summary>The pass whose batches the workers are posing, to be drawn with it; none while they are not.</summary>
    private MeshQueue? posing;

    /// <summary>Of the copies of a wide mesh being drawn, the pieces that each shows.</summary>
    private readonly List<ulong> seenPieces = [];

    /// <summary>Triangles drawn since the last <see cref="Gl.Flush"/>.</summary>
    private int unflushed;

    public int ShadersMade => shaders.Made;

    /// <summary>Draws the casters into the shadow map.</summary>
    public void DrawShadows(MeshQueue queue)
    {
        shadows.Viewport.Bind();
        Gl.Clear(Color.White);
        Gl.Depth(test: true, write: true);
        var batches = queue.Upload(gpu.BoneRows);
        foreach (var batch in batches)
            Merge(batch, ShadowLook(batch.Key));
        foreach (var run in merged.Upload())
        {
            UseForShadows(run.Look);
            DrawMerged(run);
        }
        foreach (var batch in batches)
        {
            if (!IsMerged(batch, forShadows: true))
            {
                var look = ShadowLook(batch.Key);
                Submit(UseForShadows(look), look.Culling, queue, batch, view: null);
            }
        }
    }

    /// <summary>
    /// Has the workers pose the skinned batches of a pass that may merge, to be drawn with it, while this thread goes
    /// on with what comes before it, such as the shadow map.
    /// </summary>
    public void StartPosing(MeshQueue queue, in Shot shot, bool anyShadows)
    {
        if (posing is not null)
        {
            // What was posed for a pass that was never drawn is let go.
            posed.Finish();
            posing = null;
        }
        foreach (var batch in queue.Batches)
        {
            var look = LookOf(batch.Key, anyShadows);
            if (!IsPosed(batch, look))
                continue;
            batch.Posed = true;
            posing = queue;
            posed.Add(
                PosedLook(look),
                MeshOf(batch.Key, forShadows: false),
                batch,
                gpu.BoneRows[batch.Key.Skin!],
                look.Culling,
                look.Variant.Lit
            );
        }
        if (posing is not null)
            posed.Start(shot.ViewProjection, shot.View.Position, -shot.SunDirection, shot.Lighting);
    }

    /// <param name="mayMerge">Whether the order of the batches may change: not for what blends with what lies behind.</param>
    public void Draw(MeshQueue queue, in Shot shot, bool anyShadows, bool mayMerge)
    {
        ShaderProgram? inUse = null;
        var batches = queue.Upload(gpu.BoneRows);
        if (mayMerge)
        {
            foreach (var batch in batches)
            {
                if (!batch.Posed)
                    Merge(batch, LookOf(batch.Key, anyShadows));
            }
            // Small things first: they stand on the large ones, whose hidden pixels then need no shading.
            foreach (var run in merged.Upload())
            {
                inUse = Use(run.Look, inUse, shot);
                DrawMerged(run);
            }
            if (posing == queue)
                inUse = DrawPosed(inUse, shot);
        }
        foreach (var batch in batches)
        {
            if (!(batch.Posed || (mayMerge && IsMerged(batch, forShadows: false))))
            {
                var look = LookOf(batch.Key, anyShadows);
                Submit(inUse = Use(look, inUse, shot), look.Culling, queue, batch, shot.View);
            }
        }
    }

    public void Dispose()
    {
        shaders.Dispose();
        merged.Dispose();
        posed.Dispose();
    }

    /// <summary>
    /// Whether a skinned batch is posed and lit on the workers: in a picture without cast shadows on it or a texture,
    /// which the light worked out there leaves out.
    /// </summary>
    private bool IsPosed(MeshBatch batch, in Look look) =>
        !look.Variant.Textured
        && !look.Variant.Shadowed
        && PosedDraw<Look>.Takes(batch.Key, MeshOf(batch.Key, forShadows: false));

    /// <summary>The triangles that face away are left out on the workers, so the card draws what it is sent.</summary>
    private static Look PosedLook(in Look look) => new(new Variant(0) { Posed = true }, look.Material, Culling.None);

    private ShaderProgram? DrawPosed(ShaderProgram? inUse, in Shot shot)
    {
        posing = null;
        foreach (var run in posed.Finish())
        {
            if (run.IndexCount == 0)
                continue;
            inUse = Use(run.Look, inUse, shot);
            posed.Draw(run);
            gpu.DrawCalls++;
            gpu.Triangles += run.IndexCount / 3;
            Sent(run.IndexCount / 3);
        }
        return inUse;
    }

    /// <summary>
    /// Of a caster in its <see cref="CasterForm"/>, only the faces toward the sun are drawn. The sun's view is not turned
    /// upside down as a camera's is, so they wind the other way round in it.
    /// </summary>
    private static Look ShadowLook(in BatchKey key) =>
        new(
            new Variant(BonesOf(key)) { DepthOnly = true },
            Material.Lit,
            !HasCasterForm(key) ? Culling.None
                : key.Mirrored ? Culling.Back
                : Culling.Front
        );

    /// <summary>
    /// A caster that is small enough in the shadow map to be simplified is drawn from the simplified mesh, which the
    /// picture may share, rather than simplified once more for the map alone. One whose caster form is still being
    /// made is drawn whole, from both sides.
    /// </summary>
    private static bool HasCasterForm(in BatchKey key) =>
        key.Coarseness == 0 && key.CasterStep != BatchKey.NoCasterForm;

    private static Look LookOf(in BatchKey key, bool anyShadows)
    {
        var material = key.Material;
        var variant = new Variant(BonesOf(key))
        {
            Lit = material.IsLit,
            Textured = material.Texture is not null,
            Shadowed = anyShadows && key.Shadowed,
        };
        var culling =
            material.DoubleSided ? Culling.None
            : key.Mirrored ? Culling.Front
            : Culling.Back;
        return new Look(variant, material, culling);
    }

    private GpuMesh MeshOf(in BatchKey key, bool forShadows) =>
        forShadows && HasCasterForm(key)
            ? gpu.Casters[(key.Mesh, key.CasterStep)]
            : gpu.Meshes[(key.Mesh, key.Coarseness)];

    private bool IsMerged(MeshBatch batch, bool forShadows) =>
        MergedDraw<Look>.Takes(batch.Key, MeshOf(batch.Key, forShadows), batch.Instances.Count, shaded: !forShadows);

    private void Merge(MeshBatch batch, in Look look)
    {
        var mesh = MeshOf(batch.Key, look.Variant.DepthOnly);
        if (!MergedDraw<Look>.Takes(batch.Key, mesh, batch.Instances.Count, shaded: !look.Variant.DepthOnly))
            return;
        merged.Add(look, mesh, batch);
        gpu.Triangles += mesh.TriangleCount * batch.Instances.Count;
    }

    private void DrawMerged(in MergedDraw<Look>.Run run)
    {
        merged.Draw(run);
        gpu.DrawCalls++;
    }

    private ShaderProgram UseForShadows(in Look look)
    {
        var shader = shaders[look.Variant];
        shader.Use();
        shader.Set("viewProjection", shadows.ViewProjection);
        Gl.Cull(look.Culling);
        return shader;
    }

    private ShaderProgram Use(in Look look, ShaderProgram? inUse, in Shot shot)
    {
        var shader = shaders[look.Variant];
        if (shader != inUse)
            Begin(shader, shot);
        Apply(shader, look.Material, shot.Lighting);
        Gl.Cull(look.Culling);
        return shader;
    }

    private static int BonesOf(in BatchKey key) => key.Skin is null ? 0 : key.Mesh.BonesPerVertex;

    private static ShaderProgram Compile(Variant variant)
    {
        var shader = new ShaderProgram(
            "mesh",
            "mesh",
            ("BONE_ROWS", BonePalette.RowsPerDraw()),
            ("BONES", variant.Bones),
            ("LIT", variant.Lit ? 1 : 0),
            ("TEXTURED", variant.Textured ? 1 : 0),
            ("SHADOWED", variant.Shadowed ? 1 : 0),
            ("DEPTH_ONLY", variant.DepthOnly ? 1 : 0),
            ("POSED", variant.Posed ? 1 : 0)
        );
        shader.BindBlock("Bones", BonePalette.Binding);
        return shader;
    }

    private void Begin(ShaderProgram shader, in Shot shot)
    {
        var light = shot.Lighting;
        shader.Use();
        shader.Set("viewProjection", shot.ViewProjection);
        shader.Set("eye", shot.View.Position);
        shader.Set("toSun", -shot.SunDirection);
        shader.Set("sun", light.Sun);
        shader.Set("skyAmbient", light.SkyAmbient);
        shader.Set("groundAmbient", light.GroundAmbient);
        shader.Set("rim", light.Rim);
        shader.Set("haze", light.Haze);
        shader.Set("toShadowMap", shadows.ToTexture);
        shader.Set("shadowLift", shadows.Lift);
        shader.Set("shadowSizeAndStrength", new Vector2(shadows.Viewport.Width, light.ShadowStrength));
        shader.SetTexture("shadowMap", ShadowSlot, shadows.Texture);
    }

    private void Apply(ShaderProgram shader, Material material, Lighting light)
    {
        var hazeAmount = material.Hazed ? light.HazeAmount : 0;
        var blend = material.Blend;
        shader.Set("hazeRange", new Vector3(light.HazeStart, 1 / (light.HazeEnd - light.HazeStart), hazeAmount));
        shader.Set(
            "opaqueAndAdditive",
            new Vector2(blend == BlendMode.Opaque ? 1 : 0, blend == BlendMode.Additive ? 1 : 0)
        );
        if (material.Texture is { } texture)
            shader.SetTexture("picture", PictureSlot, gpu.Tiles[texture].Id);
    }

    /// <param name="view">What the picture shows; none for the shadow map, which shows what it covers.</param>
    /// <param name="culling">Which faces the card turns away: only those left out may go unsent.</param>
    private void Submit(ShaderProgram shader, Culling culling, MeshQueue queue, MeshBatch batch, ViewPoint? view)
    {
        var mesh = MeshOf(batch.Key, forShadows: view is null);
        var copies = CollectionsMarshal.AsSpan(batch.Instances);
        if (batch.Key.Skin is null && view is { } shown && mesh.Facing is not null && culling != Culling.None)
        {
            seenPieces.Clear();
            if (mesh.Pieces is { } wide)
            {
                foreach (ref readonly var copy in copies)
                    seenPieces.Add(PiecesSeen(wide, copy, view));
            }
            var (triangles, calls) = mesh.DrawFacing(
                queue.Instances,
                batch.FirstInstance,
                copies,
                CollectionsMarshal.AsSpan(seenPieces),
                shown.Position
            );
            gpu.DrawCalls += calls;
            gpu.Triangles += triangles;
            Sent(triangles);
            return;
        }
        if (batch.Key.Skin is null)
        {
            Submit(mesh, queue, batch.FirstInstance, copies, view);
            return;
        }
        var windows = batch.Windows;
        for (var i = 0; i < windows.Count; i++)
        {
            var (first, end) = (windows[i].FirstCopy, i + 1 < windows.Count ? windows[i + 1].FirstCopy : copies.Length);
            queue.Bones.Bind(windows[i].FirstRow);
            Submit(mesh, queue, batch.FirstInstance + first, copies[first..end], view);
        }
    }

    /// <param name="first">Where the copies start among the queue's instances.</param>
    private void Submit(GpuMesh mesh, MeshQueue queue, int first, ReadOnlySpan<Instance> copies, ViewPoint? view)
    {
        if (mesh.Pieces is not { } wide)
        {
            Draw(mesh, queue, first, copies.Length, ulong.MaxValue);
            return;
        }

        // Copies that show the same pieces are drawn together, and those that show none not at all.
        var (start, pieces) = (0, PiecesSeen(wide, copies[0], view));
        for (var i = 1; i <= copies.Length; i++)
        {
            var next = i < copies.Length ? PiecesSeen(wide, copies[i], view) : 0;
            if (i < copies.Length && next == pieces)
                continue;
            if (pieces != 0)
                Draw(mesh, queue, first + start, i - start, pieces);
            (start, pieces) = (i, next);
        }
    }

    private void Draw(GpuMesh mesh, MeshQueue queue, int first, int count, ulong pieces)
    {
        var triangles = mesh.Draw(queue.Instances, first, count, pieces);
        gpu.DrawCalls++;
        gpu.Triangles += triangles * count;
        Sent(triangles * count);
    }

    /// <summary>Hands the triangles sent so far to the card once there are enough of them.</summary>
    private void Sent(int triangles)
    {
        unflushed += triangles;
        if (unflushed < TrianglesPerFlush)
            return;
        Gl.Flush();
        unflushed = 0;
    }

    /// <summary>The pieces of a wide mesh that one copy of it shows.</summary>
    private ulong PiecesSeen(MeshPieces wide, in Instance copy, ViewPoint? view)
    {
        var scale = MathF.Sqrt(
            MathF.Max(
                MathF.Max(Column(copy, 0).LengthSquared(), Column(copy, 1).LengthSquared()),
                Column(copy, 2).LengthSquared()
            )
        );
        var seen = 0UL;
        for (var piece = 0; piece < wide.Radii.Length; piece++)
        {
            if (wide.Radii[piece] < 0)
                continue;
            var local = new Vector4(wide.Centers[piece], 1);
            var center = new Vector3(
                Vector4.Dot(copy.ModelX, local),
                Vector4.Dot(copy.ModelY, local),
                Vector4.Dot(copy.ModelZ, local)
            );
            var radius = wide.Radii[piece] * scale;
            if (view is { } shown ? shown.Sees(center, radius) : shadows.Covers(center, radius))
                seen |= 1UL << piece;
        }
        return seen;

        static Vector3 Column(in Instance copy, int axis) =>
            new(copy.ModelX[axis], copy.ModelY[axis], copy.ModelZ[axis]);
    }

    /// <summary>What the batches of one draw call must share.</summary>
    private readonly record struct Look(Variant Variant, Material Material, Culling Culling);

    private readonly record struct Variant(
        int Bones,
        bool Lit = false,
        bool Textured = false,
        bool Shadowed = false,
        bool DepthOnly = false,
        bool Posed = false
    );
}
