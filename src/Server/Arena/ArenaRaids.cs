using System.Security.Cryptography;

namespace RacketRoad.Server.Arena;

/// <summary>
/// The house's gangs attack players too, now and then, so that a player's defence is tested while nobody else is
/// online: a raid moves the cups of both sides by the rules of any attack and is logged for both, so that the player
/// sees it in the records and may take revenge.
/// </summary>
internal static class ArenaRaids
{
    /// <summary>
    /// Gangs nearest in cups that may raid; one of them is picked at random, so that revenges are not always against
    /// the same face.
    /// </summary>
    private const int Raiders = 5;

    /// <summary>
    /// Raids the player when the sheet's hours have passed since the last raid, and returns the record as it then is.
    /// The first visit only starts the count, so that a newcomer is not raided before it has seen its defence hold.
    /// The stamp is taken by a write that checks the hours itself, so two servers never raid for one span.
    /// </summary>
    public static Fighter Visit(Transaction db, Fighter own, ArenaRules rules, long now)
    {
        if (own.Team is null)
            return own;
        var since = now - rules.RaidHours * 3600L;
        var stamped = db.Execute(
            $"UPDATE arena_players SET raided_at = {now} WHERE id = {own.Id} AND raided_at <= {since} AND raided_at > 0"
        );
        if (stamped == 0)
        {
            db.Execute($"UPDATE arena_players SET raided_at = {now} WHERE id = {own.Id} AND raided_at = 0");
            return own;
        }
        var gangs = db.Query(
            $"""
            SELECT id FROM arena_players WHERE uid IS NULL AND team IS NOT NULL
            ORDER BY abs(cups - {own.Cups}), id LIMIT {Raiders}
            """,
            row => (long)row["id"]
        );
        if (gangs.Count == 0)
            return own;
        var gang = db.FindFighter(gangs[RandomNumberGenerator.GetInt32(gangs.Count)])!;
        Raid(db, gang, own, rules, now, HoldsAgainst(own.Power, gang.Power));
        return db.FindFighter(own.Id)!;
    }

    /// <summary>
    /// Whether a defence holds: by chance, in proportion to the two sides' power, as the fights between teams of
    /// these powers end about that often.
    /// </summary>
    private static bool HoldsAgainst(int defence, int attack)
    {
        var total = Math.Max(1L, (long)Math.Max(0, defence) + Math.Max(0, attack));
        return RandomNumberGenerator.GetInt32((int)Math.Min(int.MaxValue, total)) < Math.Max(0, defence);
    }

    private static void Raid(Transaction db, Fighter gang, Fighter own, ArenaRules rules, long now, bool held)
    {
        var attack = held ? rules.CostOfLoss(gang.Cups, own.Cups) : rules.GainOfWin(gang.Cups, own.Cups);
        var defence = held ? rules.GainOfWin(own.Cups, gang.Cups) : rules.CostOfLoss(own.Cups, gang.Cups);
        db.SetCups(gang, gang.Cups + (held ? -attack : attack));
        db.SetCups(own, own.Cups + (held ? defence : -defence));
        db.AddRecord(gang, own, !held, attack, isDefence: false, now, rules.RecordsKept);
        db.AddRecord(own, gang, held, defence, isDefence: true, now, rules.RecordsKept);
    }
}
