using RacketRoad.Game.Battle.Ecs.Kinds;

namespace RacketRoad.Game.Battle.Ecs.Records;

/// <summary>Describes a unit to link: its formation slot, its point in that slot, and who it is.</summary>
public record struct CfgData(int GridIdx, int PointIdx, UnitType Type, int ConfigID, int Lv, int Star);
