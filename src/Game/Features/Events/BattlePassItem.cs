using System.Text.Json.Serialization;

namespace RacketRoad.Game.Features.Events;

/// <summary>One level of the running battle-pass season.</summary>
public sealed class BattlePassItem
{
    [JsonPropertyName("id")]
    public int Id { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    /// <summary>Medals needed to reach this level from the one below.</summary>
    [JsonPropertyName("exp")]
    public int Exp { get; set; }

    /// <summary>The free reward was claimed.</summary>
    public bool IsReceive1 { get; set; }

    /// <summary>The premium reward was claimed.</summary>
    public bool IsReceive2 { get; set; }

    /// <summary>The pass screens advertise this level's premium reward.</summary>
    [JsonPropertyName("isSpItem")]
    public bool IsSpItem { get; set; }

    /// <summary>Item id and count, once or twice.</summary>
    [JsonPropertyName("freeItem")]
    public List<int> FreeItem { get; set; } = [];

    [JsonPropertyName("payItem")]
    public List<int> PayItem { get; set; } = [];
}
