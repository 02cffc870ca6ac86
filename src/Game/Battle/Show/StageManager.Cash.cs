using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Numbers;

namespace RacketRoad.Game.Battle.Show;

// The cash that fallen enemies drop, popped up over where they fell.
public sealed partial class StageManager
{
    public int DropCash => Flow.DropCash;

    /// <inheritdoc cref="FightFlow.CashDropCount"/>
    public int CashDropCount => Flow.CashDropCount;

    public float CashDropRate => Flow.CashDropRate;

    public int ExtraCashDrop => Flow.ExtraCashDrop;

    public static void ResetCashDropCount() => FightFlow.ResetCashDropCount();

    public static void SetCashDropRate(float rate, float extraCash) => FightFlow.SetCashDropRate(rate, extraCash);

    /// <summary>The base cash of a kill: that of the last stage threshold the player has reached.</summary>
    public static int GetDropCashCount() => FightFlow.GetDropCashCount(Stage);

    /// <summary>The cash of one kill, with the multiplier and the extra.</summary>
    public static int GetDropCash() => Flow.GetDropCash(Stage);

    /// <inheritdoc cref="FightFlow.AddCashDropCount"/>
    public static void AddCashDropCount(int cash) => FightFlow.AddCashDropCount(cash);

    /// <inheritdoc cref="FightFlow.AddSpecialCashDropCount"/>
    public static void AddSpecialCashDropCount(int cash) => FightFlow.AddSpecialCashDropCount(cash);

    /// <summary>Pops cash up over a world point and collects it. Without the pop-up panel nothing drops.</summary>
    public static bool DropCashAt(Vector3 position, int cash, Action<int> collect)
    {
        if (!PopCashAt(position, cash))
            return false;

        collect(cash);
        return true;
    }

    /// <summary>Pops cash up over a world point, if the pop-up panel is there, and says whether it did.</summary>
    public static bool PopCashAt(Vector3 position, int cash)
    {
        if (Panels.GetPanel<UIBattleDropCash>() is not { } panel)
            return false;

        panel.CreateDropCash(cash, CameraUtil.WorldToScreenPoint(panel.Node, position));
        return true;
    }
}
