/*
 * Connects home to the shell: Register puts one instance behind three runtime interfaces and fills
 * the shared registries for tabs, start-up work, the top bar and jumps. Callers then reach home
 * through those, and panels are looked up in UILoadManager at the moment of the call, so no panel
 * reference is held here. Register has to run before anything asks for them.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>
/// What home adds to the game: its tab bar with the map's and the territory's tabs, its yard, its top bar and the tabs
/// its jumps lead to, and its map for the guides.
/// </summary>
public sealed class HomeFeature : IHomeScreen, IHomeMap, ILanguageChoice
{
    public UIPanel? Page => Panels.GetPanel<UIMainMap>();

    public Button BattleButton => Map.BtnBattle;

    public Button BoxSlotButton => Map.BtnBoxSlot.Button;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>
    /// The buttons above need a loaded map and throw without one, whereas Page answers null.
    /// </summary>
    private static UIMainMap Map =>
        Panels.GetPanel<UIMainMap>() ?? throw new InvalidOperationException("The home map is not loaded.");

    public static void Register()
    {
        var home = new HomeFeature();
        Runtime.Set<IHomeScreen>(home);
        Runtime.Set<IHomeMap>(home);
        Runtime.Set<ILanguageChoice>(home);
        var tabs = HomeTabs.Instance;
        tabs.Add(new HomeTab(TabToggles.TabMap, typeof(UIMainMap), Sprites.TabRoad));
        tabs.Add(
            new HomeTab(TabToggles.TabResour, typeof(UIMainTerritory), Sprites.TabTerritory)
            {
                Entrance = Entrance.Territory,
            }
        );
        var start = StartUpWork.Instance;
        start.Templates.Add(HomeYard.Template);
        start.Portraits.Add(UITableMap.PortraitsAhead);
        var bar = TopBarSlot.Instance;
        bar.Panel = typeof(UITopLayer);
        // The cast goes by number, so the item types that callers pass have to match
        // TopBarCounter's values.
        bar.Open = itemType => Panels.OpenPanel(new UITopLayerData { ItemType = (TopBarCounter)itemType });
        // A bar that is not loaded gives null here, which counts as not moving.
        bar.IsMoving = () => Panels.GetPanel<UITopLayer>()?.IsShow == true;
        bar.ShowPlayerLevel = UITopLayer.ShowPlayerLevel;
        bar.SetButtonStatus = enabled => Panels.GetPanel<UITopLayer>()?.SetButtonStatus(enabled);
        bar.ShowExpQuietly = UITopLayer.ShowExpQuietly;
        // Opens the bar and hides it as soon as it has opened, so that it is loaded before its
        // first use.
        bar.MakeReady = () => Panels.OpenPanel<UITopLayer>(opened: _ => Panels.HidePanel<UITopLayer>());
        var jumps = Jumps.Instance.Destinations;
        jumps[JumpDes.MoneyQuest] = () =>
        {
            ListenerType.OnChangeMainTab.Fire(TabToggles.TabResour);
            Panels.OpenPanel<UIResourceCopy>();
        };
        ListenerType.OnBoxesArrived.Listen(home, ShowArrivedBoxes);
    }

    public void ChooseUnionLanguage(int lang) =>
        Panels.OpenPanel(new Options.UILanguageData { IsUnion = true, Lang = lang });

    public void Show(HomeTabId tab, Action arrived)
    {
        // Without a showing tab bar, the bar opens on the wanted tab and arrived waits for that.
        // Otherwise arrived runs at once, after the page has been told to open again if its tab
        // asks for it.
        if (Panels.GetPanel<UIMainTab>() is not { IsShowing: true })
        {
            Panels.OpenPanel(new UIMainTabData { SelectTab = tab }, _ => arrived());
            return;
        }
        if (HomeTabs.Instance.Find(tab) is { ReopensWhenShown: true, Page: { } page })
            Panels.OpenPanel(page);
        arrived();
    }

    public void Hide() => Panels.HidePanel<UIMainTab>();

    private static void ShowArrivedBoxes()
    {
        // Boxes can arrive while no map is loaded; then there is no slot to refresh and the guide
        // is left alone.
        if (Panels.GetPanel<UIMainMap>() is not { } map)
            return;
        map.BtnBoxSlot.RefreshBoxSlot();
        GameMain.Instance.ShowGuideHome();
    }
}
