using RacketRoad.Server.Events;

namespace RacketRoad.Server.Unions;

/// <summary>
/// The close of every union season, once however many servers share the database: the ranking is kept as it stood at
/// the end, and each player who was a member then gets a reward row of its union's final place, which is claimed once.
/// A union's season is the arena's, whose wins score it.
/// </summary>
internal sealed class UnionSeasons(SeasonCalendar calendar)
{
    private const string OnceName = "union-season-";

    private const long SecondsPerDay = 86400;

    /// <summary>The last season known to be closed; only ever grows, and is only a shortcut past the database's word.</summary>
    private int closedThrough;

    /// <summary>
    /// Closes every season that has ended and that no server has closed yet, oldest first. Every route that changes a
    /// membership makes sure of it first, so that the rewards go to the members of the season's end.
    /// </summary>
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

    /// <summary>The call, once every ended season is closed; for the routes that change or read who was a member.</summary>
    public Call Closed(Call call)
    {
        Close(call.Db, call.Now);
        return call;
    }

    /// <summary>
    /// Ranks the unions that scored in the season, or ran for the house, by their final score, the older first between
    /// equals, as the season's ranking showed them; then writes every player member's reward row, unranked (no reward)
    /// for a union that never scored.
    /// </summary>
    private static void Settle(Transaction db, int season, Season span)
    {
        var elapsed = span.End - span.Start;
        db.Execute(
            $"""
            INSERT INTO guild_season_ranks (season, place, guild_id, name, abbr, icon, level, members, score)
            SELECT {season}, ROW_NUMBER() OVER (ORDER BY r.score DESC, r.id), r.id, r.name, r.abbr, r.icon, r.level,
                r.members, r.score
            FROM (
                SELECT g.id, g.name, g.abbr, g.icon, g.level,
                    (SELECT count(*) FROM guild_members m WHERE m.guild_id = g.id) AS members,
                    coalesce(s.score, 0) + g.house_pace * {elapsed} / {SecondsPerDay} AS score
                FROM guilds g LEFT JOIN guild_scores s ON s.guild_id = g.id AND s.season = {season}
                WHERE s.score IS NOT NULL OR g.house_pace > 0
            ) AS r
            """
        );
        db.Execute(
            $"""
            INSERT INTO guild_season_rewards (uid, season, guild_id, rank_num, score, started_at, ended_at)
            SELECT m.uid, {season}, m.guild_id, coalesce(r.place, 0), coalesce(r.score, 0), {span.Start}, {span.End}
            FROM guild_members m JOIN players p ON p.uid = m.uid
                LEFT JOIN guild_season_ranks r ON r.season = {season} AND r.guild_id = m.guild_id
            """
        );
    }

    /// <summary>The player's reward row of every closed season, oldest first, whichever union it is in now.</summary>
    public static List<GuildSeasonReward> Rewards(Transaction db, string uid) =>
        db.Query(
            $"SELECT * FROM guild_season_rewards WHERE uid = {uid} ORDER BY season",
            row => new GuildSeasonReward
            {
                SeasonID = (int)(long)row["season"],
                CupNum = (int)(long)row["score"],
                RankNum = (int)(long)row["rank_num"],
                IsClaimed = (long)row["claimed"] != 0,
                StartTime = (long)row["started_at"],
                EndTime = (long)row["ended_at"],
            }
        );

    /// <summary>
    /// Marks a season's reward taken, by a write that checks so itself, so that two claims at once pay once. A season
    /// not closed, one that the player was in no union at the end of, and an unranked union's have nothing to claim.
    /// </summary>
    public static int Claim(Transaction db, string uid, int season)
    {
        var row = Rewards(db, uid).SingleOrDefault(reward => reward.SeasonID == season);
        Refusal.Unless(row is { RankNum: > 0 }, ErrorCode.ErrorArenaSeasonRewardNot);
        var taken = db.Execute(
            $"UPDATE guild_season_rewards SET claimed = 1 WHERE uid = {uid} AND season = {season} AND claimed = 0"
        );
        Refusal.Unless(taken == 1, ErrorCode.ErrorArenaRewardIsClaimed);
        return season;
    }

    /// <summary>A page of the ranking of the season before the current one, as it stood at its close.</summary>
    public List<GuildRankInfo> LastRanking(Transaction db, long now, int index, int length) =>
        db.Query(
            $"""
            SELECT * FROM guild_season_ranks WHERE season = {calendar.At(now).Id - 1}
            ORDER BY place LIMIT {length} OFFSET {index}
            """,
            row => new GuildRankInfo
            {
                GuildId = (int)(long)row["guild_id"],
                RankNum = (int)(long)row["place"],
                Icon = (int)(long)row["icon"],
                Name = (string)row["name"],
                Abbr = (string)row["abbr"],
                Level = (int)(long)row["level"],
                MemNum = (int)(long)row["members"],
                CupNum = (int)(long)row["score"],
            }
        );

    private long StartOf(int season)
    {
        var first = calendar.At(0);
        return first.Start + (season - 1) * (first.End - first.Start);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        var seen = Volatile.Read(ref target);
        while (seen < value && Interlocked.CompareExchange(ref target, value, seen) is var was && was != seen)
            seen = was;
    }
}
