namespace RacketRoad.Tables;

/// <summary>One enemy truck at difficulty 1, or the waves of a zombie stage.</summary>
[Sheet]
public record EntityData_MotorcadeCfg
{
    public int ID { get; init; }

    /// <summary>Star level of the truck's units.</summary>
    public int Star { get; init; }
    public int Level { get; init; }

    /// <summary>Hero on the truck.</summary>
    public int Hero { get; init; }
    public int Car { get; init; }

    /// <summary>Soldier id for each slot; in zombie mode a first entry of 0 makes the wave use row 900001.</summary>
    [RefersTo<EntityData_SoldierCfg>]
    public IReadOnlyList<int> SoldierId { get; init; } = [];

    /// <summary>Level for each slot (read by the zombie waves).</summary>
    public IReadOnlyList<int> SoldierLevel { get; init; } = [];

    /// <summary>Special formation for each slot.</summary>
    public IReadOnlyList<int> TeamformId { get; init; } = [];
}
