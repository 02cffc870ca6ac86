using System.Text.Json.Serialization;

namespace RacketRoad.Game.Data.Save;

/// <summary>A saved count or time, with the id it belongs to.</summary>
public record struct KCSaveState([property: JsonPropertyName("ID")] int Id, long Cnt);
