namespace RacketRoad.Game.Shell.PathFind;

/// <summary>Binary min-heap routines on an array.</summary>
public static class Heap<T>
    where T : IComparable<T>
{
    public static void Swap(T[] heap, int a, int b) => (heap[a], heap[b]) = (heap[b], heap[a]);

    /// <summary>Sifts the element at <paramref name="top"/> down, no further than slot <paramref name="last"/>.</summary>
    public static void HeapAdjustmentFromTop(T[] heap, int top, int last)
    {
        for (var child = 2 * top + 1; child <= last; top = child, child = 2 * top + 1)
        {
            if (child < last && heap[child + 1].CompareTo(heap[child]) < 0)
                child++;
            if (heap[child].CompareTo(heap[top]) >= 0)
                return;
            Swap(heap, top, child);
        }
    }

    /// <summary>Sifts the element at <paramref name="index"/> up.</summary>
    public static void HeapAdjustmentFromBottom(T[] heap, int index)
    {
        for (; index > 0 && heap[index].CompareTo(heap[Parent(index)]) < 0; index = Parent(index))
            Swap(heap, index, Parent(index));
    }

    public static void CreateMinHeap(T[] heap)
    {
        for (var i = Parent(heap.Length); i >= 0; i--)
            HeapAdjustmentFromTop(heap, i, heap.Length - 1);
    }

    /// <summary>Sorts in place, largest first.</summary>
    public static void HeapSort(T[] heap)
    {
        CreateMinHeap(heap);
        for (var last = heap.Length - 1; last > 0; last--)
        {
            Swap(heap, 0, last);
            HeapAdjustmentFromTop(heap, 0, last - 1);
        }
    }

    private static int Parent(int index) => (index - 1) / 2;
}
