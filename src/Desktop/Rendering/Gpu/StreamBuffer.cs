namespace RacketRoad.Desktop.Rendering;

/// <summary>A vertex or index buffer that is filled anew for each pass, and grows to fit.</summary>
/// <param name="ofIndices">An index buffer belongs to the vertex array bound when it is filled.</param>
internal sealed unsafe class StreamBuffer(bool ofIndices = false) : IDisposable
{
    private uint id;
    private int capacity;

    public uint Id => id;

    /// <param name="room">The least size of the buffer, in bytes, if more than the items take.</param>
    public void Fill<T>(ReadOnlySpan<T> items, int room = 0)
        where T : unmanaged
    {
        var size = items.Length * sizeof(T);
        if (size == 0)
            return;
        if (Math.Max(size, room) > capacity)
        {
            Dispose();
            capacity = Math.Max(size * 2, room);
            id = ofIndices
                ? Rlgl.LoadVertexBufferElement(null, capacity, true)
                : Rlgl.LoadVertexBuffer(null, capacity, true);
        }
        fixed (T* data = items)
        {
            if (ofIndices)
                Rlgl.UpdateVertexBufferElements(id, data, size, 0);
            else
                Rlgl.UpdateVertexBuffer(id, data, size, 0);
        }
    }

    public void Bind()
    {
        if (ofIndices)
            Rlgl.EnableVertexBufferElement(id);
        else
            Rlgl.EnableVertexBuffer(id);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
