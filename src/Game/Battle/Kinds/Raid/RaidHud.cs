using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Screens.Hud;

namespace RacketRoad.Game.Battle.Kinds.Raid;

/// <summary>The HUD of a raid counts the whole train, and keeps its pause button back until the first carriage is alongside.</summary>
public sealed class RaidHud() : BattleHud(new UIBattleLayerData { ShowsCash = true })
{
    private static ResourceCopyController Run => ResourceCopyController.Instance;

    /// <summary>Shows the pause button; false while the HUD is not there yet.</summary>
    public bool ShowPause()
    {
        if (Panel is not { } panel)
            return false;
        panel.SetBackBtnState(true);
        return true;
    }

    protected override void Opened(UIBattleLayer opened) => opened.SetBackBtnState(false);

    /// <summary>What is left of the whole train, linked or not.</summary>
    protected override int? EnemiesShown(int linked) => Run.MaxEnemy - Run.GetDeadCount(linked);
}
