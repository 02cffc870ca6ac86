namespace RacketRoad.Tables;

/// <summary>Player experience earned from one source at one level.</summary>
[Sheet]
public sealed record EntityData_PlayerExpCfg
{
    public int ID { get; init; }

    /// <summary>Source of the experience; rows are found by (<c>SourceType</c>, <c>Level</c>).</summary>
    public int SourceType { get; init; }
    public int Level { get; init; }

    /// <summary>Experience amounts; the reader takes an index clamped to 1 .. length.</summary>
    public IReadOnlyList<int> PlayerExp { get; init; } = [];
}
