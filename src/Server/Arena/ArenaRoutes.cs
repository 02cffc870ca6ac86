namespace RacketRoad.Server.Arena;

/// <summary>
/// The arena: entering the season, the rankings, the battle log, the pool of opponents, saving and fetching defence
/// teams, and the result of a fight, which moves the cups of both sides.
/// </summary>
internal static class ArenaRoutes
{
    /// <summary>The most rows of a ranking that one request may ask for.</summary>
    private const int MaxPage = 100;

    /// <summary>
    /// How deep a ranking goes: the arena tab pages no further than its thousandth row, so no request reads past it.
    /// </summary>
    private const int RankedRows = 1000;

    public static void Map(Router router, ArenaHouse arena)
    {
        router.Map(Routes.ArenaEnter, (call, _) => Enter(call, arena));
        router.Map(Routes.ArenaRankInfo, (call, request) => Ranking(call, request, arena));
        router.Map(
            Routes.ArenaRecordInfo,
            (call, _) => new ArenaRecordInfoResponse { RecordList = { call.Db.Records(arena.Own(call)) } }
        );
        router.Map(Routes.ArenaChallengeInfo, (call, _) => Pool(call, arena));
        router.Map(Routes.ArenaSaveTeamInfo, (call, request) => SaveTeam(call, request, arena));
        router.Map(Routes.ArenaGetTeamInfo, (call, request) => GetTeam(call, request, arena));
        router.Map(Routes.ArenaEndBattle, (call, request) => EndBattle(call, request, arena));
        router.Map(Routes.ArenaSaveName, (call, request) => Rename(call, request, arena));
        // No season has been settled yet, so there is no season's reward to list.
        router.Map(Routes.ArenaRewardInfo, (_, _) => new ArenaRewardInfoResponse());
    }

    private static ArenaEnterResponse Enter(Call call, ArenaHouse arena)
    {
        var own = arena.Own(call);
        var season = arena.Seasons.At(call.Now);
        return new ArenaEnterResponse
        {
            SeasonId = season.Id,
            StartTime = season.Start,
            EndTime = season.End,
            RegionId = own.Region,
            RankNum = call.Db.NoteRank(own, arena.Rules),
            CupNum = own.Cups,
            PlayerId = own.PlayerId,
            BattlePower = own.Power,
            PlayerName = own.Name,
        };
    }

    private static ArenaRankInfoResponse Ranking(Call call, ArenaRankInfoRequest request, ArenaHouse arena)
    {
        Refusal.Unless(request.Index >= 0 && request.Length is > 0 and <= MaxPage, ErrorCode.ErrorParamValue);
        var own = arena.Own(call);
        var length = Math.Min(request.Length, RankedRows - Math.Min(request.Index, RankedRows));
        var rows = request.Type switch
        {
            (int)RankingKind.Region => call.Db.RegionRanking(own.Region, request.Index, length),
            (int)RankingKind.Master => call.Db.MasterRanking(arena.Rules.MasterCups, request.Index, length),
            // No season has been settled yet, so the last one's ranking is empty.
            (int)RankingKind.LastSeason => [],
            _ => throw new Refusal(ErrorCode.ErrorParamValue),
        };
        return new ArenaRankInfoResponse { RankList = { rows } };
    }

    private static ArenaChallengeInfoResponse Pool(Call call, ArenaHouse arena) =>
        new()
        {
            InfoList =
            {
                call
                    .Db.Pool(arena.Own(call), arena.Rules)
                    .Select(opponent => opponent.Row(call.Db.RankOf(opponent, arena.Rules))),
            },
        };

    private static CommonResponse SaveTeam(Call call, ArenaSaveTeamInfoRequest request, ArenaHouse arena)
    {
        var team = arena.Teams.Check(request);
        call.Db.SaveTeam(arena.Own(call), team, arena.Teams.Power(team));
        return new CommonResponse { ServerTime = (uint)call.Now };
    }

    /// <summary>A team by arena id, or by account for a union member's; exactly one is named.</summary>
    private static ArenaGetTeamInfoResponse GetTeam(Call call, ArenaGetTeamInfoRequest request, ArenaHouse arena)
    {
        var byId = request.PlayerId.Length > 0;
        Refusal.Unless(byId || request.Uid.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(!byId || request.Uid.Length == 0, ErrorCode.ErrorParamValue);
        var opponent = byId
            ? Fighter.ParseId(request.PlayerId) is { } id
                ? call.Db.FindFighter(id)
                : null
            : call.Db.FindFighter(request.Uid);
        Refusal.Unless(opponent?.Team is not null, ErrorCode.ErrorParamValue);

        var own = arena.Own(call);
        if (byId && opponent!.Id != own.Id)
            call.Db.SetChallenge(own, opponent.Id);
        return opponent!.Team!;
    }

    /// <summary>
    /// The result of a fight against the opponent whose team was last fetched. The defender, when a player, loses or
    /// gains as well, and both sides log the fight at one time.
    /// </summary>
    private static ArenaEndBattleResponse EndBattle(Call call, ArenaEndBattleRequest request, ArenaHouse arena)
    {
        Refusal.Unless(request.PlayerId.Length > 0, ErrorCode.ErrorLostParam);
        var own = arena.Own(call);
        var opponent = Fighter.ParseId(request.PlayerId) is { } id ? call.Db.FindFighter(id) : null;
        Refusal.Unless(
            opponent is not null && opponent.Id != own.Id && own.Challenging == opponent.Id,
            ErrorCode.ErrorParamValue
        );

        var rules = arena.Rules;
        var change = request.IsWin
            ? rules.GainOfWin(own.Cups, opponent!.Cups)
            : rules.CostOfLoss(own.Cups, opponent!.Cups);
        call.Db.SetCups(own, own.Cups + (request.IsWin ? change : -change));
        call.Db.SetChallenge(own, 0);
        call.Db.AddRecord(own, opponent, request.IsWin, change, isDefence: false, call.Now, rules.RecordsKept);

        if (!opponent.IsBot)
        {
            var held = !request.IsWin;
            var defence = held ? rules.GainOfWin(opponent.Cups, own.Cups) : rules.CostOfLoss(opponent.Cups, own.Cups);
            call.Db.SetCups(opponent, opponent.Cups + (held ? defence : -defence));
            call.Db.AddRecord(opponent, own, held, defence, isDefence: true, call.Now, rules.RecordsKept);
        }
        return new ArenaEndBattleResponse { CupNum = change };
    }

    /// <summary>
    /// A new name for the player, which the account takes too, so that the sign-in, the unions and the arena show one
    /// name. Two records never share a name, the house's gangs' included.
    /// </summary>
    private static ArenaSaveNameResponse Rename(Call call, ArenaSaveNameRequest request, ArenaHouse arena)
    {
        var name = request.PlayerName;
        Refusal.Unless(name.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(PlayerNames.IsFit(name), ErrorCode.ErrorParamValue);
        var own = arena.Own(call);
        if (name != own.Name)
        {
            Refusal.Unless(!call.Db.IsNameTaken(name), ErrorCode.ErrorArenaSaveNameExist);
            call.Db.Rename(own, name);
        }
        return new ArenaSaveNameResponse();
    }

    /// <summary>The rankings that a request names by number.</summary>
    private enum RankingKind
    {
        Region = 1,
        Master = 2,
        LastSeason = 3,
    }
}
