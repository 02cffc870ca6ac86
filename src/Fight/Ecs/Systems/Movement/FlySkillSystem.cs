/*
 * Leads each flyer from point to point of its path, turning it towards the next one. After the
 * last point it drops the path and sets the finish tag, on which SkillCleanUpSystem ends the cast.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Flies units along a path, and ends their skill at its last point.</summary>
public sealed class FlySkillSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> flyers = contexts.Game.AllOf(
        GameMatcher.FlyComp,
        GameMatcher.PosComp,
        GameMatcher.RotComp
    );

    public void Execute()
    {
        foreach (var unit in flyers)
        {
            if (unit.IsValid())
                Fly(unit, unit.FlyComp);
        }
    }

    private static void Fly(GameEntity unit, FlyComp flight)
    {
        if (flight.Step == flight.TransPath.Count)
        {
            unit.RemoveFlyComp();
            unit.IsInvisibleFlag = false;
            unit.IsFinishSkillTag = true;
            return;
        }

        var remaining = flight.TransPath[flight.Step] - unit.Body.Position;
        var direction = remaining.Normalized();
        var stride = flight.Vel * FightWorld.StepSeconds;
        unit.ReplaceRotComp(direction);
        unit.Body.Position += direction * stride;
        // Measured before the move, and the stride is not cut short: with 0.3 left and a stride of
        // 0.5 the unit passes the point by 0.2, then heads for the next from there.
        if (remaining.Length() <= stride)
            flight.Step++;
    }
}
