using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Graphics;

/// <summary>Four bytes of colour, alpha premultiplied; with an alpha of 0 it adds light.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    /// <summary>The four channels as they are.</summary>
    public static PackedColor Straight(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Premultiplied: <paramref name="additive"/> runs from 0, which covers, to 1, which only adds light.</summary>
    public static PackedColor Blended(Color color, float additive = 0) =>
        new(Byte(color.R * color.A), Byte(color.G * color.A), Byte(color.B * color.A), Byte(color.A * (1 - additive)));

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0, 1) * byte.MaxValue + 0.5f);
}

/// <summary>A corner of a quad in the world.</summary>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, PackedColor Color);

/// <summary>A part of a texture, by its top left and bottom right uv.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Min, Vector2 Max)
{
    public static implicit operator TextureRegion(Texture texture) => new(texture, Vector2.Zero, Vector2.One);
}

/// <summary>Consecutive quads that can be drawn in one call.</summary>
public readonly record struct QuadRun(Texture Texture, bool OnTop, int FirstQuad, int QuadCount);

/// <summary>The flat, unlit things of one frame (particles, lines, labels), in drawing order.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadVertex> vertices = [];
    private readonly List<QuadRun> runs = [];

    /// <summary>Four to a quad: top left, bottom left, bottom right, top right.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    public int QuadCount => vertices.Count / 4;

    /// <summary>Whether the quads added from now on show through whatever is in front of them.</summary>
    public bool OnTop { get; set; }

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
        OnTop = false;
    }

    /// <summary>Adds a quad that reaches <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    public void Add(in TextureRegion region, Vector3 center, Vector3 right, Vector3 up, PackedColor color) =>
        Add(
            region.Texture,
            new QuadVertex(center - right + up, region.Min, color),
            new QuadVertex(center - right - up, new Vector2(region.Min.X, region.Max.Y), color),
            new QuadVertex(center + right - up, region.Max, color),
            new QuadVertex(center + right + up, new Vector2(region.Max.X, region.Min.Y), color)
        );

    public void Add(Texture texture, params ReadOnlySpan<QuadVertex> corners)
    {
        Extend(texture, OnTop, 1);
        vertices.AddRange(corners);
    }

    /// <summary>Adds quads of another batch as they were added there, each run as it was drawn.</summary>
    public void Add(QuadBatch other, int firstQuad, int count)
    {
        var end = firstQuad + count;
        var runIndex = other.RunAt(firstQuad);
        for (var at = firstQuad; at < end; runIndex++)
        {
            var run = other.runs[runIndex];
            var until = Math.Min(end, run.FirstQuad + run.QuadCount);
            Extend(run.Texture, run.OnTop, until - at);
            vertices.AddRange(other.Vertices[(at * 4)..(until * 4)]);
            at = until;
        }
    }

    /// <summary>The run that holds a quad.</summary>
    private int RunAt(int quad)
    {
        var (low, high) = (0, runs.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (runs[middle].FirstQuad <= quad)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private void Extend(Texture texture, bool onTop, int quads)
    {
        if (runs is [.., var last] && last.Texture == texture && last.OnTop == onTop)
            runs[^1] = last with { QuadCount = last.QuadCount + quads };
        else
            runs.Add(new QuadRun(texture, onTop, vertices.Count / 4, quads));
    }
}
