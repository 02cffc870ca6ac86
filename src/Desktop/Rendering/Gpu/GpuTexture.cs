/*
 * Copies pixels held in memory to the graphics card and reads them back. The factories all go
 * through one private constructor, which uploads a single level and clamps at the edges; a tiled
 * copy then switches to repeating and gains mipmaps. Later edits arrive through CatchUpWith. The
 * owner must call Dispose to release the card's memory.
 */
using PixelFormat = Raylib_cs.PixelFormat;

namespace RacketRoad.Desktop.Rendering;

/// <summary>A texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    private GpuTexture(int width, int height, byte[]? pixels, PixelFormat format, int filter)
    {
        (Width, Height) = (width, height);
        // A null array pins to a null pointer, so the card sets aside room without being given
        // contents.
        fixed (byte* data = pixels)
            Id = Rlgl.LoadTexture(data, width, height, format, 1);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, filter);
        SetWrap(Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>What the card holds for it, its smaller levels included.</summary>
    public long Bytes => (long)Width * Height * 4 * (mipmapped ? 4 : 3) / 3;

    /// <summary>
    /// Feeds Bytes: a full chain of levels adds about a third, so 256 by 256 counts 262144 bytes
    /// without it and 349525 with it.
    /// </summary>
    private bool mipmapped;

    public static GpuTexture Blank(int width, int height) => new(width, height, null, Rgba, Rlgl.TEXTURE_FILTER_LINEAR);

    public static GpuTexture Of(Texture texture)
    {
        var copy = new GpuTexture(texture.Width, texture.Height, texture.Pixels, Rgba, Rlgl.TEXTURE_FILTER_LINEAR);
        // The upload already holds every row, so the pending ones are dropped here.
        texture.TakeChangedRows();
        return copy;
    }

    /// <summary>A copy for meshes: it repeats, and stays calm in the distance.</summary>
    public static GpuTexture Tiled(Texture texture)
    {
        var copy = new GpuTexture(texture.Width, texture.Height, texture.Pixels, Rgba, Rlgl.TEXTURE_FILTER_LINEAR);
        copy.SetWrap(Rlgl.TEXTURE_WRAP_REPEAT);
        copy.BuildMipmaps();
        return copy;
    }

    /// <summary>
    /// Needs a texture as wide as this one. The end row is exclusive: rows 2 to 5 at width 64 send
    /// 768 bytes from byte 512.
    /// </summary>
    public void CatchUpWith(Texture texture)
    {
        if (texture.TakeChangedRows() is not var (first, end))
            return;
        fixed (byte* rows = texture.Pixels.AsSpan(first * Width * 4, (end - first) * Width * 4))
            Rlgl.UpdateTexture(Id, 0, first, Width, end - first, Rgba, rows);
    }

    /// <summary>
    /// Derives the smaller levels from level 0, the only one CatchUpWith writes, so they show later
    /// edits only after another call.
    /// </summary>
    public void BuildMipmaps()
    {
        var levels = 1;
        Rlgl.GenTextureMipmaps(Id, Width, Height, Rgba, &levels);
        mipmapped = true;
        // The plain linear filter set at construction would never read the smaller levels.
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }

    public byte[] ReadPixels()
    {
        var data = Rlgl.ReadTexturePixels(Id, Width, Height, Rgba);
        var pixels = new ReadOnlySpan<byte>(data, Width * Height * 4).ToArray();
        // Raylib allocated this block outside the garbage collector's reach, so it is freed once
        // copied.
        Raylib.MemFree(data);
        return pixels;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    private void SetWrap(int wrap)
    {
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
