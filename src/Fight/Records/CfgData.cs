using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Records;

/// <summary>Describes a unit to link: its formation slot, its point in that slot, and who it is.</summary>
public record struct CfgData(int GridIdx, int PointIdx, UnitType Type, int ConfigID, int Lv, int Star);
