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

    private static readonly TaskScheduler Workers = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default,
        AtOnce
    ).ConcurrentScheduler;

    private readonly GpuCache<(Mesh Mesh, int Level), Simplification> levels = new(key =>
        new(() => simplify(key.Mesh, key.Level))
    );

    /// <summary>The level to draw a mesh at that is best drawn at <paramref name="level"/>: that one once it is made.</summary>
    public int Ready(Mesh mesh, int level) => level == 0 || IsMade(mesh, level) ? level : 0;

    /// <summary>A level that <see cref="Ready"/> has just given.</summary>
    public Mesh Take(Mesh mesh, int level) => level == 0 ? mesh : Made(mesh, level);

    /// <summary>Whether the level is made, and starts making it if it is not; here 0 is a level like any other.</summary>
    public bool IsMade(Mesh mesh, int level) => levels[(mesh, level)].IsMade;

    /// <summary>A level that <see cref="IsMade"/> has just found made.</summary>
    public Mesh Made(Mesh mesh, int level) => levels[(mesh, level)].Result;

    public void EndFrame() => levels.EndFrame();

    public void Dispose() => levels.Dispose();

    private sealed class Simplification(Func<Mesh> make) : IDisposable
    {
        private readonly Task<Mesh> work = Task.Factory.StartNew(
            make,
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            Workers
        );
        private bool reported;

        /// <summary>A level that fails to be made is reported once and never drawn.</summary>
        public bool IsMade
        {
            get
            {
                if (work.IsFaulted && !reported)
                {
                    reported = true;
                    Log.Exception(work.Exception.InnerException ?? work.Exception);
                }
                return work.IsCompletedSuccessfully;
            }
        }

        public Mesh Result => work.Result;

        // A level still being made is left to finish: it holds nothing of the card's.
        public void Dispose() { }
    }
}
