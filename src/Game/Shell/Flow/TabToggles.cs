namespace RacketRoad.Game.Shell;

/// <summary>The tabs of the home screen, from left to right.</summary>
public enum TabToggles
{
    None,
    TabShop,
    TabHero,
    TabMap,
    TabResour,
    TabArena,
}
