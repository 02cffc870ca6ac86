/*
 * Moves projectiles one fixed step per Execute by adding up a velocity whose vertical part changes
 * sign halfway. Fly keeps the flight's clock and position in the arc component and reports
 * arrival; ReachFinalTarget then plays the hit at the target and flags the entity for removal.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;

namespace RacketRoad.Game.Battle.Ecs.Systems.Combat;

/// <summary>Flies thrown projectiles along an arc of fixed flight time.</summary>
public sealed class ParabolicFollowTargetSystem(Contexts contexts) : ISystem
{
    private const float PassedAngle = 160;
    private const float LandingDistanceSquared = 0.5f;

    private readonly Group<GameEntity> projectiles = contexts.Game.AllOf(
        GameMatcher.ParabolicFollowTargetComp,
        GameMatcher.ViewComp
    );

    public void Execute()
    {
        foreach (var projectile in projectiles)
        {
            var arc = projectile.ParabolicFollowTargetComp;
            if (Fly(projectile.Node, arc))
                ReachFinalTarget(projectile, arc.TargetPos);
        }
    }

    /// <summary>Flies one frame and tells whether the projectile has arrived.</summary>
    private static bool Fly(Node node, ParabolicFollowTargetComp arc)
    {
        arc.DTime += FightWorld.StepSeconds;
        var flightTime = arc.SpeedMove;
        // Zero at half time and opposite at the two ends, so the height gained is lost again: with
        // G -10 and a flight of 2 seconds, rise is 5 at 0.5 and -5 at 1.5.
        var rise = arc.G * (arc.DTime - flightTime / 2);
        var step = ((arc.TargetPos - arc.SelfPos) / flightTime + Vec.Up * rise) * FightWorld.StepSeconds;
        if (step.IsNear(Vector3.Zero))
            return true;

        node.Rotation = Rotations.Look(step);
        arc.Position += step;
        // Lead fades to nothing by the end of the flight and stays out of arc.Position, so it does
        // not add up from step to step.
        node.Position = arc.Position + arc.Lead * Math.Clamp(1 - arc.DTime / flightTime, 0, 1);
        var remaining = arc.TargetPos - arc.Position;
        // Closeness counts only once the projectile is below the target, so a near pass on the
        // climb does not end the flight.
        var isBelow = remaining.Y > 0;
        return isBelow
            && (remaining.LengthSquared() < LandingDistanceSquared || Vec.Angle(remaining, step) > PassedAngle);
    }

    /// <summary>Removes the projectile at the end of the frame, and its view goes back to the pool.</summary>
    public static void DestroyEffect(GameEntity projectile) => projectile.IsDestroyFlag = true;

    private static void ReachFinalTarget(GameEntity projectile, Vector3 targetPos)
    {
        FollowTargetSystem.PlayHit(targetPos, projectile.EffectComp.EffectID);
        DestroyEffect(projectile);
    }
}
