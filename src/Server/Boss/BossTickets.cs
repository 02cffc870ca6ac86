namespace RacketRoad.Server.Boss;

/// <summary>
/// A player's challenges spent on one day from 00:00 UTC. Each day brings the rules' tickets afresh; those left
/// unspent are gone at midnight, so a count of an earlier day is a fresh day's.
/// </summary>
internal sealed record BossTickets(long Day, int Spent)
{
    public static long DayOf(long now) => Math.DivRem(now, TimeSpan.SecondsPerDay).Quotient;

    public BossTickets On(long now) => Day == DayOf(now) ? this : new BossTickets(DayOf(now), 0);

    public int Left(BossRules rules) => Math.Max(0, rules.Tickets - Spent);
}
