namespace RacketRoad.Tables;

/// <summary>Bounds of the dynamic-difficulty score.</summary>
[Sheet]
public sealed record EntityData_LoopStageDynamicScoreCfg
{
    public int ID { get; init; }

    /// <summary>Upper bound of the score.</summary>
    public int MaxScore1 { get; init; }

    /// <summary>Lower bound of the score.</summary>
    public int MinScore1 { get; init; }
    public int MaxScore2 { get; init; }
    public int MinScore2 { get; init; }
}
