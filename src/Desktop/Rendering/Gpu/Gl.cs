using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>Which triangles are left out.</summary>
internal enum Culling
{
    Back,
    Front,
    None,
}

/// <summary>The few switches of the graphics card that the renderer flips.</summary>
internal static class Gl
{
    public const int SignedByte = 0x1400;
    public const int Byte = Rlgl.UNSIGNED_BYTE;
    public const int Float = Rlgl.FLOAT;

    /// <summary>
    /// Where the window library keeps its pointer to the driver's function. It is read at each call: a window opened
    /// after another one closed may find the driver loaded elsewhere.
    /// </summary>
    private static readonly unsafe delegate* unmanaged<void>* FlushCommands = (delegate* unmanaged<void>*)
        NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Gl).Assembly, null), "glad_glFlush");

    /// <summary>
    /// Hands what was drawn so far to the card. A software renderer then fills its pixels on its other threads while
    /// this one goes on with the triangles that follow.
    /// </summary>
    public static unsafe void Flush() => (*FlushCommands)();

    public static void Depth(bool test, bool write)
    {
        if (test)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        if (write)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }

    /// <summary>All blending is of premultiplied colours.</summary>
    public static void Blend(bool on)
    {
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    public static void Cull(Culling culling)
    {
        const int FrontFace = 0;
        const int BackFace = 1;
        if (culling == Culling.None)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(culling == Culling.Front ? FrontFace : BackFace);
    }

    public static void Clear(Color color)
    {
        var (red, green, blue, alpha) = PackedColor.Blended(color);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(red, green, blue, alpha);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Points consecutive attributes of the bound vertex array at the fields of the bound buffer.</summary>
    public static void Attributes(uint first, int stride, int offset, ReadOnlySpan<Field> fields, int divisor = 0)
    {
        foreach (var field in fields)
        {
            Rlgl.SetVertexAttribute(first, field.Count, field.Type, field.Normalised, stride, offset);
            Rlgl.SetVertexAttributeDivisor(first, divisor);
            Rlgl.EnableVertexAttribute(first++);
            offset += field.Count * (field.Type == Float ? sizeof(float) : 1);
        }
    }

    /// <summary>One field of a vertex.</summary>
    public readonly record struct Field(int Count, int Type = Float, bool Normalised = false)
    {
        public static readonly Field Color = new(4, Byte, Normalised: true);
    }
}
