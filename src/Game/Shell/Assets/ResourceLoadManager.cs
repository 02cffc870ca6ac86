using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

/// <summary>
/// Hands out assets by short name, in any case. An answer comes after the call has returned, except for the copy of a
/// template that is already loaded. An unknown name is logged and never answered.
/// </summary>
public sealed class ResourceLoadManager : Singleton<ResourceLoadManager>
{
    private readonly HashSet<string> loaded = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Loads an asset: a template gives a copy under <paramref name="parent"/>, as <see cref="LoadObjInstantiate"/>
    /// does, and any other kind the shared asset, as <see cref="LoadOtherAsset{T}"/> does.
    /// </summary>
    public void LoadAsset<T>(string name, Action<T> callback, Node? parent = null)
        where T : class
    {
        if (typeof(T) == typeof(Node))
            LoadObjInstantiate(name, copy => callback((T)(object)copy), parent);
        else
            LoadOtherAsset(name, callback);
    }

    /// <summary>Loads a shared asset, such as a sound or a sprite; the answer always comes on a later frame.</summary>
    public void LoadOtherAsset<T>(string name, Action<T> callback)
        where T : class
    {
        if (IsKnown<T>(name))
            Load(name, () => callback(Assets.Get<T>(name)!));
    }

    /// <summary>Loads a template and answers with the factory of its copies.</summary>
    public void LoadTemplate(string name, Action<Func<Node>> callback)
    {
        if (IsKnown<Node>(name))
            Load(name, () => callback(() => Assets.Create(name)!));
    }

    /// <summary>Puts a copy of a template under <paramref name="parent"/>, or at the top of the scene.</summary>
    public void LoadObjInstantiate(string name, Action<Node>? callback = null, Node? parent = null)
    {
        if (!IsKnown<Node>(name))
            return;
        WhenLoaded(
            name,
            () =>
            {
                if (Assets.Instantiate(name, parent) is { IsDestroyed: false } copy)
                    callback?.Invoke(copy);
            }
        );
    }

    /// <summary>The sprite shows at once, so a reused cell never flashes its old one; only the callback comes later.</summary>
    public void LoadSpriteToImage(string name, Image image, Action? callback = null)
    {
        image.SpriteName = name;
        if (callback is not null && Sprite.Has(name))
            image.Invoke(callback, delay: 0);
    }

    /// <summary>The same for the image on <paramref name="target"/>; a node without one is left alone.</summary>
    public void LoadSpriteToImage(string name, Node target, Action? callback = null)
    {
        if (target.Get<Image>() is { } image)
            LoadSpriteToImage(name, image, callback);
    }

    /// <summary>Runs at once when the asset is loaded, and else after loading it.</summary>
    public void WhenLoaded(string name, Action arrive)
    {
        if (loaded.Contains(name))
            arrive();
        else
            Load(name, arrive);
    }

    /// <summary>Loads a template ahead of need, so that its first copy comes at once.</summary>
    public void AssetPreLoad(string name) => LoadTemplate(name, _ => { });

    /// <summary>Copies that were made of the asset stay as they are.</summary>
    public void ReleaseAssets(string name) => loaded.Remove(name);

    public void ReleaseAll() => loaded.Clear();

    /// <summary>Loads a scene template, beside what is in the scene or in place of it.</summary>
    public void LoadActiveScene(string name, Action<Node>? onOver, bool additive)
    {
        if (Assets.Catalog.Has<Node>(name))
            Loader.LoadSceneAsync(name, additive, scene => onOver?.Invoke(scene!));
        else
            Log.Error($"no find SceneName:{name.ToLowerInvariant()}:False");
    }

    /// <summary>Whether the catalogue holds an asset of that name; an unknown name is logged.</summary>
    public static bool IsKnown<T>(string name)
    {
        if (Assets.Catalog.Has<T>(name))
            return true;
        Log.Error($"no find AssetsName:{name.ToLowerInvariant()}");
        return false;
    }

    // The answer comes on a later frame; meanwhile other threads can build what its copies share.
    private void Load(string name, Action arrive)
    {
        Assets.Prepare(name);
        Timers.Soon(() =>
        {
            loaded.Add(name);
            arrive();
        });
    }
}
