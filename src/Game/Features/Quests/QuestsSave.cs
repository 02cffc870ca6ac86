using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Quests;

/// <summary>What the daily quests keep in the save: today's quests, their points and the chests.</summary>
public sealed class QuestsSave : SavePart
{
    /// <summary>Daily-quest chests by their points: state in Claim1, award id in Claim2.</summary>
    [JsonPropertyOrder(40)]
    public Dictionary<int, RewardSaveState> MissionBox { get; set; } = [];

    [JsonPropertyName("DailyMission_Progress")]
    [JsonPropertyOrder(41)]
    public int DailyMissionProgress { get; set; }

    [JsonPropertyOrder(49)]
    public Dictionary<int, QuestSaveState> DailyQuestList { get; set; } = [];

    /// <summary>When the quests are next drawn; none before the first look.</summary>
    [JsonPropertyOrder(69)]
    public long QuestUpdateStamp { get; set; }
}
