using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Quests;

/// <summary>The day's quests, whose activity points open three chests. All of it starts over at midnight UTC.</summary>
public sealed partial class DailyQuestData
{
    private static readonly ChestTier[] ChestTiers =
    [
        new(Points: 30, DefaultAwardId: 30006, ConstKey.DailyBox30),
        new(Points: 60, DefaultAwardId: 30007, ConstKey.DailyBox60),
        new(Points: 100, DefaultAwardId: 30008, ConstKey.DailyBox100),
    ];

    private readonly QuestsSave record;

    public DailyQuestData(SaveData saveData)
    {
        record = saveData.Part<QuestsSave>();
        LoadChests(record.MissionBox);
        foreach (var saved in record.DailyQuestList.Values)
        {
            // An update may have dropped a quest from the sheet since it was saved.
            if (EntityData_DailyQuestCfgMgr.Instance.GetDataByID(saved.Id) is { } row)
                Quests[row.ID] = Loaded(row, saved);
        }
        if (Quests.Count == 0)
            ResetQuest();
    }

    /// <summary>
    /// A saved quest. One whose target an update has lowered to its count or below is done: it shows full and can be
    /// claimed, where progress would otherwise have to come first (and would lower the count to the target).
    /// </summary>
    private static QuestItemData Loaded(EntityData_DailyQuestCfg row, QuestSaveState saved)
    {
        var quest = new QuestItemData(row) { State = (QuestState)saved.State, PassCount = saved.Cnt };
        if (quest.PassCount >= quest.MaxPassCount)
        {
            quest.PassCount = quest.MaxPassCount;
            if (quest.State == QuestState.Open)
                quest.State = QuestState.Claimable;
        }
        return quest;
    }

    /// <summary>The day's quests by id, in the order drawn.</summary>
    public Dictionary<int, QuestItemData> Quests { get; private set; } = [];

    /// <summary>The chests by the points that open them, ascending.</summary>
    public Dictionary<int, QuestTreasureItemData> Chests { get; private set; } = [];

    /// <summary>Activity points gathered today.</summary>
    public int ActiveCount => record.DailyMissionProgress;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>When the quests are next drawn.</summary>
    public long DayEnd
    {
        get
        {
            if (record.QuestUpdateStamp == 0)
                record.QuestUpdateStamp = TimeTool.GetGameRefreshTime();
            return record.QuestUpdateStamp;
        }
    }

    /// <summary>Starts a new day when one has begun; true when it did.</summary>
    public bool IsNextDay()
    {
        if (TimeTool.GetTimeStamp() < DayEnd)
            return false;
        record.QuestUpdateStamp = TimeTool.GetGameRefreshTime();
        RestData();
        return true;
    }

    public void RestData()
    {
        LoadChests([]);
        record.DailyMissionProgress = 0;
        ResetQuest();
        SaveData();
    }

    /// <summary>How many quests and chests wait to be claimed.</summary>
    public int GetCountByState()
    {
        IsNextDay();
        return Quests.Values.Count(quest => quest.State == QuestState.Claimable)
            + Chests.Values.Count(chest => chest.State == QuestState.Claimable);
    }

    /// <summary>The first open quest of a type.</summary>
    public QuestItemData? GetQuestItemDataByType(QuestType questType) =>
        Quests.Values.FirstOrDefault(quest => quest.Type == questType && quest.State == QuestState.Open);

    /// <summary>Adds progress to the first open quest of a type; what goes beyond its target is lost.</summary>
    public void UpdateState(QuestType questType, int passCount, bool showTips = true)
    {
        IsNextDay();
        if (passCount < 1 || GetQuestItemDataByType(questType) is not { } quest)
            return;

        var before = quest.PassCount;
        quest.PassCount += Math.Min(passCount, quest.MaxPassCount - before);
        if (quest.PassCount == quest.MaxPassCount)
        {
            quest.State = QuestState.Claimable;
            Report("completeMission", "mission", quest.Id);
        }
        if (showTips)
            ShowOrQueueTip(new QuestProgress(before, quest.PassCount, quest.Id));
        SaveData();
        ListenerType.OnUpdateQuestRedTips.Fire();
    }

    /// <summary>Claims a finished quest.</summary>
    public void GetRewardById(int questId)
    {
        if (Quests.GetValueOrDefault(questId) is not { State: QuestState.Claimable } quest)
            return;
        quest.State = QuestState.Claimed;
        Hub.ItemListData.AddItems(quest.Row.QuestReward, "dailyquest_reward");
        Report("claimMissionReward", "mission", questId);
        UpdateActiveCount(quest.Row.Activeness);
        SaveData();
        ListenerType.OnUpdateQuest.Fire();
        ListenerType.OnUpdateQuestSlider.Fire();
        ListenerType.OnUpdateQuestRedTips.Fire();
    }

    /// <summary>Claims the reached chest of those points.</summary>
    public void GetQuestTreasureAward(int key)
    {
        if (Chests.GetValueOrDefault(key) is { State: QuestState.Claimable } chest && ActiveCount >= key)
        {
            chest.State = QuestState.Claimed;
            Hub.ItemListData.AddItems(EntityData_AwardCfgMgr.Instance[chest.AwardId].Item, "dailyquest_treasure_award");
            Report("claimMissionBox", "box", key);
        }
        ListenerType.OnUpdateQuestSlider.Fire();
        SaveData();
        ListenerType.OnUpdateQuestRedTips.Fire();
    }

    public void SaveData()
    {
        record.MissionBox = Chests.Values.ToDictionary(
            chest => chest.Key,
            chest => new RewardSaveState((int)chest.State, chest.AwardId)
        );
        record.DailyQuestList = Quests.Values.ToDictionary(
            quest => quest.Id,
            quest => new QuestSaveState(quest.Id, (int)quest.State, quest.PassCount)
        );
        Hub.SaveData();
    }

    private static void Report(string eventName, string subject, int id) =>
        ZetSdk.LogEvent(eventName, (subject, id), ("level", Hub.PlayerData.Stage));

    /// <summary>The award of the highest "award id:stages cleared" entry that the player has reached.</summary>
    private static int GetAward(ChestTier tier) =>
        tier.AwardsByStage.Row()
            .StrValues.Select(StringExt.Convert2IntArrayTwo)
            .Where(entry => entry[1] < Hub.PlayerData.Stage)
            .MaxBy(entry => entry[1])
            ?[0]
        ?? tier.DefaultAwardId;

    private void ResetQuest() =>
        Quests = QuestDraw
            .ForDay(stagesCleared: Hub.PlayerData.UncappedStage - 1)
            .ToDictionary(row => row.ID, row => new QuestItemData(row));

    /// <summary>A chest keeps the award it was saved with, for as long as the sheet has that award.</summary>
    private void LoadChests(Dictionary<int, RewardSaveState> saved) =>
        Chests = ChestTiers.ToDictionary(
            tier => tier.Points,
            tier =>
            {
                var (state, awardId) = saved.GetValueOrDefault(tier.Points);
                var isKnown = EntityData_AwardCfgMgr.Instance.GetDataByID(awardId) is not null;
                return new QuestTreasureItemData(tier.Points, isKnown ? awardId : GetAward(tier))
                {
                    State = (QuestState)state,
                };
            }
        );

    private void UpdateActiveCount(int count)
    {
        record.DailyMissionProgress += count;
        foreach (var chest in Chests.Values.Where(chest => chest.State == QuestState.Open && chest.Key <= ActiveCount))
        {
            chest.State = QuestState.Claimable;
            Report("reachMissionBox", "box", chest.Key);
        }
    }

    private readonly record struct ChestTier(int Points, int DefaultAwardId, ConstKey AwardsByStage);
}
