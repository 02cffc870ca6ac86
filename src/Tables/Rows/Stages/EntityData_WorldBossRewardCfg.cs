using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>World-boss season rewards for a range of ranks.</summary>
[Sheet]
public sealed record EntityData_WorldBossRewardCfg
{
    /// <summary>Rank step; steps 1 to 3 are shown apart from the others.</summary>
    public int ID { get; init; }

    /// <summary>
    /// Rank range: first and last rank separated by ";" (shown with ";" replaced by "-", or as the one number when
    /// both are equal).
    /// </summary>
    public string Rank { get; init; } = "";

    /// <summary>Item id to amount.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Rewards { get; init; } = ImmutableDictionary<int, int>.Empty;
}
