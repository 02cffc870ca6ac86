namespace RacketRoad.Server.Arena;

/// <summary>
/// A player's card as anyone may see it: the arena record and the badges that it has earned. The badges count:
/// the best place that a season closed with (none before the first);
/// challenges won; the furthest main stage won; heroes at full stars; the highest tier held now or at a season's
/// close; and the seasons closed in the top tier. A house gang has no account, so only its arena badges count.
/// </summary>
internal static class PlayerCards
{
    public static GetPlayerPersonInfoResponse Card(Call call, GetPlayerPersonInfoRequest request, ArenaRules rules)
    {
        var byId = request.PlayerId.Length > 0;
        Refusal.Unless(byId || request.Uid.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(!byId || request.Uid.Length == 0, ErrorCode.ErrorParamValue);
        var fighter = byId
            ? Fighter.ParseId(request.PlayerId) is { } id
                ? call.Db.FindFighter(id)
                : null
            : call.Db.FindFighter(request.Uid);
        Refusal.Unless(fighter is not null, ErrorCode.ErrorParamValue);
        var info = new PersonInfo
        {
            PlayerName = fighter!.Name,
            PlayerId = fighter.PlayerId,
            BattlePower = fighter.Power,
            CupNum = fighter.Cups,
            RankNum = call.Db.RankOf(fighter, rules),
            ArenaLevel = rules.TierOf(fighter.Cups),
        };
        AddUnion(call.Db, fighter, info);
        return new GetPlayerPersonInfoResponse { Info = info, BadgeList = { Badges(call.Db, fighter, rules) } };
    }

    /// <summary>The union that the record belongs to, with its job there; a card without one keeps them empty.</summary>
    private static void AddUnion(Transaction db, Fighter fighter, PersonInfo info)
    {
        var union = db.Query(
            $"""
            SELECT g.id, g.name, g.abbr, g.icon, m.job FROM guild_members m JOIN guilds g ON g.id = m.guild_id
            WHERE m.arena_id = {fighter.Id}
            """,
            row =>
                (
                    Id: (int)(long)row["id"],
                    Name: (string)row["name"],
                    Abbr: (string)row["abbr"],
                    Icon: (int)(long)row["icon"],
                    Job: (GuildJob)(int)(long)row["job"]
                )
        );
        if (union is not [var member])
            return;
        (info.GuildId, info.GuildName, info.GuildAbbr, info.GuildIcon, info.GuildJob) = member;
    }

    /// <summary>The badges alone, by arena id.</summary>
    public static ArenaBadgeInfoResponse BadgesOf(Call call, ArenaBadgeInfoRequest request, ArenaRules rules)
    {
        Refusal.Unless(request.PlayerId.Length > 0, ErrorCode.ErrorLostParam);
        var fighter = Fighter.ParseId(request.PlayerId) is { } id ? call.Db.FindFighter(id) : null;
        Refusal.Unless(fighter is not null, ErrorCode.ErrorParamValue);
        return new ArenaBadgeInfoResponse { BadgeList = { Badges(call.Db, fighter!, rules) } };
    }

    private static IEnumerable<ArenaBadge> Badges(Transaction db, Fighter fighter, ArenaRules rules)
    {
        var seasons = db.Query(
            $"SELECT cups, rank_num FROM arena_rewards WHERE owner = {fighter.Id}",
            row => (Cups: (int)(long)row["cups"], Rank: (int)(long)row["rank_num"])
        );
        var bestRank = seasons.Select(season => season.Rank).Where(rank => rank > 0).DefaultIfEmpty(0).Min();
        var wins = db.Number($"SELECT count(*) FROM arena_fights WHERE attacker = {fighter.Id} AND is_win = 1");
        var (stage, fullStars) = fighter.Uid is { } uid
            ? db.Query(
                $"SELECT stage_won, full_star_heroes FROM players WHERE uid = {uid}",
                row => ((int)(long)row["stage_won"], (int)(long)row["full_star_heroes"])
            )[0]
            : (0, 0);
        var bestCups = seasons.Select(season => season.Cups).Append(fighter.Cups).Max();
        var masterSeasons = seasons.Count(season => season.Cups >= rules.MasterCups);
        return
        [
            Badge(BadgeType.Arenarank, bestRank),
            Badge(BadgeType.Arenawin, (int)wins),
            Badge(BadgeType.Passid, stage),
            Badge(BadgeType.Fullstarnum, fullStars),
            Badge(BadgeType.Arenalevel, rules.TierOf(bestCups)),
            Badge(BadgeType.Arenamaster, masterSeasons),
        ];
    }

    private static ArenaBadge Badge(BadgeType type, int count) => new() { BadgeID = type, BadgeNum = count };
}
