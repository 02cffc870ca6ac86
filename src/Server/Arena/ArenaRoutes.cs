using System.Security.Cryptography;
using RacketRoad.Server.Unions;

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
        // Keyed: its rank counts the whole arena, which every fight changes, and its one write keeps the best rank.
        router.Map(Routes.ArenaEnter, (call, _) => Enter(call, arena), keyed: true);
        router.Map(Routes.ArenaRankInfo, (call, request) => Ranking(call, request, arena));
        router.Map(Routes.ArenaRecordInfo, (call, _) => Records(call, arena));
        // Keyed, these and the result: they read the cups and ranks that every fight changes, and none of them needs
        // those as of one moment; what they check of their own player's is held first, and the rest by the writes.
        router.Map(Routes.ArenaChallengeInfo, (call, _) => Pool(call, arena), keyed: true);
        router.Map(Routes.ArenaSaveTeamInfo, (call, request) => SaveTeam(call, request, arena), keyed: true);
        router.Map(Routes.ArenaGetTeamInfo, (call, request) => GetTeam(call, request, arena), keyed: true);
        var replays = new FightReplays(arena.Tables, arena.Log, router.Metrics);
        router.MapWorked(
            Routes.ArenaEndBattle,
            (call, request) => FightToSettle(call, request, arena),
            looked => Replayed(looked, replays),
            (call, request, replayed) => EndBattle(call, request, arena, replayed),
            keyed: true
        );
        router.Map(Routes.ArenaSaveName, (call, request) => Rename(call, request, arena));
        router.Map(Routes.ArenaAddTicket, (call, request) => AddTicket(call, request, arena));
        router.Map(Routes.ArenaRewardInfo, (call, _) => Rewards(call, arena));
        router.Map(Routes.ArenaReceiveReward, (call, request) => Claim(call, request, arena));
        router.Map(Routes.GetPlayerPersonInfo, (call, request) => PlayerCards.Card(call, request, arena.Rules));
        router.Map(Routes.ArenaBadgeInfo, (call, request) => PlayerCards.BadgesOf(call, request, arena.Rules));
        router.Map(Routes.GetChampiongift, (call, _) => arena.Champions.Offer(call, arena));
    }

    /// <summary>The player's battle log, after any raid of the house's gangs that was due.</summary>
    private static ArenaRecordInfoResponse Records(Call call, ArenaHouse arena)
    {
        // A raid moves cups, which an ended season must have settled before.
        arena.Closing.Close(call.Db, call.Now);
        var own = ArenaRaids.Visit(call.Db, arena.Own(call), arena.Rules, call.Now);
        return new ArenaRecordInfoResponse { RecordList = { call.Db.Records(own) } };
    }

    private static ArenaRewardInfoResponse Rewards(Call call, ArenaHouse arena)
    {
        arena.Closing.Close(call.Db, call.Now);
        return new ArenaRewardInfoResponse { RewardList = { ArenaSeasons.Rewards(call.Db, arena.Own(call)) } };
    }

    private static ArenaReceiveRewardResponse Claim(Call call, ArenaReceiveRewardRequest request, ArenaHouse arena)
    {
        arena.Closing.Close(call.Db, call.Now);
        return new ArenaReceiveRewardResponse
        {
            RewardInfo = ArenaSeasons.Claim(call.Db, arena.Own(call), request.SeasonId),
        };
    }

    private static ArenaEnterResponse Enter(Call call, ArenaHouse arena)
    {
        arena.Closing.Close(call.Db, call.Now);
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
            TicketNum = own.Tickets.On(call.Now).Left(arena.Rules),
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
            (int)RankingKind.LastSeason => LastSeason(call, arena, request.Index, length),
            _ => throw new Refusal(ErrorCode.ErrorParamValue),
        };
        return new ArenaRankInfoResponse { RankList = { rows } };
    }

    private static List<ArenaRank> LastSeason(Call call, ArenaHouse arena, int index, int length)
    {
        arena.Closing.Close(call.Db, call.Now);
        return arena.Closing.LastRanking(call.Db, call.Now, index, length);
    }

    /// <summary>The rivals on offer, which are then the only ones that the player may challenge but for a revenge.</summary>
    private static ArenaChallengeInfoResponse Pool(Call call, ArenaHouse arena)
    {
        var own = arena.Own(call);
        var pool = call.Db.Pool(own, arena.Rules);
        List<ArenaRank> rows = [.. pool.Select(opponent => opponent.Row(call.Db.RankOf(opponent, arena.Rules)))];
        // One offer at a time for a player, whose last is the one that stands. The player's row is held for the
        // offer's writes alone, at the end, since every fight against the player moves its cups.
        call.Db.HoldFighters([own.Id]);
        call.Db.Offer(own, pool);
        return new() { InfoList = { rows }, TicketNum = own.Tickets.On(call.Now).Left(arena.Rules) };
    }

    private static CommonResponse SaveTeam(Call call, ArenaSaveTeamInfoRequest request, ArenaHouse arena)
    {
        var team = arena.Teams.Check(request);
        call.Db.SaveTeam(arena.Own(call), team, arena.Teams.Power(team));
        return new CommonResponse { ServerTime = (uint)call.Now };
    }

    /// <summary>
    /// A team by arena id, or by account for a member of the player's own union; exactly one is named. An arena rival must be one that
    /// the player was last offered, or one to avenge. With the player's formation it is a challenge, which takes a
    /// ticket and begins a fight whose seed only now exists, so that no formation can be tried against it first.
    /// </summary>
    private static ArenaGetTeamInfoResponse GetTeam(Call call, ArenaGetTeamInfoRequest request, ArenaHouse arena)
    {
        var byId = request.PlayerId.Length > 0;
        var isChallenge = request.HeroList.Count > 0 || request.SoldierList.Count > 0;
        Refusal.Unless(byId || request.Uid.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(!byId || request.Uid.Length == 0, ErrorCode.ErrorParamValue);
        Refusal.Unless(byId || !isChallenge, ErrorCode.ErrorParamValue);
        var opponent = byId
            ? Fighter.ParseId(request.PlayerId) is { } id
                ? call.Db.FindFighter(id)
                : null
            : call.Db.FellowOf(call.Uid, request.Uid) is { } fellow
                ? call.Db.FindFighter(fellow)
                : null;
        Refusal.Unless(opponent is not null, ErrorCode.ErrorParamValue);
        // A fellow member who never set a defence has no team for a friendly fight, and is named so to the one asking.
        Refusal.Unless(
            opponent!.Team is not null,
            byId ? ErrorCode.ErrorParamValue : ErrorCode.ErrorGuildMemberTeamNot
        );
        if (!byId)
            return opponent.Team!;

        var own = arena.Own(call);
        Refusal.Unless(opponent!.Id != own.Id, ErrorCode.ErrorParamValue);
        Refusal.Unless(
            call.Db.IsOffered(own, opponent.Id) || call.Db.MayAvenge(own, opponent.Id),
            ErrorCode.ErrorArenaRivalNot
        );
        if (!isChallenge)
            return opponent.Team!;

        var formation = arena.Teams.Check(request.HeroList, request.SoldierList, request.LockedTrucks);
        arena.Closing.Close(call.Db, call.Now);
        // One challenge at a time for a player, each with the tickets and the open fight that the last one left.
        call.Db.HoldFighters([own.Id]);
        // A challenge left unreported, as by a game closed mid-fight, is lost, as leaving it from the pause would be.
        if (call.Db.OpenFight(own) is { } left)
            // Its result may have reached another server meanwhile and settled it: the challenge goes on all the same.
            _ = Settle(call, arena, left, isWin: false);
        own = call.Db.FindFighter(own.Id)!;
        var tickets = own.Tickets.On(call.Now);
        Refusal.Unless(tickets.Left(arena.Rules) > 0, ErrorCode.ErrorArenaTicketNot);
        tickets = tickets with { Spent = tickets.Spent + 1 };
        call.Db.SetTickets(own, tickets);

        var seed = arena.Seeds?.Invoke() ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        var reply = opponent.Team!.Clone();
        reply.FightId = call.Db.Begin(own, opponent, seed, formation, call.Now);
        reply.Seed = seed;
        reply.TicketNum = tickets.Left(arena.Rules);
        return reply;
    }

    /// <summary>
    /// The player's open challenge that the request names by its id and its rival, and what the game says of its
    /// result; none for one that the player left, which is lost whatever a replay would say.
    /// </summary>
    private static (Fight Fight, bool Claimed)? FightToSettle(
        Call call,
        ArenaEndBattleRequest request,
        ArenaHouse arena
    )
    {
        var fight = NamedFight(call, request, arena);
        return request.IsLeft ? null : (fight, request.IsWin);
    }

    /// <summary>The fight's replay, compared with what the game reported.</summary>
    private static (long FightId, bool IsWin)? Replayed((Fight Fight, bool Claimed)? looked, FightReplays replays)
    {
        if (looked is not var (fight, claimed))
            return null;
        var isWin = FightReplays.IsWin(replays.Replay(fight, RouterMap.ArenaEndBattle));
        if (isWin != claimed)
            replays.Mismatch(fight, RouterMap.ArenaEndBattle, claimed, isWin);
        return (fight.Id, isWin);
    }

    /// <summary>
    /// Settles the player's open challenge by the server's replay of it, or as a loss when the player left it; the
    /// reply says which, with the cups that it moved.
    /// </summary>
    private static ArenaEndBattleResponse EndBattle(
        Call call,
        ArenaEndBattleRequest request,
        ArenaHouse arena,
        (long FightId, bool IsWin)? replayed
    )
    {
        var fight = NamedFight(call, request, arena);
        Refusal.Unless(request.IsLeft || replayed?.FightId == fight.Id, ErrorCode.ErrorArenaFightNot);
        // A season that ended while the fight went on closes with the cups it ended with; the result counts after.
        arena.Closing.Close(call.Db, call.Now);
        var isWin = replayed?.IsWin == true && !request.IsLeft;
        var change = Settle(call, arena, fight, isWin) ?? throw new Refusal(ErrorCode.ErrorArenaFightNot);
        return new ArenaEndBattleResponse { CupNum = change, IsWin = isWin };
    }

    /// <summary>The player's open challenge, which the request names by its id and its rival.</summary>
    private static Fight NamedFight(Call call, ArenaEndBattleRequest request, ArenaHouse arena)
    {
        Refusal.Unless(request.PlayerId.Length > 0, ErrorCode.ErrorLostParam);
        // A game from before the server kept its challenges reports a result that names no fight.
        Refusal.Unless(request.FightId != 0, ErrorCode.ErrorArenaFightIdNot);
        var fight = call.Db.OpenFight(arena.Own(call));
        Refusal.Unless(fight?.Id == request.FightId, ErrorCode.ErrorArenaFightNot);
        Refusal.Unless(Fighter.ParseId(request.PlayerId) == fight!.Defender, ErrorCode.ErrorParamValue);
        return fight;
    }

    /// <summary>
    /// Settles a challenge: the attacker's cups move, and the defender's, when a player, the other way, but a defender
    /// loses cups to one attacker, and gains cups from one, only so often a day. Both sides log the fight at one time.
    /// Returns the attacker's change of cups as a size, or none, changing nothing, for a fight settled already.
    /// </summary>
    /// <remarks>
    /// The fight is claimed first, so that it is settled once and the attacker's fights one after another, which keeps
    /// the day's counts of the pair as read. The cups move last, each by its change: a crowd may settle against one
    /// defender at once, and each holds the defender's row from its move to its commit, which is then all but
    /// immediate, where holding it through the whole settling made the crowd wait seconds, one behind another.
    /// </remarks>
    private static int? Settle(Call call, ArenaHouse arena, Fight fight, bool isWin)
    {
        var rules = arena.Rules;
        var own = call.Db.FindFighter(fight.Attacker)!;
        var opponent = call.Db.FindFighter(fight.Defender)!;
        var change = isWin ? rules.GainOfWin(own.Cups, opponent.Cups) : rules.CostOfLoss(own.Cups, opponent.Cups);
        var held = !isWin;
        var defence = 0;
        if (!opponent.IsBot)
        {
            var dayStart = Tickets.DayOf(call.Now) * TimeSpan.SecondsPerDay;
            var (times, most) = held
                ? (call.Db.HoldsSince(opponent.Id, own.Id, dayStart), rules.HoldsAgainstOneAttacker)
                : (call.Db.DefeatsSince(opponent.Id, own.Id, dayStart), rules.DefeatsByOneAttacker);
            defence =
                times >= most ? 0
                : held ? rules.GainOfWin(opponent.Cups, own.Cups)
                : rules.CostOfLoss(opponent.Cups, own.Cups);
        }
        var defenderLoss = held ? 0 : defence;
        if (!call.Db.Settle(fight, isWin, change, defenderLoss, call.Now))
            return null;

        call.Db.AddRecord(own, opponent, isWin, change, isDefence: false, call.Now, rules.RecordsKept);
        if (!opponent.IsBot)
            call.Db.AddRecord(opponent, own, held, defence, isDefence: true, call.Now, rules.RecordsKept);
        if (isWin)
            arena.WinCounted?.Invoke(call, own, change);
        call.Db.MoveCups(
            opponent.IsBot
                ? [(own, isWin ? change : -change)]
                : [(own, isWin ? change : -change), (opponent, held ? defence : -defence)]
        );
        return change;
    }

    /// <summary>
    /// Extra tickets of today that the game sold: the premium pass's, which a second claim of the day leaves as they
    /// are, and one bought with gems, up to the day's limit. The server sees neither payment, so the limits are all
    /// that it holds the game to.
    /// </summary>
    private static ArenaAddTicketResponse AddTicket(Call call, ArenaAddTicketRequest request, ArenaHouse arena)
    {
        var rules = arena.Rules;
        var own = arena.Own(call);
        var tickets = own.Tickets.On(call.Now);
        tickets = request.Kind switch
        {
            (int)ExtraTickets.Pass => tickets with { Pass = rules.PassTickets },
            (int)ExtraTickets.Bought when tickets.PurchasesLeft(rules) > 0 => tickets with
            {
                Bought = tickets.Bought + 1,
            },
            (int)ExtraTickets.Bought => throw new Refusal(ErrorCode.ErrorArenaTicketLimit),
            _ => throw new Refusal(ErrorCode.ErrorParamValue),
        };
        call.Db.SetTickets(own, tickets);
        return new ArenaAddTicketResponse
        {
            TicketNum = tickets.Left(rules),
            PurchasesLeft = tickets.PurchasesLeft(rules),
        };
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

    /// <summary>The kinds of extra tickets that a request names by number.</summary>
    private enum ExtraTickets
    {
        Pass = 1,
        Bought = 2,
    }

    /// <summary>The rankings that a request names by number.</summary>
    private enum RankingKind
    {
        Region = 1,
        Master = 2,
        LastSeason = 3,
    }
}
