using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The shop's daily selection: a free gift in slot 1, and a soldier for gems in slots 2 and 3.</summary>
public sealed class DailySelectData(ShopSave record)
{
    private DailySelect slots = record.DailySelect;

    public bool IsDailySelectNewDay() => !TimeTool.IsToday(slots.CurTime);

    public int GetDailySelectId(int index) => Slot(index).ItemId;

    public int GetDailySelectLevel(int index) => Slot(index).Level;

    public int GetDailySelectBuyCount(int index) => Slot(index).BuyCount;

    /// <summary>Fills a slot anew, without saving. Filling the gift's slot dates the selection.</summary>
    /// <param name="num2">The gift's amount, or the soldier's level.</param>
    public void RefreshDataById(int index, int itemId, int num2) =>
        slots = index switch
        {
            1 => slots with { Item1Id = itemId, Item1Num = num2, BuyCount1 = 0, CurTime = TimeTool.GetTimeStamp() },
            2 => slots with { Item2Id = itemId, Item2Level = num2, BuyCount2 = 0 },
            3 => slots with { Item3Id = itemId, Item3Level = num2, BuyCount3 = 0 },
            _ => slots,
        };

    public void DailySelectBuy(int index)
    {
        var count = GetDailySelectBuyCount(index) + 1;
        slots = index switch
        {
            1 => slots with { BuyCount1 = count },
            2 => slots with { BuyCount2 = count },
            3 => slots with { BuyCount3 = count },
            _ => slots,
        };
        SaveData();
    }

    public void SaveData()
    {
        record.DailySelect = slots;
        GameDataMgr.Instance.SaveData();
    }

    private (int ItemId, int Level, int BuyCount) Slot(int index) =>
        index switch
        {
            1 => (slots.Item1Id, 0, slots.BuyCount1),
            2 => (slots.Item2Id, slots.Item2Level, slots.BuyCount2),
            3 => (slots.Item3Id, slots.Item3Level, slots.BuyCount3),
            _ => default,
        };
}
