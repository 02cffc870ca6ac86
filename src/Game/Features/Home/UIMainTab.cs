using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>Which tab the home screen opens on.</summary>
public sealed record UIMainTabData : IOpenData<UIMainTab>
{
    public TabToggles SelectTab { get; init; } = TabToggles.TabMap;
}

/// <summary>The five tabs of the home screen. It slides their pages in and out.</summary>
public sealed class UIMainTab : UIPanel<UIMainTabData>
{
    private const float SlideSeconds = 0.2f;

    private readonly ItemTab[] tabs =
    [
        ItemTab.Create(TabToggles.TabShop, "UIMainShop", null, Sprites.ShopBag),
        ItemTab.Create(TabToggles.TabHero, "UIMainHero", Entrance.Heroes, Sprites.TabHeroes),
        ItemTab.Create(TabToggles.TabMap, nameof(UIMainMap), null, Sprites.TabRoad),
        ItemTab.Create(TabToggles.TabResour, nameof(UIMainTerritory), Entrance.Territory, Sprites.TabTerritory),
        ItemTab.Create(TabToggles.TabArena, "UIArena", Entrance.Arena, Sprites.UnlockArena),
    ];

    private string curTabName = "";

    /// <summary>The tab of the page that opened last.</summary>
    public TabToggles CurIndexTab { get; private set; }

    public ItemTab this[TabToggles tab] => tabs[(int)(tab == TabToggles.None ? TabToggles.TabMap : tab) - 1];

    private static GameDataMgr Hub => GameDataMgr.Instance;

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
        ListenerType.OnRefreshCaposPoint.Listen(this, RefreshCaposPoint);
        ListenerType.CheckMonthCardRedPoint.Listen(this, RefreshShopPoint);
        ListenerType.CheckGrowthFundRedPoint.Listen(this, RefreshShopPoint);
        foreach (var tab in tabs)
        {
            tab.Toggle.ClearListeners();
            tab.Toggle.Changed += isShow => OnToggle(tab, isShow);
        }
    }

    protected override void OnShow()
    {
        SetTabButtonEnable(true);
        Select(Data.SelectTab);
        RefreshCaposPoint();
        RefreshShopPoint();
    }

    protected override void OnHide()
    {
        foreach (var tab in tabs)
        {
            Panels.HidePanel(tab.Page);
            tab.Toggle.IsOn = false;
        }
        // The badges point at tabs that are gone; their flags stay raised for the next return home.
        HomeHints.CloseBadges();
        EventBus.Forget(this);
    }

    private void Select(TabToggles tab) => this[tab].Toggle.IsOn = true;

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
        if (!IsBuilt(tab))
        {
            Unbuilt.Panel(tab.Page);
            Select(CurIndexTab);
        }
        else if (tab.Page != curTabName)
        {
            SetTabButtonEnable(false);
            var previous = curTabName;
            curTabName = tab.Page;
            Panels.OpenPanel(tab.Page, opened: page => OnPageOpened(page, tab.Tab, Panels.GetPanel(previous)));
        }
        else if (Panels.GetPanel(tab.Page) is { IsShowing: false })
            Panels.ShowPanel(tab.Page);
    }

    private void OnPageOpened(UIPanel page, TabToggles tab, UIPanel? previous)
    {
        page.Node.SetAsFirstSibling();
        page.Node.LocalPosition = Vector3.Zero;
        ListenerType.OnSelectedTab.Fire(curTabName);
        if (CurIndexTab != TabToggles.None && CurIndexTab != tab)
            Slide(page, previous, tab < CurIndexTab ? -Node.Width : Node.Width);
        else
            SetTabButtonEnable(true);
        CurIndexTab = tab;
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
            if (previous is not null && previous.Name != curTabName)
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

    private void RefreshCaposPoint() => this[TabToggles.TabHero].RedPoint.SetActive(HeroProspects.DeserveALook());

    // A dot invites to a page; this version has no shop page to find the offer on, only a notice.
    private void RefreshShopPoint() =>
        this[TabToggles.TabShop]
            .RedPoint.SetActive(
                IsBuilt(this[TabToggles.TabShop])
                    && (
                        Hub.ShopData.WeekMonthCardDic.Values.Any(card => card.CanClaim())
                        || Hub.DailySelectData.GetDailySelectBuyCount(1) < 1
                        || Hub.GrowthFundData.CanClaim()
                    )
            );

    private static bool IsBuilt(ItemTab tab) => UILoadManager.PanelTypes.ContainsKey(tab.Page);
}
