using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The shop's daily selection: a free gift in slot 1, and a soldier for gems in slots 2 and 3.</summary>
public sealed class DailySelectData(ShopSave record)
{
    public const int GiftSlot = 1;
    public static readonly int[] SoldierSlots = [2, 3];

    /// <summary>Gifts and groups are drawn evenly; soldiers by their own weights.</summary>
    private const int EvenWeight = 10;

    /// <summary>Legendary soldiers are offered only past this stage.</summary>
    private const int LegendaryAfterStage = 100;

    private const int HighestEarlyQuality = 3;
    private const string Source = "DailySelect";

    private DailySelect slots = record.DailySelect;

    public bool IsDailySelectNewDay() => !TimeTool.IsToday(slots.CurTime);

    public int GetDailySelectId(int index) => Slot(index).ItemId;

    /// <summary>The free gift of the day.</summary>
    public (int ItemId, int Amount) Gift => (slots.Item1Id, slots.Item1Num);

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

    /// <summary>Draws the day's three slots when the selection is of an earlier day, and saves them.</summary>
    /// <returns>Whether it drew.</returns>
    public bool DrawIfNewDay(int stage)
    {
        if (!IsDailySelectNewDay())
            return false;
        var gifts = ItemRows.ParseEntries(ListOf(GiftSlot));
        var gift = gifts[PickIndex(gifts.Count)];
        RefreshDataById(GiftSlot, gift[0], gift[1]);
        foreach (var slot in SoldierSlots)
        {
            var (soldierItem, level) = DrawSoldier(slot, stage);
            RefreshDataById(slot, soldierItem, level);
        }
        SaveData();
        return true;
    }

    /// <summary>The soldier of a slot, its level, its daily limit and its price in gems.</summary>
    public SoldierOffer? OfferOf(int slot)
    {
        if (EntityData_ItemCfgMgr.Instance.GetDataById(GetDailySelectId(slot)) is not { } item)
            return null;
        if (EntityData_SoldierCfgMgr.Instance.GetDataByID(item.UnitId) is not { } soldier)
            return null;
        var price = ItemRows
            .ParseEntries(EntityData_NewReleaseCfgMgr.Instance[slot].Price)
            .FirstOrDefault(entry => entry.Length > 1 && entry[0] == soldier.Quality)
            ?.ElementAt(1);
        return new SoldierOffer(soldier, GetDailySelectLevel(slot), item.BuyTimes, price ?? 0);
    }

    public int LeftOf(int slot) =>
        slot == GiftSlot
            ? 1 - GetDailySelectBuyCount(slot)
            : (OfferOf(slot)?.Limit ?? 0) - GetDailySelectBuyCount(slot);

    /// <summary>Claims the free gift once a day, with its fly effect. A gift of another kind is counted and gives nothing.</summary>
    public bool ClaimGift()
    {
        if (LeftOf(GiftSlot) < 1)
            return false;
        DailySelectBuy(GiftSlot);
        var amount = slots.Item1Num;
        switch (EntityData_ItemCfgMgr.Instance.GetDataById(slots.Item1Id)?.Kind)
        {
            case ItemType.Cash:
                UIHelp.AddMoney(amount, playEffect: true, from: "");
                break;
            case ItemType.Gem:
                UIHelp.AddGem(amount, playEffect: true, from: "");
                break;
            case ItemType.Honor:
                UIHelp.AddHonor(amount, playEffect: true, from: "");
                break;
        }
        ListenerType.CheckMonthCardRedPoint.Fire();
        return true;
    }

    /// <summary>
    /// Buys the soldier of a slot for gems: refused when the day's purchases are spent or the gems do not suffice, and
    /// otherwise paid, granted and counted together.
    /// </summary>
    /// <returns>The player experience that the soldier paid, or null when nothing was bought.</returns>
    public int? BuySoldier(int slot)
    {
        if (OfferOf(slot) is not { } offer || LeftOf(slot) < 1)
            return null;
        var hub = GameDataMgr.Instance;
        if (!hub.ItemListData.DelItemNum(ConstValue.ItemGem, offer.Price, Source))
            return null;
        hub.AddSoldierById(offer.Soldier.ID, offer.Level, nowShow: true);
        var playerExp = hub.AddPlayerExp(ExpSource.Soldier, offer.Soldier.ID, offer.Level);
        DailySelectBuy(slot);
        return playerExp;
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

    private static string ListOf(int slot) =>
        EntityData_ItemCfgMgr.Instance[EntityData_NewReleaseCfgMgr.Instance[slot].ItemID].ExtValue;

    private static int PickIndex(int count) =>
        UIHelp.RandomIndex([.. Enumerable.Range(0, count)], [.. Enumerable.Repeat(EvenWeight, count)], 1, repeat: true)[
            0
        ];

    private static (int SoldierItem, int Level) DrawSoldier(int slot, int stage)
    {
        var groups = ItemRows.ParseEntries(ListOf(slot));
        var list = EntityData_ItemCfgMgr.Instance[groups[PickIndex(groups.Count)][0]].ExtValue;
        var candidates = ItemRows
            .ParseEntries(list)
            .Where(entry =>
                stage > LegendaryAfterStage
                || EntityData_ItemCfgMgr.Instance.GetDataById(entry[0])?.Quality <= HighestEarlyQuality
            )
            .ToList();
        var pick = UIHelp.RandomIndex(candidates, [.. candidates.Select(entry => entry[3])], 1, repeat: false)[0];
        return (pick[0], pick[2]);
    }
}

/// <summary>A soldier of the daily selection: at what level, how often a day, and for how many gems.</summary>
public sealed record SoldierOffer(EntityData_SoldierCfg Soldier, int Level, int Limit, int Price);
