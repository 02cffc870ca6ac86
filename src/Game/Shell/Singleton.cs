using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>A manager or model of which a game has one, created on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => Runtime.Get<T>();

    /// <summary>The instance, or null if nothing has used it yet.</summary>
    public static T? Existing => Runtime.Find<T>();
}
