/*
 * Moves each valid runner along its look direction by its velocity times the step's seconds.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Runs units straight ahead, whether or not they have a target.</summary>
public sealed class DirectMoveSystem(Contexts contexts) : ISystem
{
    private const float Horizon = 1000;

    private readonly Group<GameEntity> runners = contexts.Game.AllOf(
        GameMatcher.MoveDirComp,
        GameMatcher.PosComp,
        GameMatcher.RotComp
    );

    public void Execute()
    {
        foreach (var unit in runners)
        {
            if (!unit.IsValid())
                continue;

            var facing = unit.RotComp;
            // A zero direction would put the far point on the unit itself and leave it standing,
            // so the body's forward is stored as its direction from here on.
            if (facing.LookDir.IsNear(Vector3.Zero))
                facing.LookDir = unit.Body.Forward;
            // Only gives the direction; the stride below sets the distance covered.
            var far = unit.Position + Horizon * facing.LookDir;
            unit.Body.Position = Vec.MoveTowards(
                unit.Position,
                far,
                unit.GetStat(StatFlag.Velocity) * FightWorld.StepSeconds
            );
        }
    }
}
