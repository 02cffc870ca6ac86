using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home;

/// <summary>
/// The page behind each tab of the home screen. The feature that owns a page adds it at start; a tab that has none
/// answers with a notice.
/// </summary>
public sealed class HomePages : Singleton<HomePages>
{
    public Dictionary<TabToggles, Type> Pages { get; } = [];
}
