/*
 * Shows the home map and the screens reached from it. Those with a button are opened by tapping
 * it, and the rest are opened as panels through Exhibit.Of. Stage and Prepare set how far the
 * player has come, as with the new player's map at stage 2 with no preparation.
 */
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Home.Options;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Home.Yard;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The home screen and what opens from it.</summary>
public sealed class HomeWing : IWing
{
    /// <summary>
    /// The world map is opened by an object in the scene and not by an addressed button, so its tap
    /// goes to the screen point of the first active Click3DObject. One must be active by then.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIMainMap), game => game.LeaveFor(TimeSpan.FromHours(5))) { Settle = 7 },
            new($"{nameof(UIMainMap)}-new", _ => { })
            {
                Stage = 2,
                Prepare = null,
                Settle = 5,
            },
            new(nameof(UIMainTerritory), game => game.Tap("UIMainTab/TabResour")) { Stage = 25, Settle = 2 },
            new(nameof(UITableMap), game => game.Tap("UIMainMap/BtnMap")) { Stage = 22 },
            new(
                nameof(UIWorldMap),
                game => game.Tap(TestGame.OnScreen(SceneTree.Current.FindActive<Click3DObject>()!.Node.Position))
            )
            {
                Settle = 3,
            },
            new(nameof(UIOfflineLayer), game => game.Tap("UIMainMap/BtnSafeBox")),
            new(nameof(UIPlayerLevel), game => game.Tap("UITopLayer/ContentLevel"))
            {
                Prepare = hub => hub.PlayerData.PlayerExp = 420,
            },
            Exhibit.Of<UIPlayerLevelUp>(),
            Exhibit.Of(() => new UIFunctionUnlockData { Key = UnlockFunKey.Tavern }),
            new(nameof(UISettingPrepositionDialog), game => game.Tap("UIMainMap/BtnSetting")),
            Exhibit.Of<UISetting>(),
            Exhibit.Of<UILanguage>(),
        ];
}
