using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The EventID column of the Shop sheet.</summary>
public enum ShopSection
{
    Bundles = 1,
    GemPacks = 2,
    CashPacks = 3,

    /// <summary>As a jump target this stands for the shop's block of cards and privileges.</summary>
    TimeLimitedGifts = 4,
}

/// <summary>The LimitedQuantity column of the Shop sheet; any other value means no limit.</summary>
public enum PurchaseLimit
{
    OncePerPlayer = 1,
    OncePerDay = 2,
}

/// <summary>The player's state of one shop offer.</summary>
public sealed class ShopItemData(EntityData_ShopCfg row)
{
    public EntityData_ShopCfg Row => row;
    public int Id => row.ID;
    public ShopSection EventId => (ShopSection)row.EventID;
    public bool IsOnline => row.IsOnline;
    public PurchaseLimit Limited => (PurchaseLimit)row.LimitedQuantity;

    public int BuyCount { get; set; }
    public long LastBuyTime { get; set; }

    /// <summary>When a time-limited gift ends.</summary>
    public long EndTime { get; set; }

    /// <summary>The next purchase grants every reward twice.</summary>
    public bool IsDouble => row.FirstPurchaseDouble && BuyCount == 0;

    public bool IsSoldOutForGood => Limited == PurchaseLimit.OncePerPlayer && BuyCount > 0;

    public bool CanBuy =>
        IsOnline && !IsSoldOutForGood && !(Limited == PurchaseLimit.OncePerDay && TimeTool.IsToday(LastBuyTime));

    public void CountPurchase()
    {
        BuyCount++;
        LastBuyTime = TimeTool.GetTimeStamp();
    }
}
