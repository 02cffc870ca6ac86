using System.Collections.Concurrent;

namespace RacketRoad.Engine.Loading;

/// <summary>
/// Every asset, by kind and case-insensitive short name, as a recipe that runs on first use. Once filled, a catalog
/// may serve several games on several threads, so a shared asset never changes and never belongs to a scene.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<Type, Dictionary<string, Func<object>>> kinds = [];
    private readonly Dictionary<string, Action> preparations = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Task> prepared = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds a template: a factory of detached node trees, run for every copy.</summary>
    /// <param name="prepare">
    /// Builds the shared parts that every copy uses, such as meshes and baked clips, on any thread and without a game;
    /// see <see cref="Prepare(string)"/>.
    /// </param>
    public void AddTemplate(string name, Func<Node> create, Action? prepare = null)
    {
        Register<Node>(name, create);
        if (prepare is not null)
            preparations[name] = prepare;
    }

    /// <summary>Adds a shared asset such as a sound or a sprite, built once.</summary>
    /// <param name="prepare">As for a template: builds what the asset needs when it is first shown, on any thread.</param>
    public void Add<T>(string name, Func<T> build, Action? prepare = null)
        where T : class
    {
        var asset = new Lazy<T>(build);
        Register<T>(name, () => asset.Value);
        if (prepare is not null)
            preparations[name] = prepare;
    }

    /// <summary>Whether there is such an asset; the kind of a template is <see cref="Node"/>.</summary>
    public bool Has<T>(string name) => kinds.GetValueOrDefault(typeof(T))?.ContainsKey(name) ?? false;

    public IEnumerable<string> Names<T>() => kinds.TryGetValue(typeof(T), out var recipes) ? recipes.Keys : [];

    public T? Find<T>(string name)
        where T : class => (T?)kinds.GetValueOrDefault(typeof(T))?.GetValueOrDefault(name)?.Invoke();

    /// <summary>
    /// Starts building the shared parts of these templates on worker threads, once each, so that their first copies
    /// come sooner. A copy asked for meanwhile waits for the part that is being built, or builds it itself. A part
    /// whose building fails here fails again when a copy needs it, and is reported there.
    /// </summary>
    /// <returns>Ends when they are all built; names without shared parts are passed over.</returns>
    public Task Prepare(params IEnumerable<string> names) => Task.WhenAll(names.Select(Prepare));

    /// <inheritdoc cref="Prepare(IEnumerable{string})"/>
    public Task Prepare(string name) =>
        preparations.TryGetValue(name, out var prepare)
            ? prepared.GetOrAdd(name, static (_, prepare) => Task.Run(prepare), prepare)
            : Task.CompletedTask;

    private void Register<T>(string name, Func<object> recipe)
    {
        if (!kinds.TryGetValue(typeof(T), out var recipes))
            kinds[typeof(T)] = recipes = new(StringComparer.OrdinalIgnoreCase);
        if (!recipes.TryAdd(name, recipe))
            throw new ArgumentException($"There are two assets of kind {typeof(T).Name} named '{name}'.");
    }
}
