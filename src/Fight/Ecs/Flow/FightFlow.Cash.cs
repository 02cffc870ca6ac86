using System.Globalization;

namespace RacketRoad.Fight.Ecs.Flow;

// The cash that fallen enemies drop.
public sealed partial class FightFlow
{
    private const int MostExtraCash = 100;

    /// <summary>The base cash of a kill when one was last counted.</summary>
    public int DropCash { get; private set; }

    /// <summary>The cash collected in this battle.</summary>
    public int CashDropCount { get; private set; }

    public float CashDropRate { get; private set; } = 1;

    public int ExtraCashDrop { get; private set; }

    public static void ResetCashDropCount() =>
        (Current.CashDropCount, Current.ExtraCashDrop, Current.CashDropRate) = (0, 0, 1);

    public static void SetCashDropRate(float rate, float extraCash)
    {
        if (rate > 0)
            (Current.CashDropRate, Current.ExtraCashDrop) = (rate, (int)Math.Clamp(extraCash, 0, MostExtraCash));
    }

    /// <summary>The base cash of a kill: that of the last stage threshold that <paramref name="stage"/> has reached.</summary>
    public static int GetDropCashCount(int stage)
    {
        var row = ConstKey.EnemySoldierGold.Row();
        var thresholds = row.StrValue.AsSpan();
        var (cash, index) = ((int)row.NumValue, 0);
        foreach (var piece in thresholds.Split(';'))
        {
            var threshold = int.TryParse(thresholds[piece], CultureInfo.InvariantCulture, out var reached)
                ? reached
                : 0;
            if (stage >= threshold && index < row.NumValues.Count)
                cash = row.NumValues[index];
            index++;
        }
        return cash;
    }

    /// <summary>The cash of one kill at a stage, with the multiplier and the extra.</summary>
    public int GetDropCash(int stage)
    {
        DropCash = GetDropCashCount(stage);
        if (CashDropRate <= 0)
            CashDropRate = 1;
        ExtraCashDrop = Math.Max(ExtraCashDrop, 0);
        return ExtraCashDrop + (int)(CashDropRate * DropCash);
    }

    /// <summary>Collects a kill's cash: exactly what the pop-up showed, which has the multiplier in it already.</summary>
    public static void AddCashDropCount(int cash) => Current.CashDropCount += cash;

    /// <summary>Collects cash that a buff pays, which no multiplier touches.</summary>
    public static void AddSpecialCashDropCount(int cash) => Current.CashDropCount += cash;
}
