using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The bone matrices of the skinned copies of one pass, each copy's pose on its own, in a uniform buffer of which a
/// draw reads a window. A software vertex stage reads a uniform for a fraction of what a texel costs it, and a pose
/// that fades into another is mixed here once rather than in each of its vertices.
/// </summary>
internal sealed class BonePalette : IDisposable
{
    /// <summary>Where the mesh shader's block of bone rows reads from.</summary>
    public const uint Binding = 0;

    /// <summary>So many rows make the largest block that every driver takes, and more than a draw needs.</summary>
    private const int MostRows = 4096;

    private static readonly int RowSize = Marshal.SizeOf<Vector4>();

    private readonly List<Vector4> rows = [];
    private readonly StreamBuffer buffer = new();

    /// <summary>A window starts at a multiple of so many rows, as the driver asks.</summary>
    private readonly int alignment = Math.Max(1, Gl.Integer(Gl.UniformBufferOffsetAlignment) / RowSize);

    /// <summary>The rows that one draw can read, for which the shader is compiled.</summary>
    public static int RowsPerDraw() => Math.Min(MostRows, Gl.Integer(Gl.MaxUniformBlockSize) / RowSize);

    public int Window { get; } = RowsPerDraw();

    public int Count => rows.Count;

    public void Clear() => rows.Clear();

    /// <summary>Starts a window after the rows so far, and returns its first row.</summary>
    public int StartWindow()
    {
        while (rows.Count % alignment != 0)
            rows.Add(default);
        return rows.Count;
    }

    /// <summary>Adds the rows of a pose: so many of the animation's rows from its first, mixed with those it fades from.</summary>
    public void Add(Vector4[] matrices, int count, in SkinPose pose)
    {
        var start = rows.Count;
        CollectionsMarshal.SetCount(rows, start + count);
        var added = CollectionsMarshal.AsSpan(rows).Slice(start, count);
        var shown = matrices.AsSpan(pose.FirstRow, count);
        if (pose.Blend >= 1)
        {
            shown.CopyTo(added);
            return;
        }
        var fading = matrices.AsSpan(pose.FadeRow, count);
        for (var i = 0; i < count; i++)
            added[i] = shown[i] * pose.Blend + fading[i] * (1 - pose.Blend);
    }

    /// <summary>Sends the rows to the card, with room behind the last window for all that a draw may read.</summary>
    public void Upload() => buffer.Fill<Vector4>(CollectionsMarshal.AsSpan(rows), (rows.Count + Window) * RowSize);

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
}

/// <summary>An animation's matrices, as rows for the <see cref="BonePalette"/>.</summary>
internal sealed class BoneRows(BakedSkinAnimation animation) : IDisposable
{
    public Vector4[] Rows { get; } = animation.MatrixRows();

    /// <summary>Kept in memory alone: the card holds no copy of its own.</summary>
    public void Dispose() { }
}
