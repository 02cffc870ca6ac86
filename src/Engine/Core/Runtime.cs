namespace RacketRoad.Engine.Core;

/// <summary>
/// One running game: its scene, clocks, random source, settings and singletons. The static accessors of the engine
/// and the game are views onto the runtime of the current thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly List<Action>[] hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly BackgroundWork background;

    /// <exception cref="DataFolderException">The data folder is in use or cannot be written.</exception>
    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Store = new SettingsStore(Options.DataFolder);
#pragma warning disable RS0030 // This is the one random source that everything else draws from.
        Random = new Random(Options.Seed);
#pragma warning restore RS0030
        background = new BackgroundWork();
        Lockstep = Options.Lockstep;
        Activate();
        Start.Mark("settings read");
    }

    /// <summary>Raised when this runtime becomes the current one, for state that lives outside the engine.</summary>
    public event Action? Activated;

    public static Runtime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>The runtime of this thread, if one runs on it.</summary>
    public static Runtime? Active => current;

    public RuntimeOptions Options { get; }

    public SceneTree Scene { get; } = new();

    public SettingsStore Store { get; }

    /// <inheritdoc cref="RuntimeOptions.Lockstep"/>
    public bool Lockstep { get; set; }

    public LogBook Logs { get; } = new();

    /// <summary>Measures the parts of each frame, when a developer turns it on.</summary>
    public FrameProbe Probe { get; } = new();

    /// <summary>The steps of this game's start.</summary>
    public StartTimes Start { get; } = new();

    public InputState Controls { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal Random Random { get; private set; }

    internal Scheduler Scheduler { get; } = new();

    internal TweenPlayer Tweens { get; } = new();

    /// <summary>The current game's one <typeparamref name="T"/>, created on first use.</summary>
    public static T Get<T>()
        where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>The current game's <typeparamref name="T"/> if it has one yet.</summary>
    public static T? Find<T>()
        where T : class => Current.services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Makes <paramref name="service"/> the current game's <typeparamref name="T"/>.</summary>
    public static T Set<T>(T service)
        where T : class
    {
        Current.services[typeof(T)] = service;
        return service;
    }

    /// <summary>Runs <paramref name="action"/> at that point of every frame from now on.</summary>
    public static void On(FramePhase phase, Action action) => Current.hooks[(int)phase].Add(action);

    /// <summary>Calls <paramref name="done"/> at the start of the first frame after the task ends, however it ends.</summary>
    public static void Await<T>(Task<T> task, Action<Task<T>> done) => Current.background.Add(task, () => done(task));

    /// <summary>Starts the random source over from a seed, as a fight whose seed was dealt by the server does.</summary>
    public void Reseed(int seed)
    {
#pragma warning disable RS0030 // The one random source, begun anew.
        Random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>
    /// Runs <paramref name="work"/> in a fresh runtime of its own on the calling thread, then makes the runtime that was
    /// active before current again, or none where none was.
    /// </summary>
    public static T Apart<T>(Func<T> work)
    {
        var outer = current;
        try
        {
            using var runtime = new Runtime();
            return work();
        }
        finally
        {
            Restore(outer);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with this runtime current on the calling thread, then makes the runtime that was
    /// active before current again, or none where none was.
    /// </summary>
    public void Using(Action work)
    {
        var outer = current;
        Activate();
        try
        {
            work();
        }
        finally
        {
            Restore(outer);
        }
    }

    /// <summary>
    /// A worker thread that kept a runtime as its own once its work was done would keep that whole game alive, its
    /// scene, pictures and fight, for as long as the thread lives, long after the game itself is over.
    /// </summary>
    private static void Restore(Runtime? outer)
    {
        if (outer is null)
            current = null;
        else
            outer.Activate();
    }

    /// <summary>Makes this the runtime of the calling thread. Only needed when one thread drives several games.</summary>
    public void Activate()
    {
        current = this;
        Activated?.Invoke();
    }

    /// <summary>Advances the game by one frame of <see cref="Time.FrameSeconds"/>.</summary>
    public void Step()
    {
        Activate();
        background.Deliver(Lockstep);
        Clock.BeginFrame();
        (Options.WallClock as SimulatedClock)?.AdvanceFrame();

        Controls.BeginFrame();
        Run(FramePhase.Input);
        RunFixedSteps();

        Scene.Tick(Tick.Update);
        Probe.Measure("timers", static scheduler => scheduler.RunTimers(), Scheduler);
        Probe.Measure("routines", static scheduler => scheduler.Resume(ResumePoint.Frame), Scheduler);
        Probe.Measure("tweens", static tweens => tweens.Advance(), Tweens);
        Run(FramePhase.Update);

        Scene.Tick(Tick.Animate);
        Scene.Tick(Tick.LateUpdate);
        Run(FramePhase.Settle);

        Probe.Measure("routines", static scheduler => scheduler.Resume(ResumePoint.EndOfFrame), Scheduler);
        Run(FramePhase.End);
        Store.Tick(Time.Real);
    }

    /// <summary>Writes the settings out and releases the data folder. <see cref="App.Quit"/> comes before this.</summary>
    public void Dispose()
    {
        Activate();
        foreach (var service in services.Values.OfType<IDisposable>().ToList())
            Log.Guard(service.Dispose);
        services.Clear();
        Store.Dispose();
    }

    private void RunFixedSteps()
    {
        while (Clock.BeginFixedStep())
        {
            Scene.Tick(Tick.FixedUpdate);
            Scheduler.Resume(ResumePoint.FixedStep);
        }
    }

    private void Run(FramePhase phase)
    {
        var actions = hooks[(int)phase];
        for (var i = 0; i < actions.Count; i++)
            Probe.Measure(actions[i], Log.Guard, actions[i]);
    }
}
