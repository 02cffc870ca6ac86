using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>
/// What home adds to the framework: its tab bar, its yard, its top bar and the tabs its jumps lead to.
/// </summary>
public sealed class HomeFeature : IHomeScreen
{
    private static UILoadManager Panels => UILoadManager.Instance;

    public static void Register()
    {
        var home = Runtime.Set<IHomeScreen>(new HomeFeature());
        var start = StartUpWork.Instance;
        start.Templates.Add(HomeYard.Template);
        start.Portraits.Add(UITableMap.PortraitsAhead);
        var pages = HomePages.Instance.Pages;
        pages[TabToggles.TabMap] = typeof(UIMainMap);
        pages[TabToggles.TabResour] = typeof(UIMainTerritory);
        var bar = TopBarSlot.Instance;
        bar.Panel = typeof(UITopLayer);
        bar.Open = itemType => Panels.OpenPanel(new UITopLayerData { ItemType = (TopBarCounter)itemType });
        bar.IsMoving = () => Panels.GetPanel<UITopLayer>()?.IsShow == true;
        bar.ShowPlayerLevel = UITopLayer.ShowPlayerLevel;
        var jumps = Jumps.Instance.Destinations;
        jumps[JumpDes.MoneyQuest] = () =>
        {
            ListenerType.OnChangeMainTab.Fire(TabToggles.TabResour);
            Panels.OpenPanel<UIResourceCopy>();
        };
        jumps[JumpDes.Arena] = () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabArena);
        ListenerType.OnBoxesArrived.Listen(home, ShowArrivedBoxes);
    }

    public void Show(TabToggles tab, Action arrived)
    {
        if (Panels.GetPanel<UIMainTab>() is not { IsShowing: true })
        {
            Panels.OpenPanel(new UIMainTabData { SelectTab = tab }, _ => arrived());
            return;
        }
        if (tab == TabToggles.TabArena && HomePages.Instance.Pages.TryGetValue(tab, out var arena))
            Panels.OpenPanel(arena);
        arrived();
    }

    public void Hide() => Panels.HidePanel<UIMainTab>();

    private static void ShowArrivedBoxes()
    {
        if (Panels.GetPanel<UIMainMap>() is not { } map)
            return;
        map.BtnBoxSlot.RefreshBoxSlot();
        GameMain.Instance.ShowGuideHome();
    }
}
