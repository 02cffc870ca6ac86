using RacketRoad.Server.Arena;
using RacketRoad.Server.Events;

namespace RacketRoad.Server.Boss;

/// <summary>The world boss as the routes see it: its rounds, its pool, the house's crews and the exchange's offer.</summary>
internal sealed class BossHouse
{
    public BossHouse(TableSet tables, SeasonCalendar calendar, ArenaTeams teams, Action<string>? log = null)
    {
        Tables = tables;
        Log = log ?? Console.WriteLine;
        Rules = BossRules.From(tables);
        Bots = new BossBots(tables, Rules);
        Teams = teams;
        Offer = tables.WorldBossExchange.Rows;
        Rounds = calendar.Lasting(Rules.RoundSeconds);
    }

    public BossRules Rules { get; }

    /// <summary>Where the boss notes what an operator should hear of, such as a report that its replay denies.</summary>
    public Action<string> Log { get; }

    /// <summary>The tables that the server's replays of the boss's fights are fought by.</summary>
    public TableSet Tables { get; }

    public BossBots Bots { get; }

    /// <summary>The arena's check of a formation, which a challenge's must pass too.</summary>
    public ArenaTeams Teams { get; }

    public IReadOnlyList<EntityData_WorldBossExchangeCfg> Offer { get; }

    /// <summary>
    /// Rounds back to back from the server's first day, so that there is always one running: a round's end is the next
    /// one's start.
    /// </summary>
    public SeasonCalendar Rounds { get; }

    /// <summary>The hit points left in a round at a moment: the pool less the crews' and the players' damage.</summary>
    public long HpLeft(Transaction db, Season round, long now) =>
        Math.Max(0, Rules.PoolHp - Bots.DrainedAt(round.Start, now) - db.PlayersDamage(round.Id));

    /// <summary>A player's rank in a round among players and crews, or 0 without damage.</summary>
    public int RankOf(Transaction db, BossEntry? entry, Season round, long now)
    {
        if (entry is not { Damage: > 0 })
            return 0;
        var crewsAhead = Bots.At(round.Id, round.Start, now).Count(crew => crew.Damage > entry.Damage);
        return 1 + db.PlayersAhead(entry) + crewsAhead;
    }
}
