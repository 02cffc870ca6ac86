using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The player's shop state, and the two roads of a purchase: the store, or a price in items.</summary>
public sealed partial class ShopData
{
    /// <summary>The PriceType of an offer sold for real money.</summary>
    public const int RealMoney = 0;

    /// <summary>The starter pack, whose home button goes away once it is bought.</summary>
    private const int NovicePackId = 1001;

    private readonly ShopSave record;

    public ShopData(SaveData saveData)
    {
        record = saveData.Part<ShopSave>();
        ShopItems = Offers.Rows.Where(HasPurchaseCount).ToDictionary(row => row.ID, row => new ShopItemData(row));
        foreach (var (id, count) in record.IapItemPurchased)
            ShopItems.GetValueOrDefault(id)?.BuyCount = (int)count;
        foreach (var (id, time) in record.ShopLastBuyTime)
            ShopItems.GetValueOrDefault(id)?.LastBuyTime = time;
        foreach (var (id, endTime) in record.LimitGiftEndTime)
        {
            if (Offers.GetDataByID(id) is { } gift)
                AddTimeLimitGift(gift, endTime, isSaveData: false);
        }
        WeekMonthCardDic = record.WeekMonthCard.ToDictionary(card => card.Id);
        ListenerType.OnChangeLevel.Listen(this, CheckTimeLimitGift);

        if (ChampionStartTime == 0)
        {
            record.ChampionStartTime = TimeTool.GetTimeStamp();
            SaveData();
        }
    }

    /// <summary>The regular offers by id, in sheet order.</summary>
    public Dictionary<int, ShopItemData> ShopItems { get; }

    /// <summary>The unlocked time-limited gifts by id. One stays, even past its end, until it is bought.</summary>
    public Dictionary<int, ShopItemData> TimeLimitGift { get; } = [];

    /// <summary>When this player's shop state was first made.</summary>
    public long ChampionStartTime => record.ChampionStartTime;

    /// <summary>When the gem offer's daily gems were last taken.</summary>
    public long DailyGemPkgReceiveTime
    {
        get => record.DailyGemPkgTime;
        set
        {
            record.DailyGemPkgTime = value;
            SaveData();
        }
    }

    private static EntityData_ShopCfgMgr Offers => EntityData_ShopCfgMgr.Instance;

    public bool IsDouble(int id) => ShopItems.GetValueOrDefault(id)?.IsDouble == true;

    /// <summary>Starts a purchase if the offer's limits allow it.</summary>
    public void BuyActivity(int id)
    {
        if (ShopItems.GetValueOrDefault(id)?.CanBuy == true)
            BuyShopItem(id);
    }

    /// <summary>Starts a purchase: a store payment, or the question whose answer is <see cref="BuySuccess"/>.</summary>
    public void BuyShopItem(int id)
    {
        var offer = Offers[id];
        if (offer.PriceType != RealMoney)
        {
            ListenerType.OnShowShopBuyTips.Fire(Inquiry(offer), id);
            return;
        }
        UIHelp.PayForProduct(
            id,
            _ =>
            {
                // The grant has counted the purchase.
                ListenerType.OnInitShopView.Fire();
                ListenerType.CheckMonthCardRedPoint.Fire();
            },
            errListener: null,
            "shop"
        );
    }

    /// <summary>Completes a confirmed purchase priced in items. A shortage leads to the gem packs.</summary>
    public void BuySuccess(int id)
    {
        if (!ShopItems.TryGetValue(id, out var item))
            return;
        var inventory = GameDataMgr.Instance.ItemListData;
        var price = PriceOf(item.Row);
        if (inventory.GetItemNum(item.Row.PriceType) < price)
        {
            ShopManager.Instance.MoveToItem(ShopSection.GemPacks, price, animal: true);
            return;
        }

        var source = $"shopitem_{id}";
        inventory.DelItemNum(item.Row.PriceType, price, source);
        foreach (var (itemId, count) in item.Row.Item)
            inventory.AddItemNum(itemId, item.IsDouble ? count * 2L : count, source);
        item.CountPurchase();
        ListenerType.OnInitShopView.Fire();
        SaveData();
    }

    /// <summary>Counts a completed store purchase.</summary>
    public void UpdataBuyCount(int id)
    {
        ShopItems.GetValueOrDefault(id)?.CountPurchase();
        if (TimeLimitGift.Remove(id))
            ListenerType.OnUpdateLimitTimeGift.Fire();
        if (id == NovicePackId)
            ListenerType.OnUpdateUnlockFunction.Fire();
        SaveData();
    }

    /// <summary>Unlocks a time-limited gift, or moves its end.</summary>
    public void AddTimeLimitGift(EntityData_ShopCfg shopItem, long endTime, bool isSaveData)
    {
        TimeLimitGift.TryAdd(shopItem.ID, new ShopItemData(shopItem));
        TimeLimitGift[shopItem.ID].EndTime = endTime;
        if (!isSaveData)
            return;
        ListenerType.OnUpdateLimitTimeGift.Fire();
        SaveData();
    }

    public bool CanBuyWarMaster() => !TimeTool.IsToday(record.WarMasterBuyTime);

    public void UpdateWarMasterBuyTime(long buyTime)
    {
        record.WarMasterBuyTime = buyTime;
        SaveData();
    }

    public void SaveData()
    {
        record.IapItemPurchased = [.. ShopItems.Values.Select(item => new KCSaveState(item.Id, item.BuyCount))];
        record.ShopLastBuyTime = ShopItems
            .Values.Where(item => item.Limited == PurchaseLimit.OncePerDay)
            .ToDictionary(item => item.Id, item => item.LastBuyTime);
        record.LimitGiftEndTime = [.. TimeLimitGift.Values.Select(gift => new KCSaveState(gift.Id, gift.EndTime))];
        record.WeekMonthCard = [.. WeekMonthCardDic.Values];
        GameDataMgr.Instance.SaveData();
    }

    // Sections 5 and 10 are sold outside the shop page.
    private static bool HasPurchaseCount(EntityData_ShopCfg row) =>
        row.EventID is not ((int)ShopSection.TimeLimitedGifts or 5 or 10);

    private static int PriceOf(EntityData_ShopCfg offer)
    {
        var vip = VipSubscribeData.Instance;
        return vip.IsDiscountShop(offer.ID) ? vip.GetDiscountPrice((int)offer.Price) : (int)offer.Price;
    }

    private static string Inquiry(EntityData_ShopCfg offer)
    {
        const string key = Texts.UIMainShop.ShopBuyTips.TxtTips.Inquiry;
        if (offer.Item.Count == 0)
            return Loc.Get(key);
        var (itemId, count) = offer.Item.First();
        return Loc.Format(
            key,
            PriceOf(offer),
            UIHelp.GetItemNameById(offer.PriceType),
            count,
            UIHelp.GetItemNameById(itemId)
        );
    }

    private void CheckTimeLimitGift(int stage)
    {
        foreach (var row in Offers.Rows)
        {
            if (row.EventID == (int)ShopSection.TimeLimitedGifts && row.IsOnline && row.Level + 1 == stage)
                AddTimeLimitGift(row, TimeTool.GetTimeStamp() + row.TimeLimit, isSaveData: true);
        }
    }
}
