namespace RacketRoad.Tables;

/// <summary>The weight of a member in the union score, by cups.</summary>
[Sheet]
public sealed record EntityData_UnionScoreCfg
{
    public int ID { get; init; }
    public int CupNum { get; init; }
    public int Factor { get; init; }
}
