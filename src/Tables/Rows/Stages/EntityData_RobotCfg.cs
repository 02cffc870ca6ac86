namespace RacketRoad.Tables;

/// <summary>One truck of a scripted arena opponent.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_RobotCfg
{
    public int ID { get; init; }

    /// <summary>Star level of the robot convoy's units.</summary>
    public int Star { get; init; }
    public int Level { get; init; }

    /// <summary>Hero id; 0 for none.</summary>
    public int Hero { get; init; }
    public int Car { get; init; }

    /// <summary>Soldier id for each slot.</summary>
    public IReadOnlyList<int> SoldierId { get; init; } = [];

    /// <summary>Level for each slot.</summary>
    public IReadOnlyList<int> SoldierLevel { get; init; } = [];
    public IReadOnlyList<int> TeamformId { get; init; } = [];
}
