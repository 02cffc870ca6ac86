/*
 * Runs the bar of home tabs and the page that belongs to each. A choice of tab, from OnShow or
 * from an OnChangeMainTab event, goes through Select, which only turns a toggle on; OnToggle
 * reacts to the change and ChangePage opens the page. OnPageOpened then places the page and, if
 * another tab was open before, slides the two across. The toggles are locked from the request
 * until the page is in place, and curPage and CurIndexTab remember where the next change starts
 * from.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>Which tab the home screen opens on.</summary>
public sealed record UIMainTabData : IOpenData<UIMainTab>
{
    public HomeTabId SelectTab { get; init; } = TabToggles.TabMap;
}

/// <summary>The tabs of the home screen that the features have registered. It slides their pages in and out.</summary>
public sealed class UIMainTab : UIPanel<UIMainTabData>
{
    private const float SlideSeconds = 0.2f;

    private readonly ItemTab[] tabs = ItemTab.Bar(HomeTabs.Instance.All);

    /// <summary>
    /// Set when a page is requested, whereas CurIndexTab follows once it has opened. OnHide clears
    /// neither, so a return to the same tab can show the existing page again.
    /// </summary>
    private Type? curPage;

    /// <summary>The tab of the page that opened last.</summary>
    public HomeTabId CurIndexTab { get; private set; } = TabToggles.None;

    /// <exception cref="InvalidOperationException">No feature has registered that tab.</exception>
    public ItemTab this[HomeTabId tab]
    {
        get
        {
            var wanted = tab == TabToggles.None ? TabToggles.TabMap : tab;
            return Array.Find(tabs, cell => cell.Tab == wanted)
                ?? throw new InvalidOperationException($"No feature has registered the home tab {wanted}.");
        }
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Row(gap: 0, tabs.Select(tab => tab.Node))
                .On(Surface.Bar, padding: 0)
                .Sized(Screen.Width, Kit.TabBarHeight)
                .Exclusive()
                .At(Anchor.Bottom)
                .Named("TabGroup")
        );

    protected override void OnInit()
    {
        ListenerType.OnChangeMainTab.Listen(this, Select);
        foreach (var tab in tabs)
        {
            // Dropping the old handlers first keeps a repeated OnInit from running OnToggle twice
            // for one change.
            tab.Toggle.ClearListeners();
            tab.Toggle.Changed += isShow => OnToggle(tab, isShow);
            foreach (var refresh in tab.Registered.RedDotEvents)
                refresh.Listen(this, () => RefreshRedDot(tab));
        }
    }

    protected override void OnShow()
    {
        SetTabButtonEnable(true);
        Select(Data.SelectTab);
        foreach (var tab in tabs)
            RefreshRedDot(tab);
    }

    protected override void OnHide()
    {
        foreach (var tab in tabs)
        {
            Panels.HidePanel(tab.Page);
            // Off now, so that the next Select is a real change from off to on and reaches
            // OnToggle.
            tab.Toggle.IsOn = false;
        }
        // The badges point at tabs that are gone; their flags stay raised for the next return home.
        HomeHints.CloseBadges();
        EventBus.Forget(this);
    }

    private void Select(HomeTabId tab) => this[tab].Toggle.IsOn = true;

    private void OnToggle(ItemTab tab, bool isShow)
    {
        if (isShow && tab.Tab != TabToggles.TabMap)
            HomeHints.MarkSeen();
        tab.ChangeTab(isShow);
        if (isShow)
            ChangePage(tab);
        if (tab.Tab == TabToggles.TabMap)
            UIHelp.HideUIGuide();
        tab.Entrance?.Report();
    }

    private void ChangePage(ItemTab tab)
    {
        var type = tab.Page;
        if (type != curPage)
        {
            SetTabButtonEnable(false);
            var previous = curPage;
            curPage = type;
            // The page being left is looked up only inside the callback, when the new one has
            // opened; on the first opening there is none.
            Panels.OpenPanel(
                type,
                opened: page => OnPageOpened(page, tab.Tab, previous is null ? null : Panels.GetPanel(previous))
            );
        }
        else if (Panels.GetPanel(type) is { IsShowing: false })
            Panels.ShowPanel(type);
    }

    private void OnPageOpened(UIPanel page, HomeTabId tab, UIPanel? previous)
    {
        page.Node.SetAsFirstSibling();
        page.Node.LocalPosition = Vector3.Zero;
        // Listeners run before CurIndexTab moves on, so they still read the tab being left.
        ListenerType.OnSelectedTab.Fire(tab);
        // Going from a higher tab to a lower one gives -Width, so the page enters from the left
        // and the old one leaves to the right.
        if (CurIndexTab != TabToggles.None && CurIndexTab != tab)
            Slide(page, previous, tab < CurIndexTab ? -Node.Width : Node.Width);
        else
            SetTabButtonEnable(true);
        CurIndexTab = tab;
        // The home screen may have been hidden while the page was opening; the page must not stay
        // up without it.
        if (!IsShowing)
            page.HideSelf();
    }

    private void Slide(UIPanel page, UIPanel? previous, float offset)
    {
        page.Node.LocalPosition = new Vector3(offset, 0, 0);
        var slide = Tween.Sequence(this).Append(page.Node.TweenLocalMoveX(0, SlideSeconds));
        if (previous is not null)
            slide.Join(previous.Node.TweenLocalMoveX(-offset, SlideSeconds));
        slide.OnComplete(() =>
        {
            // A jump to a tab can bring the previous page back before the slide is over.
            if (previous is not null && previous.GetType() != curPage)
                previous.HideSelf();
            SetTabButtonEnable(true);
        });
        AudioMgr.Instance.PlaySound(UIHelp.ClickSound);
    }

    private void SetTabButtonEnable(bool enable)
    {
        foreach (var tab in tabs)
            tab.Toggle.Interactable = enable;
    }

    private static void RefreshRedDot(ItemTab tab)
    {
        if (tab.Registered.RedDot is { } isDue)
            tab.RedPoint.SetActive(isDue());
    }
}
