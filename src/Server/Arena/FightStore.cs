using System.Data.Common;
using Google.Protobuf;

namespace RacketRoad.Server.Arena;

/// <summary>
/// A challenge as the server keeps it from the moment that its formation was committed: who attacks whom, the seed
/// of its random numbers, both teams as they stood, and once it is settled, its result.
/// </summary>
internal sealed record Fight(
    long Id,
    long Attacker,
    long Defender,
    int Seed,
    ArenaGetTeamInfoResponse Formation,
    ArenaGetTeamInfoResponse RivalTeam,
    long StartedAt
);

/// <summary>The arena's tickets, the rivals that each player was offered, and the challenges.</summary>
internal static class FightStore
{
    public static void SetTickets(this Transaction db, Fighter fighter, Tickets tickets) =>
        db.Execute(
            $"""
            UPDATE arena_players SET ticket_day = {tickets.Day}, tickets_spent = {tickets.Spent},
                pass_tickets = {tickets.Pass}, bought_tickets = {tickets.Bought}
            WHERE id = {fighter.Id}
            """
        );

    /// <summary>Replaces the rivals that the player was last offered.</summary>
    public static void Offer(this Transaction db, Fighter owner, IEnumerable<Fighter> rivals)
    {
        db.Execute($"DELETE FROM arena_offers WHERE owner = {owner.Id}");
        foreach (var rival in rivals)
            db.Execute($"INSERT INTO arena_offers (owner, rival) VALUES ({owner.Id}, {rival.Id})");
    }

    public static bool IsOffered(this Transaction db, Fighter owner, long rival) =>
        db.Number($"SELECT count(*) FROM arena_offers WHERE owner = {owner.Id} AND rival = {rival}") > 0;

    /// <summary>Whether the player's log holds a fight lost to the rival, by attack or defence, and no win over it since.</summary>
    public static bool MayAvenge(this Transaction db, Fighter owner, long rival) =>
        db.Number(
            $"""
            SELECT count(*) FROM arena_records AS lost
            WHERE lost.owner = {owner.Id} AND lost.opponent = {rival} AND lost.is_win = 0
                AND NOT EXISTS (
                    SELECT 1 FROM arena_records AS won
                    WHERE won.owner = {owner.Id} AND won.opponent = {rival} AND won.is_win = 1 AND won.id > lost.id
                )
            """
        ) > 0;

    /// <summary>Keeps a challenge that begins now, and returns its id.</summary>
    public static long Begin(
        this Transaction db,
        Fighter attacker,
        Fighter defender,
        int seed,
        ArenaGetTeamInfoResponse formation,
        long now
    ) =>
        db.Number(
            $"""
            INSERT INTO arena_fights (attacker, defender, seed, formation, rival_team, started_at)
            VALUES ({attacker.Id}, {defender.Id}, {seed}, {formation.ToByteArray()}, {defender.Team!.ToByteArray()}, {now})
            RETURNING id
            """
        );

    /// <summary>The player's challenge that is not yet settled, if any: there is at most one.</summary>
    public static Fight? OpenFight(this Transaction db, Fighter attacker) =>
        db.Query($"SELECT * FROM arena_fights WHERE attacker = {attacker.Id} AND ended_at IS NULL ORDER BY id", Read)
            .FirstOrDefault();

    /// <summary>Settles a challenge once: false when it was settled already.</summary>
    public static bool Settle(
        this Transaction db,
        Fight fight,
        bool isWin,
        int cupChange,
        int defenderLoss,
        long now
    ) =>
        db.Execute(
            $"""
            UPDATE arena_fights SET ended_at = {now}, is_win = {isWin}, cup_change = {cupChange},
                defender_loss = {defenderLoss}
            WHERE id = {fight.Id} AND ended_at IS NULL
            """
        ) == 1;

    /// <summary>How often since the moment given the attacker has taken cups from the defender.</summary>
    public static int DefeatsSince(this Transaction db, long defender, long attacker, long since) =>
        (int)
            db.Number(
                $"""
                SELECT count(*) FROM arena_fights
                WHERE defender = {defender} AND attacker = {attacker} AND ended_at >= {since} AND defender_loss > 0
                """
            );

    /// <summary>How often since the moment given the attacker has lost to the defender, by a fight left or fought.</summary>
    public static int HoldsSince(this Transaction db, long defender, long attacker, long since) =>
        (int)
            db.Number(
                $"""
                SELECT count(*) FROM arena_fights
                WHERE defender = {defender} AND attacker = {attacker} AND ended_at >= {since} AND is_win = 0
                """
            );

    private static Fight Read(DbDataReader row) =>
        new(
            (long)row["id"],
            (long)row["attacker"],
            (long)row["defender"],
            (int)(long)row["seed"],
            ArenaGetTeamInfoResponse.Parser.ParseFrom((byte[])row["formation"]),
            ArenaGetTeamInfoResponse.Parser.ParseFrom((byte[])row["rival_team"]),
            (long)row["started_at"]
        );
}
