using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>A bought period during which a victory's cash can be boosted, so many times a day, with no advertisement.</summary>
public sealed class CashBoostData
{
    public const int DailyUses = 40;

    /// <summary>The store products that sell a period, shortest first, and the days that each adds.</summary>
    public static readonly IReadOnlyList<(int ProductId, int Days)> Periods = [(30001, 1), (30002, 7), (30003, 30)];

    private readonly ShopSave record;
    private CashBoost boost;

    public CashBoostData(SaveData saveData)
    {
        record = saveData.Part<ShopSave>();
        boost = record.CashBoost;
        if (StartDayIfNew())
            SaveData();
    }

    public long GetEndTimeStamp() => boost.StartTime + (long)boost.BuyDays * TimeTool.Day;

    public static int DaysOf(int productId) => Periods.First(period => period.ProductId == productId).Days;

    public int GetTodayLeftTimes() => ClearIfOver() ? 0 : DailyUses - boost.TodayUseTimes;

    public void UseTodayLeftTimes()
    {
        boost.TodayUseTimes++;
        SaveData();
    }

    /// <summary>Extends the running period, or starts one now.</summary>
    public void AddTime(int dayNum)
    {
        ClearIfOver();
        boost.BuyDays += dayNum;
        SaveData();
    }

    public void SaveData()
    {
        record.CashBoost = boost;
        GameDataMgr.Instance.SaveData();
    }

    // A game left running past midnight keeps the day's count until the model is made again, at the next start.
    private bool StartDayIfNew()
    {
        if (TimeTool.IsToday(boost.TodayTimeStamp))
            return false;
        boost.TodayUseTimes = 0;
        boost.TodayTimeStamp = TimeTool.GetTimeStamp();
        return true;
    }

    private bool ClearIfOver()
    {
        var now = TimeTool.GetTimeStamp();
        if (now < GetEndTimeStamp())
            return false;
        boost = boost with { StartTime = now, BuyDays = 0, TodayUseTimes = 0 };
        return true;
    }
}
