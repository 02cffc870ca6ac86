namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The code outside the game that the bridge talks to, by class and method name.</summary>
public interface INativeSide
{
    /// <summary>Says where callback messages go. They must arrive on the game's thread.</summary>
    void Bind(Action<string> receive);

    /// <summary>Calls a method, whose arguments are texts or maps of texts. Empty when it has no answer.</summary>
    string Invoke(string className, string methodName, params ReadOnlySpan<object> args);
}
