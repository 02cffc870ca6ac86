using Attachment = Raylib_cs.FramebufferAttachType;
using Storage = Raylib_cs.FramebufferAttachTextureType;

namespace RacketRoad.Desktop.Rendering;

/// <summary>A rectangle of a framebuffer, in pixels from its bottom left. Framebuffer 0 is the window.</summary>
internal readonly record struct Viewport(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(X, Y, Width, Height);
    }
}

/// <summary>A texture that can be drawn into.</summary>
internal sealed class Surface : IDisposable
{
    public Surface(int width, int height, bool withDepth)
    {
        Texture = GpuTexture.Blank(width, height);
        Viewport = new Viewport(Rlgl.LoadFramebuffer(), 0, 0, width, height);
        Rlgl.FramebufferAttach(Viewport.Framebuffer, Texture.Id, Attachment.ColorChannel0, Storage.Texture2D, 0);
        if (withDepth)
        {
            DepthBytes = (long)width * height * 4;
            var depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(Viewport.Framebuffer, depth, Attachment.Depth, Storage.Renderbuffer, 0);
        }
        if (!Rlgl.FramebufferComplete(Viewport.Framebuffer))
            throw new WindowException($"The graphics driver cannot draw a picture of {width} by {height} pixels.");
    }

    public GpuTexture Texture { get; }
    public Viewport Viewport { get; }

    /// <summary>What the card holds for the picture and its depth.</summary>
    public long Bytes => Texture.Bytes + DepthBytes;

    private long DepthBytes { get; }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Viewport.Framebuffer);
        Texture.Dispose();
    }
}
