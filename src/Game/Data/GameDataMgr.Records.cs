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
        get => _record.StageSource;
        set
        {
            _record.StageSource = value;
            SaveData();
        }
    }

    public int StageSourceContinuousChange
    {
        get => _record.StageSourceContinuousChange;
        set
        {
            _record.StageSourceContinuousChange = value;
            SaveData();
        }
    }

    public Dictionary<int, int> SoldierMergeEffect
    {
        get => _record.SoldierMergeEffect;
        set => _record.SoldierMergeEffect = value;
    }

    /// <summary>A count for each stage of the stage table.</summary>
    public Dictionary<int, int> StagePayMoneyRecord
    {
        get
        {
            if (_record.StagePayMoneyRecord.Count == 0)
            {
                var stages = Enumerable.Range(1, EntityData_StageCfgMgr.Instance.Dict.Count);
                _record.StagePayMoneyRecord = stages.ToDictionary(stage => stage, _ => 0);
            }
            return _record.StagePayMoneyRecord;
        }
        set => _record.StagePayMoneyRecord = value;
    }

    public void SetResourceMapFinishCount(Dictionary<int, int> finishCounts) =>
        _record.ResourceMapFinishCount = finishCounts;

    public void SetResourceCopyStartTime(long time) => _record.ResourceCopyStartTime = time;

    public void SetResourceCopyMapDifficultLevel(int stage) => _record.ResourceCopyMapDifficultLevel = stage;

    /// <summary>The bag's sort mode, turned to the kind of unit that last went there unseen.</summary>
    public int GetBagSort()
    {
        var mode = _record.BagSort == 0 ? DefaultBagSort : _record.BagSort;
        if (_record.NewUnitInBag > 0)
            mode = mode % BagSortKindUnit + _record.NewUnitInBag * BagSortKindUnit;
        if (mode != _record.BagSort)
            SetBagSort(mode);
        return mode;
    }

    public void SetBagSort(int state)
    {
        _record.BagSort = state;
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

    public void SaveOffLineStamp() => _record.OfflineStamp = TimeTool.GetTimeStamp();

    public long GetLastOfflineStamp() => _record.OfflineStamp;

    public void SetQuestUpdateStamp() => _record.QuestUpdateStamp = TimeTool.GetGameRefreshTime();

    /// <summary>When the daily quests are next drawn.</summary>
    public long GetQuestUpdateStamp()
    {
        if (_record.QuestUpdateStamp == 0)
            SetQuestUpdateStamp();
        return _record.QuestUpdateStamp;
    }

    public void SetDailyPackUpdateStamp() => _record.DailypackUpdateStamp = TimeTool.GetGameRefreshTime();

    /// <summary>When the daily packs next renew.</summary>
    public long GetDailyPackUpdateStamp()
    {
        if (_record.DailypackUpdateStamp == 0)
            SetDailyPackUpdateStamp();
        return _record.DailypackUpdateStamp;
    }
}
