using System.Data.Common;

namespace RacketRoad.Server.Unions;

/// <summary>
/// A quest that a union holds in a week: its progress, of which the house's gangs did <paramref name="House"/>, and
/// whether its experience was claimed.
/// </summary>
internal sealed record HeldQuest(int QuestId, int Progress, bool Claimed, int House = 0);

/// <summary>
/// The unions' quests of each week, what each member has reported of them, the level chests that each player took, and
/// each member's idle chest.
/// </summary>
internal static class UnionQuestStore
{
    /// <summary>
    /// The quests of a union's week, given out on first asking; the quests of weeks gone are dropped with their reports.
    /// </summary>
    public static List<HeldQuest> QuestsOfWeek(this Transaction db, int guildId, long week, IEnumerable<int> issued)
    {
        db.Execute($"DELETE FROM guild_quest_reports WHERE guild_id = {guildId} AND week <> {week}");
        db.Execute($"DELETE FROM guild_quests WHERE guild_id = {guildId} AND week <> {week}");
        foreach (var questId in issued)
            db.Execute(
                $"""
                INSERT INTO guild_quests (guild_id, week, quest_id, progress, claimed)
                VALUES ({guildId}, {week}, {questId}, 0, 0)
                ON CONFLICT (guild_id, week, quest_id) DO NOTHING
                """
            );
        return db.Query(
            $"SELECT * FROM guild_quests WHERE guild_id = {guildId} AND week = {week} ORDER BY quest_id",
            ReadQuest
        );
    }

    /// <summary>Adds progress to a quest not yet reached, up to its target; false when the union holds no such quest.</summary>
    public static bool Advance(this Transaction db, int guildId, long week, int questId, int added, int target) =>
        db.Execute(
            $"""
            UPDATE guild_quests SET progress = CASE WHEN progress + {added} > {target} THEN {target}
                ELSE progress + {added} END
            WHERE guild_id = {guildId} AND week = {week} AND quest_id = {questId} AND progress < {target}
            """
        ) == 1;

    /// <summary>
    /// Marks a quest claimed whose members' progress reaches <paramref name="target"/>; false when it does not or is
    /// claimed already.
    /// </summary>
    public static bool ClaimQuest(this Transaction db, int guildId, long week, int questId, int target) =>
        db.Execute(
            $"""
            UPDATE guild_quests SET claimed = 1
            WHERE guild_id = {guildId} AND week = {week} AND quest_id = {questId} AND claimed = 0
                AND progress >= {target}
            """
        ) == 1;

    public static HeldQuest? HeldQuest(this Transaction db, int guildId, long week, int questId) =>
        db.Query(
                $"SELECT * FROM guild_quests WHERE guild_id = {guildId} AND week = {week} AND quest_id = {questId}",
                ReadQuest
            )
            .SingleOrDefault();

    /// <summary>
    /// Takes one report of a fight's quest against the member's newest arena fight settled since it joined: true once
    /// per fight and quest, false when that fight was reported already or the member has settled none in the union.
    /// </summary>
    public static bool TakeFightReport(this Transaction db, int guildId, long week, int questId, Membership member)
    {
        var newest = db.Query(
                $"""
                SELECT max(f.id) FROM arena_fights f JOIN guild_members m ON m.arena_id = f.attacker
                WHERE f.attacker = {member.ArenaId} AND f.ended_at > m.joined_at
                """,
                row => row.IsDBNull(0) ? 0L : row.GetInt64(0)
            )
            .Single();
        if (newest == 0)
            return false;
        var before = Report(db, guildId, week, questId, member.Uid);
        if (before.LastFight >= newest)
            return false;
        WriteReport(db, guildId, week, questId, member.Uid, newest, before.Day, before.DayCount);
        return true;
    }

    /// <summary>Takes one report of a unit gained on the device, up to the day's allowance.</summary>
    public static bool TakeDeviceReport(
        this Transaction db,
        int guildId,
        long week,
        int questId,
        string uid,
        long day,
        int perDay
    )
    {
        var before = Report(db, guildId, week, questId, uid);
        var count = before.Day == day ? before.DayCount : 0;
        if (count >= perDay)
            return false;
        WriteReport(db, guildId, week, questId, uid, before.LastFight, day, count + 1);
        return true;
    }

    /// <summary>The house's gangs among a union's members: none in a union that players founded.</summary>
    public static int GangsOf(this Transaction db, int guildId) =>
        (int)
            db.Number(
                $"""
                SELECT count(*) FROM guild_members m JOIN arena_players a ON a.id = m.arena_id
                WHERE m.guild_id = {guildId} AND a.uid IS NULL
                """
            );

    /// <summary>Adds experience to a union and sets the level that it reached.</summary>
    public static void SetLevel(this Transaction db, int guildId, int level, int exp) =>
        db.Execute($"UPDATE guilds SET level = {level}, exp = {exp} WHERE id = {guildId}");

    /// <summary>The levels whose chest the player has taken, in any union.</summary>
    public static HashSet<int> LevelChestsTaken(this Transaction db, string uid) =>
        [.. db.Query($"SELECT level FROM guild_level_chests WHERE uid = {uid}", row => (int)row.GetInt64(0))];

    /// <summary>Takes a level's chest for the player: true the first time only.</summary>
    public static bool TakeLevelChest(this Transaction db, string uid, int level, long now) =>
        db.Execute(
            $"""
            INSERT INTO guild_level_chests (uid, level, claimed_at) VALUES ({uid}, {level}, {now})
            ON CONFLICT (uid, level) DO NOTHING
            """
        ) == 1;

    /// <summary>Stamps the member's idle chest emptied now.</summary>
    public static void EmptyIdleChest(this Transaction db, string uid, long now) =>
        db.Execute($"UPDATE guild_members SET claimed_at = {now} WHERE uid = {uid}");

    /// <summary>Drops the quests of a union that is dissolved.</summary>
    public static void ForgetQuests(this Transaction db, int guildId)
    {
        db.Execute($"DELETE FROM guild_quest_reports WHERE guild_id = {guildId}");
        db.Execute($"DELETE FROM guild_quests WHERE guild_id = {guildId}");
    }

    private static (long LastFight, long Day, int DayCount) Report(
        Transaction db,
        int guildId,
        long week,
        int questId,
        string uid
    ) =>
        db.Query(
                $"""
                SELECT last_fight, day, day_count FROM guild_quest_reports
                WHERE guild_id = {guildId} AND week = {week} AND quest_id = {questId} AND uid = {uid}
                """,
                row => (row.GetInt64(0), row.GetInt64(1), (int)row.GetInt64(2))
            )
            .SingleOrDefault();

    private static void WriteReport(
        Transaction db,
        int guildId,
        long week,
        int questId,
        string uid,
        long lastFight,
        long day,
        int dayCount
    ) =>
        db.Execute(
            $"""
            INSERT INTO guild_quest_reports (guild_id, week, quest_id, uid, last_fight, day, day_count)
            VALUES ({guildId}, {week}, {questId}, {uid}, {lastFight}, {day}, {dayCount})
            ON CONFLICT (guild_id, week, quest_id, uid) DO UPDATE SET last_fight = excluded.last_fight,
                day = excluded.day, day_count = excluded.day_count
            """
        );

    private static HeldQuest ReadQuest(DbDataReader row) =>
        new((int)(long)row["quest_id"], (int)(long)row["progress"], (long)row["claimed"] != 0);
}
