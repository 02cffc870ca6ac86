using System.Text.Json.Serialization;
using RacketRoad.Game.Data;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Net.Records;

/// <summary>One gain or loss in the journal: of an item when it has an item id, else of a hero, else of a soldier.</summary>
public sealed class ResRecord
{
    public ResourceChangeType ActionType { get; init; }

    public int ItemId { get; init; }

    public long ItemNum { get; init; }

    [JsonPropertyName("hero")]
    public SoldierData Hero { get; init; }

    /// <summary>The soldier with its key in the unit pool.</summary>
    [JsonPropertyName("soldier")]
    public KeyValuePair<int, SoldierData> Soldier { get; init; }
}
