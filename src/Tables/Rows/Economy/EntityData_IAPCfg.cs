using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A store product.</summary>
[Sheet]
public sealed record EntityData_IAPCfg
{
    /// <summary>Product id used by the purchase road.</summary>
    public int ID { get; init; }

    /// <summary>Product name (localisation key).</summary>
    [Names(Asset.Text)]
    public string Name { get; init; } = "";
    public string AltStoreSku { get; init; } = "";

    /// <summary>Product identifier in the store; purchases and store replies are matched by it.</summary>
    public string StoreSku { get; init; } = "";

    /// <summary>Price shown, in US dollars.</summary>
    public float USPrice { get; init; }
    public int HKPrice { get; init; }

    /// <summary>
    /// Rewards of the product; for product kind 2 the purchase fulfilment replaces it with the rewards recorded
    /// with the order.
    /// </summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;

    /// <summary>Product kind.</summary>
    public int Type { get; init; }
}
