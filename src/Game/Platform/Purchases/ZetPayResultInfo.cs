using RacketRoad.Game.Net.Records;

namespace RacketRoad.Game.Platform.Purchases;

/// <summary>The store's receipt for a paid order. Its text form holds the token: never log it.</summary>
public sealed class ZetPayResultInfo : JsonDataBase
{
    public string OrderId { get; init; } = "";

    public string Sku { get; init; } = "";

    public string Token { get; init; } = "";
}
