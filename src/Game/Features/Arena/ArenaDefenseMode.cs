using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Modes;

namespace RacketRoad.Game.Features.Arena;

/// <summary>The player's defence board, set out on the road with nobody against it.</summary>
public sealed class ArenaDefenseMode : DuelMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.ARENA_DEFENSE;

    public void Enter() => EnterAgainst(enemy: null);
}
