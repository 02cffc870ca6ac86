using System.Text.Json.Serialization;

namespace RacketRoad.Game.Data.Save;

/// <summary>A purchase that was started and is not granted yet.</summary>
public sealed class RecordData
{
    /// <summary>The product id as decimal text.</summary>
    [JsonPropertyName("orderId")]
    public string OrderId { get; set; } = "";

    /// <summary>Amounts by item id, for a product whose contents its panel chooses.</summary>
    [JsonPropertyName("item")]
    public Dictionary<int, int>? Item { get; set; }
}
