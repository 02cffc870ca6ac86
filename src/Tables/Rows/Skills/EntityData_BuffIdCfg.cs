namespace RacketRoad.Tables;

/// <summary>The soldiers that a board buff reaches.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_BuffIdCfg
{
    public int BuffId { get; init; }
    public int Type { get; init; }
    public IReadOnlyList<int> SoldierId { get; init; } = [];
    public int EffectId { get; init; }
}
