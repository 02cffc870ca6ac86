using System.Runtime.InteropServices;
using RacketRoad.Art;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class PosedCopiesTests : RuntimeFixture
{
    private const int Look = 0;

    /// <summary>
    /// Each corner of a figure posed on the workers is where its bones put it, as the engine poses it, in a pose of its
    /// own and while it fades from another; the bones go as halves, so it may stray by a little of its size.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void A_posed_figure_stands_where_its_bones_put_it(float blend)
    {
        var (skin, corners) = Figure();
        var (shown, faded) = (skin.Animation!.Clips[0], skin.Animation.Clips[^1]);
        skin.Show(shown, 5);
        if (blend < 1)
            skin.FadeFrom(faded, 2, blend);
        skin.Node.LocalPosition = new Vector3(3, 0, 7);
        using var copies = new PosedCopies<int>();

        Pose(copies, skin, corners, [Instance.Of(skin)], Matrix4x4.Identity, Culling.None);

        var welded = GpuMesh.Welded(skin.Mesh!);
        var size = welded.Bounds.Size.Length();
        Assert.Equal(welded.Vertices.Length, copies.Corners.Length);
        for (var i = 0; i < welded.Vertices.Length; i++)
        {
            var vertex = welded.Vertices[i];
            var local =
                Posed(vertex, shown.Frames[5]) * blend
                + (blend < 1 ? Posed(vertex, faded.Frames[2]) * (1 - blend) : default);
            var expected = skin.Node.TransformPoint(local);
            var point = copies.Corners[i].Point;
            Assert.Equal(1, point.W);
            Assert.True(
                Vector3.Distance(expected, point.AsVector3()) < size * 0.005f,
                $"Corner {i} is at {point}, not {expected}."
            );
        }
        Assert.Equal(welded.Indices.Length, copies.Indices.Length);
    }

    /// <summary>
    /// The bones that go to the card are each frame's matrices kept to halves, row by row, whichever clip, frame and
    /// bone they are of, and a row read back for posing on the processor is those halves.
    /// </summary>
    [Fact]
    public void The_card_s_bones_are_each_frame_s_matrices_as_halves()
    {
        var animation = Figure().Skin.Animation!;
        var rows = new BoneRows(animation);
        var bones = animation.Bones.Length;
        foreach (var clip in new[] { animation.Clips[0], animation.Clips[^1] })
        {
            foreach (var frame in new[] { 0, clip.Frames.Length - 1 })
            {
                for (var bone = 0; bone < bones; bone += Math.Max(1, bones / 4))
                {
                    var matrix = clip.Frames[frame].Matrices[bone];
                    var texel = clip.PixelSegmentation + (frame * bones + bone) * BakedSkinAnimation.TexelsPerBone;
                    var packed = MemoryMarshal.Cast<PackedBone, Half>(
                        rows.Packed.Slice(texel / BakedSkinAnimation.TexelsPerBone, 1)
                    );
                    for (var row = 0; row < BakedSkinAnimation.TexelsPerBone; row++)
                    {
                        var read = rows.Row(texel + row);
                        for (var column = 0; column < 4; column++)
                        {
                            var half = (Half)matrix[column, row];
                            Assert.Equal(half, packed[row * 4 + column]);
                            Assert.Equal((float)half, read[column]);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Of the triangles of a figure seen from in front, those kept when the backs are left out all wind one way round
    /// as the eye sees them, and their outer sides, as the art's normals tell them, face the eye; those kept when the
    /// fronts are left out wind the other way; and between them they are every triangle that shows at all.
    /// </summary>
    [Fact]
    public void Backs_and_fronts_are_told_apart_as_the_eye_sees_them()
    {
        var (skin, corners) = Figure();
        var eye = new Vector3(0.4f, 1.5f, -6);
        var view = new ViewPoint(eye, Quaternion.CreateFromYawPitchRoll(0, 0.1f, 0), 40, 0.6f);
        var viewProjection = new Shot(view, [], 0, Lighting.Daylight, null).ViewProjection;
        var welded = GpuMesh.Welded(skin.Mesh!);
        var frame = skin.Clip!.Frames[0];
        var world = welded.Vertices.Select(vertex => skin.Node.TransformPoint(Posed(vertex, frame))).ToArray();
        var outward = welded
            .Vertices.Select(vertex =>
                Vector3.TransformNormal(
                    Vector3.TransformNormal(vertex.Normal, frame.Matrices[vertex.Skin.First]),
                    skin.Node.LocalToWorld
                )
            )
            .ToArray();
        var kept = new Dictionary<Culling, float[]>();
        var seen = new Dictionary<Culling, float>();
        using var copies = new PosedCopies<int>();
        foreach (var culling in (Culling[])[Culling.Back, Culling.Front])
        {
            Pose(copies, skin, corners, [Instance.Of(skin)], viewProjection, culling);
            var (facing, towardEye) = (new List<float>(), 0);
            var indices = copies.Indices;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (world[indices[i]], world[indices[i + 1]], world[indices[i + 2]]);
                facing.Add(Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a));
                var normal = outward[indices[i]] + outward[indices[i + 1]] + outward[indices[i + 2]];
                towardEye += Vector3.Dot(normal, eye - (a + b + c) / 3) > 0 ? 1 : 0;
            }
            kept[culling] = [.. facing];
            seen[culling] = towardEye / (float)facing.Count;
        }

        var (toward, away) = (kept[Culling.Back], kept[Culling.Front]);
        Assert.NotEmpty(toward);
        Assert.NotEmpty(away);
        Assert.True(toward.All(side => side < 0) || toward.All(side => side > 0));
        Assert.Equal(MathF.Sign(toward[0]), -MathF.Sign(away[0]));
        Assert.True(away.All(side => MathF.Sign(side) == MathF.Sign(away[0])));
        Assert.True(seen[Culling.Back] > 0.9f, $"{seen[Culling.Back]:P0} of the fronts kept face the eye.");
        Assert.True(seen[Culling.Front] < 0.1f, $"{seen[Culling.Front]:P0} of the backs kept face the eye.");
        var flat = welded.Indices.Chunk(3).Count(corner => Area(world, corner) == 0);
        Assert.InRange(toward.Length + away.Length, welded.Indices.Length / 3 - flat, welded.Indices.Length / 3);
    }

    /// <summary>
    /// More copies than 16-bit indices reach are drawn in several runs: every index of a run stays within it, and
    /// every copy's triangles are drawn once each, between its own corners.
    /// </summary>
    [Fact]
    public void A_crowd_past_what_short_indices_reach_is_drawn_in_runs_each_copy_whole()
    {
        const float Apart = 100;
        var (skin, corners) = Figure();
        var one = Instance.Of(skin);
        var count = 2 * (ushort.MaxValue + 1) / corners.Positions.Length + 3;
        var crowd = Enumerable
            .Range(0, count)
            .Select(copy => one with { ModelX = one.ModelX + new Vector4(0, 0, 0, copy * Apart) })
            .ToArray();
        using var copies = new PosedCopies<int>();

        var runs = Pose(copies, skin, corners, crowd, Matrix4x4.Identity, Culling.None);

        Assert.Equal(3, runs.Length);
        var triangles = new int[count];
        foreach (var run in runs)
        {
            var indices = copies.Indices.Slice(run.FirstIndex, run.IndexCount);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var owners = indices[i..(i + 3)]
                    .ToArray()
                    .Select(index =>
                        (int)MathF.Round((copies.Corners[run.FirstVertex + index].Point.X - one.ModelX.W) / Apart)
                    )
                    .Distinct()
                    .ToArray();
                Assert.Single(owners);
                triangles[owners[0]]++;
            }
        }
        Assert.All(triangles, drawn => Assert.Equal(corners.Indices.Length / 3, drawn));
    }

    /// <summary>Every chunk of every job is done once, and a chunk that throws fails its job alone.</summary>
    [Fact]
    public void Workers_do_each_chunk_once_and_report_what_fails()
    {
        using var workers = new PosingWorkers();
        for (var job = 0; job < 200; job++)
        {
            var done = new int[job % 37 + 1];
            workers.Start(done.Length, chunk => Interlocked.Increment(ref done[chunk]));
            workers.Finish();
            Assert.All(done, times => Assert.Equal(1, times));
        }

        workers.Start(10, chunk => _ = chunk == 7 ? throw new InvalidDataException("chunk 7") : 0);
        Assert.Equal("chunk 7", Assert.Throws<InvalidDataException>(workers.Finish).Message);
        var after = 0;
        workers.Start(5, _ => Interlocked.Increment(ref after));
        workers.Finish();
        Assert.Equal(5, after);
    }

    /// <summary>
    /// Each part of a shade is rounded to its own step and kept in its own place, clamped at both ends, and a part that
    /// is not a number is dark, whatever the other three are.
    /// </summary>
    [Fact]
    public void A_shade_packs_each_part_to_its_nearest_step_in_its_place()
    {
        const float Step = PackedShade.Most / ushort.MaxValue;
        float[] parts =
        [
            0,
            -0f,
            -1,
            float.NegativeInfinity,
            float.NaN,
            float.PositiveInfinity,
            PackedShade.Most,
            PackedShade.Most + Step,
            100,
            Step * 0.49f,
            Step * 0.51f,
            Step * 1234.5f,
            1,
            2.999f,
            0.3f,
            float.Epsilon,
        ];
        var random = new Random(7);
        for (var i = 0; i < 4000; i++)
        {
            var shade =
                i < parts.Length * parts.Length
                    ? new Vector4(parts[i % parts.Length], parts[i / parts.Length], 1, parts[i % 3])
                    : new Vector4(Next(), Next(), Next(), Next());
            Assert.Equal(OneByOne(shade), PackedShade.Of(shade));
        }
        Assert.Equal(new PackedShade(0, ushort.MaxValue, 16384, 0), PackedShade.Of(new(-2, 9, 1, float.NaN)));

        float Next() => (float)(random.NextDouble() * 5 - 0.5);

        static PackedShade OneByOne(Vector4 shade)
        {
            static ushort Part(float part)
            {
                if (float.IsNaN(part))
                    return 0;
                var step = MathF.Floor(
                    Math.Clamp(part, 0, PackedShade.Most) * (ushort.MaxValue / PackedShade.Most) + 0.5f
                );
                return (ushort)step;
            }
            return new(Part(shade.X), Part(shade.Y), Part(shade.Z), Part(shade.W));
        }
    }

    private static ReadOnlySpan<PosedCopies<int>.Run> Pose(
        PosedCopies<int> copies,
        SkinnedRenderer skin,
        SkinCorners corners,
        Instance[] instances,
        Matrix4x4 viewProjection,
        Culling culling
    )
    {
        var batch = new MeshBatch { Key = new BatchKey(skin.Mesh!, Material.Lit, skin.Animation, false, false) };
        foreach (var instance in instances)
        {
            batch.Instances.Add(instance);
            batch.Poses.Add(SkinPose.Of(skin));
        }
        copies.Add(Look, corners, batch, new BoneRows(skin.Animation!), culling, lit: true);
        copies.Start(viewProjection, Vector3.Zero, Vector3.UnitY, Lighting.Daylight);
        return copies.Finish();
    }

    /// <summary>A figure on its own, and its mesh's corners as the card is sent them.</summary>
    private static (SkinnedRenderer Skin, SkinCorners Corners) Figure()
    {
        var skin = ArtCatalog
            .Shared.Find<Node>("player_gunslinger")!
            .GetInChildren<SkinnedRenderer>(includeInactive: true)!;
        skin.Node.SetParent(null);
        var welded = GpuMesh.Welded(skin.Mesh!);
        Assert.True(welded.BonesPerVertex <= 2);
        return (
            skin,
            new SkinCorners(
                Array.ConvertAll(welded.Vertices, GpuMesh.Pack),
                Array.ConvertAll(welded.Indices, index => (ushort)index)
            )
        );
    }

    /// <summary>Where the engine's own reckoning puts a vertex in a frame, in the figure's space.</summary>
    private static Vector3 Posed(Vertex vertex, BakedSkinFrame frame)
    {
        var first = Vector3.Transform(vertex.Position, frame.Matrices[vertex.Skin.First]);
        if (vertex.Skin.Count < 2)
            return first;
        var weight = vertex.Skin.Weights.X;
        return first * weight + Vector3.Transform(vertex.Position, frame.Matrices[vertex.Skin.Second]) * (1 - weight);
    }

    private static float Area(Vector3[] world, int[] corner) =>
        Vector3.Cross(world[corner[1]] - world[corner[0]], world[corner[2]] - world[corner[0]]).LengthSquared();
}
