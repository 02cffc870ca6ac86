namespace RacketRoad.Game.Shell;

/// <summary>
/// A tab of the home screen's bar. The feature that owns the tab declares it; the bar orders its tabs by
/// <paramref name="Order"/>, from left to right, and two tabs never share a place.
/// </summary>
/// <param name="Name">The tab's cell in the bar.</param>
/// <param name="Caption">The key of the text under the tab's icon.</param>
public sealed record HomeTabId(string Name, int Order, string Caption) : IComparable<HomeTabId>
{
    public int CompareTo(HomeTabId? other) => other is null ? 1 : Order.CompareTo(other.Order);

    public static bool operator <(HomeTabId left, HomeTabId right) => left.CompareTo(right) < 0;

    public static bool operator >(HomeTabId left, HomeTabId right) => left.CompareTo(right) > 0;

    public static bool operator <=(HomeTabId left, HomeTabId right) => left.CompareTo(right) <= 0;

    public static bool operator >=(HomeTabId left, HomeTabId right) => left.CompareTo(right) >= 0;

    public override string ToString() => Name;
}

/// <summary>
/// The tabs of the first home screen, which the shell and the features lead to by name. Their places 1 to 5 are
/// their numbers; a new feature declares its tab beside its own code.
/// </summary>
public static class TabToggles
{
    /// <summary>No tab yet: the bar before its first page has opened.</summary>
    public static readonly HomeTabId None = new(nameof(None), 0, "");

    public static readonly HomeTabId TabShop = new(nameof(TabShop), 1, Texts.UIMainTab.TabShop);

    public static readonly HomeTabId TabHero = new(nameof(TabHero), 2, Texts.UIMainTab.TabHero);

    public static readonly HomeTabId TabMap = new(nameof(TabMap), 3, Texts.UIMainTab.TabMap);

    public static readonly HomeTabId TabResour = new(nameof(TabResour), 4, Texts.UIMainTab.TabResour);

    public static readonly HomeTabId TabArena = new(nameof(TabArena), 5, Texts.UIMainTab.TabArena);
}
