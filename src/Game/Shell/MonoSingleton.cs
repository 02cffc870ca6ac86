using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>A component of which a game has one: the one placed in the scene, or else one made on first use.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    public static T Instance => Existing ?? Runtime.Set(SceneTree.Current.FindActive<T>() ?? Create());

    /// <summary>The instance, or null while there is none. It is found on a hidden node too.</summary>
    public static T? Existing => Runtime.Find<T>() is { IsDestroyed: false } instance ? instance : null;

    /// <summary>An override runs this first, and stops if <see cref="Component.IsDestroyed"/> afterwards.</summary>
    protected override void OnCreate()
    {
        if (Existing is { } other && other != this)
        {
            Log.Error("MonoSingleton is already exist");
            Remove();
        }
        else
            Runtime.Set((T)this);
    }

    private static T Create() => SceneTree.Current.Root.AddChild($"MonoSingleton_{typeof(T).FullName}").Add<T>();
}
