using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Heroes;

/// <summary>What fusion keeps in the save: the wish lists and the page's switches.</summary>
public sealed class FusionSave : SavePart
{
    [JsonPropertyOrder(96)]
    public List<int> FusionWishList { get; set; } = [];

    [JsonPropertyOrder(97)]
    public List<int> FusionHeroWishList { get; set; } = [];

    [JsonPropertyOrder(98)]
    public bool FusionIsSortById { get; set; } = true;

    [JsonPropertyOrder(99)]
    public bool FusionIsFirstEnter { get; set; } = true;

    [JsonPropertyOrder(100)]
    public bool FusionIsFirstUnlock { get; set; }
}
