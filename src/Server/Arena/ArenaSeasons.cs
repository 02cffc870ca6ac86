using RacketRoad.Server.Events;

namespace RacketRoad.Server.Arena;

/// <summary>
/// The close of every arena season, once however many servers share the database: each player's final cups and place
/// become the season's reward row, the ranking is kept as it stood, and the players' cups are carried into the next
/// season by the sheet's share. Then the season's rewards are listed and claimed, and its ranking read.
/// </summary>
internal sealed class ArenaSeasons(ArenaRules rules, SeasonCalendar calendar)
{
    private const string OnceName = "arena-season-";

    /// <summary>Rows of a season's ranking that are kept: as deep as any ranking is read.</summary>
    public const int KeptRows = 1000;

    /// <summary>The last season known to be closed; only ever grows, and is only a shortcut past the database's word.</summary>
    private int closedThrough;

    /// <summary>Closes every season that has ended and that no server has closed yet, oldest first.</summary>
    public void Close(Transaction db, long now)
    {
        var current = calendar.At(now).Id;
        for (var season = Volatile.Read(ref closedThrough) + 1; season < current; season++)
        {
            if (db.Number($"SELECT count(*) FROM done_once WHERE name = {OnceName + season}") > 0)
            {
                // Only what another transaction committed moves the shortcut, never this one's own writes.
                InterlockedMax(ref closedThrough, season);
                continue;
            }
            if (db.Execute($"INSERT INTO done_once (name) VALUES ({OnceName + season}) ON CONFLICT DO NOTHING") == 0)
                continue;
            Settle(db, season, calendar.At(StartOf(season)));
        }
    }

    /// <summary>
    /// The season's reward row of every player that enrolled before it ended. A player that neither attacked nor was
    /// attacked in it took no part and is written unranked, which the game shows as no reward.
    /// </summary>
    private void Settle(Transaction db, int season, Season span)
    {
        // The reward rows, the kept ranking and the carried cups are all of one moment: a fight of the season that
        // ends settling meanwhile counts in all three or, waiting for the close, in none.
        db.Dialect.HoldWrites(db, "arena_players");
        var master = rules.MasterCups;
        db.Execute(
            $"""
            INSERT INTO arena_rewards (owner, season, cups, rank_num, started_at, ended_at)
            SELECT p.id, {season}, p.cups,
                CASE
                    WHEN NOT EXISTS (
                        SELECT 1 FROM arena_records r
                        WHERE r.owner = p.id AND r.fought_at >= {span.Start} AND r.fought_at < {span.End}
                    ) THEN 0
                    WHEN p.cups >= {master} THEN 1 + (
                        SELECT count(*) FROM arena_players q
                        WHERE q.cups > p.cups OR (q.cups = p.cups AND q.id < p.id)
                    )
                    ELSE 1 + (
                        SELECT count(*) FROM arena_players q
                        WHERE q.region IN ({Fighter.EveryRegion}, p.region)
                            AND (q.cups > p.cups OR (q.cups = p.cups AND q.id < p.id))
                    )
                END,
                {span.Start}, {span.End}
            FROM arena_players p
            WHERE p.uid IS NOT NULL AND p.joined_at < {span.End}
            """
        );
        db.Execute(
            $"""
            INSERT INTO arena_season_ranks (season, place, fighter, name, icon, cups, power)
            SELECT {season}, ROW_NUMBER() OVER (ORDER BY cups DESC, id), id, name, icon, cups, power
            FROM (SELECT id, name, icon, cups, power FROM arena_players ORDER BY cups DESC, id LIMIT {KeptRows}) AS top
            """
        );
        var start = rules.StartCups;
        var share = rules.SeasonCarryPercent;
        // The house's gangs keep theirs: their teams were made for their cups, and they people every tier, the top
        // one included, in each season alike.
        db.Execute(
            $"""
            UPDATE arena_players SET cups = {start} + (cups - {start}) * {share} / 100
            WHERE cups > {start} AND uid IS NOT NULL
            """
        );
        db.Execute(
            $"""
            UPDATE players SET cups = (SELECT a.cups FROM arena_players a WHERE a.uid = players.uid)
            WHERE uid IN (SELECT uid FROM arena_players WHERE uid IS NOT NULL AND cups >= {start})
            """
        );
    }

    /// <summary>The player's row of every closed season, oldest first.</summary>
    public static List<ArenaReward> Rewards(Transaction db, Fighter owner) =>
        db.Query(
            $"SELECT * FROM arena_rewards WHERE owner = {owner.Id} ORDER BY season",
            row => new ArenaReward
            {
                SeasonID = (int)(long)row["season"],
                CupNum = (int)(long)row["cups"],
                RankNum = (int)(long)row["rank_num"],
                IsClaimed = (long)row["claimed"] != 0,
                StartTime = (long)row["started_at"],
                EndTime = (long)row["ended_at"],
            }
        );

    /// <summary>
    /// Marks a season's reward taken, by a write that checks so itself, so that two claims at once pay once. A season
    /// without a reward, for not being closed or for the player not having taken part, has nothing to claim.
    /// </summary>
    public static ArenaReward Claim(Transaction db, Fighter owner, int season)
    {
        var row = Rewards(db, owner).SingleOrDefault(reward => reward.SeasonID == season);
        Refusal.Unless(row is { RankNum: > 0 }, ErrorCode.ErrorArenaSeasonRewardNot);
        var taken = db.Execute(
            $"UPDATE arena_rewards SET claimed = 1 WHERE owner = {owner.Id} AND season = {season} AND claimed = 0"
        );
        Refusal.Unless(taken == 1, ErrorCode.ErrorArenaRewardIsClaimed);
        row!.IsClaimed = true;
        return row;
    }

    /// <summary>A page of the ranking of the season before the current one, as it stood at its close.</summary>
    public List<ArenaRank> LastRanking(Transaction db, long now, int index, int length) =>
        db.Query(
            $"""
            SELECT * FROM arena_season_ranks WHERE season = {calendar.At(now).Id - 1}
            ORDER BY place LIMIT {length} OFFSET {index}
            """,
            row => new ArenaRank
            {
                PlayerID = $"{(long)row["fighter"]}",
                PlayerName = (string)row["name"],
                PlayerIcon = (string)row["icon"],
                RankNum = (int)(long)row["place"],
                BattlePower = (int)(long)row["power"],
                CupNum = (int)(long)row["cups"],
            }
        );

    /// <summary>The winner of the season before the current one, when it has been closed.</summary>
    public long? Champion(Transaction db, long now, out Season season)
    {
        season = calendar.At(StartOf(calendar.At(now).Id - 1));
        var winner = db.Query(
            $"SELECT fighter FROM arena_season_ranks WHERE season = {season.Id} AND place = 1",
            row => (long)row["fighter"]
        );
        return winner.Count == 0 ? null : winner[0];
    }

    private long StartOf(int season) => calendar.At(0).Start + (season - 1) * rules.SeasonSeconds;

    private static void InterlockedMax(ref int target, int value)
    {
        var seen = Volatile.Read(ref target);
        while (seen < value && Interlocked.CompareExchange(ref target, value, seen) is var was && was != seen)
            seen = was;
    }
}
