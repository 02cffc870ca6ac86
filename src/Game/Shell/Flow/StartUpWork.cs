namespace RacketRoad.Game.Shell;

/// <summary>
/// What the features have the shell get ready as the game starts, so that their first screens need not wait.
/// </summary>
public sealed class StartUpWork : Singleton<StartUpWork>
{
    /// <summary>
    /// Templates that every player sees at once, prepared on other threads as soon as the game is launched.
    /// </summary>
    public List<string> Templates { get; } = [];

    /// <summary>Runs once the loading screen has had its first frame, before the world is built.</summary>
    public List<Action> FirstFrame { get; } = [];

    /// <summary>The portraits that the panels most often opened from home first show, in the order added.</summary>
    public List<Func<IEnumerable<string>>> Portraits { get; } = [];
}
