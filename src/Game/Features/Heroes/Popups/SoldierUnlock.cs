using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

/// <summary>Announces a kind of soldier that has just become available, for the screens that grant it.</summary>
public static class SoldierUnlock
{
    public static void Announce(int soldierId) =>
        UILoadManager.Instance.OpenPanel(new UISoliderUnlockData { SoldierId = soldierId });
}
