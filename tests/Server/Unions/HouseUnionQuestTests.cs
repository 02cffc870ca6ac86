using RacketRoad.Protocol;
using RacketRoad.Server.Unions;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>
/// A player alone among the house's gangs in one of the house's unions: the gangs bring the week's quests on by the
/// day, so the player finds them reached within the week and claims them, and the next week starts them afresh.
/// </summary>
public abstract class HouseUnionQuestTests(Engine engine) : IDisposable
{
    private static readonly DateTimeOffset Monday = new(2030, 5, 13, 0, 0, 0, TimeSpan.Zero);

    private readonly TestServer server = new(engine) { Now = Monday.AddHours(12) };

    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : HouseUnionQuestTests(Engine.Sqlite);

    public sealed class OnPostgres() : HouseUnionQuestTests(Engine.Postgres);

    [SkippableFact]
    public void The_gangs_bring_the_quests_on_by_the_day_and_leave_their_claims_to_the_player()
    {
        var me = server.Join();
        var union = Convert.ToInt32(server.Stored("SELECT id FROM guilds WHERE name = 'Iron Saints'"));
        Assert.Equal(
            ErrorCode.Success,
            server.CodeOf(RouterMap.GuildJoinGuild, new JoinGuildRequest { CommonRequest = me, GuildId = union })
        );
        var gangs = Convert.ToInt32(server.Stored($"SELECT count(*) FROM guild_members WHERE guild_id = {union}")) - 1;
        Assert.InRange(gangs, 2, UnionQuestRules.GangDaysToAQuest * 2 - 1);
        var sheet = ConfigManager.Shipped.UnionQuest;

        // Half a day into the week, each gang has done a tenth of every quest.
        var early = Quests(me);
        Assert.Equal(6, early.Count);
        Assert.All(
            early,
            quest =>
                Assert.Equal(
                    (sheet[quest.QuestId].TargetNum * gangs / (2 * UnionQuestRules.GangDaysToAQuest), NotReach),
                    (quest.Progress, quest.Status)
                )
        );
        var first = early[0].QuestId;
        Assert.Equal(ErrorCode.ErrorGuildQuestNotReach, Claim(me, first));

        // Late in the week every quest is reached; the house has claimed none of them.
        server.Now = Monday.AddDays(UnionQuestRules.GangDaysToAQuest * 1.0 / gangs + 0.01);
        var late = Quests(me);
        Assert.All(
            late,
            quest => Assert.Equal((sheet[quest.QuestId].TargetNum, Reach), (quest.Progress, quest.Status))
        );
        Assert.Equal(ErrorCode.Success, Claim(me, first));
        Assert.Equal(ErrorCode.ErrorGuildQuestClaimed, Claim(me, first));
        Assert.Equal(GuildQuestStatus.Claimed, Quests(me).Single(quest => quest.QuestId == first).Status);
        var level = server.Send<GetGuildLevelExpResponse>(RouterMap.GuildGetGuildLevelExp, me);
        Assert.Equal(sheet[first].ExpReward, level.Exp);

        // A new week's quests start again from what the gangs have done of it.
        server.Now = Monday.AddDays(7).AddHours(12);
        Assert.All(Quests(me), quest => Assert.Equal(NotReach, quest.Status));
    }

    private const GuildQuestStatus NotReach = GuildQuestStatus.NotReach;
    private const GuildQuestStatus Reach = GuildQuestStatus.Reach;

    private List<GuildQuestInfo> Quests(CommonRequest me) =>
        [.. server.Send<GetGuildQuestListResponse>(RouterMap.GuildGetGuildQuestList, me).InfoList];

    private ErrorCode Claim(CommonRequest me, int quest) =>
        server.CodeOf(
            RouterMap.GuildClaimGuildQuest,
            new ClaimGuildQuestRequest { CommonRequest = me, QuestId = quest }
        );
}
