using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Shell;

/// <summary>One pool of views for each asset name. Names are told apart by case here, as the tables spell them.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private const float StrayLifetime = 0.01f;

    private readonly Dictionary<string, PrefabPool<View>> pools = [];
    private readonly Dictionary<string, int> shortfalls = [];

    /// <summary>
    /// How many times each pool was asked for a view while it had none idle: the frame that asks builds the copy,
    /// and waits a frame too unless the pool could build it on the spot.
    /// </summary>
    public IReadOnlyDictionary<string, int> Shortfalls => shortfalls;

    /// <summary>All the <see cref="Shortfalls"/> together.</summary>
    public int ShortfallCount { get; private set; }

    /// <summary>Hands out an idle view at once. Without one it loads the template first, and then also runs <paramref name="onLoad"/>.</summary>
    public void AsyncSpawn(string name, Action<View>? spawned, Action? onLoad = null)
    {
        var pool = Pool(name);
        if (pool.Count > 0)
            HandOut(pool, spawned);
        else
        {
            NoteShortfall(name);
            LoadAndHandOut(name, pool, spawned, onLoad);
        }
    }

    /// <summary>
    /// Hands out a view on the spot: an idle one, or a new copy once the template is loaded. Only before that does
    /// the view wait for the template, as with <see cref="AsyncSpawn"/>.
    /// </summary>
    public void Spawn(string name, Action<View> spawned)
    {
        var pool = Pool(name);
        if (pool.Count == 0)
            NoteShortfall(name);
        if (pool.Count > 0 || pool.Prefab is not null)
            HandOut(pool, spawned);
        else
            LoadAndHandOut(name, pool, spawned, onLoad: null);
    }

    public bool PoolHaveUnit(string name, out int idleCount)
    {
        idleCount = pools.GetValueOrDefault(name)?.Count ?? 0;
        return idleCount > 0;
    }

    /// <summary>Makes views ahead of need: <paramref name="count"/> for a fresh pool, fewer for one that has some.</summary>
    public void LoadModel(string name, int count)
    {
        var pool = Pool(name);
        if (count < pool.Count)
            return;
        ResourceLoadManager.Instance.LoadTemplate(
            name,
            template =>
            {
                pool.Prefab = template;
                pool.Preload(count - pool.Count);
            }
        );
    }

    /// <summary>Makes idle views until the pool holds <paramref name="total"/>, idle and handed out together.</summary>
    public void Stock(string name, int total)
    {
        var pool = Pool(name);
        ResourceLoadManager.Instance.LoadTemplate(
            name,
            template =>
            {
                pool.Prefab = template;
                pool.Preload(total);
            }
        );
    }

    /// <summary>Creates the pool and loads nothing.</summary>
    public void LoadEffectModel(string name) => Pool(name);

    /// <summary>Returns a view to the pool of <paramref name="name"/>, or of its own name.</summary>
    /// <returns>False when there is no such pool; the view is then destroyed.</returns>
    public bool Recycle(View? view, string? name = null)
    {
        if (view is null)
            return false;
        if (pools.TryGetValue(name ?? view.ABName, out var pool))
            pool.Recycle(view);
        else
            view.Node.Destroy(StrayLifetime);
        return pool is not null;
    }

    public void RecycleOutView()
    {
        foreach (var pool in pools.Values)
            pool.RecycleOutPools();
    }

    protected override void OnCreate()
    {
        // Unlike the other singletons, a newer manager takes over.
        if (Existing is { } earlier && earlier != this)
            earlier.Node.Destroy();
        base.OnCreate();
    }

    // A method of its own, so that spawning an idle view does not pay for this closure.
    private static void LoadAndHandOut(string name, PrefabPool<View> pool, Action<View>? spawned, Action? onLoad) =>
        ResourceLoadManager.Instance.LoadTemplate(
            name,
            template =>
            {
                pool.Prefab = template;
                HandOut(pool, spawned);
                onLoad?.Invoke();
            }
        );

    private static void HandOut(PrefabPool<View> pool, Action<View>? spawned)
    {
        var view = pool.Spawn()!;
        spawned?.Invoke(view);
    }

    private void NoteShortfall(string name)
    {
        shortfalls[name] = shortfalls.GetValueOrDefault(name) + 1;
        ShortfallCount++;
    }

    private PrefabPool<View> Pool(string name)
    {
        if (!pools.TryGetValue(name, out var pool))
            pools[name] = pool = new(Node.AddChild("__SpawnRoot_" + name), Node.AddChild("__PoolRoot_" + name));
        return pool;
    }
}
