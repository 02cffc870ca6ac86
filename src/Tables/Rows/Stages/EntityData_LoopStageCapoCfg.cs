namespace RacketRoad.Tables;

/// <summary>The enemy heroes of a stage, keyed by the stage number.</summary>
[Sheet]
public sealed record EntityData_LoopStageCapoCfg
{
    public int ID { get; init; }

    /// <summary>Star level of the heroes.</summary>
    public int Star { get; init; }

    /// <summary>Hero ids.</summary>
    [RefersTo<EntityData_HeroCfg>]
    public IReadOnlyList<int> Hero { get; init; } = [];
}
