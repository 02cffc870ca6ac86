namespace RacketRoad.Engine.Loading;

/// <summary>The current game's assets by short name. Asking for one that does not exist logs an error.</summary>
public static class Assets
{
    public static AssetCatalog Catalog => Runtime.Current.Options.Catalog;

    public static string ContentFolder => Runtime.Current.Options.ContentFolder;

    public static T? Get<T>(string name)
        where T : class
    {
        var asset = Catalog.Find<T>(name);
        if (asset is null)
            Log.Error($"Missing asset: {typeof(T).Name} '{name}'.");
        return asset;
    }

    /// <inheritdoc cref="AssetCatalog.Prepare(IEnumerable{string})"/>
    public static Task Prepare(params IEnumerable<string> names) => Catalog.Prepare(names);

    /// <inheritdoc cref="AssetCatalog.Prepare(IEnumerable{string})"/>
    public static Task Prepare(string name) => Catalog.Prepare(name);

    /// <summary>A detached copy of a template, named exactly as it was asked for.</summary>
    public static Node? Create(string name)
    {
        var node = Get<Node>(name);
        node?.Name = name;
        return node;
    }

    /// <summary>A copy of a template, awake under <paramref name="parent"/> or at the top of the scene.</summary>
    public static Node? Instantiate(string name, Node? parent = null)
    {
        var node = Create(name);
        node?.SetParent(parent);
        return node;
    }
}
