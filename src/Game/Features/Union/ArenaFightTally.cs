/*
 * Turns the state of a finished arena fight into progress on union quests. OfLastFight takes a
 * snapshot from GameManager and ArenaData, and ProgressOf then measures one quest against that
 * snapshot, so a single tally can serve many quests. Only the rank and score tables are consulted
 * again later, through LevelAt and UnionScore.
 */
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union;

/// <summary>What the player achieved in one arena fight, in the terms that union quests count.</summary>
/// <param name="Cups">The player's cups before the fight.</param>
/// <param name="SoldierKills">Enemy men killed, by soldier id.</param>
public sealed record ArenaFightTally(
    bool IsWin,
    int Cups,
    int AddCup,
    IReadOnlyDictionary<int, int> SoldierKills,
    IReadOnlyList<int> KilledHeroIds,
    IReadOnlyList<int> OwnHeroIds
)
{
    private const float Percent = 100;

    /// <summary>
    /// Call it before addCup is credited to the player: ProgressOf adds AddCup to Cups itself, and
    /// would count the gain twice.
    /// </summary>
    public static ArenaFightTally OfLastFight(bool isWin, int addCup)
    {
        var battle = GameManager.Instance;
        // A copy, because the loop subtracts survivors and must leave ArenaData's own record as it
        // was. With 10 men recorded and 3 left, 7 remain as kills; squads with the same id
        // subtract in turn, and ids missing from the record are skipped.
        var kills = new Dictionary<int, int>(ArenaData.Instance.EnemyTeamMemberRecord);
        foreach (var squad in battle.GetSoldierStatisticDict(isPlayer: false).Values)
        {
            if (kills.ContainsKey(squad.SoldierID))
                kills[squad.SoldierID] -= squad.LeftCnt;
        }
        return new ArenaFightTally(
            isWin,
            ArenaData.Instance.SelfPlayerInfo.CupNum,
            addCup,
            kills,
            [
                .. battle
                    .GetHeroStatisticDict(isPlayer: false)
                    .Values.Where(hero => hero.LeftCnt == 0)
                    .Select(hero => hero.SoldierID),
            ],
            [.. battle.GetHeroStatisticDict(isPlayer: true).Values.Select(hero => hero.SoldierID)]
        );
    }

    /// <summary>
    /// Returns what this one fight adds, not a running total. The cup, level and win quests need a
    /// victory, and after a defeat fall through to 0; kills and heroes used count either way. A
    /// level quest pays only when the fight lands exactly on the wanted level: for 5, going from 4
    /// to 5 gives 1, but 5 to 5 gives 0.
    /// </summary>
    public int ProgressOf(EntityData_UnionQuestCfg quest)
    {
        var wanted = quest.QuestParam;
        var heroes = EntityData_HeroCfgMgr.Instance;
        return (GuildSubType)quest.Questtype switch
        {
            GuildSubType.ArenaCupnum when IsWin => UnionScore(),
            GuildSubType.ArenaLevel when IsWin && LevelAt(Cups) < wanted && LevelAt(Cups + AddCup) == wanted => 1,
            GuildSubType.ArenaWin when IsWin => 1,
            GuildSubType.KillTypeSoldier => SoldierKills
                .Where(kills => EntityData_SoldierCfgMgr.Instance[kills.Key].Faction == wanted)
                .Sum(kills => kills.Value),
            GuildSubType.KillSoldier => SoldierKills.GetValueOrDefault(wanted),
            GuildSubType.UseHero => OwnHeroIds.Count(id => heroes.GetDataByID(id)?.Herotype == wanted),
            GuildSubType.KillQualityHero => KilledHeroIds.Count(id => heroes[id].Quality == wanted),
            GuildSubType.KillHero => KilledHeroIds.Count(id => id == wanted),
            _ => 0,
        };
    }

    /// <summary>
    /// Cups that match no rank row count as level 0.
    /// </summary>
    private static int LevelAt(int cups) => ArenaData.Instance.GetRankLvCfgByCup(cups)?.Level ?? 0;

    /// <summary>
    /// The factor is a percentage of the cups gained, rounded up: a factor of 150 on 25 cups is
    /// 37.5, which gives 38.
    /// </summary>
    private int UnionScore()
    {
        // Takes the last matching row in table order, so the rows must ascend by CupNum; with no
        // match the score is 0.
        var factor = EntityData_UnionScoreCfgMgr.Instance.Rows.LastOrDefault(row => row.CupNum <= Cups)?.Factor ?? 0;
        return (int)MathF.Ceiling(factor * AddCup / Percent);
    }
}
