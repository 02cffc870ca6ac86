using RacketRoad.Game.Battle.Ecs.Kinds;

namespace RacketRoad.Game.Battle.Ecs.Records;

/// <summary>A vehicle's drive for a hero's skill.</summary>
public sealed record BattleAct(List<Vector3> Path, SkillActType Type, int CurIdx, int PlayerID);
