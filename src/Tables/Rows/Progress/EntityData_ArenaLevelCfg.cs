using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>An arena tier.</summary>
[Sheet]
public sealed record EntityData_ArenaLevelCfg
{
    /// <summary>Tier.</summary>
    public int Level { get; init; }

    /// <summary>Localisation key of the tier name.</summary>
    [Names(Asset.Text)]
    public string LevelName { get; init; } = "";

    /// <summary>Tier badge sprite.</summary>
    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";

    /// <summary>
    /// Cups at which the tier is reached; a player's tier is found by comparing the cups with these values.
    /// </summary>
    public int CupNum { get; init; }

    /// <summary>Season rewards of the tier.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Rewards { get; init; } = ImmutableDictionary<int, int>.Empty;
}
