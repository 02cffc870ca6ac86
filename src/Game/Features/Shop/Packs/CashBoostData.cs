using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>A bought period during which a victory's cash can be boosted, so many times a day, with no advertisement.</summary>
public sealed class CashBoostData
{
    public const int DailyUses = 40;

    private readonly SaveData _record;
    private CashBoost _boost;

    public CashBoostData(SaveData saveData)
    {
        _record = saveData;
        _boost = saveData.CashBoost;
        if (StartDayIfNew())
            SaveData();
    }

    public long GetEndTimeStamp() => _boost.StartTime + (long)_boost.BuyDays * TimeTool.Day;

    public int GetTodayLeftTimes()
    {
        StartDayIfNew();
        return ClearIfOver() ? 0 : DailyUses - _boost.TodayUseTimes;
    }

    public void UseTodayLeftTimes()
    {
        StartDayIfNew();
        _boost.TodayUseTimes++;
        SaveData();
    }

    /// <summary>Extends the running period, or starts one now.</summary>
    public void AddTime(int dayNum)
    {
        ClearIfOver();
        _boost.BuyDays += dayNum;
        SaveData();
    }

    public void SaveData()
    {
        _record.CashBoost = _boost;
        GameDataMgr.Instance.SaveData();
    }

    // Counted for the day on which they are spent, also when the game was left running past midnight.
    private bool StartDayIfNew()
    {
        if (TimeTool.IsToday(_boost.TodayTimeStamp))
            return false;
        _boost.TodayUseTimes = 0;
        _boost.TodayTimeStamp = TimeTool.GetTimeStamp();
        return true;
    }

    private bool ClearIfOver()
    {
        var now = TimeTool.GetTimeStamp();
        if (now < GetEndTimeStamp())
            return false;
        _boost = _boost with { StartTime = now, BuyDays = 0, TodayUseTimes = 0 };
        return true;
    }
}
