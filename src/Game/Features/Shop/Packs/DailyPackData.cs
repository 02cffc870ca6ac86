using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>One daily pack and whether it was taken today.</summary>
public sealed class DailyPackItemData(EntityData_DailyApplyCfg row)
{
    public EntityData_DailyApplyCfg Row => row;
    public bool IsClaimed { get; set; }
}

/// <summary>The packs that renew at midnight UTC, each paid with an advertisement or in the store.</summary>
public sealed class DailyPackData
{
    private const int Claimed = 1;

    private readonly ShopSave record;

    public DailyPackData(SaveData saveData)
    {
        record = saveData.Part<ShopSave>();
        DailyItem = EntityData_DailyApplyCfgMgr.Instance.Rows.ToDictionary(
            row => row.ID,
            row => new DailyPackItemData(row)
            {
                IsClaimed = record.DailySupply.GetValueOrDefault(row.ID).Claim1 == Claimed,
            }
        );
        IsNextDay();
    }

    /// <summary>Every row of the sheet by id, in sheet order.</summary>
    public Dictionary<int, DailyPackItemData> DailyItem { get; }

    /// <summary>When the packs renew next: the coming midnight UTC on a first start.</summary>
    public long GetDailyPackUpdateStamp()
    {
        if (record.DailypackUpdateStamp == 0)
            record.DailypackUpdateStamp = TimeTool.GetGameRefreshTime();
        return record.DailypackUpdateStamp;
    }

    /// <summary>Renews the packs when their time has come; true when it did.</summary>
    public bool IsNextDay()
    {
        if (TimeTool.GetTimeStamp() < GetDailyPackUpdateStamp())
            return false;
        record.DailypackUpdateStamp = TimeTool.GetGameRefreshTime();
        foreach (var pack in DailyItem.Values)
            pack.IsClaimed = false;
        SaveData();
        return true;
    }

    /// <summary>Marks a pack as taken. A paid pack's items come from the purchase's fulfilment.</summary>
    public void UpdateRewardStateById(int id)
    {
        if (DailyItem[id].IsClaimed)
            return;
        DailyItem[id].IsClaimed = true;
        SaveData();
        ListenerType.OnInitDailyPackView.Fire();
    }

    /// <summary>Grants a pack whose advertisement was watched.</summary>
    public void GetRewardById(int id)
    {
        if (DailyItem[id].IsClaimed)
            return;
        GameDataMgr.Instance.ItemListData.AddItems(DailyItem[id].Row.Item, $"dailypack_reward_{id}");
        UpdateRewardStateById(id);
    }

    public void SaveData()
    {
        record.DailySupply = DailyItem.ToDictionary(
            pack => pack.Key,
            pack => new RewardSaveState(pack.Value.IsClaimed ? Claimed : 0, 0)
        );
        GameDataMgr.Instance.SaveData();
    }
}
