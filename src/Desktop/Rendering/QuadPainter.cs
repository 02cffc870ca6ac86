namespace RacketRoad.Desktop.Rendering;

/// <summary>Draws runs of textured quads, for the world and the interface alike.</summary>
internal sealed unsafe class QuadPainter : IDisposable
{
    private const int MaxQuadsPerCall = (ushort.MaxValue + 1) / 4;

    private static readonly ushort[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly GpuStore gpu;
    private readonly GpuCache<bool, ShaderProgram> shaders = new(grey => new("quad", "quad", ("GREY", grey ? 1 : 0)));
    private readonly StreamBuffer vertices = new();
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint indexBuffer;
    private Matrix4x4 viewProjection;
    private int dimensions;
    private int stride;

    public int ShadersMade => shaders.Made;

    public QuadPainter(GpuStore gpu)
    {
        this.gpu = gpu;
        var indices = new ushort[MaxQuadsPerCall * QuadCorners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length]);
        Rlgl.EnableVertexArray(array);
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    /// <summary>Takes vertices made of a position with so many dimensions, a uv and four bytes of colour.</summary>
    public void Begin<TVertex>(ReadOnlySpan<TVertex> corners, int positionDimensions, in Matrix4x4 toClip)
        where TVertex : unmanaged
    {
        Load(corners, positionDimensions, toClip);
        Resume();
    }

    /// <summary>Sends the vertices of the draws to come, which may wait for other drawing and a <see cref="Resume"/>.</summary>
    public void Load<TVertex>(ReadOnlySpan<TVertex> corners, int positionDimensions, in Matrix4x4 toClip)
        where TVertex : unmanaged
    {
        (viewProjection, dimensions, stride) = (toClip, positionDimensions, sizeof(TVertex));
        vertices.Fill(corners);
    }

    /// <summary>Sets the card up for the draws of the vertices last loaded.</summary>
    public void Resume()
    {
        Gl.Blend(true);
        Gl.Cull(Culling.None);
    }

    public void Draw(Texture texture, int firstQuad, int quadCount, bool grey = false) =>
        Draw(gpu.Picture(texture), firstQuad, quadCount, grey);

    public void Draw(GpuTexture picture, int firstQuad, int quadCount, bool grey = false)
    {
        var shader = shaders[grey];
        shader.Use();
        shader.Set("viewProjection", viewProjection);
        shader.SetTexture("picture", 0, picture.Id);
        Rlgl.EnableVertexArray(array);
        vertices.Bind();
        for (var done = 0; done < quadCount; done += MaxQuadsPerCall)
        {
            Gl.Attributes(0, stride, (firstQuad + done) * 4 * stride, [new(dimensions), new(2), Gl.Field.Color]);
            Rlgl.DrawVertexArrayElements(0, Math.Min(quadCount - done, MaxQuadsPerCall) * QuadCorners.Length, null);
            gpu.DrawCalls++;
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        vertices.Dispose();
        shaders.Dispose();
    }
}
