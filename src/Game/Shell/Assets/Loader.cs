using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

/// <summary>Loads assets by path, past the cache of <see cref="ResourceLoadManager"/>. A failure is logged and gives null.</summary>
public static class Loader
{
    public static T? LoadAsset<T>(string path)
        where T : class => Assets.Catalog.Find<T>(ShortName(path));

    public static void LoadAssetAsync<T>(string path, Action<T?> completed)
        where T : class =>
        Timers.Soon(() =>
        {
            var asset = LoadAsset<T>(path);
            if (asset is null)
                Log.Error($"load asset {path} is null");
            completed(asset);
        });

    public static Node? LoadPrefab(string path, Node? parent = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("load prefab name is null or empty");
            return null;
        }
        var copy = LoadAsset<Node>(path);
        if (copy is null)
        {
            Log.Error($"load prefab {R.GetPrefab(path)} is null");
            return null;
        }
        copy.Name = ShortName(path);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>An empty name answers null at once; anything else on a later frame.</summary>
    public static void LoadPrefabAsync(string path, Action<Node?> completed, Node? parent = null, bool isActive = true)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("async load prefab name is null or empty");
            completed(null);
            return;
        }
        Timers.Soon(() =>
        {
            var copy = LoadPrefab(path, parent);
            copy?.SetActive(isActive);
            completed(copy);
        });
    }

    public static string? LoadText(string path)
    {
        var text = LoadAsset<string>(path);
        if (text is null)
            Log.Error($"load text asset {path} is null");
        return text;
    }

    /// <summary>An empty name answers null at once; anything else on a later frame.</summary>
    public static void LoadTextAsync(string path, Action<string?> completed)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("async load text asset name is null or empty");
            completed(null);
            return;
        }
        Timers.Soon(() =>
        {
            var text = LoadAsset<string>(path);
            if (text is null)
                Log.Error($"async load text asset {path} is null");
            completed(text);
        });
    }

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
