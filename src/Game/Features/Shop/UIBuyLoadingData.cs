namespace RacketRoad.Game.Features.Shop;

/// <summary>What a granted purchase brought, such as "500" and "Gems".</summary>
public sealed class UIBuyLoadingData
{
    public string ShopName { get; init; } = "";
    public string? ShopType { get; init; }

    /// <summary>Runs when the dialog closes, told whether it named a kind of goods.</summary>
    public Action<bool>? Action { get; init; }
}
