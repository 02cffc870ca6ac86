namespace RacketRoad.Desktop.Rendering;

/// <summary>A vertex buffer that is filled anew for each pass, and grows to fit.</summary>
internal sealed unsafe class StreamBuffer : IDisposable
{
    private uint id;
    private int capacity;

    public void Fill<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var size = items.Length * sizeof(T);
        if (size == 0)
            return;
        if (size > capacity)
        {
            Dispose();
            capacity = size * 2;
            id = Rlgl.LoadVertexBuffer(null, capacity, true);
        }
        fixed (T* data = items)
            Rlgl.UpdateVertexBuffer(id, data, size, 0);
    }

    public void Bind() => Rlgl.EnableVertexBuffer(id);

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
