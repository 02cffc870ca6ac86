/*
 * Puts properties over the save record and makes their setters persist. Most read the record
 * directly and write through Write, which stores, announces and then saves. The stage is the
 * exception: it is loaded into UncappedStage once, changes there, and reaches the record in
 * SaveData, which ends in GameDataMgr's own save.
 */
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data;

/// <summary>The player's profile: stage, experience, counters and switches. Every write marks the record dirty.</summary>
public sealed class PlayerDataInfo(SaveData record)
{
    private const int StagesPerChapter = 100;

    private readonly int stageCap = ConstKey.LoopStageLevelMax.Int();

    /// <summary>The stage counter, which may have run past the last stage of the game.</summary>
    public int UncappedStage { get; private set; } = record.Level;

    /// <summary>The stage to be fought next, from 1.</summary>
    public int Stage
    {
        get => Math.Min(UncappedStage, stageCap);
        set
        {
            // Compared with the uncapped counter, so a step past the cap still counts: with a cap
            // of 1000, setting 1001 stores 1001 while Stage keeps reading 1000. The counter is set
            // before the events fire, so listeners read the new stage.
            if (value == UncappedStage)
                return;
            UncappedStage = value;
            ListenerType.OnChangeLevel.Fire(value);
            ListenerType.OnUpdateUnlockFunction.Fire();
            SaveData();
        }
    }

    public int Area => (UncappedStage - 1) / ConstValue.AreaStageNum + 1;
    /// <summary>
    /// Stages count from 1, hence the subtraction: stage 100 gives 99 / 100 + 1 = 1, and stage 101
    /// gives 2.
    /// </summary>
    public int Chapter => (UncappedStage - 1) / StagesPerChapter + 1;

    public int PlayerExp
    {
        get => record.Exp;
        set => Write(value, static (save, value) => save.Exp = value, ReportLevel);
    }

    public int LuckyPoint
    {
        get => record.DrawSoldierLucky;
        set =>
            Write(value, static (save, value) => save.DrawSoldierLucky = value, ListenerType.OnRefreshLuckyValue.Fire);
    }

    public int LastDrawSoldierLevel
    {
        get => record.LastSoldierDrawLevel;
        // The record holds a short, so the level must not exceed 32767.
        set => Write(value, static (save, value) => save.LastSoldierDrawLevel = (short)value);
    }

    /// <summary>Soldier cards bought with cash.</summary>
    public int BuyCardCount
    {
        get => record.DrawSoldierTimes;
        set => Write(value, static (save, value) => save.DrawSoldierTimes = value);
    }

    /// <summary>The soldier unlocked last, with a counter that card purchases count down.</summary>
    public KeyValuePair<int, int> LastUnlockSoldier
    {
        get => record.LastUnlockSoldier;
        // The pair is an immutable value, so counting down means assigning a whole new pair, which
        // also saves it.
        set => Write(value, static (save, value) => save.LastUnlockSoldier = value);
    }

    public long IdleRewardReceivedTime
    {
        get => record.OfflineClaimPoint;
        set => Write(value, static (save, value) => save.OfflineClaimPoint = value);
    }

    /// <summary>
    /// The getter hands out the record's own list. Changing it in place skips Write, so the caller
    /// must then call SaveData or assign the list back; NewFlagHeroList and RoyalPkgRecord work the
    /// same way.
    /// </summary>
    public List<int> UnlockSoldierList
    {
        get => record.UnlockSoldiers;
        set => Write(value, static (save, value) => save.UnlockSoldiers = value);
    }

    /// <summary>Hero ids still marked as new.</summary>
    public List<int> NewFlagHeroList
    {
        get => record.UnlockHeroesNew;
        set => Write(value, static (save, value) => save.UnlockHeroesNew = value);
    }

    public Dictionary<int, long> RoyalPkgRecord
    {
        get => record.RoyalPkgRecord;
        set => Write(value, static (save, value) => save.RoyalPkgRecord = value);
    }

    public bool IsVibrateOn
    {
        get => record.ShakeSwitch;
        set => Write(value, static (save, value) => save.ShakeSwitch = value);
    }

    public bool IsEffectOn
    {
        get => record.EffectSwitch;
        set => Write(value, static (save, value) => save.EffectSwitch = value);
    }

    public bool IsNotificateOn
    {
        get => record.NoticeSwitch;
        set => Write(value, static (save, value) => save.NoticeSwitch = value);
    }

    public bool IsBgmOn
    {
        get => record.MusicSwitch;
        set => Write(value, static (save, value) => save.MusicSwitch = value);
    }

    public bool IsSoundOn
    {
        get => record.SfxSwitch;
        set => Write(value, static (save, value) => save.SfxSwitch = value);
    }

    /// <summary>The highest level whose required experience is reached.</summary>
    public int PlayerLevel() =>
        EntityData_PlayerLevelCfgMgr.Instance.Rows.TakeWhile(row => row.RequiredExp <= PlayerExp).LastOrDefault()?.Level
        ?? 1;

    /// <summary>Stores one field of the record, tells whoever must know, then saves.</summary>
    private void Write<T>(T value, Action<SaveData, T> store, Action? announce = null)
    {
        // Storing comes first so that whatever the announcement triggers reads the new value.
        // Nothing compares old and new: assigning the same value still announces and saves.
        store(record, value);
        announce?.Invoke();
        SaveData();
    }

    /// <summary>
    /// Runs after the new experience is stored, so PlayerLevel already reflects it. Each write of
    /// PlayerExp reports, even when the level stays the same.
    /// </summary>
    private void ReportLevel() => ZetSdk.LogEventWithTime("e_playerlevel", ("playerlevel", PlayerLevel()));

    public void SaveData()
    {
        record.Level = Stage;
        GameDataMgr.Instance.SaveData();
    }
}
