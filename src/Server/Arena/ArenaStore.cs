using System.Data.Common;
using System.Globalization;
using Google.Protobuf;
using RacketRoad.Server.Accounts;

namespace RacketRoad.Server.Arena;

/// <summary>
/// The arena's records and battle log. A player's cups and power are kept on the account too, in the same
/// transaction, since the sign-in and the unions read them there.
/// </summary>
internal static class ArenaStore
{
    /// <summary>Arena ids are long enough to look like ids, and never a uid.</summary>
    public const long FirstId = 10000001;

    public static Fighter? FindFighter(this Transaction db, string uid) =>
        db.Query($"SELECT * FROM arena_players WHERE uid = {uid}", Read).SingleOrDefault();

    public static Fighter? FindFighter(this Transaction db, long id) =>
        db.Query($"SELECT * FROM arena_players WHERE id = {id}", Read).SingleOrDefault();

    /// <summary>
    /// Gives an account its arena record at the starting cups, in the region of its number: every account enrols at
    /// its first sign-in, so regions fill in turn. The account's own row decides it, since counting the records
    /// would clash with every fight that other servers record meanwhile.
    /// </summary>
    public static Fighter Enrol(this Transaction db, string uid, ArenaRules rules, long now)
    {
        var id = NextId(db);
        db.Execute(
            $"""
            INSERT INTO arena_players (id, uid, name, icon, region, cups, joined_at)
            SELECT {id}, uid, name, icon, 1 + (num_id - {PlayerStore.FirstNumId}) / {rules.PlayersPerRegion},
                {rules.StartCups}, {now}
            FROM players WHERE uid = {uid}
            """
        );
        db.Execute($"UPDATE players SET cups = {rules.StartCups} WHERE uid = {uid}");
        return db.FindFighter(id)!;
    }

    public static void AddBot(
        this Transaction db,
        string name,
        string icon,
        int cups,
        ArenaGetTeamInfoResponse team,
        int power,
        long now
    ) =>
        db.Execute(
            $"""
            INSERT INTO arena_players (id, name, icon, region, cups, power, team, joined_at)
            VALUES ({NextId(db)}, {name}, {icon}, {Fighter.EveryRegion}, {cups}, {power}, {team.ToByteArray()}, {now})
            """
        );

    /// <summary>
    /// Holds the records of these fighters until the transaction ends, each in turn of its number so that two
    /// transactions that hold the same two never wait on each other. On PostgreSQL another transaction that writes one
    /// of them waits meanwhile, and the statements after this read it as the last to hold it left it; SQLite's
    /// transactions take turns anyway.
    /// </summary>
    public static void HoldFighters(this Transaction db, IEnumerable<long> ids)
    {
        foreach (var id in ids.Order())
            db.Execute($"UPDATE arena_players SET cups = cups WHERE id = {id}");
    }

    /// <summary>
    /// Moves each fighter's cups by its change, as they stand when the statement runs, none below zero, in turn of the
    /// fighters' numbers so that two transactions that move the same two never wait on each other; the account's
    /// count follows its record's.
    /// </summary>
    public static void MoveCups(this Transaction db, IEnumerable<(Fighter Fighter, int Change)> moves)
    {
        foreach (var (fighter, change) in moves.OrderBy(move => move.Fighter.Id))
        {
            db.Execute(
                $"""
                UPDATE arena_players SET cups = CASE WHEN cups + {change} < 0 THEN 0 ELSE cups + {change} END
                WHERE id = {fighter.Id}
                """
            );
            if (fighter.Uid is { } uid)
                db.Execute(
                    $"UPDATE players SET cups = (SELECT cups FROM arena_players WHERE id = {fighter.Id}) WHERE uid = {uid}"
                );
        }
    }

    public static void SetCups(this Transaction db, Fighter fighter, int cups)
    {
        db.Execute($"UPDATE arena_players SET cups = {cups} WHERE id = {fighter.Id}");
        if (fighter.Uid is { } uid)
            db.Execute($"UPDATE players SET cups = {cups} WHERE uid = {uid}");
    }

    public static void SaveTeam(this Transaction db, Fighter fighter, ArenaGetTeamInfoResponse team, int power)
    {
        db.Execute($"UPDATE arena_players SET team = {team.ToByteArray()}, power = {power} WHERE id = {fighter.Id}");
        if (fighter.Uid is { } uid)
            db.Execute($"UPDATE players SET battle_power = {power} WHERE uid = {uid}");
    }

    public static bool IsNameTaken(this Transaction db, string name) =>
        db.Number($"SELECT count(*) FROM arena_players WHERE name = {name}") > 0;

    /// <summary>Names the record and its account alike.</summary>
    public static void Rename(this Transaction db, Fighter fighter, string name)
    {
        db.Execute($"UPDATE arena_players SET name = {name} WHERE id = {fighter.Id}");
        if (fighter.Uid is { } uid)
            db.Execute($"UPDATE players SET name = {name} WHERE uid = {uid}");
    }

    /// <summary>
    /// The place in the ranking that the player sees: the masters' at the top tier, else the region's. It counts the
    /// records ahead in the ranking's own order, which the indexes hold, so it reads no record behind the player.
    /// </summary>
    public static int RankOf(this Transaction db, Fighter fighter, ArenaRules rules) =>
        1
        + (int)(
            fighter.Cups >= rules.MasterCups
                ? db.Number(
                    $"""
                    SELECT (SELECT count(*) FROM arena_players WHERE cups > {fighter.Cups})
                        + (SELECT count(*) FROM arena_players WHERE cups = {fighter.Cups} AND id < {fighter.Id})
                    """
                )
                : db.Number(
                    $"""
                    SELECT (
                            SELECT count(*) FROM arena_players
                            WHERE region IN ({Fighter.EveryRegion}, {fighter.Region}) AND cups > {fighter.Cups}
                        ) + (
                            SELECT count(*) FROM arena_players
                            WHERE region IN ({Fighter.EveryRegion}, {fighter.Region})
                                AND cups = {fighter.Cups} AND id < {fighter.Id}
                        )
                    """
                )
        );

    /// <summary>The player's rank, which is kept when it is the best yet, by a write that checks so itself.</summary>
    public static int NoteRank(this Transaction db, Fighter fighter, ArenaRules rules)
    {
        var rank = db.RankOf(fighter, rules);
        if (fighter.BestRank == 0 || rank < fighter.BestRank)
            db.Execute(
                $"""
                UPDATE arena_players SET best_rank = {rank}
                WHERE id = {fighter.Id} AND (best_rank = 0 OR best_rank > {rank})
                """
            );
        return rank;
    }

    /// <summary>
    /// A page of a region's ranking, which holds the house's gangs too: the two are read apart in the index, each from
    /// its top to the page's end, merged, and only the page's rows are then read whole.
    /// </summary>
    public static List<ArenaRank> RegionRanking(this Transaction db, int region, int index, int length) =>
        Ranked(
            db.Query(
                $"""
                SELECT p.id, p.name, p.icon, p.cups, p.power FROM (
                    SELECT id, cups FROM (
                        SELECT id, cups FROM arena_players WHERE region = {Fighter.EveryRegion}
                        ORDER BY cups DESC, id LIMIT {index + length}
                    ) AS house
                    UNION ALL
                    SELECT id, cups FROM (
                        SELECT id, cups FROM arena_players WHERE region = {region}
                        ORDER BY cups DESC, id LIMIT {index + length}
                    ) AS players
                    ORDER BY cups DESC, id LIMIT {length} OFFSET {index}
                ) AS page
                JOIN arena_players AS p ON p.id = page.id
                ORDER BY p.cups DESC, p.id
                """,
                RankRow
            ),
            index
        );

    /// <summary>A page of the ranking of every region's top tier: found in the index, then read.</summary>
    public static List<ArenaRank> MasterRanking(this Transaction db, int masterCups, int index, int length) =>
        Ranked(
            db.Query(
                $"""
                SELECT p.id, p.name, p.icon, p.cups, p.power FROM (
                    SELECT id, cups FROM arena_players WHERE cups >= {masterCups}
                    ORDER BY cups DESC, id LIMIT {length} OFFSET {index}
                ) AS page
                JOIN arena_players AS p ON p.id = page.id
                ORDER BY p.cups DESC, p.id
                """,
                RankRow
            ),
            index
        );

    /// <summary>
    /// Opponents with a team, never the player: the players within the match band first, so that they take the place
    /// of the house's gangs as they come, then the house's gangs nearest the player's defence in power, on either side
    /// of it, then whoever is nearest in cups; nearer before farther, the older record first. The gangs of the player's power keep their
    /// places however many players are near, since cups alone lag behind a convoy that grows.
    /// </summary>
    public static List<Fighter> Pool(this Transaction db, Fighter fighter, ArenaRules rules)
    {
        List<Fighter> matched = fighter.Team is null ? [] : db.NearestInPower(fighter, rules.PowerMatches);
        var players = db.Nearest(fighter, rules.PoolSize, playersOnly: true)
            .TakeWhile(player => Math.Abs(player.Cups - fighter.Cups) <= rules.MatchBand)
            .Take(rules.PoolSize - matched.Count);
        return
        [
            .. players
                .Concat(matched)
                .Concat(db.Nearest(fighter, rules.PoolSize, playersOnly: false))
                .DistinctBy(rival => rival.Id)
                .Take(rules.PoolSize),
        ];
    }

    /// <summary>Adds a fight to one side's log and lets the oldest beyond the kept number go.</summary>
    public static void AddRecord(
        this Transaction db,
        Fighter owner,
        Fighter opponent,
        bool isWin,
        int cupChange,
        bool isDefence,
        long now,
        int kept
    )
    {
        db.Execute(
            $"""
            INSERT INTO arena_records (owner, opponent, opponent_cups, opponent_power, is_win, cup_change, is_defence, fought_at)
            VALUES ({owner.Id}, {opponent.Id}, {opponent.Cups}, {opponent.Power}, {isWin}, {cupChange}, {isDefence}, {now})
            """
        );
        db.Execute(
            $"""
            DELETE FROM arena_records WHERE owner = {owner.Id} AND id NOT IN
                (SELECT id FROM arena_records WHERE owner = {owner.Id} ORDER BY id DESC LIMIT {kept})
            """
        );
    }

    /// <summary>The player's log, newest first, each under the opponent's name and face of today.</summary>
    public static List<ArenaRecord> Records(this Transaction db, Fighter owner) =>
        db.Query(
            $"""
            SELECT r.*, p.name, p.icon FROM arena_records r JOIN arena_players p ON p.id = r.opponent
            WHERE r.owner = {owner.Id} ORDER BY r.id DESC
            """,
            row => new ArenaRecord
            {
                PlayerID = $"{(long)row["opponent"]}",
                PlayerName = (string)row["name"],
                PlayerIcon = (string)row["icon"],
                BattlePower = (int)(long)row["opponent_power"],
                CupNum = (int)(long)row["opponent_cups"],
                IsWin = (long)row["is_win"] != 0,
                CupChange = (int)(long)row["cup_change"],
                Time = (long)row["fought_at"],
                IsBeFight = (long)row["is_defence"] != 0,
            }
        );

    /// <summary>
    /// The records with a team nearest a player in cups, the older first between equals: read upward and downward from
    /// the player's cups, no further than the count wanted on either side, and merged.
    /// </summary>
    private static List<Fighter> Nearest(this Transaction db, Fighter fighter, int count, bool playersOnly)
    {
        var above = db.Query(
            $"""
            SELECT * FROM arena_players
            WHERE team IS NOT NULL AND cups >= {fighter.Cups} AND id <> {fighter.Id}
                AND ({playersOnly} = 0 OR uid IS NOT NULL)
            ORDER BY cups, id LIMIT {count}
            """,
            Read
        );
        var below = db.Query(
            $"""
            SELECT * FROM arena_players
            WHERE team IS NOT NULL AND cups < {fighter.Cups} AND id <> {fighter.Id}
                AND ({playersOnly} = 0 OR uid IS NOT NULL)
            ORDER BY cups DESC, id LIMIT {count}
            """,
            Read
        );
        return
        [
            .. above
                .Concat(below)
                .OrderBy(rival => Math.Abs(rival.Cups - fighter.Cups))
                .ThenBy(rival => rival.Id)
                .Take(count),
        ];
    }

    /// <summary>
    /// The house's gangs (the records of every region) nearest a player's power, the older first between equals: the
    /// larger half at or under it, so that a fair fight that the player can win is on offer, and the rest over it; one
    /// side short of gangs leaves its places to the other. Each side is read from the power outward within the
    /// region's index, no further than the count wanted.
    /// </summary>
    private static List<Fighter> NearestInPower(this Transaction db, Fighter fighter, int count)
    {
        var under = db.Query(
            $"""
            SELECT * FROM arena_players
            WHERE region = {Fighter.EveryRegion} AND team IS NOT NULL AND power <= {fighter.Power}
            ORDER BY power DESC, id LIMIT {count}
            """,
            Read
        );
        var over = db.Query(
            $"""
            SELECT * FROM arena_players
            WHERE region = {Fighter.EveryRegion} AND team IS NOT NULL AND power > {fighter.Power}
            ORDER BY power, id LIMIT {count}
            """,
            Read
        );
        var fromUnder = Math.Min(under.Count, Math.Max((count + 1) / 2, count - over.Count));
        return
        [
            .. under
                .Take(fromUnder)
                .Concat(over.Take(count - fromUnder))
                .OrderBy(gang => Math.Abs(gang.Power - fighter.Power))
                .ThenBy(gang => gang.Id),
        ];
    }

    private static long NextId(Transaction db) => db.Dialect.NextNumber(db, "arena_players", "id", FirstId);

    /// <summary>Numbers the rows of a page that starts at the given place.</summary>
    private static List<ArenaRank> Ranked(List<ArenaRank> rows, int index)
    {
        for (var place = 0; place < rows.Count; place++)
            rows[place].RankNum = index + place + 1;
        return rows;
    }

    /// <summary>A row of a ranking, which shows no team.</summary>
    private static ArenaRank RankRow(DbDataReader row) =>
        new()
        {
            PlayerID = ((long)row["id"]).ToString(CultureInfo.InvariantCulture),
            PlayerName = (string)row["name"],
            PlayerIcon = (string)row["icon"],
            BattlePower = (int)(long)row["power"],
            CupNum = (int)(long)row["cups"],
        };

    private static Fighter Read(DbDataReader row) =>
        new(
            (long)row["id"],
            row["uid"] as string,
            (string)row["name"],
            (string)row["icon"],
            (int)(long)row["region"],
            (int)(long)row["cups"],
            (int)(long)row["best_rank"],
            (int)(long)row["power"],
            row["team"] is byte[] team ? ArenaGetTeamInfoResponse.Parser.ParseFrom(team) : null,
            new Tickets(
                (long)row["ticket_day"],
                (int)(long)row["tickets_spent"],
                (int)(long)row["pass_tickets"],
                (int)(long)row["bought_tickets"]
            )
        );
}
