/*
 * Holds one daily pack row: its price, the items it gives by id, and the title, sprite and label
 * that present it.
 */
using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A daily pack.</summary>
[Sheet]
public sealed record EntityData_DailyApplyCfg
{
    /// <summary>
    /// Must name an IAP row unless Price is 0: a pack at 4.99 needs one, a free pack does not.
    /// </summary>
    [RefersTo<EntityData_IAPCfg>(Unless = nameof(Price), Is = 0)]
    public int ID { get; init; }

    /// <summary>Localisation key of the title.</summary>
    [Names(Asset.Text)]
    public string Name { get; init; } = "";
    public bool IsOnline { get; init; }

    [Names(Asset.Sprite)]
    public string ItemIcon { get; init; } = "";
    public int Type { get; init; }
    public float Price { get; init; }

    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;
    public string DiscountDesc { get; init; } = "";
}
