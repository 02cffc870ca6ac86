using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>Flies thrown projectiles along an arc of fixed flight time, their bodies whether or not a view draws them.</summary>
public sealed class ParabolicFollowTargetSystem(Contexts contexts) : ISystem
{
    private const float PassedAngle = 160;
    private const float LandingDistanceSquared = 0.5f;

    private readonly Group<GameEntity> projectiles = contexts.Game.AllOf(GameMatcher.ParabolicFollowTargetComp);

    public void Execute()
    {
        foreach (var projectile in projectiles)
        {
            var arc = projectile.ParabolicFollowTargetComp;
            if (Fly(projectile, arc))
                ReachFinalTarget(projectile, arc.TargetPos);
        }
    }

    /// <summary>Flies one frame and tells whether the projectile has arrived.</summary>
    private static bool Fly(GameEntity projectile, ParabolicFollowTargetComp arc)
    {
        arc.DTime += FightWorld.StepSeconds;
        var flightTime = arc.SpeedMove;
        var rise = arc.G * (arc.DTime - flightTime / 2);
        var step = ((arc.TargetPos - arc.SelfPos) / flightTime + Vec.Up * rise) * FightWorld.StepSeconds;
        if (step.IsNear(Vector3.Zero))
            return true;

        var body = projectile.Body;
        body.Rotation = Rotations.Look(step);
        arc.Position += step;
        body.Position = arc.Position;
        FollowTargetSystem.Draw(
            projectile,
            arc.Position + arc.Lead * Math.Clamp(1 - arc.DTime / flightTime, 0, 1),
            body.Rotation
        );
        var remaining = arc.TargetPos - arc.Position;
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
