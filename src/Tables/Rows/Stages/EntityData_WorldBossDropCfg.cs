namespace RacketRoad.Tables;

/// <summary>How much damage to the world boss earns a drop.</summary>
[Sheet]
public sealed record EntityData_WorldBossDropCfg
{
    public int Id { get; init; }
    public int TotalHarm { get; init; }
    public int DropHarm { get; init; }
}
