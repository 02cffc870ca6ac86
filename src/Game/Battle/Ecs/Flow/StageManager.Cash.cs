using System.Globalization;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Numbers;

namespace RacketRoad.Game.Battle.Ecs.Flow;

// The cash that fallen enemies drop.
public sealed partial class StageManager
{
    private const int MostExtraCash = 100;

    /// <summary>The base cash of a kill when one was last counted.</summary>
    public int DropCash { get; private set; }

    /// <summary>The cash collected in this battle.</summary>
    public int CashDropCount { get; private set; }

    public float CashDropRate { get; private set; } = 1;

    public int ExtraCashDrop { get; private set; }

    public static void ResetCashDropCount() =>
        (Instance.CashDropCount, Instance.ExtraCashDrop, Instance.CashDropRate) = (0, 0, 1);

    public static void SetCashDropRate(float rate, float extraCash)
    {
        if (rate > 0)
            (Instance.CashDropRate, Instance.ExtraCashDrop) = (rate, (int)Math.Clamp(extraCash, 0, MostExtraCash));
    }

    /// <summary>The base cash of a kill: that of the last stage threshold the player has reached.</summary>
    public static int GetDropCashCount()
    {
        var row = ConstKey.EnemySoldierGold.Row();
        var thresholds = row.StrValue.AsSpan();
        var (cash, index) = ((int)row.NumValue, 0);
        foreach (var piece in thresholds.Split(';'))
        {
            var threshold = int.TryParse(thresholds[piece], CultureInfo.InvariantCulture, out var stage) ? stage : 0;
            if (Stage >= threshold && index < row.NumValues.Count)
                cash = row.NumValues[index];
            index++;
        }
        return cash;
    }

    /// <summary>The cash of one kill, with the multiplier and the extra.</summary>
    public static int GetDropCash()
    {
        var stage = Instance;
        stage.DropCash = GetDropCashCount();
        if (stage.CashDropRate <= 0)
            stage.CashDropRate = 1;
        stage.ExtraCashDrop = Math.Max(stage.ExtraCashDrop, 0);
        return stage.ExtraCashDrop + (int)(stage.CashDropRate * stage.DropCash);
    }

    /// <summary>Collects a kill's cash: exactly what the pop-up showed, which has the multiplier in it already.</summary>
    public static void AddCashDropCount(int cash) => Instance.CashDropCount += cash;

    /// <summary>Collects cash that a buff pays, which no multiplier touches.</summary>
    public static void AddSpecialCashDropCount(int cash) => Instance.CashDropCount += cash;

    /// <summary>Pops cash up over a world point and collects it. Without the pop-up panel nothing drops.</summary>
    public static bool DropCashAt(Vector3 position, int cash, Action<int> collect)
    {
        if (Panels.GetPanel<UIBattleDropCash>() is not { } panel)
            return false;

        panel.CreateDropCash(cash, CameraUtil.WorldToScreenPoint(panel.Node, position));
        collect(cash);
        return true;
    }
}
