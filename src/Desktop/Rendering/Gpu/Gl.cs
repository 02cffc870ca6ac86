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
    public const int UnsignedShort = 0x1403;
    public const int MaxUniformBlockSize = 0x8A30;
    public const int UniformBufferOffsetAlignment = 0x8A34;
    private const int UniformBuffer = 0x8A11;

    private static readonly unsafe delegate* unmanaged<void>* FlushCommands = (delegate* unmanaged<void>*)Export(
        "glFlush"
    );

    private static readonly unsafe delegate* unmanaged<int, int*, void>* GetInteger = (delegate* unmanaged<
        int,
        int*,
        void>*)Export("glGetIntegerv");

    private static readonly unsafe delegate* unmanaged<int, uint, uint, nint, nint, void>* BindBufferRange =
        (delegate* unmanaged<int, uint, uint, nint, nint, void>*)Export("glBindBufferRange");

    private static readonly unsafe delegate* unmanaged<uint, sbyte*, uint>* UniformBlockIndex = (delegate* unmanaged<
        uint,
        sbyte*,
        uint>*)Export("glGetUniformBlockIndex");

    private static readonly unsafe delegate* unmanaged<uint, uint, uint, void>* UniformBlockBinding =
        (delegate* unmanaged<uint, uint, uint, void>*)Export("glUniformBlockBinding");

    private static readonly unsafe delegate* unmanaged<int, uint, void>* BindTexture = (delegate* unmanaged<
        int,
        uint,
        void>*)Export("glBindTexture");

    private static readonly unsafe delegate* unmanaged<int, int, int, void>* TextureInteger = (delegate* unmanaged<
        int,
        int,
        int,
        void>*)Export("glTexParameteri");

    /// <summary>
    /// Has a depth texture compare what it is read against with what it holds, and mix the four nearest answers by
    /// where the point falls between them: one read in a shader instead of four reads and their mixing.
    /// </summary>
    public static unsafe void CompareDepth(uint texture)
    {
        const int Texture2D = 0x0DE1;
        const int MinFilter = 0x2801;
        const int MagFilter = 0x2800;
        const int Linear = 0x2601;
        const int CompareMode = 0x884C;
        const int CompareFunction = 0x884D;
        const int ToTexture = 0x884E;
        const int LessOrEqual = 0x0203;
        (*BindTexture)(Texture2D, texture);
        (*TextureInteger)(Texture2D, MinFilter, Linear);
        (*TextureInteger)(Texture2D, MagFilter, Linear);
        (*TextureInteger)(Texture2D, CompareMode, ToTexture);
        (*TextureInteger)(Texture2D, CompareFunction, LessOrEqual);
        (*BindTexture)(Texture2D, 0);
    }

    /// <summary>
    /// Hands what was drawn so far to the card. A software renderer then fills its pixels on its other threads while
    /// this one goes on with the triangles that follow.
    /// </summary>
    public static unsafe void Flush() => (*FlushCommands)();

    /// <summary>A limit or setting of the driver, such as <see cref="MaxUniformBlockSize"/>.</summary>
    public static unsafe int Integer(int name)
    {
        var value = 0;
        (*GetInteger)(name, &value);
        return value;
    }

    /// <summary>Lets the shader's uniform block of that name read from the buffer bound at the binding point.</summary>
    public static unsafe void BindBlock(uint program, string name, uint binding)
    {
        using var text = Raylib_cs.Utf8StringUtils.ToUtf8Buffer(name);
        var index = (*UniformBlockIndex)(program, text.AsPointer());
        if (index != uint.MaxValue)
            (*UniformBlockBinding)(program, index, binding);
    }

    /// <summary>Binds the bytes of a buffer, from an offset, to a binding point of uniform blocks.</summary>
    public static unsafe void BindUniforms(uint binding, uint buffer, int offset, int size) =>
        (*BindBufferRange)(UniformBuffer, binding, buffer, offset, size);

    /// <summary>
    /// Where the window library keeps its pointer to the driver's function, which is read at each call: a window
    /// opened after another one closed may find the driver loaded elsewhere.
    /// </summary>
    private static unsafe void* Export(string function) =>
        (void*)NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Gl).Assembly, null), "glad_" + function);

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
            offset += field.Size;
        }
    }

    /// <summary>One field of a vertex.</summary>
    public readonly record struct Field(int Count, int Type = Float, bool Normalised = false)
    {
        public static readonly Field Color = new(4, Byte, Normalised: true);

        /// <summary>In bytes.</summary>
        public int Size =>
            Count
            * Type switch
            {
                Float => sizeof(float),
                UnsignedShort => sizeof(ushort),
                _ => 1,
            };
    }
}
