using System.Data.Common;
using Google.Protobuf;

namespace RacketRoad.Server.Boss;

/// <summary>A player's part in one round: the damage dealt, the hero that dealt most in the best fight, the claim.</summary>
internal sealed record BossEntry(string Uid, int Round, long Damage, int HeroId, int HeroLevel, bool Claimed);

/// <summary>A challenge from the moment that its formation was committed, and once reported, what it counted for.</summary>
/// <param name="PoolHealth">The share of the pool left as it began, which picks the boss's weapons.</param>
internal sealed record BossFight(
    long Id,
    string Uid,
    int Round,
    int Seed,
    BossBeginChallengeRequest Formation,
    long StartedAt,
    float PoolHealth
);

/// <summary>The world boss's tickets, challenges, damage by round and the exchange shop's purchases.</summary>
internal static class BossStore
{
    public static BossTickets Tickets(this Transaction db, string uid) =>
        db.Query(
                $"SELECT day, spent FROM boss_tickets WHERE uid = {uid}",
                row => new BossTickets(row.GetInt64(0), (int)row.GetInt64(1))
            )
            .FirstOrDefault()
        ?? new BossTickets(0, 0);

    public static void SetTickets(this Transaction db, string uid, BossTickets tickets) =>
        db.Execute(
            $"""
            INSERT INTO boss_tickets (uid, day, spent) VALUES ({uid}, {tickets.Day}, {tickets.Spent})
            ON CONFLICT (uid) DO UPDATE SET day = excluded.day, spent = excluded.spent
            """
        );

    public static BossEntry? Entry(this Transaction db, string uid, int round) =>
        db.Query($"SELECT * FROM boss_entries WHERE uid = {uid} AND round = {round}", ReadEntry).FirstOrDefault();

    /// <summary>Adds a fight's damage to the player's round; the hero of the fight is kept when it is its best.</summary>
    public static void AddDamage(this Transaction db, string uid, int round, long damage, int heroId, int heroLevel)
    {
        var before = db.Entry(uid, round);
        if (before is null)
        {
            db.Execute(
                $"""
                INSERT INTO boss_entries (uid, round, damage, best_fight, hero_id, hero_level)
                VALUES ({uid}, {round}, {damage}, {damage}, {heroId}, {heroLevel})
                """
            );
            return;
        }
        db.Execute(
            $"""
            UPDATE boss_entries SET damage = damage + {damage},
                hero_id = CASE WHEN {damage} > best_fight THEN {heroId} ELSE hero_id END,
                hero_level = CASE WHEN {damage} > best_fight THEN {heroLevel} ELSE hero_level END,
                best_fight = CASE WHEN {damage} > best_fight THEN {damage} ELSE best_fight END
            WHERE uid = {uid} AND round = {round}
            """
        );
    }

    /// <summary>The players' damage of a round, together.</summary>
    public static long PlayersDamage(this Transaction db, int round) =>
        db.Number($"SELECT coalesce(sum(damage), 0) FROM boss_entries WHERE round = {round}");

    /// <summary>The players ahead of a damage in a round: those with more, and of those with as much, the earlier.</summary>
    public static int PlayersAhead(this Transaction db, BossEntry entry) =>
        (int)
            db.Number(
                $"""
                SELECT count(*) FROM boss_entries WHERE round = {entry.Round} AND damage > 0
                    AND (damage > {entry.Damage} OR damage = {entry.Damage} AND uid < {entry.Uid})
                """
            );

    /// <summary>The players of a round with the most damage, with their names and faces, best first.</summary>
    public static List<(BossEntry Entry, long NumId, string Name, string Icon)> TopPlayers(
        this Transaction db,
        int round,
        int count
    ) =>
        db.Query(
            $"""
            SELECT boss_entries.*, players.num_id, players.name, players.icon
            FROM boss_entries JOIN players ON players.uid = boss_entries.uid
            WHERE round = {round} AND damage > 0
            ORDER BY damage DESC, boss_entries.uid LIMIT {count}
            """,
            row => (ReadEntry(row), (long)row["num_id"], (string)row["name"], (string)row["icon"])
        );

    /// <summary>The rounds before the given one in which the player dealt damage, oldest first.</summary>
    public static List<BossEntry> PastEntries(this Transaction db, string uid, int before) =>
        db.Query(
            $"SELECT * FROM boss_entries WHERE uid = {uid} AND round < {before} AND damage > 0 ORDER BY round",
            ReadEntry
        );

    /// <summary>Marks a round's reward claimed once: false when it was claimed already.</summary>
    public static bool Claim(this Transaction db, string uid, int round) =>
        db.Execute($"UPDATE boss_entries SET claimed = 1 WHERE uid = {uid} AND round = {round} AND claimed = 0") == 1;

    public static long BeginFight(
        this Transaction db,
        string uid,
        int round,
        int seed,
        BossBeginChallengeRequest formation,
        (long Left, long Size) pool,
        long now
    ) =>
        db.Number(
            $"""
            INSERT INTO boss_fights (uid, round, seed, formation, started_at, pool_left, pool_size)
            VALUES ({uid}, {round}, {seed}, {formation.ToByteArray()}, {now}, {pool.Left}, {pool.Size})
            RETURNING id
            """
        );

    /// <summary>The player's challenge that is not yet reported, if any: there is at most one.</summary>
    public static BossFight? OpenFight(this Transaction db, string uid) =>
        db.Query($"SELECT * FROM boss_fights WHERE uid = {uid} AND ended_at IS NULL ORDER BY id", ReadFight)
            .FirstOrDefault();

    /// <summary>
    /// Settles a challenge once, with the damage reported and the damage counted: false when it was settled. One that
    /// was never reported is settled with no reported damage and no evades.
    /// </summary>
    public static bool SettleFight(
        this Transaction db,
        BossFight fight,
        long? reported,
        long counted,
        BossEvades? evades,
        long now
    ) =>
        db.Execute(
            $"""
            UPDATE boss_fights
            SET ended_at = {now}, reported_damage = {reported}, damage = {counted}, evades = {evades?.ToByteArray()}
            WHERE id = {fight.Id} AND ended_at IS NULL
            """
        ) == 1;

    /// <summary>Whether the player's challenge of that id was settled by its report, rather than left unreported.</summary>
    public static bool WasReported(this Transaction db, string uid, long fightId) =>
        db.Number(
            $"""
            SELECT count(*) FROM boss_fights
            WHERE id = {fightId} AND uid = {uid} AND ended_at IS NOT NULL AND reported_damage IS NOT NULL
            """
        ) > 0;

    /// <summary>The evades that a settled challenge was reported with; none for one that is open.</summary>
    public static BossEvades? EvadesOf(this Transaction db, long fightId) =>
        db.Query(
                $"SELECT evades FROM boss_fights WHERE id = {fightId} AND evades IS NOT NULL",
                row => BossEvades.Parser.ParseFrom((byte[])row[0])
            )
            .FirstOrDefault();

    /// <summary>The settled fights whose reported damage is not what the server counted.</summary>
    public static long Disagreements(this Transaction db) =>
        db.Number($"SELECT count(*) FROM boss_fights WHERE ended_at IS NOT NULL AND reported_damage <> damage");

    /// <summary>How often the player has bought each row of the exchange in a round.</summary>
    public static Dictionary<int, int> Exchanged(this Transaction db, string uid, int round) =>
        db.Query(
                $"SELECT exchange_id, bought FROM boss_exchanges WHERE uid = {uid} AND round = {round}",
                row => (Id: (int)row.GetInt64(0), Bought: (int)row.GetInt64(1))
            )
            .ToDictionary(row => row.Id, row => row.Bought);

    /// <summary>Counts one purchase of a row, unless the round's limit is reached: false then.</summary>
    public static bool Exchange(this Transaction db, string uid, int round, int exchangeId, int max)
    {
        db.Execute(
            $"""
            INSERT INTO boss_exchanges (uid, round, exchange_id, bought) VALUES ({uid}, {round}, {exchangeId}, 0)
            ON CONFLICT (uid, round, exchange_id) DO NOTHING
            """
        );
        return db.Execute(
                $"""
                UPDATE boss_exchanges SET bought = bought + 1
                WHERE uid = {uid} AND round = {round} AND exchange_id = {exchangeId} AND bought < {max}
                """
            ) == 1;
    }

    private static BossEntry ReadEntry(DbDataReader row) =>
        new(
            (string)row["uid"],
            (int)(long)row["round"],
            (long)row["damage"],
            (int)(long)row["hero_id"],
            (int)(long)row["hero_level"],
            (long)row["claimed"] != 0
        );

    private static BossFight ReadFight(DbDataReader row) =>
        new(
            (long)row["id"],
            (string)row["uid"],
            (int)(long)row["round"],
            (int)(long)row["seed"],
            BossBeginChallengeRequest.Parser.ParseFrom((byte[])row["formation"]),
            (long)row["started_at"],
            // A challenge begun before the pool was kept with it is fought with the boss at full health.
            row["pool_size"] is long size
                ? BossFormation.Health((long)row["pool_left"], size)
                : 1
        );
}
