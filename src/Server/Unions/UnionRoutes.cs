using System.Text.RegularExpressions;
using Pb;
using RacketRoad.Server.Arena;
using RacketRoad.Server.Chat;
using RacketRoad.Server.Events;
using Permit = RacketRoad.Server.Unions.UnionRules.UnionPermit;

namespace RacketRoad.Server.Unions;

/// <summary>
/// The unions: the player's own and any other, the search, founding, joining by a union's condition, applications,
/// leaving, removing, settings, jobs and the season's ranking. Every change is checked against the sender's job as the
/// permit sheet gives it, whatever the game showed. A union's season is the arena's, whose wins it is scored by.
/// </summary>
internal static partial class UnionRoutes
{
    public static void Map(Router router, TableSet tables, ArenaHouse arena)
    {
        var rules = new UnionRules(tables);
        var seasons = new UnionSeasons(arena.Seasons);
        var shop = new UnionShop(tables);
        arena.WinCounted = (call, winner, gain) =>
            call.Db.AddScore(
                winner.Id,
                arena.Seasons.At(call.Now).Id,
                rules.ScoreOfWin(cupsBefore: winner.Cups, cupsGained: gain)
            );

        router.Map(Routes.GuildGetMyGuildInfo, (call, _) => MyUnion(call, arena.Seasons));
        router.Map(Routes.GuildGetGuildInfo, (call, request) => OneUnion(call, request.GuildId, arena.Seasons));
        router.Map(Routes.GuildGetGuildList, (call, request) => Search(call, request.Param, arena.Seasons));
        router.Map(Routes.GuildCreateGuild, (call, request) => Found(seasons.Closed(call), request, arena));
        router.Map(Routes.GuildJoinGuild, (call, request) => Join(seasons.Closed(call), request.GuildId, arena));
        router.Map(Routes.GuildGetGuildApplyList, (call, request) => Applications(call, request, rules));
        router.Map(
            Routes.GuildHandleGuildApply,
            (call, request) => Handle(seasons.Closed(call), request, rules, arena)
        );
        router.Map(Routes.GuildQuitGuild, (call, _) => Quit(seasons.Closed(call)));
        router.Map(Routes.GuildKickGuild, (call, request) => Kick(seasons.Closed(call), request.PlayerId, rules));
        router.Map(Routes.GuildModifyGuildInfo, (call, request) => Edit(call, request.Info, rules));
        router.Map(Routes.GuildUpdateGuildJob, (call, request) => SetJob(call, request, rules));
        router.Map(Routes.GuildGetMyGuildRankInfo, (call, _) => MyRank(call, arena.Seasons));
        router.Map(
            Routes.GuildGetGuildRankList,
            (call, request) => Ranking(seasons.Closed(call), request, arena.Seasons, seasons)
        );
        router.Map(
            Routes.GuildGetGuildSeasonRewardList,
            (call, _) =>
                new GetGuildSeasonRewardListResponse
                {
                    RewardList = { UnionSeasons.Rewards(seasons.Closed(call).Db, call.Uid) },
                }
        );
        router.Map(
            Routes.GuildClaimGuildSeasonReward,
            (call, request) =>
                new ClaimGuildSeasonRewardResponse
                {
                    SeasonId = UnionSeasons.Claim(seasons.Closed(call).Db, call.Uid, request.SeasonId),
                }
        );
        router.Map(Routes.GuildGetGuildShopData, (call, request) => shop.Offer(call, request.IsHandRefresh));
        router.Map(Routes.GuildExchangeGuildShop, (call, request) => shop.Buy(call, request.ExchangeId));
        UnionQuestRoutes.Map(router, tables, rules, arena);
    }

    /// <summary>The player's union, its members and its score; an empty answer without one.</summary>
    private static GetGuildInfoResponse MyUnion(Call call, SeasonCalendar seasons) =>
        call.Db.MembershipOf(call.Uid) is { } own
            ? Described(call, call.Db.FindUnion(own.GuildId)!, seasons)
            : new GetGuildInfoResponse();

    private static GetGuildInfoResponse OneUnion(Call call, int guildId, SeasonCalendar seasons) =>
        Described(call, call.Db.FindUnion(guildId) ?? throw new Refusal(ErrorCode.ErrorGuildNot), seasons);

    private static GetGuildInfoResponse Described(Call call, Union union, SeasonCalendar seasons)
    {
        var season = seasons.At(call.Now);
        return new GetGuildInfoResponse
        {
            Info = call.Db.Info(union),
            MemberList = { call.Db.Members(union.Id) },
            CupNum = call.Db.ScoreOf(union, season.Id, call.Now - season.Start),
        };
    }

    /// <summary>
    /// With no text, the unions that the player could join now; else those whose name holds the text and the one whose
    /// id it is.
    /// </summary>
    private static GetGuildListResponse Search(Call call, string text, SeasonCalendar seasons)
    {
        Refusal.Unless(text.Length <= UnionRules.LongestName, ErrorCode.ErrorParamValue);
        var season = seasons.At(call.Now);
        var elapsed = call.Now - season.Start;
        var found =
            text.Length == 0
                ? call.Db.Recommended(call.Db.StageOf(call.Uid), season.Id, elapsed, UnionRules.Recommended)
                : call.Db.Search(text, season.Id, elapsed, UnionRules.MaxPage);
        foreach (var row in found)
            row.RankNum = call.Db.RankOf(call.Db.FindUnion(row.GuildId)!, season.Id, elapsed);
        return new GetGuildListResponse { InfoList = { found } };
    }

    /// <summary>
    /// A new union with the player in the chair: for a player of enough cups who belongs to none and has not just left
    /// one, under a name that no union has. The price in gems is the game's to take once the union exists.
    /// </summary>
    private static CreateGuildResponse Found(Call call, CreateGuildRequest request, ArenaHouse arena)
    {
        var name = CheckName(request.Name);
        Refusal.Unless(request.Icon is >= 0 and < UnionRules.BadgeCount, ErrorCode.ErrorParamValue);
        Refusal.Unless(call.Db.MembershipOf(call.Uid) is null, ErrorCode.ErrorGuildExist);
        CheckCooldown(call);
        Refusal.Unless(call.Db.CupsOf(call.Uid) >= UnionRules.FoundingCups, ErrorCode.ErrorGuildCupNumLow);
        Refusal.Unless(!call.Db.IsUnionNameTaken(name), ErrorCode.ErrorGuildNameExist);

        var lang = call.Header.Lang == Lang.Unknown ? Lang.En : call.Header.Lang;
        var id = call.Db.CreateUnion(
            new Union(0, name, "", request.Icon, lang, "", 0, GuildCondition.None, 1, 0, 0, 0),
            call.Now
        );
        call.Db.AddMember(call.Uid, arena.Own(call).Id, id, GuildJob.Chairman, call.Now);
        var union = call.Db.FindUnion(id)!;
        return new CreateGuildResponse { Info = call.Db.Info(union), Member = call.Db.Members(id).Single() };
    }

    /// <summary>
    /// Joins a union by its condition: an open one at once, one that asks by an application, a closed one not at all.
    /// A full union, one asking for more stages than the player reported, and a player already in a union or just out
    /// of one are refused before any of that.
    /// </summary>
    private static JoinGuildResponse Join(Call call, int guildId, ArenaHouse arena)
    {
        var union = call.Db.FindUnion(guildId) ?? throw new Refusal(ErrorCode.ErrorGuildNot);
        Refusal.Unless(call.Db.MembershipOf(call.Uid) is null, ErrorCode.ErrorGuildExist);
        CheckCooldown(call);
        Refusal.Unless(call.Db.MemberCount(guildId) < UnionRules.MaxMembers, ErrorCode.ErrorGuildUpperLimit);
        Refusal.Unless(union.Condition != GuildCondition.Decline, ErrorCode.ErrorGuildApplyNil);
        Refusal.Unless(call.Db.StageOf(call.Uid) >= union.Pass, ErrorCode.ErrorGuildPassLimit);
        if (union.Condition == GuildCondition.None)
        {
            call.Db.AddMember(call.Uid, arena.Own(call).Id, guildId, GuildJob.Member, call.Now);
            call.Db.WriteTips(guildId, TipsType.TtJoin, call.Db.MemberName(call.Uid), "", call.Now);
            return new JoinGuildResponse { IsJoin = true };
        }
        Refusal.Unless(!call.Db.HasApplied(guildId, call.Uid), ErrorCode.ErrorGuildApplyExist);
        Refusal.Unless(
            call.Db.ApplicationsOf(call.Uid) < UnionRules.MaxApplicationsPerPlayer,
            ErrorCode.ErrorGuildApplyLimit
        );
        call.Db.Apply(guildId, call.Uid, call.Now);
        return new JoinGuildResponse { IsJoin = false };
    }

    private static GetGuildApplyListResponse Applications(Call call, GetGuildApplyListRequest request, UnionRules rules)
    {
        Refusal.Unless(
            request.Index >= 0 && request.Length is > 0 and <= UnionRules.MaxPage,
            ErrorCode.ErrorParamValue
        );
        var own = Permitted(call, rules, Permit.Applications);
        return new GetGuildApplyListResponse
        {
            InfoList = { call.Db.Applications(own.GuildId, request.Index, request.Length) },
            TotalLength = call.Db.ApplicationCount(own.GuildId),
        };
    }

    /// <summary>
    /// Admits or turns away one applicant, or all of them, the oldest first. An applicant who has joined a union
    /// meanwhile is only dropped; admitting stops when the union is full, and the rest wait.
    /// </summary>
    private static HandleGuildApplyResponse Handle(
        Call call,
        HandleGuildApplyRequest request,
        UnionRules rules,
        ArenaHouse arena
    )
    {
        var own = Permitted(call, rules, Permit.Applications);
        var guildId = own.GuildId;
        var applicants =
            request.IsAll ? call.Db.Applications(guildId, 0, int.MaxValue).ConvertAll(applicant => applicant.PlayerId)
            : call.Db.HasApplied(guildId, request.PlayerId) ? [request.PlayerId]
            : throw new Refusal(ErrorCode.ErrorGuildApplyNil);
        foreach (var uid in applicants)
        {
            if (!request.IsAgree)
            {
                call.Db.Withdraw(guildId, uid);
                continue;
            }
            if (call.Db.MembershipOf(uid) is not null)
            {
                call.Db.Withdraw(guildId, uid);
                Refusal.Unless(request.IsAll, ErrorCode.ErrorGuildHasJoinGuild);
                continue;
            }
            if (call.Db.MemberCount(guildId) >= UnionRules.MaxMembers)
            {
                Refusal.Unless(request.IsAll && uid != applicants[0], ErrorCode.ErrorGuildUpperLimit);
                break;
            }
            var record = call.Db.FindFighter(uid) ?? call.Db.Enrol(uid, arena.Rules, call.Now);
            call.Db.AddMember(uid, record.Id, guildId, GuildJob.Member, call.Now);
            call.Db.WriteTips(
                guildId,
                TipsType.TtPermit,
                call.Db.MemberName(uid),
                call.Db.MemberName(call.Uid),
                call.Now
            );
        }
        return new HandleGuildApplyResponse { PlayerId = request.PlayerId };
    }

    /// <summary>
    /// Leaves the union. The chair is handed over first while others remain; the last member's leaving dissolves the
    /// union. The player then waits before joining again.
    /// </summary>
    private static QuitGuildResponse Quit(Call call)
    {
        var own = call.Db.MembershipOf(call.Uid) ?? throw new Refusal(ErrorCode.ErrorGuildNot);
        var alone = call.Db.MemberCount(own.GuildId) == 1;
        Refusal.Unless(own.Job != GuildJob.Chairman || alone, ErrorCode.ErrorGuildNotQuit);
        var name = call.Db.MemberName(call.Uid);
        call.Db.RemoveMember(call.Uid, leftAt: call.Now);
        if (alone)
        {
            call.Db.ForgetGroup(call.Db.FindUnion(own.GuildId)!.GroupId);
            call.Db.ForgetQuests(own.GuildId);
            call.Db.DissolveUnion(own.GuildId);
        }
        else
            call.Db.WriteTips(own.GuildId, TipsType.TtQuit, name, "", call.Now);
        return new QuitGuildResponse();
    }

    /// <summary>
    /// Removes an ordinary member of the sender's union: only a job that handles applications may, and only below
    /// itself. A removed player may join another union at once.
    /// </summary>
    private static KickGuildResponse Kick(Call call, string uid, UnionRules rules)
    {
        var own = Permitted(call, rules, Permit.Applications);
        var target = Fellow(call, own, uid);
        Refusal.Unless(target.Job == GuildJob.Member && own.Job < target.Job, ErrorCode.ErrorGuildNotKick);
        var name = call.Db.MemberName(uid);
        call.Db.RemoveMember(uid, leftAt: null);
        call.Db.WriteTips(own.GuildId, TipsType.TtKick, name, call.Db.MemberName(call.Uid), call.Now);
        return new KickGuildResponse();
    }

    /// <summary>
    /// Changes a member's job: only a job that may change the settings, only for members below it, and to a job below
    /// its own; the chairman hands over the chair to a vice-chairman and takes that job itself.
    /// </summary>
    private static UpdateGuildJobResponse SetJob(Call call, UpdateGuildJobRequest request, UnionRules rules)
    {
        var job = request.GuildJob;
        Refusal.Unless(job is >= GuildJob.Chairman and <= GuildJob.Member, ErrorCode.ErrorParamValue);
        var own = Permitted(call, rules, Permit.Setting);
        var target = Fellow(call, own, request.PlayerId);
        Refusal.Unless(own.Job < target.Job && job != target.Job, ErrorCode.ErrorGuildJobNot);
        if (job == GuildJob.Chairman)
        {
            Refusal.Unless(
                own.Job == GuildJob.Chairman && target.Job == GuildJob.ViceChairman,
                ErrorCode.ErrorGuildJobNot
            );
            call.Db.SetJob(call.Uid, GuildJob.ViceChairman);
        }
        else
            Refusal.Unless(job > own.Job, ErrorCode.ErrorGuildJobNot);
        call.Db.SetJob(target.Uid, job);
        // A smaller number is a higher job.
        call.Db.WriteTips(
            own.GuildId,
            job < target.Job ? TipsType.TtUpgrade : TipsType.TtDemote,
            call.Db.MemberName(target.Uid),
            call.Db.MemberName(call.Uid),
            call.Now
        );
        return new UpdateGuildJobResponse();
    }

    /// <summary>
    /// The settings that a member may edit: badge, name, abbreviation, language, notice, required stage and join
    /// condition. The id, level, experience, members and chat group of the request are the server's and not read.
    /// </summary>
    private static ModifyGuildInfoResponse Edit(Call call, GuildInfo? edited, UnionRules rules)
    {
        Refusal.Unless(edited is not null, ErrorCode.ErrorLostParam);
        var own = Permitted(call, rules, Permit.Setting);
        var name = CheckName(edited!.Name);
        Refusal.Unless(edited.Abbr.Length == 0 || Abbreviation().IsMatch(edited.Abbr), ErrorCode.ErrorParamValue);
        Refusal.Unless(edited.Notice.Length <= UnionRules.LongestNotice, ErrorCode.ErrorParamValue);
        Refusal.Unless(!edited.Notice.Any(c => char.IsControl(c) && c != '\n'), ErrorCode.ErrorParamValue);
        Refusal.Unless(edited.Icon is >= 0 and < UnionRules.BadgeCount, ErrorCode.ErrorParamValue);
        Refusal.Unless(edited.Lang is >= Lang.Unknown and <= Lang.Zh, ErrorCode.ErrorParamValue);
        Refusal.Unless(rules.Stages.Contains(edited.Pass), ErrorCode.ErrorParamValue);
        Refusal.Unless(
            edited.Condition is >= GuildCondition.None and <= GuildCondition.Decline,
            ErrorCode.ErrorParamValue
        );
        Refusal.Unless(!call.Db.IsUnionNameTaken(name, besides: own.GuildId), ErrorCode.ErrorGuildNameExist);
        var union = call.Db.FindUnion(own.GuildId)!;
        call.Db.EditUnion(
            union with
            {
                Name = name,
                Abbr = edited.Abbr,
                Icon = edited.Icon,
                Lang = edited.Lang,
                Notice = edited.Notice,
                Pass = edited.Pass,
                Condition = edited.Condition,
            }
        );
        return new ModifyGuildInfoResponse();
    }

    /// <summary>
    /// The player's union as its ranking row shows it, and when the player last emptied its idle chest, which is never
    /// 0 for a member: the chest fills from the moment the player joined.
    /// </summary>
    private static GetMyGuildRankInfoResponse MyRank(Call call, SeasonCalendar seasons)
    {
        if (call.Db.MembershipOf(call.Uid) is not { } own)
            return new GetMyGuildRankInfoResponse();
        var union = call.Db.FindUnion(own.GuildId)!;
        var season = seasons.At(call.Now);
        var elapsed = call.Now - season.Start;
        return new GetMyGuildRankInfoResponse
        {
            Info = new GuildRankInfo
            {
                GuildId = union.Id,
                RankNum = call.Db.RankOf(union, season.Id, elapsed),
                Icon = union.Icon,
                Name = union.Name,
                Abbr = union.Abbr,
                Level = union.Level,
                MemNum = call.Db.MemberCount(union.Id),
                CupNum = call.Db.ScoreOf(union, season.Id, elapsed),
            },
            ClaimTime = own.ClaimedAt,
        };
    }

    /// <summary>A page of this season's ranking as it stands, or of the last season's as it ended.</summary>
    private static GetGuildRankListResponse Ranking(
        Call call,
        GetGuildRankListRequest request,
        SeasonCalendar seasons,
        UnionSeasons closed
    )
    {
        Refusal.Unless(
            request.Index >= 0 && request.Length is > 0 and <= UnionRules.MaxPage,
            ErrorCode.ErrorParamValue
        );
        var length = Math.Min(request.Length, UnionRules.RankedRows - Math.Min(request.Index, UnionRules.RankedRows));
        var season = seasons.At(call.Now);
        var rows = (GuildRankType)request.Type switch
        {
            GuildRankType.Current => call.Db.Ranking(season.Id, call.Now - season.Start, request.Index, length),
            GuildRankType.Last => closed.LastRanking(call.Db, call.Now, request.Index, length),
            _ => throw new Refusal(ErrorCode.ErrorParamValue),
        };
        return new GetGuildRankListResponse { InfoList = { rows } };
    }

    /// <summary>The sender's membership, when its job holds the permit.</summary>
    private static Membership Permitted(Call call, UnionRules rules, Permit permit)
    {
        var own = call.Db.MembershipOf(call.Uid) ?? throw new Refusal(ErrorCode.ErrorGuildNot);
        Refusal.Unless(rules.Allows(own.Job, permit), ErrorCode.ErrorGuildJobNot);
        return own;
    }

    /// <summary>Another member of the sender's union.</summary>
    private static Membership Fellow(Call call, Membership own, string uid)
    {
        Refusal.Unless(uid.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(uid != own.Uid, ErrorCode.ErrorParamValue);
        var target = call.Db.MembershipOf(uid);
        Refusal.Unless(target?.GuildId == own.GuildId, ErrorCode.ErrorGuildNotSame);
        return target!;
    }

    /// <summary>A union's name: three to sixteen UTF-16 units on one line, without blanks at its ends.</summary>
    private static string CheckName(string name)
    {
        Refusal.Unless(name.Length >= UnionRules.ShortestName, ErrorCode.ErrorGuildNameNil);
        Refusal.Unless(
            name.Length <= UnionRules.LongestName && !name.Any(char.IsControl) && name.Trim() == name,
            ErrorCode.ErrorParamValue
        );
        return name;
    }

    private static void CheckCooldown(Call call) =>
        Refusal.Unless(
            call.Now - call.Db.LeftUnionAt(call.Uid) >= UnionRules.QuitCooldownSeconds,
            ErrorCode.ErrorGuildQuitLimit
        );

    /// <summary>Three or four letters or digits of plain ASCII, as the settings dialog allows.</summary>
    [GeneratedRegex("^[0-9a-zA-Z]{3,4}$")]
    private static partial Regex Abbreviation();
}
