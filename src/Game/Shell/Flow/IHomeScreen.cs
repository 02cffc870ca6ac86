namespace RacketRoad.Game.Shell;

/// <summary>The home screen's tab bar as the shell sees it. The home feature supplies it at start.</summary>
public interface IHomeScreen
{
    /// <summary>Shows home at that tab; <paramref name="arrived"/> runs once it is there.</summary>
    void Show(HomeTabId tab, Action arrived);

    /// <summary>Hides the tab bar, for a battle that has no way back through it.</summary>
    void Hide();
}
