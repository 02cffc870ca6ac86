namespace RacketRoad.Tables;

/// <summary>A player level and its reward.</summary>
[Sheet]
public sealed record EntityData_PlayerLevelCfg
{
    /// <summary>Player level.</summary>
    public int Level { get; init; }

    /// <summary>Total experience at which this level is reached.</summary>
    public int RequiredExp { get; init; }

    /// <summary>Level-up rewards.</summary>
    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.First)]
    public IReadOnlyList<int> Reward { get; init; } = [];

    /// <summary>Reward kind; kinds above 2 are shown as unit cards.</summary>
    public int RewardType { get; init; }
}
