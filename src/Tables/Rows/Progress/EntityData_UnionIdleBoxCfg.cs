using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>The idle chest and season rewards of a range of union ranks.</summary>
[Sheet]
public sealed record EntityData_UnionIdleBoxCfg
{
    /// <summary>Rank step.</summary>
    public int Level { get; init; }

    /// <summary>Rank range shown unchanged.</summary>
    public string RankShow { get; init; } = "";

    /// <summary>Rank bound of the step.</summary>
    public int Rank { get; init; }

    /// <summary>Sprite name; the small form appends "_s".</summary>
    [Names(Asset.Sprite)]
    [Names(Asset.Sprite, "*_s")]
    public string Icon { get; init; } = "";

    /// <summary>Cash per unit of idle time.</summary>
    public int Cash { get; init; }

    /// <summary>Gems per unit of idle time.</summary>
    public int Gem { get; init; }

    /// <summary>Union coins per unit of idle time.</summary>
    public int UnionCoin { get; init; }

    /// <summary>Cap on the idle cash.</summary>
    public int CashMax { get; init; }

    /// <summary>Cap on the idle gems.</summary>
    public int GemMax { get; init; }

    /// <summary>Cap on the idle union coins.</summary>
    public int UnionCoinMax { get; init; }

    /// <summary>Season rewards of the step.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Rewards { get; init; } = ImmutableDictionary<int, int>.Empty;
}
