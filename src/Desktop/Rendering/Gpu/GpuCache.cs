using System.Diagnostics;
using System.Runtime.CompilerServices;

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
    /// <inheritdoc cref="SweepClock.Every"/>
    internal static TimeSpan SweepEvery => SweepClock.Every;

    private readonly Func<TKey, TCopy> create;
    private readonly SweepClock clock;
    private Dictionary<TKey, TCopy> fresh = [];
    private Dictionary<TKey, TCopy> stale = [];

    public GpuCache(Func<TKey, TCopy> create)
        : this(create, null) { }

    /// <param name="clock">The time now, from any fixed moment.</param>
    internal GpuCache(Func<TKey, TCopy> create, Func<TimeSpan>? clock)
    {
        this.create = create;
        this.clock = new SweepClock(clock);
    }

    /// <inheritdoc cref="SweepClock.Made"/>
    public int Made => clock.Made;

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
        if (!clock.IsDue())
            return false;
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
        clock.Restart();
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
        clock.CountMade();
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

/// <summary>When a cache of copies on the graphics card sweeps, and how many copies it has made.</summary>
internal sealed class SweepClock
{
    /// <summary>A copy unused for two of these is freed at the next frame that ages the cache.</summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(20);

    private readonly Func<TimeSpan> now;
    private TimeSpan lastSweep;

    /// <param name="now">The time now, from any fixed moment; the process's clock if none.</param>
    public SweepClock(Func<TimeSpan>? now)
    {
        this.now = now ?? (static () => Stopwatch.GetElapsedTime(0));
        lastSweep = this.now();
    }

    /// <summary>How many copies were made, over the cache's life.</summary>
    public int Made { get; private set; }

    public void CountMade() => Made++;

    /// <summary>Whether the while has passed since the last sweep, which then counts as made now.</summary>
    public bool IsDue()
    {
        var time = now();
        if (time - lastSweep < Every)
            return false;
        // However long since the last, one sweep: what was used just before a pause is kept for another while.
        lastSweep = time;
        return true;
    }

    /// <summary>Starts the while anew, for a sweep made out of turn.</summary>
    public void Restart() => lastSweep = now();
}

/// <summary>
/// Copies on the graphics card of things that the game lets go of on its own, such as the pictures of a closed panel
/// or of a game that ended: found by the thing but not keeping it, so that its own memory goes at the next
/// collection, and its copy at the next frame. Otherwise a copy unused for a while goes as in a
/// <see cref="GpuCache{TKey, TCopy}"/>.
/// </summary>
internal sealed class LooseGpuCache<TKey, TCopy>(Func<TKey, TCopy> create, Func<TimeSpan>? clock = null) : IDisposable
    where TKey : class
    where TCopy : IDisposable
{
    private readonly SweepClock clock = new(clock);
    private readonly ConditionalWeakTable<TKey, Entry> byKey = [];
    private readonly List<Entry> entries = [];

    /// <inheritdoc cref="SweepClock.Made"/>
    public int Made => clock.Made;

    public TCopy this[TKey key]
    {
        get
        {
            if (!byKey.TryGetValue(key, out var entry))
            {
                clock.CountMade();
                entry = new Entry(new WeakReference<TKey>(key), create(key));
                byKey.Add(key, entry);
                entries.Add(entry);
            }
            entry.Used = true;
            return entry.Copy;
        }
    }

    /// <summary>The copies held now, for a report of what the cache keeps.</summary>
    public IEnumerable<TCopy> Copies => entries.Select(static entry => entry.Copy);

    /// <summary>Whether the copy is made; asking this keeps nothing.</summary>
    public bool Holds(TKey key) => byKey.TryGetValue(key, out _);

    /// <summary>
    /// Ends a frame: frees the copies of what the game let go of, and on the while those that went unused since the
    /// sweep before.
    /// </summary>
    /// <returns>Whether it swept the cache on the while.</returns>
    public bool EndFrame()
    {
        var sweeps = clock.IsDue();
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var alive = entry.Key.TryGetTarget(out var key);
            if (alive && (!sweeps || entry.Used))
            {
                entry.Used &= !sweeps;
                entries[kept++] = entry;
                continue;
            }
            entry.Copy.Dispose();
            if (key is not null)
                byKey.Remove(key);
        }
        entries.RemoveRange(kept, entries.Count - kept);
        return sweeps;
    }

    /// <summary>Frees every copy; the cache makes them again as they are asked for.</summary>
    public void Dispose()
    {
        foreach (var entry in entries)
            entry.Copy.Dispose();
        entries.Clear();
        byKey.Clear();
    }

    private sealed class Entry(WeakReference<TKey> key, TCopy copy)
    {
        public WeakReference<TKey> Key { get; } = key;
        public TCopy Copy { get; } = copy;

        /// <summary>Since the last sweep.</summary>
        public bool Used { get; set; }
    }
}
