using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Walks melee units to targets on their own deck; for others they draw a ranged weapon, if they have one.</summary>
public sealed class MeleeMoveSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> walkers = contexts.Game.AllOf(
        GameMatcher.MoveMeleeComp,
        GameMatcher.TargetComp,
        GameMatcher.PosComp,
        GameMatcher.MovingFlag,
        GameMatcher.StatsComp
    );

    public void Execute()
    {
        foreach (var unit in walkers)
        {
            if (unit.IsValid())
                Walk(unit);
        }
    }

    private static void Walk(GameEntity unit)
    {
        if (!unit.IsTargetValid(out var target))
        {
            unit.StopMove();
        }
        else if (unit.IsSameBlock(target))
        {
            unit.WalkTowards(target);
        }
        else
        {
            unit.SwitchNinjaWeapon();
            unit.StopMove();
        }
    }
}
