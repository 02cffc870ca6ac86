using System.Diagnostics;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Copies on the graphics card: made on first use, freed when they have gone unused for a while. The while is
/// measured on the clock, over the frames that age the cache: a frame rate that falls, or frames drawn only now and
/// then, keep what a finished battle left no longer than a steady one does.
/// </summary>
internal sealed class GpuCache<TKey, TCopy> : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    /// <summary>A copy unused for two of these is freed at the next frame that ages the cache.</summary>
    internal static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(20);

    private readonly Func<TKey, TCopy> create;
    private readonly Func<TimeSpan> clock;
    private Dictionary<TKey, TCopy> fresh = [];
    private Dictionary<TKey, TCopy> stale = [];
    private TimeSpan lastSweep;

    public GpuCache(Func<TKey, TCopy> create)
        : this(create, static () => Stopwatch.GetElapsedTime(0)) { }

    /// <param name="clock">The time now, from any fixed moment.</param>
    internal GpuCache(Func<TKey, TCopy> create, Func<TimeSpan> clock)
    {
        this.create = create;
        this.clock = clock;
        lastSweep = clock();
    }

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

    /// <summary>The copies held now, for a report of what the cache keeps.</summary>
    public IEnumerable<TCopy> Copies => fresh.Values.Concat(stale.Values);

    /// <summary>Whether the copy is made; asking this keeps nothing.</summary>
    public bool Holds(TKey key) => fresh.ContainsKey(key) || stale.ContainsKey(key);

    /// <summary>Ends a frame that ages the cache.</summary>
    /// <returns>Whether it swept the cache, freeing the copies that went unused since the sweep before.</returns>
    public bool EndFrame()
    {
        var now = clock();
        if (now - lastSweep < SweepEvery)
            return false;
        // However long since the last, one sweep: what was used just before a pause is kept for another while.
        lastSweep = now;
        Sweep();
        return true;
    }

    /// <summary>
    /// Begins the settling after the world shown was left for another: from now on a copy is kept only if the new
    /// world uses it before <see cref="Settle"/>. Nothing is freed here.
    /// </summary>
    public void Unsettle()
    {
        foreach (var (key, copy) in fresh)
            stale[key] = copy;
        fresh.Clear();
    }

    /// <summary>Frees what went unused since <see cref="Unsettle"/>, or since the last sweep, and starts the while anew.</summary>
    public void Settle()
    {
        lastSweep = clock();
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
