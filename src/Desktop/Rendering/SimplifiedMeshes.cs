namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The simplified levels of meshes (see <see cref="Coarsening"/>), made on worker threads so that no frame waits for
/// one. Until a level is made, its mesh is drawn whole. Meshes never change, so the workers may read them.
/// </summary>
/// <param name="simplify">Makes a level of a mesh; it runs on a worker thread.</param>
internal sealed class SimplifiedMeshes(Func<Mesh, int, Mesh> simplify) : IDisposable
{
    /// <summary>
    /// How many levels are made at once, of every kind. A world first drawn asks for dozens at a time; made all at
    /// once, they took every core from the thread that draws and from the software renderer's fill threads, and what
    /// they allocate stopped every thread for collections, in that very frame.
    /// </summary>
    internal const int AtOnce = 2;

    private readonly GpuCache<(Mesh Mesh, int Level), Simplification> levels = new(key =>
        new(() => simplify(key.Mesh, key.Level))
    );

    /// <summary>The level to draw a mesh at that is best drawn at <paramref name="level"/>: that one once it is made.</summary>
    public int Ready(Mesh mesh, int level, Need need = Need.Seen) =>
        level == 0 || IsMade(mesh, level, need) ? level : 0;

    /// <summary>A level that <see cref="Ready"/> has just given.</summary>
    public Mesh Take(Mesh mesh, int level) => level == 0 ? mesh : Made(mesh, level);

    /// <summary>Whether the level is made, and starts making it if it is not; here 0 is a level like any other.</summary>
    public bool IsMade(Mesh mesh, int level, Need need = Need.Seen) => levels[(mesh, level)].IsMade(need);

    /// <summary>A level that <see cref="IsMade"/> has just found made.</summary>
    public Mesh Made(Mesh mesh, int level) => levels[(mesh, level)].Result;

    public void EndFrame() => levels.EndFrame();

    public void Unsettle() => levels.Unsettle();

    public void Settle() => levels.Settle();

    public void Dispose() => levels.Dispose();

    /// <summary>
    /// What a level is wanted for, most pressing first: the few workers make the levels of what is on screen before
    /// those that only the shadow map draws, so that a battle's new figures are soon drawn simplified.
    /// </summary>
    internal enum Need
    {
        Seen,

        /// <summary>A level that the shadow map draws.</summary>
        Shadow,

        /// <summary>A caster form (see <see cref="GpuStore.CasterForms"/>).</summary>
        ShadowForm,
    }

    /// <summary>The levels waiting to be made, the most needed first, and then in the order asked for.</summary>
    private static class Workers
    {
        private static readonly PriorityQueue<Simplification, (Need, long)> Waiting = new();
        private static long asked;
        private static int running;

        public static void Add(Simplification work, Need need)
        {
            lock (Waiting)
            {
                Waiting.Enqueue(work, (need, asked++));
                if (running == AtOnce)
                    return;
                running++;
            }
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Work(), null);
        }

        private static void Work()
        {
            while (true)
            {
                Simplification next;
                lock (Waiting)
                {
                    if (!Waiting.TryDequeue(out next!, out _))
                    {
                        running--;
                        return;
                    }
                }
                next.Make();
            }
        }
    }

    private sealed class Simplification(Func<Mesh> make) : IDisposable
    {
        private const int Waiting = 0,
            Making = 1,
            Made = 2,
            Failed = 3,
            Dropped = 4;

        private int state;
        private Mesh? result;
        private Exception? failure;

        /// <summary>The most pressing need it was asked for, under which it waits; asked for a more pressing one, it waits again under that.</summary>
        private Need? need;
        private bool reported;

        /// <summary>A level that fails to be made is reported once and never drawn.</summary>
        public bool IsMade(Need needed)
        {
            switch (Volatile.Read(ref state))
            {
                case Made:
                    return true;
                case Failed when !reported:
                    reported = true;
                    Log.Exception(failure!);
                    return false;
                case Waiting when need is not { } queued || needed < queued:
                    need = needed;
                    Workers.Add(this, needed);
                    return false;
                default:
                    return false;
            }
        }

        public Mesh Result => result!;

        /// <summary>Runs on a worker: a level waits in the queue once for each need it rose to, and is made once.</summary>
        public void Make()
        {
            if (Interlocked.CompareExchange(ref state, Making, Waiting) != Waiting)
                return;
            try
            {
                result = make();
                Volatile.Write(ref state, Made);
            }
            catch (Exception exception)
            {
                failure = exception;
                Volatile.Write(ref state, Failed);
            }
        }

        // A level still being made is left to finish: it holds nothing of the card's. One still waiting is not made.
        public void Dispose() => Interlocked.CompareExchange(ref state, Dropped, Waiting);
    }
}
