using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Records;

/// <summary>A vehicle's drive for a hero's skill.</summary>
public sealed record BattleAct(List<Vector3> Path, SkillActType Type, int CurIdx, int PlayerID);
