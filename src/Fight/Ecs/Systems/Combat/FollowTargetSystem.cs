using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>
/// Flies straight projectiles to their end point, their bodies along the flight whether or not a view draws them. They
/// are for show: the damage is dealt apart.
/// </summary>
public sealed class FollowTargetSystem(Contexts contexts) : ISystem
{
    private const float PassedAngle = 170;

    /// <summary>The shortest life of a shot's mark.</summary>
    public const float ImpactSeconds = 1;

    private readonly Group<GameEntity> projectiles = contexts.Game.AllOf(GameMatcher.FollowTargetComp);

    public void Execute()
    {
        foreach (var projectile in projectiles)
            FollowTarget(projectile, projectile.FollowTargetComp);
    }

    /// <summary>Removes the projectile at the end of the frame, and its view goes back to the pool.</summary>
    public static void DestroyEffect(GameEntity projectile) => projectile.IsDestroyFlag = true;

    /// <summary>Shows a projectile's plain impact at a point.</summary>
    internal static void PlayHit(Vector3 pos, int effID) => FightWorld.Current.Show.ShotLanded(effID, pos);

    private static void FollowTarget(GameEntity projectile, FollowTargetComp flight)
    {
        if (projectile.HasViewComp)
            projectile.Node.SetActive(true);
        var body = projectile.Body;
        var remaining = flight.TargetPos - flight.Position;
        if (remaining.LengthSquared() >= 1 && Vec.Angle(body.Forward, remaining) <= PassedAngle)
        {
            var direction = remaining.Normalized();
            body.Rotation = Rotations.Look(direction);
            flight.Position += direction * (flight.SpeedMove * FightWorld.StepSeconds);
            body.Position = flight.Position;
            Draw(projectile, flight.Position + flight.Lead * LeadLeft(flight), body.Rotation);
            return;
        }

        body.Position = flight.TargetPos;
        Draw(projectile, flight.TargetPos, rotation: null);
        DestroyEffect(projectile);
        if (flight.TargetID < 1)
            PlayHit(flight.TargetPos, projectile.EffectComp.EffectID);
        else
            FightWorld.Current.Show.ShotHit(
                projectile.EffectComp.EffectID,
                FightWorld.Current.GetEntity(flight.TargetID),
                flight.TargetPos
            );
    }

    /// <summary>Sets a shot's drawing where it shows, once its view is there: a flight's view does not follow its body.</summary>
    internal static void Draw(GameEntity projectile, Vector3 position, Quaternion? rotation)
    {
        if (!projectile.HasViewComp)
            return;
        var node = projectile.Node;
        if (rotation is { } turn)
            node.Rotation = turn;
        node.Position = position;
    }

    /// <summary>The share of the lead that the drawing keeps: what is left of the way, over the whole way.</summary>
    private static float LeadLeft(FollowTargetComp flight)
    {
        var whole = Vector3.Distance(flight.SelfPos, flight.TargetPos);
        return whole > 0 ? Math.Clamp(Vector3.Distance(flight.Position, flight.TargetPos) / whole, 0, 1) : 0;
    }
}
