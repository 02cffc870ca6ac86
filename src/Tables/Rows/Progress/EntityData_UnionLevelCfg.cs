using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A union level and its chest.</summary>
[Sheet]
public sealed record EntityData_UnionLevelCfg
{
    /// <summary>Union level.</summary>
    public int Level { get; init; }

    /// <summary>Experience needed for the level.</summary>
    public int Exp { get; init; }

    /// <summary>Level chest rewards.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Rewards { get; init; } = ImmutableDictionary<int, int>.Empty;
}
