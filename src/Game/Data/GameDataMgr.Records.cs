using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data;

// Small parts of the record. The difficulty score, the bag sort and the switches mark it dirty; for the rest the caller does.
public sealed partial class GameDataMgr
{
    private const int DefaultBagSort = 211;

    /// <summary>The hundreds digit of the bag's sort mode is the kind of unit that it opens on.</summary>
    private const int BagSortKindUnit = 100;

    public int StageSource
    {
        get => record.StageSource;
        set
        {
            record.StageSource = value;
            SaveData();
        }
    }

    public int StageSourceContinuousChange
    {
        get => record.StageSourceContinuousChange;
        set
        {
            record.StageSourceContinuousChange = value;
            SaveData();
        }
    }

    public Dictionary<int, int> SoldierMergeEffect
    {
        get => record.SoldierMergeEffect;
        set => record.SoldierMergeEffect = value;
    }

    /// <summary>A count for each stage of the stage table.</summary>
    public Dictionary<int, int> StagePayMoneyRecord
    {
        get
        {
            if (record.StagePayMoneyRecord.Count == 0)
            {
                var stages = Enumerable.Range(1, EntityData_StageCfgMgr.Instance.Dict.Count);
                record.StagePayMoneyRecord = stages.ToDictionary(stage => stage, _ => 0);
            }
            return record.StagePayMoneyRecord;
        }
        set => record.StagePayMoneyRecord = value;
    }

    public void SetResourceMapFinishCount(Dictionary<int, int> finishCounts) =>
        record.ResourceMapFinishCount = finishCounts;

    public void SetResourceCopyStartTime(long time) => record.ResourceCopyStartTime = time;

    public void SetResourceCopyMapDifficultLevel(int stage) => record.ResourceCopyMapDifficultLevel = stage;

    /// <summary>The bag's sort mode, turned to the kind of unit that last went there unseen.</summary>
    public int GetBagSort()
    {
        var mode = record.BagSort == 0 ? DefaultBagSort : record.BagSort;
        if (record.NewUnitInBag > 0)
            mode = mode % BagSortKindUnit + record.NewUnitInBag * BagSortKindUnit;
        if (mode != record.BagSort)
            SetBagSort(mode);
        return mode;
    }

    public void SetBagSort(int state)
    {
        record.BagSort = state;
        SaveData();
    }

    public bool GetSwitchMusic() => PlayerData.IsBgmOn;

    public void SaveSwitchMusic(bool on) => PlayerData.IsBgmOn = on;

    public bool GetSwitchSFX() => PlayerData.IsSoundOn;

    public void SaveSwitchSFX(bool on) => PlayerData.IsSoundOn = on;

    public bool GetSwitchEffect() => PlayerData.IsEffectOn;

    public void SaveSwitchEffect(bool on) => PlayerData.IsEffectOn = on;

    public bool GetSwitchNotice() => PlayerData.IsNotificateOn;

    public void SaveSwitchNotice(bool on) => PlayerData.IsNotificateOn = on;

    public bool GetSwitchShake() => PlayerData.IsVibrateOn;

    public void SaveSwitchShake(bool on) => PlayerData.IsVibrateOn = on;

    public void SaveOffLineStamp() => record.OfflineStamp = TimeTool.GetTimeStamp();

    public long GetLastOfflineStamp() => record.OfflineStamp;

    public void SetQuestUpdateStamp() => record.QuestUpdateStamp = TimeTool.GetGameRefreshTime();

    /// <summary>When the daily quests are next drawn.</summary>
    public long GetQuestUpdateStamp()
    {
        if (record.QuestUpdateStamp == 0)
            SetQuestUpdateStamp();
        return record.QuestUpdateStamp;
    }

    public void SetDailyPackUpdateStamp() => record.DailypackUpdateStamp = TimeTool.GetGameRefreshTime();

    /// <summary>When the daily packs next renew.</summary>
    public long GetDailyPackUpdateStamp()
    {
        if (record.DailypackUpdateStamp == 0)
            SetDailyPackUpdateStamp();
        return record.DailypackUpdateStamp;
    }
}
