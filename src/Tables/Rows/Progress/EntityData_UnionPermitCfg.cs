namespace RacketRoad.Tables;

/// <summary>What a union rank may do.</summary>
[Sheet]
public sealed record EntityData_UnionPermitCfg
{
    /// <summary>Union rank.</summary>
    public int Job { get; init; }

    /// <summary>Permission ids held by the rank.</summary>
    public IReadOnlyList<int> Permit { get; init; } = [];
}
