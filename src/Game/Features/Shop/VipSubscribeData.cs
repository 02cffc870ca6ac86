using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The VIP subscription and its benefits. Once active it stays so for the rest of the run.</summary>
public sealed class VipSubscribeData : Singleton<VipSubscribeData>
{
    private static readonly IReadOnlyDictionary<int, int> DaysByProduct = new Dictionary<int, int>
    {
        [ConstValue.IapVipWeek] = 7,
        [ConstValue.IapVipMonth] = 30,
        [ConstValue.IapVipYear] = 365,
    };

    /// <summary>The end of the time delivered by mail.</summary>
    private long giftedUntil;

    /// <summary>The product that the store reported as running.</summary>
    private int selfSubscribeId = -1;

    public bool IsSubscribe { get; private set; }
    public long LastGetAwardTime { get; private set; }

    /// <summary>The time of the first purchase, which vouches for a day while the store cannot be asked.</summary>
    public long LastSubscribeTime { get; private set; }

    public void ReadLocalData(ShopSave saveData)
    {
        LastGetAwardTime = saveData.VipClaimPoint;
        LastSubscribeTime = saveData.VipBuyPoint;
        giftedUntil = saveData.DebugVipPoint;
        Reevaluate();
    }

    public void SaveLocalData()
    {
        var record = GameDataMgr.Instance.GetSaveData().Part<ShopSave>();
        record.VipClaimPoint = LastGetAwardTime;
        record.VipBuyPoint = LastSubscribeTime;
        record.DebugVipPoint = giftedUntil;
        GameDataMgr.Instance.SaveData();
    }

    public void InitIsSubscribe()
    {
        var now = TimeTool.GetTimeStamp();
        var isBought = NativeSupport.Instance.IsNetworkAvailable()
            ? DaysByProduct.ContainsKey(selfSubscribeId)
            : LastSubscribeTime != 0 && now < LastSubscribeTime + TimeTool.Day;
        IsSubscribe |= isBought || now < giftedUntil;
    }

    /// <summary>Takes the store's report of the running subscription: its product id as text.</summary>
    public void SetSelfSubscribe(string msg)
    {
        selfSubscribeId = StringExt.Convert2Int(msg);
        Reevaluate();
    }

    /// <summary>Adds the time of a VIP product delivered by mail. Deliveries stack.</summary>
    public void SetDebugVipSubscribe(int id)
    {
        if (!DaysByProduct.TryGetValue(id, out var days))
            return;
        giftedUntil = Math.Max(TimeTool.GetTimeStamp(), giftedUntil) + days * TimeTool.Day;
        Reevaluate();
        SaveLocalData();
    }

    /// <summary>Records a purchase of the subscription; the first purchase's time stays.</summary>
    public void BuyVipSubscribe()
    {
        if (LastSubscribeTime == 0)
            LastSubscribeTime = TimeTool.GetTimeStamp();
        IsSubscribe = true;
        SaveLocalData();
    }

    public void SaveLastGetAwardTime(long time)
    {
        LastGetAwardTime = time;
        SaveLocalData();
    }

    /// <summary>Whether today's award waits to be claimed.</summary>
    public bool IsHaveAward() => IsSubscribe && TimeTool.GetDaysApart(LastGetAwardTime) > 0;

    public bool IsDiscountShop(int id) => IsSubscribe && ConstKey.VIPDiscountItem.Row().NumValues.Contains(id);

    public int GetDiscountPrice(int num) =>
        IsSubscribe ? StringExt.Convert2Int((1 - ConstKey.VIPDiscount.Float()) * num) : num;

    /// <summary>The gems of the daily award.</summary>
    public static int AwardGems => SecondNumber(ConstKey.VIPGems);

    /// <summary>The cash of the daily award.</summary>
    public static int AwardCash => SecondNumber(ConstKey.VIPCash);

    /// <summary>The days that a first subscription costs nothing.</summary>
    public static int FreeTrialDays => StringExt.Convert2Int(ConstKey.VIPFreeTrail.Float());

    /// <summary>The factor on the timers of treasure boxes.</summary>
    public float GetVipBoxCdSale() => IsSubscribe ? 1 - ConstKey.VIPBoxspeedup.Float() : 1;

    // The row's first text holds an item and its amount: "200001:150".
    private static int SecondNumber(ConstKey key) => StringExt.Convert2IntArrayTwo(key.Row().StrValues[0])[1];

    private void Reevaluate()
    {
        InitIsSubscribe();
        ListenerType.OnBuyVipSubscribeEnd.Fire();
        ListenerType.OnUpdateUnlockFunction.Fire();
    }
}
