/*
 * Carries one round into the save and back, through CardMasterAward's ToState and constructor.
 */
using System.Text.Json.Serialization;

namespace RacketRoad.Game.Features.Events;

/// <summary>A saved round of the card-flip event.</summary>
public sealed class CardMasterState
{
    [JsonPropertyName("AwardID")]
    public int AwardId { get; set; }

    [JsonPropertyName("RewardIDs")]
    public List<int> RewardIds { get; set; } = [];
    /// <summary>
    /// Each array is item id, count and weight, in that order.
    /// </summary>
    public List<int[]> RewardData { get; set; } = [];
}
