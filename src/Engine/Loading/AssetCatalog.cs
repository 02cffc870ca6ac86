namespace RacketRoad.Engine.Loading;

/// <summary>
/// Every asset, by kind and case-insensitive short name, as a recipe that runs on first use. Once filled, a catalog
/// may serve several games on several threads, so a shared asset never changes and never belongs to a scene.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<Type, Dictionary<string, Func<object>>> kinds = [];

    /// <summary>Adds a template: a factory of detached node trees, run for every copy.</summary>
    public void AddTemplate(string name, Func<Node> create) => Register<Node>(name, create);

    /// <summary>Adds a shared asset such as a sound or a sprite, built once.</summary>
    public void Add<T>(string name, Func<T> build)
        where T : class
    {
        var asset = new Lazy<T>(build);
        Register<T>(name, () => asset.Value);
    }

    /// <summary>Whether there is such an asset; the kind of a template is <see cref="Node"/>.</summary>
    public bool Has<T>(string name) => kinds.GetValueOrDefault(typeof(T))?.ContainsKey(name) ?? false;

    public IEnumerable<string> Names<T>() => kinds.TryGetValue(typeof(T), out var recipes) ? recipes.Keys : [];

    public T? Find<T>(string name)
        where T : class => (T?)kinds.GetValueOrDefault(typeof(T))?.GetValueOrDefault(name)?.Invoke();

    private void Register<T>(string name, Func<object> recipe)
    {
        if (!kinds.TryGetValue(typeof(T), out var recipes))
            kinds[typeof(T)] = recipes = new(StringComparer.OrdinalIgnoreCase);
        if (!recipes.TryAdd(name, recipe))
            throw new ArgumentException($"There are two assets of kind {typeof(T).Name} named '{name}'.");
    }
}
