namespace RacketRoad.Tables;

/// <summary>One enemy truck of an endless stage.</summary>
[Sheet]
public sealed record EntityData_LoopMotorcadeCfg
{
    public int ID { get; init; }

    /// <summary>Soldier id for each slot.</summary>
    public IReadOnlyList<int> SoldierId { get; init; } = [];
    public IReadOnlyList<int> SoldierLevel { get; init; } = [];

    /// <summary>Special formation for each slot.</summary>
    public IReadOnlyList<int> TeamformId { get; init; } = [];
}
