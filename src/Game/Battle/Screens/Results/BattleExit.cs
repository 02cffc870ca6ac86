/*
 * Takes the player out of a battle. ToHome picks the tab and goes through ToTab, which ends the
 * battle and closes the maps before it changes to home. The raid list opens last, once that change
 * has been requested.
 */
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>The ways out of a battle.</summary>
internal static class BattleExit
{
    public static void ToHome(bool fromRaid)
    {
        ToTab(fromRaid ? TabToggles.TabResour : TabToggles.TabMap);
        if (fromRaid)
            UILoadManager.Instance.OpenPanel<UIResourceCopy>();
    }

    public static void ToTab(HomeTabId tab)
    {
        EndBattle();
        TeamController.Instance.CloseAllMap();
        GameMain.Instance.ChangeToHome(tab);
    }

    public static void EndBattle()
    {
        GameManager.Instance.End();
        StageManager.Instance.CloseHud();
        TeamController.Instance.Restart();
    }
}
