using Pb;
using RacketRoad.Server.Arena;
using Permit = RacketRoad.Server.Unions.UnionRules.UnionPermit;
using Witness = RacketRoad.Server.Unions.UnionQuestRules.Witness;

namespace RacketRoad.Server.Unions;

/// <summary>
/// The union's works: the quests of the week that its members advance together, the experience that claiming them
/// gives, the level chest of every level reached, and each member's idle chest. Arena wins, which the server settles,
/// it counts itself; of the rest it takes a member's word only within what one fight or one gained unit can hold.
/// </summary>
internal static class UnionQuestRoutes
{
    public static void Map(Router router, TableSet tables, UnionRules rules, ArenaHouse arena)
    {
        var quests = new UnionQuestRules(tables);
        router.Map(Routes.GuildClaimGuildOfflineBox, (call, _) => EmptyIdleChest(call));
        router.Map(Routes.GuildGetGuildQuestList, (call, _) => QuestList(call, quests));
        router.Map(Routes.GuildNotifyGuildQuest, (call, request) => Report(call, request, quests));
        router.Map(Routes.GuildClaimGuildQuest, (call, request) => Claim(call, request.QuestId, quests, rules));
        router.Map(Routes.GuildGetGuildLevelExp, (call, _) => LevelOf(call));
        router.Map(Routes.GuildClaimGuildLevel, (call, request) => TakeLevelChest(call, request.Level, quests));
        var scoring = arena.WinCounted;
        arena.WinCounted = (call, winner, gain) =>
        {
            scoring?.Invoke(call, winner, gain);
            CountWin(call, winner, gain, quests, rules, arena.Rules);
        };
    }

    /// <summary>The game adds what the chest held since the last claim; the server stamps the claim.</summary>
    private static ClaimGuildOfflineBoxResponse EmptyIdleChest(Call call)
    {
        var own = Member(call);
        call.Db.EmptyIdleChest(own.Uid, call.Now);
        return new ClaimGuildOfflineBoxResponse { ClaimTime = call.Now };
    }

    private static GetGuildQuestListResponse QuestList(Call call, UnionQuestRules quests)
    {
        var own = Member(call);
        return new GetGuildQuestListResponse { InfoList = { HeldNow(call, own.GuildId, quests).Select(Info) } };

        GuildQuestInfo Info(HeldQuest held) =>
            new()
            {
                QuestId = held.QuestId,
                Progress = held.Progress,
                Status = StatusOf(held, quests.Quest(held.QuestId)!),
            };
    }

    /// <summary>
    /// A member's report of progress. A quest that the union does not hold this week is refused; one already reached
    /// takes nothing more. Arena wins were counted when the server settled them, so their reports add nothing. What
    /// happened inside a fight counts once for each arena fight that the server settled for the member, up to what a
    /// convoy fields; a unit gained counts one a report, a few a day.
    /// </summary>
    private static NotifyGuildQuestResponse Report(Call call, NotifyGuildQuestRequest request, UnionQuestRules quests)
    {
        var own = Member(call);
        var row = quests.Quest(request.QuestId) ?? throw new Refusal(ErrorCode.ErrorGuildQuestIdNot);
        var week = UnionQuestRules.WeekOf(call.Now);
        var held =
            HeldNow(call, own.GuildId, quests).Find(quest => quest.QuestId == row.ID)
            ?? throw new Refusal(ErrorCode.ErrorGuildQuestIdNot);
        var type = (GuildSubType)row.Questtype;
        var witness = UnionQuestRules.WitnessOf(type);
        if (witness is Witness.Server or Witness.None)
            return new NotifyGuildQuestResponse();
        Refusal.Unless(request.Num >= 1 && request.Num <= quests.MostOfOneReport(type), ErrorCode.ErrorParamValue);
        if (held.Progress >= row.TargetNum)
            return new NotifyGuildQuestResponse();
        var taken =
            witness == Witness.Fight
                ? call.Db.TakeFightReport(own.GuildId, week, row.ID, own)
                : call.Db.TakeDeviceReport(
                    own.GuildId,
                    week,
                    row.ID,
                    own.Uid,
                    call.Now / TimeSpan.SecondsPerDay,
                    UnionQuestRules.DeviceReportsPerDay
                );
        Refusal.Unless(taken, ErrorCode.ErrorGuildQuestNot);
        call.Db.Advance(own.GuildId, week, row.ID, request.Num, row.TargetNum);
        return new NotifyGuildQuestResponse();
    }

    /// <summary>Claims a reached quest's experience for the union, once a week, by a job that holds the permit.</summary>
    private static ClaimGuildQuestResponse Claim(Call call, int questId, UnionQuestRules quests, UnionRules rules)
    {
        var own = Member(call);
        Refusal.Unless(rules.Allows(own.Job, Permit.ExpGet), ErrorCode.ErrorGuildJobNot);
        var row = quests.Quest(questId) ?? throw new Refusal(ErrorCode.ErrorGuildQuestIdNot);
        var week = UnionQuestRules.WeekOf(call.Now);
        var held =
            HeldNow(call, own.GuildId, quests).Find(quest => quest.QuestId == questId)
            ?? throw new Refusal(ErrorCode.ErrorGuildQuestIdNot);
        Refusal.Unless(!held.Claimed, ErrorCode.ErrorGuildQuestClaimed);
        Refusal.Unless(held.Progress >= row.TargetNum, ErrorCode.ErrorGuildQuestNotReach);
        Refusal.Unless(
            call.Db.ClaimQuest(own.GuildId, week, questId, row.TargetNum - held.House),
            ErrorCode.ErrorGuildQuestClaimed
        );
        var union = call.Db.FindUnion(own.GuildId)!;
        var (level, exp) = quests.Raise(union.Level, union.Exp, row.ExpReward);
        call.Db.SetLevel(union.Id, level, exp);
        return new ClaimGuildQuestResponse
        {
            Info = new GuildQuestInfo
            {
                QuestId = questId,
                Progress = held.Progress,
                Status = GuildQuestStatus.Claimed,
            },
        };
    }

    /// <summary>
    /// The union's level and experience, and a chest for every level that it has reached, the first included: a player
    /// takes each level's chest once, in whatever union, so that moving between unions opens no chest twice.
    /// </summary>
    private static GetGuildLevelExpResponse LevelOf(Call call)
    {
        var own = Member(call);
        var union = call.Db.FindUnion(own.GuildId)!;
        var taken = call.Db.LevelChestsTaken(own.Uid);
        return new GetGuildLevelExpResponse
        {
            Level = union.Level,
            Exp = union.Exp,
            RewardList =
            {
                Enumerable
                    .Range(1, union.Level)
                    .Select(level => new GuildLevelReward { Level = level, IsClaimed = taken.Contains(level) }),
            },
        };
    }

    private static ClaimGuildLevelResponse TakeLevelChest(Call call, int level, UnionQuestRules quests)
    {
        var own = Member(call);
        var union = call.Db.FindUnion(own.GuildId)!;
        Refusal.Unless(
            level >= 1 && level <= union.Level && quests.Level(level) is not null,
            ErrorCode.ErrorGuildLevelNot
        );
        Refusal.Unless(call.Db.TakeLevelChest(own.Uid, level, call.Now), ErrorCode.ErrorGuildLevelClaimed);
        return new ClaimGuildLevelResponse
        {
            Reward = new GuildLevelReward { Level = level, IsClaimed = true },
        };
    }

    /// <summary>An arena win advances its winner's union's quests of wins, union points and arena levels.</summary>
    private static void CountWin(
        Call call,
        Fighter winner,
        int gain,
        UnionQuestRules quests,
        UnionRules rules,
        ArenaRules arena
    )
    {
        if (call.Db.MembershipOf(winner.Id) is not { } own)
            return;
        var week = UnionQuestRules.WeekOf(call.Now);
        var points = rules.ScoreOfWin(cupsBefore: winner.Cups, cupsGained: gain);
        var (before, after) = (arena.TierOf(winner.Cups), arena.TierOf(winner.Cups + gain));
        foreach (var held in HeldNow(call, own.GuildId, quests))
        {
            var row = quests.Quest(held.QuestId)!;
            var added = (GuildSubType)row.Questtype switch
            {
                GuildSubType.ArenaWin => 1,
                GuildSubType.ArenaCupnum => points,
                GuildSubType.ArenaLevel when after > before && after == row.QuestParam => 1,
                _ => 0,
            };
            if (added > 0)
                call.Db.Advance(own.GuildId, week, held.QuestId, added, row.TargetNum);
        }
    }

    /// <summary>The union's quests of this week, each with what the house's gangs in it have done so far.</summary>
    private static List<HeldQuest> HeldNow(Call call, int guildId, UnionQuestRules quests)
    {
        var week = UnionQuestRules.WeekOf(call.Now);
        var held = call.Db.QuestsOfWeek(guildId, week, quests.QuestsOf(guildId, week));
        var gangs = call.Db.GangsOf(guildId);
        if (gangs == 0)
            return held;
        return
        [
            .. held.Select(quest =>
            {
                if (quests.Quest(quest.QuestId) is not { TargetNum: var target })
                    return quest;
                var house = UnionQuestRules.HouseProgress(target, gangs, call.Now);
                return quest with { Progress = Math.Min(target, quest.Progress + house), House = house };
            }),
        ];
    }

    private static GuildQuestStatus StatusOf(HeldQuest held, EntityData_UnionQuestCfg row) =>
        held.Claimed ? GuildQuestStatus.Claimed
        : held.Progress >= row.TargetNum ? GuildQuestStatus.Reach
        : GuildQuestStatus.NotReach;

    private static Membership Member(Call call) =>
        call.Db.MembershipOf(call.Uid) ?? throw new Refusal(ErrorCode.ErrorGuildNot);
}
