using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>The order of the exchange's rows: what the player can still buy first.</summary>
public static class ExchangeOrder
{
    /// <summary>The row that leads the list while it is for sale and affordable.</summary>
    private const int LeadRow = 1;

    /// <summary>
    /// Rows for sale before sold-out ones, affordable before the rest, then the lead row, then the dearer first.
    /// </summary>
    public static List<ExchangeItemData> Sort(IEnumerable<ExchangeItemData> rows, long honour)
    {
        var sorted = rows.ToList();
        sorted.Sort((a, b) => Compare(a, b, honour));
        return sorted;
    }

    public static bool IsSoldOut(ExchangeItemData row) => row.ExchangeCount >= row.ExchangeMax;

    private static int Compare(ExchangeItemData a, ExchangeItemData b, long honour)
    {
        if (IsSoldOut(a) != IsSoldOut(b))
            return IsSoldOut(a) ? 1 : -1;
        if (a.Cost > honour != b.Cost > honour)
            return a.Cost > honour ? 1 : -1;
        if (a.ExchangeId == LeadRow != (b.ExchangeId == LeadRow))
            return a.ExchangeId == LeadRow ? -1 : 1;
        return b.Cost.CompareTo(a.Cost);
    }
}
