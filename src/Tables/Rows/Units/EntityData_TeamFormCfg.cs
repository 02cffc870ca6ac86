namespace RacketRoad.Tables;

/// <summary>A special formation of a squad.</summary>
[Sheet]
public sealed record EntityData_TeamFormCfg
{
    public int ID { get; init; }

    /// <summary>FormPos row ids, one per figure, in figure order.</summary>
    public IReadOnlyList<int> NumberValues { get; init; } = [];
}
