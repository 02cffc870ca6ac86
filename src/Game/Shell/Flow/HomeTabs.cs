namespace RacketRoad.Game.Shell;

/// <summary>A tab of the home screen's bar, as the feature that owns its page registers it.</summary>
/// <param name="Page">The panel that the tab opens.</param>
/// <param name="Icon">The sprite of the tab's cell.</param>
public sealed record HomeTab(HomeTabId Tab, Type Page, string Icon)
{
    /// <summary>What analytics counts each time the player opens the tab; nothing for a tab without one.</summary>
    public Entrance? Entrance { get; init; }

    /// <summary>Whether the tab's red dot shows; a tab without a condition never shows it.</summary>
    public Func<bool>? RedDot { get; init; }

    /// <summary>The events after which the red dot is asked again, besides each showing of the bar.</summary>
    public IReadOnlyList<GameEvent> RedDotEvents { get; init; } = [];

    /// <summary>Whether home, asked for this tab while the bar still shows, opens the page anew.</summary>
    public bool ReopensWhenShown { get; init; }
}

/// <summary>The tabs of the home screen's bar. Each feature adds its own at start; the bar orders them by place.</summary>
public sealed class HomeTabs : Singleton<HomeTabs>
{
    private readonly SortedList<HomeTabId, HomeTab> tabs = [];

    /// <summary>The tabs from left to right.</summary>
    public IList<HomeTab> All => tabs.Values;

    /// <exception cref="ArgumentException">Another feature has registered a tab at that place.</exception>
    public void Add(HomeTab tab) => tabs.Add(tab.Tab, tab);

    public HomeTab? Find(HomeTabId tab) => tabs.GetValueOrDefault(tab);
}
