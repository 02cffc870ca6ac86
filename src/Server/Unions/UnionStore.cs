using System.Data.Common;

namespace RacketRoad.Server.Unions;

/// <summary>A union's record as stored.</summary>
internal sealed record Union(
    int Id,
    string Name,
    string Abbr,
    int Icon,
    Lang Lang,
    string Notice,
    int Pass,
    GuildCondition Condition,
    int Level,
    int Exp,
    long GroupId,
    int HousePace
);

/// <summary>A member's place in a union: the account's uid (or a house gang's own), its arena record and its job.</summary>
internal sealed record Membership(string Uid, long ArenaId, int GuildId, GuildJob Job, long ClaimedAt);

/// <summary>
/// The unions' records, members, applications and scores. A union's score of a season is what its members' arena
/// wins earned it, plus, for a union of the house, its pace: points a day that it gains as the season runs, so that
/// the ranking moves as a real one does.
/// </summary>
internal static class UnionStore
{
    /// <summary>Union ids are short enough to type into the search, and start at four digits.</summary>
    public const int FirstId = 1001;

    private const long SecondsPerDay = 86400;

    public static Union? FindUnion(this Transaction db, int id) =>
        db.Query($"SELECT * FROM guilds WHERE id = {id}", ReadUnion).SingleOrDefault();

    public static bool IsUnionNameTaken(this Transaction db, string name, int besides = 0) =>
        db.Number($"SELECT count(*) FROM guilds WHERE name = {name} AND id <> {besides}") > 0;

    /// <summary>The union that a uid belongs to, its own or a house gang's; none when it belongs to none.</summary>
    public static Membership? MembershipOf(this Transaction db, string uid) =>
        db.Query($"SELECT * FROM guild_members WHERE uid = {uid}", ReadMembership).SingleOrDefault();

    /// <summary>The membership of an arena record, a player's or a gang's.</summary>
    public static Membership? MembershipOf(this Transaction db, long arenaId) =>
        db.Query($"SELECT * FROM guild_members WHERE arena_id = {arenaId}", ReadMembership).SingleOrDefault();

    /// <summary>
    /// The arena record of the asker or of a member of its union, the house's gangs included; none for anyone else, so
    /// that no player reads the team of one outside its union by the account alone.
    /// </summary>
    public static long? FellowOf(this Transaction db, string askerUid, string memberUid) =>
        db.Query(
                $"""
                SELECT id FROM arena_players WHERE uid = {askerUid} AND uid = {memberUid}
                UNION ALL
                SELECT m.arena_id FROM guild_members m JOIN guild_members asker ON asker.guild_id = m.guild_id
                WHERE asker.uid = {askerUid} AND m.uid = {memberUid} AND m.uid <> asker.uid
                """,
                row => (long?)(long)row[0]
            )
            .SingleOrDefault();

    public static int CreateUnion(this Transaction db, Union union, long now)
    {
        var id = (int)db.Dialect.NextNumber(db, "guilds", "id", FirstId);
        db.Execute(
            $"""
            INSERT INTO guilds (id, name, abbr, icon, lang, notice, pass, join_condition, level, exp, group_id,
                house_pace, founded_at)
            VALUES ({id}, {union.Name}, {union.Abbr}, {union.Icon}, {union.Lang}, {union.Notice}, {union.Pass},
                {union.Condition}, {union.Level}, {union.Exp}, {id}, {union.HousePace}, {now})
            """
        );
        return id;
    }

    /// <summary>Writes the fields that a member may edit; the rest are the server's.</summary>
    public static void EditUnion(this Transaction db, Union union) =>
        db.Execute(
            $"""
            UPDATE guilds SET name = {union.Name}, abbr = {union.Abbr}, icon = {union.Icon}, lang = {union.Lang},
                notice = {union.Notice}, pass = {union.Pass}, join_condition = {union.Condition}
            WHERE id = {union.Id}
            """
        );

    public static int MemberCount(this Transaction db, int guildId) =>
        (int)db.Number($"SELECT count(*) FROM guild_members WHERE guild_id = {guildId}");

    /// <summary>
    /// Makes a uid a member. A player's account notes the union, and its applications anywhere are withdrawn. Its idle
    /// chest starts filling now.
    /// </summary>
    public static void AddMember(this Transaction db, string uid, long arenaId, int guildId, GuildJob job, long now)
    {
        db.Execute(
            $"""
            INSERT INTO guild_members (uid, arena_id, guild_id, job, joined_at, claimed_at)
            VALUES ({uid}, {arenaId}, {guildId}, {job}, {now}, {now})
            """
        );
        db.Execute($"UPDATE players SET guild_id = {guildId} WHERE uid = {uid}");
        db.Execute($"DELETE FROM guild_applications WHERE uid = {uid}");
    }

    /// <summary>Takes a member out; one who left of its own accord waits before joining again.</summary>
    public static void RemoveMember(this Transaction db, string uid, long? leftAt)
    {
        db.Execute($"DELETE FROM guild_members WHERE uid = {uid}");
        db.Execute($"UPDATE players SET guild_id = 0 WHERE uid = {uid}");
        if (leftAt is { } now)
            db.Execute($"UPDATE players SET left_guild_at = {now} WHERE uid = {uid}");
    }

    public static void SetJob(this Transaction db, string uid, GuildJob job) =>
        db.Execute($"UPDATE guild_members SET job = {job} WHERE uid = {uid}");

    /// <summary>Removes a union that its last member left, with all it kept.</summary>
    public static void DissolveUnion(this Transaction db, int guildId)
    {
        db.Execute($"DELETE FROM guild_applications WHERE guild_id = {guildId}");
        db.Execute($"DELETE FROM guild_scores WHERE guild_id = {guildId}");
        db.Execute($"DELETE FROM guild_members WHERE guild_id = {guildId}");
        db.Execute($"DELETE FROM guilds WHERE id = {guildId}");
    }

    /// <summary>The members in the order they hold their jobs, each under its arena name, face and cups of today.</summary>
    public static List<GuildMemberInfo> Members(this Transaction db, int guildId) =>
        db.Query(
            $"""
            SELECT m.uid, m.job, a.name, a.icon, a.cups, coalesce(p.num_id, 0) AS chat_id
            FROM guild_members m JOIN arena_players a ON a.id = m.arena_id LEFT JOIN players p ON p.uid = m.uid
            WHERE m.guild_id = {guildId} ORDER BY m.job, m.joined_at, m.uid
            """,
            row => new GuildMemberInfo
            {
                PlayerId = (string)row["uid"],
                PlayerJob = (GuildJob)(long)row["job"],
                PlayerName = (string)row["name"],
                PlayerIcon = (string)row["icon"],
                CupNum = (int)(long)row["cups"],
                ChatUserId = (long)row["chat_id"],
            }
        );

    public static long LeftUnionAt(this Transaction db, string uid) =>
        db.Query($"SELECT left_guild_at FROM players WHERE uid = {uid}", row => (long)row[0]).SingleOrDefault();

    /// <summary>The stage that the player last reported having won.</summary>
    public static int StageOf(this Transaction db, string uid) =>
        (int)db.Query($"SELECT stage_won FROM players WHERE uid = {uid}", row => (long)row[0]).SingleOrDefault();

    public static int CupsOf(this Transaction db, string uid) =>
        (int)db.Query($"SELECT cups FROM players WHERE uid = {uid}", row => (long)row[0]).SingleOrDefault();

    public static bool HasApplied(this Transaction db, int guildId, string uid) =>
        db.Number($"SELECT count(*) FROM guild_applications WHERE guild_id = {guildId} AND uid = {uid}") > 0;

    public static int ApplicationsOf(this Transaction db, string uid) =>
        (int)db.Number($"SELECT count(*) FROM guild_applications WHERE uid = {uid}");

    public static void Apply(this Transaction db, int guildId, string uid, long now) =>
        db.Execute($"INSERT INTO guild_applications (guild_id, uid, applied_at) VALUES ({guildId}, {uid}, {now})");

    public static int Withdraw(this Transaction db, int guildId, string uid) =>
        db.Execute($"DELETE FROM guild_applications WHERE guild_id = {guildId} AND uid = {uid}");

    public static int ApplicationCount(this Transaction db, int guildId) =>
        (int)db.Number($"SELECT count(*) FROM guild_applications WHERE guild_id = {guildId}");

    /// <summary>A page of a union's applications, the oldest first, each under the applicant's name and cups of today.</summary>
    public static List<GuildApplyInfo> Applications(this Transaction db, int guildId, int index, int length) =>
        db.Query(
            $"""
            SELECT a.uid, a.applied_at, p.name, p.icon, p.cups
            FROM guild_applications a JOIN players p ON p.uid = a.uid
            WHERE a.guild_id = {guildId} ORDER BY a.applied_at, a.uid LIMIT {length} OFFSET {index}
            """,
            row => new GuildApplyInfo
            {
                PlayerId = (string)row["uid"],
                Time = (long)row["applied_at"],
                PlayerName = (string)row["name"],
                PlayerIcon = (string)row["icon"],
                CupNum = (int)(long)row["cups"],
            }
        );

    /// <summary>Adds the score of an arena win to the union of the winner's record, if it has one.</summary>
    public static void AddScore(this Transaction db, long arenaId, int season, int points) =>
        db.Execute(
            $"""
            INSERT INTO guild_scores (guild_id, season, score)
            SELECT guild_id, {season}, {points} FROM guild_members WHERE arena_id = {arenaId}
            ON CONFLICT (guild_id, season) DO UPDATE SET score = guild_scores.score + excluded.score
            """
        );

    /// <summary>A union's score of a season, <paramref name="elapsed"/> seconds into it.</summary>
    public static int ScoreOf(this Transaction db, Union union, int season, long elapsed) =>
        (int)(
            db.Query(
                    $"SELECT score FROM guild_scores WHERE guild_id = {union.Id} AND season = {season}",
                    row => (long)row[0]
                )
                .SingleOrDefault()
            + union.HousePace * elapsed / SecondsPerDay
        );

    /// <summary>
    /// A page of a season's ranking, <paramref name="elapsed"/> seconds into it: the score down, the older union first
    /// between equals. Without <paramref name="all"/> only the unions that scored in it, or ran for the house, are ranked.
    /// </summary>
    public static List<GuildRankInfo> Ranking(
        this Transaction db,
        int season,
        long elapsed,
        int index,
        int length,
        bool all = true
    ) =>
        Ranked(
            db.Query(
                $"""
                SELECT r.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = r.id) AS members FROM (
                    SELECT g.id, g.name, g.abbr, g.icon, g.level,
                        coalesce(s.score, 0) + g.house_pace * {elapsed} / {SecondsPerDay} AS score
                    FROM guilds g LEFT JOIN guild_scores s ON s.guild_id = g.id AND s.season = {season}
                    WHERE {all} = 1 OR s.score IS NOT NULL OR g.house_pace > 0
                ) AS r
                ORDER BY r.score DESC, r.id LIMIT {length} OFFSET {index}
                """,
                RankRow
            ),
            index
        );

    /// <summary>A union's place in a season's ranking: the unions ahead of it, counted in the ranking's own order.</summary>
    public static int RankOf(this Transaction db, Union union, int season, long elapsed)
    {
        var score = db.ScoreOf(union, season, elapsed);
        return 1
            + (int)
                db.Number(
                    $"""
                    SELECT count(*) FROM (
                        SELECT g.id, coalesce(s.score, 0) + g.house_pace * {elapsed} / {SecondsPerDay} AS score
                        FROM guilds g LEFT JOIN guild_scores s ON s.guild_id = g.id AND s.season = {season}
                    ) AS r
                    WHERE r.score > {score} OR (r.score = {score} AND r.id < {union.Id})
                    """
                );
    }

    /// <summary>
    /// The unions whose name holds the text, whatever its case, and the one whose id it is; the best scored first.
    /// </summary>
    public static List<GuildRankInfo> Search(this Transaction db, string text, int season, long elapsed, int length)
    {
        var pattern = $"%{EscapeLike(text.ToLowerInvariant())}%";
        var id = int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
        return db.Query(
            $"""
            SELECT r.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = r.id) AS members FROM (
                SELECT g.id, g.name, g.abbr, g.icon, g.level,
                    coalesce(s.score, 0) + g.house_pace * {elapsed} / {SecondsPerDay} AS score
                FROM guilds g LEFT JOIN guild_scores s ON s.guild_id = g.id AND s.season = {season}
                WHERE lower(g.name) LIKE {pattern} ESCAPE '\' OR g.id = {id}
            ) AS r
            ORDER BY r.score DESC, r.id LIMIT {length}
            """,
            RankRow
        );
    }

    /// <summary>
    /// Unions that the player could join now: open to newcomers, not full, asking no more stages than the player has
    /// won; those that admit at once first, then the best scored.
    /// </summary>
    public static List<GuildRankInfo> Recommended(
        this Transaction db,
        int stage,
        int season,
        long elapsed,
        int length
    ) =>
        db.Query(
            $"""
            SELECT r.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = r.id) AS members FROM (
                SELECT g.id, g.name, g.abbr, g.icon, g.level, g.join_condition,
                    coalesce(s.score, 0) + g.house_pace * {elapsed} / {SecondsPerDay} AS score
                FROM guilds g LEFT JOIN guild_scores s ON s.guild_id = g.id AND s.season = {season}
                WHERE g.join_condition <> {GuildCondition.Decline} AND g.pass <= {stage}
                    AND (SELECT count(*) FROM guild_members m WHERE m.guild_id = g.id) < {UnionRules.MaxMembers}
            ) AS r
            ORDER BY r.join_condition, r.score DESC, r.id LIMIT {length}
            """,
            RankRow
        );

    /// <summary>The gangs of the house that no union holds yet, the oldest first.</summary>
    public static List<long> FreeGangs(this Transaction db) =>
        db.Query(
            $"""
            SELECT a.id FROM arena_players a
            WHERE a.uid IS NULL AND NOT EXISTS (SELECT 1 FROM guild_members m WHERE m.arena_id = a.id)
            ORDER BY a.id
            """,
            row => (long)row[0]
        );

    public static GuildInfo Info(this Transaction db, Union union) =>
        new()
        {
            Id = union.Id,
            Icon = union.Icon,
            Name = union.Name,
            Abbr = union.Abbr,
            Lang = union.Lang,
            Level = union.Level,
            Notice = union.Notice,
            Pass = union.Pass,
            Condition = union.Condition,
            Members =
            {
                db.Query(
                    $"SELECT uid FROM guild_members WHERE guild_id = {union.Id} ORDER BY job, joined_at, uid",
                    row => (string)row[0]
                ),
            },
            Exp = union.Exp,
            GroupId = union.GroupId,
        };

    private static string EscapeLike(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("%", "\\%", StringComparison.Ordinal)
            .Replace("_", "\\_", StringComparison.Ordinal);

    private static List<GuildRankInfo> Ranked(List<GuildRankInfo> rows, int index)
    {
        for (var place = 0; place < rows.Count; place++)
            rows[place].RankNum = index + place + 1;
        return rows;
    }

    private static GuildRankInfo RankRow(DbDataReader row) =>
        new()
        {
            GuildId = (int)(long)row["id"],
            Name = (string)row["name"],
            Abbr = (string)row["abbr"],
            Icon = (int)(long)row["icon"],
            Level = (int)(long)row["level"],
            MemNum = (int)(long)row["members"],
            CupNum = (int)(long)row["score"],
        };

    private static Union ReadUnion(DbDataReader row) =>
        new(
            (int)(long)row["id"],
            (string)row["name"],
            (string)row["abbr"],
            (int)(long)row["icon"],
            (Lang)(long)row["lang"],
            (string)row["notice"],
            (int)(long)row["pass"],
            (GuildCondition)(long)row["join_condition"],
            (int)(long)row["level"],
            (int)(long)row["exp"],
            (long)row["group_id"],
            (int)(long)row["house_pace"]
        );

    private static Membership ReadMembership(DbDataReader row) =>
        new(
            (string)row["uid"],
            (long)row["arena_id"],
            (int)(long)row["guild_id"],
            (GuildJob)(long)row["job"],
            (long)row["claimed_at"]
        );
}
