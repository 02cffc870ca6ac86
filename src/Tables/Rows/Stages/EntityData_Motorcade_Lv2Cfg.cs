namespace RacketRoad.Tables;

/// <summary>One enemy truck at difficulty 2.</summary>
[Sheet]
public sealed record EntityData_Motorcade_Lv2Cfg : EntityData_MotorcadeCfg;
