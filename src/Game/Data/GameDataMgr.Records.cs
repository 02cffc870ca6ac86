/*
 * Passes reads and writes through to the save record, or to PlayerData for the switches, so no
 * second copy of the values is kept here. The save loop writes only while NeedSave is set, so a
 * setter that leaves it unset relies on a later SaveData or a direct write to reach the disk.
 */
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data;

// Small parts of the record. The difficulty score and the switches mark it dirty; for the rest the caller does.
public sealed partial class GameDataMgr
{
    /// <summary>
    /// Assigning only raises a flag through SaveData, so several changes between two ticks of the
    /// save loop cost one write.
    /// </summary>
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
            // An empty record is filled on first read: a table of three stages gives keys 1, 2 and
            // 3, each at 0. Keys come from the row count, not from the table's own keys, and a
            // record with any entry is returned as it is.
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

    /// <summary>
    /// SaveNow calls this before writing, so that the new stamp is part of what goes to disk.
    /// </summary>
    public void SaveOffLineStamp() => record.OfflineStamp = TimeTool.GetTimeStamp();

    public long GetLastOfflineStamp() => record.OfflineStamp;
}
