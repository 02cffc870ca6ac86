namespace RacketRoad.Tables;

/// <summary>The difficulty that a dynamic-difficulty score selects.</summary>
[Sheet]
public sealed record EntityData_DynamicDifficultyChangeCfg
{
    public int ID { get; init; }

    /// <summary>0, 1 or 2; 1 and 2 pick the stage's <c>Ratio</c> or <c>Ratio2</c> (or the loop stage's factors).</summary>
    public int Difficulty { get; init; }
    public int Score { get; init; }
    public IReadOnlyList<float> Ratio { get; init; } = [];
}
