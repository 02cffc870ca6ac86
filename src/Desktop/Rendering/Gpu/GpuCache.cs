namespace RacketRoad.Desktop.Rendering;

/// <summary>Copies on the graphics card: made on first use, freed when they have gone unused for a while.</summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create) : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    private const int FramesPerSweep = 20 * Time.FramesPerSecond;

    private Dictionary<TKey, TCopy> fresh = [];
    private Dictionary<TKey, TCopy> stale = [];
    private int frames;

    /// <summary>How many copies were made, over the cache's life.</summary>
    public int Made { get; private set; }

    public TCopy this[TKey key]
    {
        get
        {
            if (!fresh.TryGetValue(key, out var copy))
                fresh[key] = copy = stale.Remove(key, out var kept) ? kept : Create(key);
            return copy;
        }
    }

    /// <summary>Whether the copy is made; asking this keeps nothing.</summary>
    public bool Holds(TKey key) => fresh.ContainsKey(key) || stale.ContainsKey(key);

    public void EndFrame()
    {
        if (++frames % FramesPerSweep == 0)
            Sweep();
    }

    /// <summary>Frees every copy; the cache makes them again as they are asked for.</summary>
    public void Clear()
    {
        Sweep();
        Sweep();
    }

    public void Dispose() => Clear();

    private TCopy Create(TKey key)
    {
        Made++;
        return create(key);
    }

    private void Sweep()
    {
        foreach (var copy in stale.Values)
            copy.Dispose();
        stale.Clear();
        (fresh, stale) = (stale, fresh);
    }
}
