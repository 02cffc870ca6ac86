namespace RacketRoad.Tables;

/// <summary>The longest train of a resource copy from a given stage on.</summary>
[Sheet]
public sealed record EntityData_ResourceCopyMaxCfg
{
    public int ID { get; init; }
    public int Stage { get; init; }

    /// <summary>Resource kind; also selects the scene plane of the run.</summary>
    public int Type { get; init; }
    public int Round { get; init; }
    public int Passage { get; init; }

    /// <summary>Enemy convoy.</summary>
    public IReadOnlyList<int> EnemyTeam { get; init; } = [];
}
