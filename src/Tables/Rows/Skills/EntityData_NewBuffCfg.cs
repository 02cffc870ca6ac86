namespace RacketRoad.Tables;

/// <summary>A spare sheet with the columns of a buff.</summary>
[Sheet]
public sealed record EntityData_NewBuffCfg : EntityData_BuffCfg;
