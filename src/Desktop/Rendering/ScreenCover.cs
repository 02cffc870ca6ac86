using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RacketRoad.Engine.Widgets.Drawing;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Finds the last quad of the interface that hides everything drawn before it: one that spans the whole screen with
/// opaque pixels, such as a panel's backdrop. Pixels drawn under it never show, so neither the world nor the quads
/// before it need drawing, and the picture is the same to the bit: an opaque pixel blended over anything is itself.
/// </summary>
internal sealed class ScreenCover
{
    /// <summary>So many answers are kept of a picture; more are forgotten all at once.</summary>
    private const int KeptAnswers = 64;

    /// <summary>The alpha byte of a texel read as one number.</summary>
    private static readonly uint Opaque = BitConverter.IsLittleEndian ? 0xFF000000 : 0xFF;

    /// <summary>
    /// Of each picture, whether a rectangle of its texels is opaque, as of a version of it. The answers hold no picture
    /// alive: one that the interface no longer draws goes with its pixels.
    /// </summary>
    private readonly ConditionalWeakTable<
        Texture,
        Dictionary<(int Left, int Top, int Right, int Bottom), (int Version, bool Opaque)>
    > answers = [];

    /// <summary>The first quad to draw, and the batch that holds it; none when nothing hides the world.</summary>
    public (int Batch, int Quad)? Find(UiDrawList ui)
    {
        var batches = ui.Batches;
        var vertices = ui.Vertices;
        for (var b = batches.Length - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Texture.GetType() != typeof(Texture) || !Spans(batch.Clip))
                continue;
            for (var quad = batch.FirstQuad + batch.QuadCount - 1; quad >= batch.FirstQuad; quad--)
            {
                var corners = vertices.Slice(quad * UiDrawList.VerticesPerQuad, UiDrawList.VerticesPerQuad);
                if (SpansScreen(corners) && IsOpaque(batch.Texture, corners))
                    return (b, quad);
            }
        }
        return null;
    }

    private static bool Spans(Rect area) =>
        area.X <= 0 && area.Y <= 0 && area.Max.X >= Screen.Width && area.Max.Y >= Screen.Height;

    /// <summary>An upright rectangle over the whole screen, of opaque colour: each corner lies on its bounds.</summary>
    private static bool SpansScreen(ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
        {
            if (corner.A != byte.MaxValue)
                return false;
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }
        foreach (var corner in corners)
        {
            var (x, y) = (corner.Position.X, corner.Position.Y);
            if ((x != min.X && x != max.X) || (y != min.Y && y != max.Y))
                return false;
        }
        return Spans(Rect.FromCorners(min, max));
    }

    /// <summary>
    /// Whether every texel that the quad may sample is opaque: those its corners' uv span, and their neighbours, which
    /// a smooth filter blends in at the edges.
    /// </summary>
    private bool IsOpaque(Texture texture, ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (corners[0].Uv, corners[0].Uv);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
        var size = new Vector2(texture.Width, texture.Height);
        var (from, to) = (min * size, max * size);
        var key = (
            Math.Clamp((int)MathF.Floor(from.X) - 1, 0, texture.Width),
            Math.Clamp((int)MathF.Floor(from.Y) - 1, 0, texture.Height),
            Math.Clamp((int)MathF.Ceiling(to.X) + 1, 0, texture.Width),
            Math.Clamp((int)MathF.Ceiling(to.Y) + 1, 0, texture.Height)
        );
        var known = answers.GetOrCreateValue(texture);
        if (known.TryGetValue(key, out var answer) && answer.Version == texture.Version)
            return answer.Opaque;
        if (known.Count >= KeptAnswers)
            known.Clear();
        var opaque = AllOpaque(texture, key.Item1, key.Item2, key.Item3, key.Item4);
        known[key] = (texture.Version, opaque);
        return opaque;
    }

    private static bool AllOpaque(Texture texture, int left, int top, int right, int bottom)
    {
        if (left >= right || top >= bottom)
            return false;
        var texels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var mask = new Vector<uint>(Opaque);
        for (var y = top; y < bottom; y++)
        {
            var row = texels.Slice(y * texture.Width + left, right - left);
            var x = 0;
            for (; x + Vector<uint>.Count <= row.Length; x += Vector<uint>.Count)
            {
                if (!Vector.EqualsAll(new Vector<uint>(row[x..]) & mask, mask))
                    return false;
            }
            for (; x < row.Length; x++)
            {
                if ((row[x] & Opaque) != Opaque)
                    return false;
            }
        }
        return true;
    }
}
