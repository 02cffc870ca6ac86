using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Union;

/// <summary>What the union keeps in the save: its id, the day's member battles, its quests and the chat read so far.</summary>
public sealed class UnionSave : SavePart
{
    [JsonPropertyOrder(113)]
    public int UnionId { get; set; }

    [JsonPropertyOrder(114)]
    public int UnionBattleMemberNum { get; set; }

    [JsonPropertyOrder(115)]
    public long UnionBattleMemberTime { get; set; }

    [JsonPropertyOrder(116)]
    public List<int>? UnionQuestId { get; set; }

    [JsonPropertyOrder(117)]
    public int UnionChatReadIndex { get; set; }
}
