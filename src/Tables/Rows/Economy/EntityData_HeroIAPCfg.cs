using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A timed hero offer. The server can supply these rows.</summary>
[Sheet]
public sealed record EntityData_HeroIAPCfg
{
    public int ID { get; init; }
    public float Price { get; init; }

    /// <summary>Rewards.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;

    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";

    /// <summary>Start, Unix seconds.</summary>
    public int StartTime { get; init; }

    /// <summary>End, Unix seconds.</summary>
    public int EndTime { get; init; }

    /// <summary>IAP row bought by the offer.</summary>
    [RefersTo<EntityData_IAPCfg>]
    public int IAPKey { get; init; }
}
