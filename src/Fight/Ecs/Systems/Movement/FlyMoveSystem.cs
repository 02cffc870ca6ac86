/*
 * Steers each valid flyer at its target's present place on every step, at the unit's velocity
 * stat, and stops the move once the target is no longer valid.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Flies units straight at their target; they count as standing where it stands.</summary>
public sealed class FlyMoveSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> flyers = contexts.Game.AllOf(
        GameMatcher.MoveFlyComp,
        GameMatcher.PosComp,
        GameMatcher.MovingFlag,
        GameMatcher.TargetComp,
        GameMatcher.StatsComp,
        GameMatcher.RotComp
    );

    public void Execute()
    {
        foreach (var unit in flyers)
        {
            if (!unit.IsValid())
                continue;

            if (unit.IsTargetValid(out var target))
            {
                // Done on every step, not on arrival, so the flyer already counts as on the
                // target's grid while still under way, and follows if the target changes grid.
                unit.ChangeToTargetGrid(target);
                unit.DirectMoveTowards(target, unit.GetStat(StatFlag.Velocity));
            }
            else
            {
                unit.StopMove();
            }
        }
    }
}
