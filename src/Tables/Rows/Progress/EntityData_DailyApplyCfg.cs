using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A daily pack.</summary>
[Sheet]
public sealed record EntityData_DailyApplyCfg
{
    public int ID { get; init; }

    /// <summary>Localisation key of the title.</summary>
    public string Name { get; init; } = "";
    public bool IsOnline { get; init; }
    public string ItemIcon { get; init; } = "";
    public int Type { get; init; }
    public float Price { get; init; }
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;
    public string DiscountDesc { get; init; } = "";
}
