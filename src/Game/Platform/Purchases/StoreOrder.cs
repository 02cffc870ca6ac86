using RacketRoad.Game.Net.Records;

namespace RacketRoad.Game.Platform.Purchases;

/// <summary>An order as the store takes it: one JSON object of seven texts, in this order.</summary>
public sealed class StoreOrder : JsonDataBase
{
    public required string OrderId { get; init; }

    /// <summary>The store's SKU, not the id of the product's row.</summary>
    public required string ProductId { get; init; }

    /// <summary>A text key.</summary>
    public required string ProductName { get; init; }

    /// <summary>In US dollars.</summary>
    public required string ProductPrice { get; init; }

    public string ProductCount { get; init; } = "1";

    /// <summary>The buyer's uid.</summary>
    public required string Ext { get; init; }

    public required string NotifyUrl { get; init; }
}
