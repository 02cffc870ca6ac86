namespace RacketRoad.Tables;

/// <summary>The enemy convoy at one position of the endless loop.</summary>
[Sheet]
public sealed record EntityData_LoopStageCfg
{
    /// <summary>Position in the 40-stage loop.</summary>
    public int ID { get; init; }

    /// <summary>LoopMotorcade ids, one per enemy truck.</summary>
    public IReadOnlyList<int> EnemyTeam { get; init; } = [];
}
