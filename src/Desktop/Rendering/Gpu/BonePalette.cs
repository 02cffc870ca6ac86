using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The bone matrices of the skinned copies of one pass, each copy's pose on its own, in a uniform buffer of which a
/// draw reads a window. A software vertex stage reads a uniform for less than a texel of a picture, and reads it value
/// by value: so a bone's twelve values go as halves, two to a number, in two rows. A pose that fades into another is
/// mixed here once, rather than in each of its vertices and in both poses.
/// </summary>
internal sealed class BonePalette : IDisposable
{
    /// <summary>Where the mesh shader's block of bone rows reads from.</summary>
    public const uint Binding = 0;

    /// <summary>So many rows make the largest block that every driver takes, and more than a draw needs.</summary>
    private const int MostRows = 4096;

    private const int RowSize = 16;
    private const int TexelsPerBone = BakedSkinAnimation.TexelsPerBone;

    private readonly List<PackedBone> bones = [];
    private readonly StreamBuffer buffer = new();

    /// <summary>A window starts at a multiple of so many rows, as the driver asks.</summary>
    private readonly int alignment = Math.Max(1, Gl.Integer(Gl.UniformBufferOffsetAlignment) / RowSize);

    /// <summary>The rows that one draw can read, for which the shader is compiled.</summary>
    public static int RowsPerDraw() => Math.Min(MostRows, Gl.Integer(Gl.MaxUniformBlockSize) / RowSize);

    public int Window { get; } = RowsPerDraw();

    /// <summary>In rows.</summary>
    public int Count => bones.Count * PackedBone.Rows;

    public void Clear() => bones.Clear();

    /// <summary>Starts a window after the rows so far, and returns its first row.</summary>
    public int StartWindow()
    {
        while (Count % alignment != 0)
            bones.Add(default);
        return Count;
    }

    /// <summary>Adds the bones of a copy's pose, mixed with those of the pose that it fades from.</summary>
    public void Add(BoneRows animation, int count, in SkinPose pose)
    {
        var start = bones.Count;
        CollectionsMarshal.SetCount(bones, start + count);
        var added = CollectionsMarshal.AsSpan(bones).Slice(start, count);
        var (first, fade) = (pose.FirstRow / TexelsPerBone, pose.FadeRow / TexelsPerBone);
        if (pose.Blend >= 1)
        {
            animation.Packed.Slice(first, count).CopyTo(added);
            return;
        }
        for (var bone = 0; bone < count; bone++)
        {
            var (shown, fading) = ((first + bone) * TexelsPerBone, (fade + bone) * TexelsPerBone);
            added[bone] = new PackedBone(
                pose.Mixed(animation.Row(shown), animation.Row(fading)),
                pose.Mixed(animation.Row(shown + 1), animation.Row(fading + 1)),
                pose.Mixed(animation.Row(shown + 2), animation.Row(fading + 2))
            );
        }
    }

    /// <summary>Sends the rows to the card, with room behind the last window for all that a draw may read.</summary>
    public void Upload() => buffer.Fill<PackedBone>(CollectionsMarshal.AsSpan(bones), (Count + Window) * RowSize);

    /// <summary>Lets the draws that follow read the window that starts at this row.</summary>
    public void Bind(int firstRow) => Gl.BindUniforms(Binding, buffer.Id, firstRow * RowSize, Window * RowSize);

    public void Dispose() => buffer.Dispose();
}

/// <summary>
/// Where a skinned copy's pose starts among the rows of its animation's matrices, where the pose that it fades from
/// starts, and the share of the first.
/// </summary>
internal readonly record struct SkinPose(int FirstRow, int FadeRow, float Blend)
{
    public static SkinPose Of(SkinnedRenderer skin) => new(skin.FirstTexel, skin.FadeTexel, skin.Blend);

    /// <summary>A row of a bone in this pose, from that row in the pose shown and in the pose faded from.</summary>
    public Vector4 Mixed(Vector4 shown, Vector4 fading) => shown * Blend + fading * (1 - Blend);
}

/// <summary>An animation's matrices, packed for the <see cref="BonePalette"/> and read as rows.</summary>
internal sealed class BoneRows(BakedSkinAnimation animation) : IDisposable
{
    /// <summary>The animation's own halves, which a bone's packing lays out as they lie.</summary>
    private readonly Half[] halves = animation.BoneHalves();

    /// <summary>One to a bone.</summary>
    public ReadOnlySpan<PackedBone> Packed => MemoryMarshal.Cast<Half, PackedBone>(halves);

    /// <summary>A row of a bone, three to a bone, as a "texel" of the animation counts them.</summary>
    public Vector4 Row(int texel) => BakedSkinAnimation.Row(halves, texel);

    /// <summary>Kept in memory alone: the card holds no copy of its own.</summary>
    public void Dispose() { }
}

/// <summary>
/// A bone's three rows of four values as halves, two to a number: the first two rows fill a row of the palette, the
/// third the first half of the next, whose rest is not read. It lies as a bone's share of
/// <see cref="BakedSkinAnimation.BoneHalves"/> does, so that an animation's halves are read as these without a copy.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = Rows * 16)]
internal readonly struct PackedBone(Vector4 first, Vector4 second, Vector4 third)
{
    /// <summary>Of the palette, which a bone takes.</summary>
    public const int Rows = 2;

    private readonly uint firstXy = Pair(first.X, first.Y);
    private readonly uint firstZw = Pair(first.Z, first.W);
    private readonly uint secondXy = Pair(second.X, second.Y);
    private readonly uint secondZw = Pair(second.Z, second.W);
    private readonly uint thirdXy = Pair(third.X, third.Y);
    private readonly uint thirdZw = Pair(third.Z, third.W);

    private static uint Pair(float low, float high) =>
        BitConverter.HalfToUInt16Bits((Half)low) | ((uint)BitConverter.HalfToUInt16Bits((Half)high) << 16);
}
