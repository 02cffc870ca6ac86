using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A bundle of rewards for quests and events.</summary>
[Sheet]
public sealed record EntityData_AwardCfg
{
    public int ID { get; init; }
    public int Cash { get; init; }
    public int Gem { get; init; }
    public int Exp { get; init; }

    /// <summary>Item id to amount.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> Item { get; init; } = ImmutableDictionary<int, int>.Empty;

    /// <summary>Event rewards as a list of numbers written as text.</summary>
    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.Entries)]
    public string Activityitem { get; init; } = "";
    public IReadOnlyDictionary<string, string> Random { get; init; } = ImmutableDictionary<string, string>.Empty;
}
