using System.Text.Json.Serialization;

namespace RacketRoad.Game.Features.Quests;

/// <summary>A saved daily quest.</summary>
public record struct QuestSaveState([property: JsonPropertyName("ID")] int Id, int State, int Cnt);
