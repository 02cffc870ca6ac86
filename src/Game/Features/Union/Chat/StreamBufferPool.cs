namespace RacketRoad.Game.Features.Union.Chat;

/// <summary>A fixed array of bytes with the ways that it may be used; its size is its capacity, not a count received.</summary>
public sealed class StreamBuffer
{
    /// <exception cref="ArgumentOutOfRangeException">The size is 0 or less.</exception>
    public StreamBuffer(int expectedSize, bool canWrite, bool canRead)
    {
        if (expectedSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(expectedSize), "expectedSize must > 0!");
        mBuffer = new byte[expectedSize];
        Reset(canWrite, canRead);
    }

    /// <exception cref="ArgumentException">The array is empty and the buffer may not be written.</exception>
    public StreamBuffer(byte[] buffer, bool canWrite, bool canRead)
    {
        if (!canWrite && buffer.Length == 0)
            throw new ArgumentException("bufferSize must > 0 when can not write", nameof(buffer));
        mBuffer = buffer;
        Reset(canWrite, canRead);
    }

    public byte[] mBuffer { get; }

    public int size => mBuffer.Length;

    public bool CanWrite { get; private set; }

    public bool CanRead { get; private set; }

    public void Reset(bool canWrite, bool canRead)
    {
        CanWrite = canWrite;
        CanRead = canRead;
    }

    /// <summary>A copy of some of the bytes, in an array from the pool.</summary>
    public byte[] ToArray(StreamBufferPool pool, int start, int length)
    {
        var copy = pool.GetBuffer(length);
        Array.Copy(mBuffer, start, copy, 0, length);
        return copy;
    }
}

/// <summary>
/// Stream buffers and plain arrays kept for reuse, each by its exact size in a first-in-first-out queue. A returned
/// array is zeroed; beyond <see cref="BUFFER_POOL_SIZE"/> arrays, returned ones are let go. Any thread may use it.
/// </summary>
public sealed class StreamBufferPool
{
    public const int BUFFER_POOL_SIZE = 500;

    private readonly Dictionary<int, Queue<StreamBuffer>> streamPool = [];
    private readonly Dictionary<int, Queue<byte[]>> bufferPool = [];
    private int streamCount;
    private int bufferCount;

    public int StreamCount => Volatile.Read(ref streamCount);

    public int BufferCount => Volatile.Read(ref bufferCount);

    /// <exception cref="ArgumentOutOfRangeException">The size is 0 or less.</exception>
    public StreamBuffer GetStream(int expectedSize, bool canWrite, bool canRead)
    {
        CheckSize(expectedSize);
        lock (streamPool)
        {
            if (streamPool.TryGetValue(expectedSize, out var queue) && queue.TryDequeue(out var kept))
            {
                streamCount--;
                kept.Reset(canWrite, canRead);
                return kept;
            }
        }
        return new StreamBuffer(expectedSize, canWrite, canRead);
    }

    /// <summary>Keeps a stream buffer for the next that asks for its size.</summary>
    public void RecycleStream(StreamBuffer? stream)
    {
        if (stream is null)
            return;
        lock (streamPool)
        {
            if (streamCount > BUFFER_POOL_SIZE)
                return;
            Array.Clear(stream.mBuffer);
            if (!streamPool.TryGetValue(stream.size, out var queue))
                streamPool[stream.size] = queue = [];
            queue.Enqueue(stream);
            streamCount++;
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The size is 0 or less.</exception>
    public byte[] GetBuffer(int expectedSize)
    {
        CheckSize(expectedSize);
        lock (bufferPool)
        {
            if (bufferPool.TryGetValue(expectedSize, out var queue) && queue.TryDequeue(out var kept))
            {
                bufferCount--;
                return kept;
            }
        }
        return new byte[expectedSize];
    }

    /// <summary>Keeps an array, zeroed, for the next that asks for its length; nothing for none or an empty one.</summary>
    public void RecycleBuffer(byte[]? buffer)
    {
        if (buffer is not { Length: > 0 })
            return;
        lock (bufferPool)
        {
            if (bufferCount > BUFFER_POOL_SIZE)
                return;
            Array.Clear(buffer);
            if (!bufferPool.TryGetValue(buffer.Length, out var queue))
                bufferPool[buffer.Length] = queue = [];
            queue.Enqueue(buffer);
            bufferCount++;
        }
    }

    private static void CheckSize(int expectedSize)
    {
        if (expectedSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(expectedSize), "expectedSize must > 0!");
    }
}
