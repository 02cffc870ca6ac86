using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union;

// The server keeps the union's quests; the game only notices progress and reports it.
public sealed partial class UnionData
{
    /// <summary>Reports what a gained or fused unit does for the union's quests.</summary>
    public void UnionQuestAnalysis(int addSoldierId, SoldierType kind, bool isFusion)
    {
        if (Profile.UnionId == 0)
            return;
        ReportProgress(quest =>
        {
            var counts = (GuildSubType)quest.Questtype switch
            {
                GuildSubType.SmeltGet => isFusion,
                // A fused hero also arrives through the gain of a hero, which has counted it already.
                GuildSubType.GetQualityHero => kind.IsHero && !isFusion,
                _ => false,
            };
            return counts && GameDataMgr.GetUnitQuality(addSoldierId, kind) == (UnitQuality)quest.QuestParam ? 1 : 0;
        });
    }

    /// <summary>Reports what the arena fight just played does for the union's quests.</summary>
    public void UnionQuestAnalysis(bool isWin, int addCup)
    {
        if (MyQuestId.Count > 0)
            ReportProgress(ArenaFightTally.OfLastFight(isWin, addCup).ProgressOf);
    }

    public void CompleteQuest(int questId, int addNum)
    {
        if (addNum == 0)
            return;
        Log.Info($"questId ==> {questId}   addNum ==>  {addNum}");
        SendNotifyQuest(questId, addNum);
    }

    private void ReportProgress(Func<EntityData_UnionQuestCfg, int> progressOf)
    {
        foreach (var questId in MyQuestId)
        {
            if (EntityData_UnionQuestCfgMgr.Instance.GetDataByID(questId) is { } quest)
                CompleteQuest(questId, progressOf(quest));
        }
    }
}
