namespace RacketRoad.Server.Arena;

/// <summary>
/// A player's challenge tickets as the server counts them, for one day from 00:00 UTC: the free ones, the premium
/// pass's and those bought with gems, less those spent. A count of an earlier day is a fresh day's.
/// </summary>
internal sealed record Tickets(long Day, int Spent, int Pass, int Bought)
{
    /// <summary>The day of a moment: the whole days since the Unix epoch, each from 00:00 UTC.</summary>
    public static long DayOf(long now) => Math.DivRem(now, TimeSpan.SecondsPerDay).Quotient;

    /// <summary>The count on the day of a moment, which starts at nothing on a new day.</summary>
    public Tickets On(long now) => Day == DayOf(now) ? this : new Tickets(DayOf(now), 0, 0, 0);

    public int Left(ArenaRules rules) => rules.FreeTickets + Pass + Bought - Spent;

    public int PurchasesLeft(ArenaRules rules) => rules.BoughtTickets - Bought;
}
