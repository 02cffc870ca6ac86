using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Skinned copies posed and lit on worker threads, for <see cref="PosedDraw{TLook}"/>: each copy's corners are
/// skinned, placed on the screen and lit as the mesh shader would, and only the triangles that face the way the pass
/// draws are kept. Copies of one look are laid out together, in runs of corners that 16-bit indices reach.
/// </summary>
/// <typeparam name="TLook">What the copies of one call share: shader, material.</typeparam>
internal sealed class PosedCopies<TLook> : IDisposable
    where TLook : IEquatable<TLook>
{
    /// <summary>Indices have 16 bits: a run of more corners is drawn in several calls.</summary>
    private const int MaxVerticesPerRun = ushort.MaxValue + 1;

    /// <summary>A copy takes a few microseconds: a chunk of so many is worth handing to a thread.</summary>
    private const int CopiesPerChunk = 4;

    private readonly PosingWorkers workers = new();
    private readonly List<Part> parts = [];
    private readonly List<Copy> copies = [];
    private readonly List<Run> runs = [];
    private PosedCorner[] vertices = [];
    private ushort[] indices = [];

    /// <summary>Of each copy, the indices it keeps, written from its first index on.</summary>
    private int[] kept = [];

    private int indexCount;
    private Scene scene;
    private Action<int>? poseChunk;

    /// <summary>Of the last <see cref="Finish"/>, every copy's corners, run after run.</summary>
    public ReadOnlySpan<PosedCorner> Corners => vertices.AsSpan(0, VertexCount);

    /// <summary>Of the last <see cref="Finish"/>, the indices of the triangles kept, run after run.</summary>
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, indexCount);

    /// <param name="culling">Which triangles to leave out, as the card would.</param>
    /// <param name="lit">Whether the material is lit.</param>
    public void Add(in TLook look, SkinCorners mesh, MeshBatch batch, BoneRows bones, Culling culling, bool lit) =>
        parts.Add(
            new Part(
                look,
                mesh,
                batch,
                bones,
                batch.Key.Skin!.Bones.Length,
                batch.Key.Mesh.BonesPerVertex,
                culling,
                lit
            )
        );

    /// <summary>Starts posing what was added, on the workers, for a picture taken from this point.</summary>
    public void Start(in Matrix4x4 viewProjection, Vector3 eye, Vector3 toSun, Lighting light)
    {
        scene = new Scene(
            viewProjection,
            eye,
            toSun,
            light.Sun.ToVector().AsVector3(),
            light.SkyAmbient.ToVector().AsVector3(),
            light.GroundAmbient.ToVector().AsVector3(),
            light.Rim.ToVector().AsVector3()
        );
        Lay();
        if (vertices.Length < VertexCount)
            vertices = new PosedCorner[VertexCount * 2];
        if (indices.Length < IndexRoom)
            indices = new ushort[IndexRoom * 2];
        if (kept.Length < copies.Count)
            kept = new int[copies.Count * 2];
        poseChunk ??= PoseChunk;
        workers.Start((copies.Count + CopiesPerChunk - 1) / CopiesPerChunk, poseChunk);
    }

    /// <summary>Waits for the posing and returns a run for each look, which may be empty; what is added next starts afresh.</summary>
    public ReadOnlySpan<Run> Finish()
    {
        workers.Finish();
        indexCount = Gather();
        parts.Clear();
        copies.Clear();
        return CollectionsMarshal.AsSpan(runs);
    }

    public void Dispose() => workers.Dispose();

    private int VertexCount { get; set; }

    private int IndexRoom { get; set; }

    /// <summary>Places each copy's corners and room for its indices, the parts of a look together.</summary>
    private void Lay()
    {
        copies.Clear();
        runs.Clear();
        var (vertex, index) = (0, 0);
        Span<bool> laid = parts.Count <= 256 ? stackalloc bool[parts.Count] : new bool[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            if (laid[i])
                continue;
            var runStart = vertex;
            runs.Add(new Run(parts[i].Look, vertex, 0, 0));
            for (var j = i; j < parts.Count; j++)
            {
                if (laid[j] || !parts[j].Look.Equals(parts[i].Look))
                    continue;
                laid[j] = true;
                var corners = parts[j].Mesh.Positions.Length;
                for (var copy = 0; copy < parts[j].Batch.Instances.Count; copy++)
                {
                    if (vertex - runStart + corners > MaxVerticesPerRun)
                    {
                        runStart = vertex;
                        runs.Add(new Run(parts[i].Look, vertex, 0, 0));
                    }
                    copies.Add(new Copy(j, copy, vertex, runStart, index, runs.Count - 1));
                    (vertex, index) = (vertex + corners, index + parts[j].Mesh.Indices.Length);
                }
            }
        }
        (VertexCount, IndexRoom) = (vertex, index);
    }

    /// <summary>Moves the indices that each copy kept together, run by run, and returns how many there are.</summary>
    private int Gather()
    {
        var all = indices.AsSpan();
        var written = 0;
        for (var run = 0; run < runs.Count; run++)
            runs[run] = runs[run] with { FirstIndex = -1 };
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            var run = runs[copy.Run];
            if (run.FirstIndex < 0)
                runs[copy.Run] = run = run with { FirstIndex = written, IndexCount = 0 };
            all.Slice(copy.FirstIndex, kept[i]).CopyTo(all[written..]);
            written += kept[i];
            runs[copy.Run] = run with { IndexCount = run.IndexCount + kept[i] };
        }
        return written;
    }

    private void PoseChunk(int chunk)
    {
        var end = Math.Min(copies.Count, (chunk + 1) * CopiesPerChunk);
        for (var i = chunk * CopiesPerChunk; i < end; i++)
            kept[i] = Pose(copies[i]);
    }

    /// <summary>Writes a copy's corners, and the indices of the triangles that it keeps.</summary>
    /// <returns>How many indices it kept.</returns>
    private int Pose(in Copy copy)
    {
        var part = parts[copy.Part];
        var instance = part.Batch.Instances[copy.Index];
        Span<Vector4> rows = stackalloc Vector4[part.BoneCount * BakedSkinAnimation.TexelsPerBone];
        Place(part, part.Batch.Poses[copy.Index], instance, rows);

        var mesh = part.Mesh;
        var corners = vertices.AsSpan(copy.FirstVertex, mesh.Positions.Length);
        var tint = SkinCorners.Unsigned(instance.Tint);
        var flash = SkinCorners.Unsigned(instance.Flash);
        for (var i = 0; i < corners.Length; i++)
        {
            Skinned(part, mesh, rows, i, out var x, out var y, out var z);
            var point = new Vector4(mesh.Positions[i], 1);
            var world = new Vector3(Vector4.Dot(x, point), Vector4.Dot(y, point), Vector4.Dot(z, point));
            var normal = mesh.Normals[i];
            var turned = new Vector3(
                Vector3.Dot(x.AsVector3(), normal.AsVector3()),
                Vector3.Dot(y.AsVector3(), normal.AsVector3()),
                Vector3.Dot(z.AsVector3(), normal.AsVector3())
            );
            var shade = Shade(part.Lit, world, turned, normal.W, mesh.Colors[i] * tint, flash);
            corners[i] = new PosedCorner(
                Vector4.Transform(new Vector4(world, 1), scene.ViewProjection),
                PackedShade.Of(shade)
            );
        }
        return Keep(part, mesh.Indices, corners, copy.FirstVertex - copy.RunFirstVertex, copy.FirstIndex);
    }

    /// <summary>The copy's bones, each turned by the pose and then by the copy's place in the world, as rows.</summary>
    private static void Place(in Part part, in SkinPose pose, in Instance instance, Span<Vector4> placed)
    {
        const int PerBone = BakedSkinAnimation.TexelsPerBone;
        var rows = part.Bones;
        var (first, fade) = (pose.FirstRow, pose.FadeRow);
        for (var bone = 0; bone < part.BoneCount; bone++)
        {
            var (shown, fading) = (first + bone * PerBone, fade + bone * PerBone);
            Vector4 a,
                b,
                c;
            if (pose.Blend >= 1)
                (a, b, c) = (rows.Row(shown), rows.Row(shown + 1), rows.Row(shown + 2));
            else
            {
                // Mixed as the palette mixes a fading pose, and kept to halves as it keeps them.
                a = Rounded(pose.Mixed(rows.Row(shown), rows.Row(fading)));
                b = Rounded(pose.Mixed(rows.Row(shown + 1), rows.Row(fading + 1)));
                c = Rounded(pose.Mixed(rows.Row(shown + 2), rows.Row(fading + 2)));
            }
            var at = bone * PerBone;
            placed[at] = Turned(instance.ModelX, a, b, c);
            placed[at + 1] = Turned(instance.ModelY, a, b, c);
            placed[at + 2] = Turned(instance.ModelZ, a, b, c);
        }

        // A row of the model after the bone: the bone moves the point, then the model places it.
        static Vector4 Turned(Vector4 model, Vector4 a, Vector4 b, Vector4 c) =>
            model.X * a + model.Y * b + model.Z * c + new Vector4(0, 0, 0, model.W);
    }

    /// <summary>A corner's rows, mixed from those of its bones by their weights as the mesh shader mixes them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Skinned(
        in Part part,
        SkinCorners mesh,
        ReadOnlySpan<Vector4> rows,
        int corner,
        out Vector4 x,
        out Vector4 y,
        out Vector4 z
    )
    {
        var bones = mesh.Bones[corner];
        var last = part.BoneCount - 1;
        var first = Bone(bones.First, last);
        if (part.BonesPerVertex <= 1)
        {
            (x, y, z) = (rows[first], rows[first + 1], rows[first + 2]);
            return;
        }
        var weights = mesh.Weights[corner];
        var second = Bone(bones.Second, last);
        if (part.BonesPerVertex == 2)
        {
            var (a, b) = (weights.X, 1 - weights.X);
            x = rows[first] * a + rows[second] * b;
            y = rows[first + 1] * a + rows[second + 1] * b;
            z = rows[first + 2] * a + rows[second + 2] * b;
            return;
        }
        var share = weights / Vector4.Dot(weights, Vector4.One);
        var (third, fourth) = (Bone(bones.Third, last), Bone(bones.Fourth, last));
        x = rows[first] * share.X + rows[second] * share.Y + rows[third] * share.Z + rows[fourth] * share.W;
        y =
            rows[first + 1] * share.X
            + rows[second + 1] * share.Y
            + rows[third + 1] * share.Z
            + rows[fourth + 1] * share.W;
        z =
            rows[first + 2] * share.X
            + rows[second + 2] * share.Y
            + rows[third + 2] * share.Z
            + rows[fourth + 2] * share.W;

        // A bone past the skeleton's last, which the art never names, is read as its last.
        static int Bone(byte index, int last) => Math.Min(index, last) * BakedSkinAnimation.TexelsPerBone;
    }

    /// <summary>The light of a corner, worked out as the mesh shader works it out for a picture without cast shadows.</summary>
    private Vector4 Shade(bool lit, Vector3 world, Vector3 normal, float glow, Vector4 color, Vector4 flash)
    {
        var shade = color.AsVector3();
        var direct = Vector3.Zero;
        if (lit)
        {
            ref readonly var light = ref scene;
            normal = Vector3.Normalize(normal + new Vector3(1e-9f));
            var grazing = 1 - MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(light.Eye - world)));
            var ambient = Vector3.Lerp(light.GroundAmbient, light.SkyAmbient, normal.Y * 0.5f + 0.5f);
            direct =
                shade
                * light.Sun
                * Maths.SmoothStep(Maths.InverseLerp(-0.25f, 1, Vector3.Dot(normal, light.ToSun)))
                * (1 - glow)
                * (1 - flash.W);
            shade =
                shade * Vector3.Lerp(ambient, Vector3.One, glow)
                + light.Rim * (grazing * grazing * (1 - normal.Y * normal.Y));
        }
        return new Vector4(Vector3.Lerp(shade, flash.AsVector3(), flash.W) + direct, color.W);
    }

    /// <summary>The nearest values that halves hold.</summary>
    private static Vector4 Rounded(Vector4 value) =>
        new((float)(Half)value.X, (float)(Half)value.Y, (float)(Half)value.Z, (float)(Half)value.W);

    /// <summary>
    /// Writes the triangles that the card would not leave out, as it tells them: by which way round their corners go on
    /// the screen. The sign is read from the corners before they are divided by their depth, which holds for corners
    /// behind the eye too.
    /// </summary>
    /// <param name="first">Of the copy's corners among those of its run.</param>
    /// <returns>The indices written.</returns>
    private int Keep(in Part part, ushort[] shape, ReadOnlySpan<PosedCorner> corners, int first, int at)
    {
        var written = indices.AsSpan(at, shape.Length);
        var count = 0;
        for (var i = 0; i < shape.Length; i += 3)
        {
            var (a, b, c) = (shape[i], shape[i + 1], shape[i + 2]);
            if (part.Culling != Culling.None)
            {
                var (p, q, r) = (corners[a].Point, corners[b].Point, corners[c].Point);
                var turn =
                    p.X * (q.Y * r.W - q.W * r.Y) - p.Y * (q.X * r.W - q.W * r.X) + p.W * (q.X * r.Y - q.Y * r.X);
                if (part.Culling == Culling.Back ? !(turn > 0) : !(turn < 0))
                    continue;
            }
            written[count] = (ushort)(first + a);
            written[count + 1] = (ushort)(first + b);
            written[count + 2] = (ushort)(first + c);
            count += 3;
        }
        return count;
    }

    public readonly record struct Run(TLook Look, int FirstVertex, int FirstIndex, int IndexCount);

    private readonly record struct Part(
        TLook Look,
        SkinCorners Mesh,
        MeshBatch Batch,
        BoneRows Bones,
        int BoneCount,
        int BonesPerVertex,
        Culling Culling,
        bool Lit
    );

    /// <param name="FirstIndex">Where its room for indices starts.</param>
    private readonly record struct Copy(
        int Part,
        int Index,
        int FirstVertex,
        int RunFirstVertex,
        int FirstIndex,
        int Run
    );

    /// <summary>What the corners of a picture are lit by, and how they are seen.</summary>
    private readonly record struct Scene(
        Matrix4x4 ViewProjection,
        Vector3 Eye,
        Vector3 ToSun,
        Vector3 Sun,
        Vector3 SkyAmbient,
        Vector3 GroundAmbient,
        Vector3 Rim
    );
}

/// <summary>A corner in clip space, with its shade.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly record struct PosedCorner(Vector4 Point, PackedShade Shade)
{
    public static readonly Gl.Field[] Layout = [new(4), new(4, Gl.UnsignedShort, Normalised: true)];
}

/// <summary>
/// A corner's shade, of which each part runs from 0 to <see cref="Most"/>, in sixteen bits each: finer than halves
/// over that range, and far cheaper to make. Lit by lights of at most 1, as every scene's are, a shade stays below 3.
/// </summary>
internal readonly record struct PackedShade(ushort R, ushort G, ushort B, ushort A)
{
    /// <summary>The mesh shader scales the parts back by as much.</summary>
    public const float Most = 4;

    /// <summary>
    /// Rounded to the nearest step. Every corner of every posed copy passes here, so the four parts are turned to
    /// whole numbers and narrowed together: clamped first, each fits 16 bits, and a part that is not a number comes
    /// out 0, as a conversion of one part at a time gives.
    /// </summary>
    public static PackedShade Of(Vector4 shade)
    {
        var scaled =
            Vector4.Clamp(shade, Vector4.Zero, new Vector4(Most)) * (ushort.MaxValue / Most) + new Vector4(0.5f);
        var whole = Vector128.ConvertToInt32(scaled.AsVector128());
        return Unsafe.BitCast<ulong, PackedShade>(Vector128.Narrow(whole, whole).AsUInt64().ToScalar());
    }
}
