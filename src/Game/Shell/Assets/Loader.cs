namespace RacketRoad.Game.Shell;

/// <summary>Loads assets by path, past the cache of <see cref="ResourceLoadManager"/>. A failure is logged and gives null.</summary>
public static class Loader
{
    public static T? LoadAsset<T>(string path)
        where T : class => Assets.Get<T>(ShortName(path));

    public static void LoadAssetAsync<T>(string path, Action<T?> completed)
        where T : class => Timers.Soon(() => completed(LoadAsset<T>(path)));

    public static Node? LoadPrefab(string path, Node? parent = null) => Assets.Instantiate(ShortName(path), parent);

    public static void LoadPrefabAsync(
        string path,
        Action<Node?> completed,
        Node? parent = null,
        bool isActive = true
    ) =>
        Timers.Soon(() =>
        {
            var copy = LoadPrefab(path, parent);
            copy?.SetActive(isActive);
            completed(copy);
        });

    public static string? LoadText(string path) => LoadAsset<string>(path);

    public static void LoadTextAsync(string path, Action<string?> completed) => LoadAssetAsync(path, completed);

    /// <summary>A scene is a template at the top of the tree. Unless additive, it replaces everything there.</summary>
    public static void LoadSceneAsync(string path, bool additive, Action<Node?> completed) =>
        Timers.Soon(() =>
        {
            var scene = Assets.Create(ShortName(path));
            if (scene is not null && !additive)
                SceneTree.Current.Root.DestroyChildren();
            scene?.SetParent(null);
            completed(scene);
        });

    private static string ShortName(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>Gives a name the file extension of its kind, unless it has it already.</summary>
    public static class R
    {
        public static string GetPrefab(string name) => WithExtension(name, ".template");

        public static string GetScene(string name) => WithExtension(name, ".scene");

        public static string GetJson(string name) => WithExtension(name, ".json");

        private static string WithExtension(string name, string extension) =>
            name.EndsWith(extension, StringComparison.Ordinal) ? name : name + extension;
    }
}
