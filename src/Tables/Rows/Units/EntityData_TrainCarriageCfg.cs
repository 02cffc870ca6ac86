namespace RacketRoad.Tables;

/// <summary>The guards on one carriage of an enemy train.</summary>
[Sheet]
public sealed record EntityData_TrainCarriageCfg
{
    public int ID { get; init; }
    public int Star { get; init; }
    public int Level { get; init; }
    public int Hero { get; init; }
    public int Type { get; init; }

    /// <summary>Soldier ids placed on the carriage.</summary>
    public IReadOnlyList<int> Enemy { get; init; } = [];

    /// <summary>Their levels, by position.</summary>
    public IReadOnlyList<int> EnemyLevel { get; init; } = [];
}
