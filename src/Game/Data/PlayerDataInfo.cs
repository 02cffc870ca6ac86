using RacketRoad.Game.Battle.Ecs.Units;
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
            if (value == UncappedStage)
                return;
            UncappedStage = value;
            ListenerType.OnChangeLevel.Fire(value);
            ListenerType.OnUpdateUnlockFunction.Fire();
            SaveData();
        }
    }

    public int Area => (UncappedStage - 1) / ConstValue.AreaStageNum + 1;
    public int Chapter => (UncappedStage - 1) / StagesPerChapter + 1;

    public int PlayerExp
    {
        get => record.Exp;
        set
        {
            record.Exp = value;
            ZetSdk.LogEventWithTime("e_playerlevel", ("playerlevel", PlayerLevel()));
            SaveData();
        }
    }

    public int LuckyPoint
    {
        get => record.DrawSoldierLucky;
        set
        {
            record.DrawSoldierLucky = value;
            ListenerType.OnRefreshLuckyValue.Fire();
            SaveData();
        }
    }

    public int LastDrawSoldierLevel
    {
        get => record.LastSoldierDrawLevel;
        set
        {
            record.LastSoldierDrawLevel = (short)value;
            SaveData();
        }
    }

    /// <summary>Soldier cards bought with cash.</summary>
    public int BuyCardCount
    {
        get => record.DrawSoldierTimes;
        set
        {
            record.DrawSoldierTimes = value;
            SaveData();
        }
    }

    /// <summary>The soldier unlocked last, with a counter that card purchases count down.</summary>
    public KeyValuePair<int, int> LastUnlockSoldier
    {
        get => record.LastUnlockSoldier;
        set
        {
            record.LastUnlockSoldier = value;
            SaveData();
        }
    }

    public long IdleRewardReceivedTime
    {
        get => record.OfflineClaimPoint;
        set
        {
            record.OfflineClaimPoint = value;
            SaveData();
        }
    }

    public long DailyGemPkgReceiveTime
    {
        get => record.DailyGemPkgTime;
        set
        {
            record.DailyGemPkgTime = value;
            SaveData();
        }
    }

    public List<int> UnlockSoldierList
    {
        get => record.UnlockSoldiers;
        set
        {
            record.UnlockSoldiers = value;
            SaveData();
        }
    }

    /// <summary>Hero ids still marked as new.</summary>
    public List<int> NewFlagHeroList
    {
        get => record.UnlockHeroesNew;
        set
        {
            record.UnlockHeroesNew = value;
            SaveData();
        }
    }

    public Dictionary<int, long> RoyalPkgRecord
    {
        get => record.RoyalPkgRecord;
        set
        {
            record.RoyalPkgRecord = value;
            SaveData();
        }
    }

    public bool IsVibrateOn
    {
        get => record.ShakeSwitch;
        set
        {
            record.ShakeSwitch = value;
            SaveData();
        }
    }

    public bool IsEffectOn
    {
        get => record.EffectSwitch;
        set
        {
            record.EffectSwitch = value;
            SaveData();
        }
    }

    public bool IsNotificateOn
    {
        get => record.NoticeSwitch;
        set
        {
            record.NoticeSwitch = value;
            SaveData();
        }
    }

    public bool IsBgmOn
    {
        get => record.MusicSwitch;
        set
        {
            record.MusicSwitch = value;
            SaveData();
        }
    }

    public bool IsSoundOn
    {
        get => record.SfxSwitch;
        set
        {
            record.SfxSwitch = value;
            SaveData();
        }
    }

    /// <summary>The highest level whose required experience is reached.</summary>
    public int PlayerLevel() =>
        EntityData_PlayerLevelCfgMgr.Instance.Rows.TakeWhile(row => row.RequiredExp <= PlayerExp).LastOrDefault()?.Level
        ?? 1;

    public void SaveData()
    {
        record.Level = Stage;
        GameDataMgr.Instance.SaveData();
    }
}
