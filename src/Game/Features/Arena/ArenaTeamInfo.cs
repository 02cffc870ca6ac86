using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Arena;

/// <summary>An arena team, slot for slot; an empty slot has soldier id 0.</summary>
public sealed record ArenaTeamInfo(List<SoldierData> Heroes, List<SoldierData> Soldier);
