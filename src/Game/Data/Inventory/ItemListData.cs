using RacketRoad.Engine.Core;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Data.Inventory;

/// <summary>The inventory. Every currency is an item, and every gain and spend of the game passes through here.</summary>
public sealed partial class ItemListData(SaveData record)
{
    public Dictionary<int, ItemData> ItemList { get; } = Load(record.ItemList.Values);

    /// <summary>The player levels whose reward was claimed.</summary>
    public List<int> LevelRewardRecord => record.PlayerLevelReward;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public long GetItemNum(int id) => ItemList.TryGetValue(id, out var held) ? held.Num : 0;

    public long GetMoneyNum() => GetItemNum(ConstValue.ItemMoney);

    public long GetGemNum() => GetItemNum(ConstValue.ItemGem);

    public long GetHonorNum() => GetItemNum(ConstValue.ItemHonor);

    public long GetUnionCoinNum() => GetItemNum(ConstValue.ItemUnionCoin);

    /// <summary>Gains items: cards become units, boxes open, medals feed the battle pass, and all are counted.</summary>
    /// <param name="type">Where the gain came from, for analytics.</param>
    /// <returns>The items of this gain that were merely counted.</returns>
    public List<ItemData> AddItemNum(int id, long num, string type = "", bool isSave = true, bool playEffect = true)
    {
        if (EntityData_ItemCfgMgr.Instance.GetDataById(id) is not { } item)
            return [];

        ReportCurrency(item, "e_coin_get", "e_gem_get", num, type);
        var playerExp = Unpack(item, (int)num, playEffect);
        // A card box is gone once opened; the rest are counted as they arrive.
        if (item.Kind != ItemType.CardBox)
            AddItemById(id, num);
        if (isSave)
            SaveData();
        Journal(ResourceChangeType.Add, item, num);
        AnnounceGain(item, num);
        if (playEffect)
            ShowItemEffect(id, num, playerExp);
        ListenerType.OnRefreshItemNum.Fire();
        return IsMerelyCounted(item.Kind) ? [new ItemData(id, num)] : [];
    }

    /// <summary>Gains a bundle of rewards. One that fails is logged and does not cost the player the others.</summary>
    public void AddItems(IEnumerable<KeyValuePair<int, int>> items, string type, bool playEffect = true)
    {
        foreach (var (id, num) in items)
            Log.Guard(() => AddItemNum(id, num, type, isSave: true, playEffect));
    }

    /// <summary>Spends items. More than is held, or a negative amount, is refused and leaves no trace.</summary>
    public bool DelItemNum(int id, long num, string type = "")
    {
        if (num < 0 || !ItemList.TryGetValue(id, out var held) || held.Num < num || held.ItemCfg is not { } item)
            return false;

        ReportCurrency(item, "e_coin_cost", "e_gem_cost", num, type);
        held.Num -= num;
        Journal(ResourceChangeType.Reduce, item, num);
        AnnounceSpend(item, num);
        SaveData();
        ListenerType.OnRefreshItemNum.Fire();
        return true;
    }

    /// <summary>Sets a count, with no save and no event.</summary>
    public void SetItemNum(int id, long num)
    {
        if (ItemList.TryGetValue(id, out var held))
            held.Num = num;
        else
            ItemList[id] = new ItemData(id, num);
    }

    /// <summary>Raises a count, with no save and no event.</summary>
    public void AddItemById(int id, long num)
    {
        if (num != 0)
            SetItemNum(id, GetItemNum(id) + num);
    }

    public static void AddItemNumToList(List<ItemData> list, int id, long num)
    {
        if (list.Find(entry => entry.ItemId == id) is { } listed)
            listed.Num += num;
        else
            list.Add(new ItemData(id, num));
    }

    public static void AddItemNumToList(List<ItemData> list, List<ItemData> addList) =>
        addList.ForEach(entry => AddItemNumToList(list, entry.ItemId, entry.Num));

    /// <inheritdoc cref="GameDataMgr.AddPlayerExp"/>
    public int AddPlayerExp(ExpSource type, int id, int lv) => Hub.AddPlayerExp(type, id, lv);

    public bool IsCollectLevelReward(int lv) => LevelRewardRecord.Contains(lv);

    public void RecordLevelReward(int lv)
    {
        if (!IsCollectLevelReward(lv))
            LevelRewardRecord.Add(lv);
        SaveData();
    }

    public void SaveData()
    {
        record.Cash = GetMoneyNum();
        record.Gem = GetGemNum();
        record.Badge = GetHonorNum();
        record.ItemList = ItemList.Values.ToDictionary(
            held => held.ItemId,
            held => new KCSaveState(held.ItemId, held.Num)
        );
        Hub.SaveData();
    }

    // Entries are filed under the id they carry, so of two that carry the same id the later one stands.
    private static Dictionary<int, ItemData> Load(IEnumerable<KCSaveState> saved)
    {
        Dictionary<int, ItemData> items = [];
        foreach (var entry in saved)
            items[entry.Id] = new ItemData(entry.Id, entry.Cnt);
        return items;
    }

    private static bool IsMerelyCounted(ItemType kind) =>
        kind
            is ItemType.Honor
                or ItemType.Plain
                or ItemType.UnionCoin
                or ItemType.FactionChip
                or < ItemType.Cash
                or > ItemType.CardBox;

    /// <summary>Tells analytics of a change of cash or gems, with the balance before it.</summary>
    private void ReportCurrency(EntityData_ItemCfg item, string cashEvent, string gemEvent, long num, string source)
    {
        if (item.Kind is not (ItemType.Cash or ItemType.Gem))
            return;
        var (eventName, balance) = item.Kind == ItemType.Cash ? (cashEvent, GetMoneyNum()) : (gemEvent, GetGemNum());
        ZetSdk.LogEventWithTime(eventName, ("packagenum", balance), ("num", num), ("canal", source));
    }

    private static void Journal(ResourceChangeType change, EntityData_ItemCfg item, long num)
    {
        if (item.Kind is ItemType.Cash or ItemType.Gem)
            GameSecurityMgr.Instance.AddRecord(change, item.Id, num);
    }
}
