using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A royal pack.</summary>
[Sheet]
public sealed record EntityData_HeroPackCfg
{
    /// <summary>Pack id, also the key of the player's purchase record.</summary>
    [RefersTo<EntityData_IAPCfg>]
    public int ID { get; init; }
    public string HeroLable { get; init; } = "";
    public float Price { get; init; }

    /// <summary>Rewards.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;

    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";
}
