namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>A list over a buffer that grows by a fixed step and is kept when the list is cleared.</summary>
public sealed class BakedSkinList<T>(int bufferIncrement)
{
    private readonly int bufferIncrement = Math.Max(1, bufferIncrement);

    public T[]? Buffer { get; private set; }

    public int Size { get; private set; }

    public T this[int index]
    {
        get => Buffer![index];
        set => Buffer![index] = value;
    }

    public void AllocateMore()
    {
        var grown = new T[(Buffer?.Length ?? 0) + bufferIncrement];
        Buffer?.AsSpan(0, Size).CopyTo(grown);
        Buffer = grown;
    }

    public void Add(T item)
    {
        if (Buffer is null || Size == Buffer.Length)
            AllocateMore();
        Buffer![Size++] = item;
    }

    public void AddRange(T[] items)
    {
        if (items.Length == 0)
            return;
        if (Buffer is null)
            Buffer = new T[Math.Max(bufferIncrement, items.Length)];
        else if (Buffer.Length - Size < items.Length)
        {
            var grown = new T[Math.Max(Buffer.Length + bufferIncrement, Size + items.Length)];
            Buffer.AsSpan(0, Size).CopyTo(grown);
            Buffer = grown;
        }
        items.CopyTo(Buffer, Size);
        Size += items.Length;
    }

    /// <summary>Ignores an index outside the list.</summary>
    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Size)
            return;
        Buffer.AsSpan(index + 1, Size - index - 1).CopyTo(Buffer.AsSpan(index));
        Buffer![--Size] = default!;
    }

    /// <summary>The last item, taken off; the default when the list is empty.</summary>
    public T? Pop() => Size == 0 ? default : TakeLast();

    /// <summary>The last item; the default when the list is empty.</summary>
    public T? Peek() => Size == 0 ? default : Buffer![Size - 1];

    /// <summary>Empties the list and keeps its buffer.</summary>
    public void Clear() => Size = 0;

    /// <summary>Empties the list and drops its buffer.</summary>
    public void Release() => (Size, Buffer) = (0, null);

    private T TakeLast()
    {
        var last = Buffer![--Size];
        Buffer[Size] = default!;
        return last;
    }
}

/// <summary>Items handed out in turn, starting again from the first after the last.</summary>
public sealed class BakedSkinCycleList<T>
{
    private readonly List<T> list = [];

    public int Pointer { get; private set; }

    public void Set(T[] items)
    {
        list.Clear();
        list.AddRange(items);
        Pointer = 0;
    }

    public void Next() => Pointer = Pointer + 1 >= list.Count ? 0 : Pointer + 1;

    /// <summary>The item at the pointer, or the default when the pointer is past the end.</summary>
    public T? Peek() => Pointer < list.Count ? list[Pointer] : default;
}
