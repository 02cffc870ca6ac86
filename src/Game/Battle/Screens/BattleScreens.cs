using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens;

/// <summary>What the shell asks of the battle's screens as it switches between home and a battle.</summary>
public static class BattleScreens
{
    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>Closes the cash that drops in a fight and the bars over the heroes, as the game goes home.</summary>
    public static void CloseForHome()
    {
        Panels.ClosePanel<UIBattleDropCash>();
        Panels.ClosePanel<UIHeroInfoLayer>();
    }

    /// <summary>Opens the bars over the heroes of the convoy that waits at home.</summary>
    public static void OpenAtHome() => Panels.OpenPanel<UIHeroInfoLayer>();

    /// <summary>The heads of the fight's hero row, made ahead as the game starts.</summary>
    public static IEnumerable<string> HeadsAhead() => UIBattleLayer.HeadsAhead();
}
