using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Driver;

// Fights against a train or the boss.
public sealed partial class TestGame
{
    /// <summary>Fills every unlocked slot and seat, for <see cref="AtHome"/>.</summary>
    public static Action<GameDataMgr> FullConvoy(int level) =>
        hub => FillBoard(hub, hub.GetUnlockTeamNum() * GameDataMgr.GridCount, level);

    /// <summary>Leaves home for the board of a battle, and waits for both sides to be built.</summary>
    public void SetUpBattle(Action<GameMain> enter)
    {
        UILoadManager.Instance.HidePanel<UIMainMap>();
        UILoadManager.Instance.HidePanel<UIMainTab>();
        enter(GameMain.Instance);
        WaitForBoard();
    }
}
