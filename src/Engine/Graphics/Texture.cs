namespace RacketRoad.Engine.Graphics;

/// <summary>A picture: rows from the top, four bytes a pixel (RGBA, alpha premultiplied). Uv (0, 0) is its top left.</summary>
public class Texture(int width, int height, Func<byte[]>? paint = null)
{
    private byte[]? pixels;
    private (int First, int End)? changed;

    public int Width => width;
    public int Height => height;

    /// <summary>Painted on first use, so a game without a window never pays for them.</summary>
    public byte[] Pixels => pixels ??= paint?.Invoke() ?? new byte[width * height * 4];

    /// <summary>How many times its pixels have changed since they were painted.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the renderer that its copy is out of date.</summary>
    public void MarkChanged() => MarkChanged(0, height);

    /// <summary>Tells the renderer that its copy of some rows is out of date.</summary>
    public void MarkChanged(int top, int rows)
    {
        Version++;
        changed = changed is var (first, end) ? (Math.Min(first, top), Math.Max(end, top + rows)) : (top, top + rows);
    }

    /// <summary>The rows changed since the last call, if any; the end is exclusive.</summary>
    public (int First, int End)? TakeChangedRows()
    {
        var rows = changed;
        changed = null;
        return rows;
    }
}

/// <summary>A texture that a <see cref="Camera"/> draws into. Its pixels live only on the graphics card.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height);
