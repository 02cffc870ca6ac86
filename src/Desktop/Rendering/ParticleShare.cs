using RacketRoad.Engine.Particles;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Works out a frame's particles on other threads, several at once: a battle's emitters make thousands of quads, each
/// from its seed and age alone. The other flat things are emitted on the game's thread, and all go out in order.
/// </summary>
internal sealed class ParticleShare
{
    /// <summary>Fewer emitters are not worth waking other threads for.</summary>
    public const int Least = 64;

    private const int Shares = 6;

    private readonly QuadBatch[] batches = [.. Enumerable.Range(0, Shares + 1).Select(_ => new QuadBatch())];
    private readonly int[] next = new int[Shares + 1];
    private readonly Action<int> emitShare;
    private readonly Action emitShares;
    private List<(QuadRenderer Source, float Distance)> flats = [];
    private int[] ends = [];
    private ViewPoint view;
    private (float Now, float Real) clocks;

    private Task? pending;

    public ParticleShare() => (emitShare, emitShares) = (EmitShare, () => Parallel.For(0, Shares, emitShare));

    /// <summary>The emitters among the flat things being gathered.</summary>
    public int Emitters { get; set; }

    public bool IsStarted => pending is not null;

    /// <summary>
    /// Emits the flat things that are not particles, and starts the particles on other threads. Until
    /// <see cref="Finish"/>, nothing in the scene may move.
    /// </summary>
    public void Start(List<(QuadRenderer Source, float Distance)> sorted, in ViewPoint seenFrom)
    {
        (flats, view, clocks) = (sorted, seenFrom, (Time.Now, Time.Real));
        if (ends.Length < flats.Count)
            ends = new int[flats.Count * 2];
        var others = batches[Shares];
        others.Clear();
        for (var i = 0; i < flats.Count; i++)
        {
            var source = flats[i].Source;
            if (source is ParticleEmitter)
                continue;
            others.OnTop = source.OnTop;
            source.Emit(others, view);
            ends[i] = others.QuadCount;
        }
        pending = Task.Run(emitShares);
    }

    /// <summary>Waits for the particles and adds all the flat things to <paramref name="into"/>, in their order.</summary>
    public void Finish(QuadBatch into)
    {
        var work = pending!;
        pending = null;
        work.GetAwaiter().GetResult();
        Array.Clear(next);
        for (var i = 0; i < flats.Count; i++)
        {
            var from = flats[i].Source is ParticleEmitter ? ShareOf(i) : Shares;
            into.Add(batches[from], next[from], ends[i] - next[from]);
            next[from] = ends[i];
        }
    }

    private int ShareOf(int flat) => (int)((long)flat * Shares / flats.Count);

    private void EmitShare(int share)
    {
        var batch = batches[share];
        batch.Clear();
        var (first, end) = (First(share), First(share + 1));
        for (var i = first; i < end; i++)
        {
            if (flats[i].Source is not ParticleEmitter emitter)
                continue;
            batch.OnTop = emitter.OnTop;
            emitter.Emit(batch, view, clocks.Now, clocks.Real);
            ends[i] = batch.QuadCount;
        }
    }

    /// <summary>The first flat of a share: the inverse of <see cref="ShareOf"/>.</summary>
    private int First(int share) => (int)(((long)share * flats.Count + Shares - 1) / Shares);
}
