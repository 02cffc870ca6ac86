using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A shop entry, pack or card.</summary>
[Sheet]
public sealed record EntityData_ShopCfg
{
    /// <summary>The <c>EventID</c> of soldier boxes, whose <c>Item</c> gives draw pools and their counts.</summary>
    public const int SoldierBoxSection = 10;

    /// <summary>Shop entry id.</summary>
    [RefersTo<EntityData_IAPCfg>(When = nameof(PriceType), Is = 0)]
    public int ID { get; init; }

    /// <summary>Localisation key of the title.</summary>
    public string Name { get; init; } = "";

    /// <summary>Discount label, shown unchanged (not a localisation key).</summary>
    public string DiscountDesc { get; init; } = "";

    /// <summary>The entry is offered (time-limited gifts).</summary>
    public bool IsOnline { get; init; }

    /// <summary>Event the time-limited gift belongs to.</summary>
    public int EventID { get; init; }

    [Names(Asset.Sprite)]
    public string ItemIcon { get; init; } = "";

    /// <summary>Item id of the currency the price is paid in; 0 for none.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public int PriceType { get; init; }

    /// <summary>Price in that currency.</summary>
    public float Price { get; init; }
    public bool FirstPurchaseDouble { get; init; }
    public int LimitedQuantity { get; init; }
    public bool LimitedTime { get; init; }

    /// <summary>Rewards given at purchase.</summary>
    [RefersTo<EntityData_ItemCfg>(Unless = nameof(EventID), Is = SoldierBoxSection)]
    [RefersTo<EntityData_NewDrawPoolCfg>(When = nameof(EventID), Is = SoldierBoxSection, Place = IdPlace.KeysOfCounts)]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;

    /// <summary>Rewards of a week or month card, claimable once a day.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> DailyGet { get; init; } = ImmutableDictionary<int, int>.Empty;
    public int Level { get; init; }

    /// <summary>Length of a card in days (86400 seconds each).</summary>
    public int TimeLimit { get; init; }
}
