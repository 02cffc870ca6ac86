using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

/// <summary>One page of the challenge list: up to five opponents of the pool, in pool order.</summary>
public sealed class ArenaChallengeInfo
{
    /// <summary>The tickets left; the list fills it in before it shows the page.</summary>
    public int RefreshNum { get; set; }

    public List<ArenaRank> PlayerInfos { get; init; } = [];
}
