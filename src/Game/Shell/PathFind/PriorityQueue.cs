/*
 * Keeps the waiting elements as a binary min-heap in the first length slots of an array, and has
 * Heap restore the order after each change.
 */
namespace RacketRoad.Game.Shell.PathFind;

/// <summary>A queue that hands out its smallest element first.</summary>
public sealed class PriorityQueue<T>(int capacity)
    where T : IComparable<T>
{
    /// <summary>
    /// At least one slot, because doubling a length of 0 would never make room.
    /// </summary>
    private T[] queue = new T[Math.Max(capacity, 1)];
    private int length;

    public bool Empty() => length == 0;

    public void Clear() => length = 0;

    public void Push(T value)
    {
        if (length == queue.Length)
            Array.Resize(ref queue, 2 * length);
        queue[length] = value;
        Heap<T>.HeapAdjustmentFromBottom(queue, length++);
    }

    /// <summary>Restores the order after a waiting element has become smaller.</summary>
    public void Promote(T value) => Heap<T>.HeapAdjustmentFromBottom(queue, Array.IndexOf(queue, value, 0, length));

    public T Top() => Empty() ? throw new InvalidOperationException() : queue[0];

    public T Pop()
    {
        if (Empty())
            throw new InvalidOperationException("优先队列长度为0，无法出队列");
        // The smallest goes just past the shortened heap, where the sift cannot reach it before it
        // is returned.
        Heap<T>.Swap(queue, 0, --length);
        Heap<T>.HeapAdjustmentFromTop(queue, 0, length - 1);
        return queue[length];
    }
}
