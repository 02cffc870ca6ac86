/*
 * Advance moves each valid walker one step by the state in its MoveRouteComp, where Idx is the
 * next route point, or Climbing once the walker is on its way up the truck. Points are approached
 * by Position, the last stretch to the truck by LocalPosition. Walkers without IsRange climb for
 * two seconds on arrival; the others skip the climb. Both end in FinishRoute, which swaps the
 * route for a MoveJumpComp and so takes the walker out of this group.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Walks zombies along their route to the player's truck, where they turn into ordinary jumpers.</summary>
public sealed class RouteMoveSystem(Contexts contexts) : ISystem
{
    private const int Climbing = -1;
    private const float ClimbSeconds = 2;
    private const float DeckHeight = 1.6f;
    private const float Sidestep = 1.5f;

    private readonly Group<GameEntity> walkers = contexts.Game.AllOf(
        GameMatcher.MoveRouteComp,
        GameMatcher.PosComp,
        GameMatcher.RotComp,
        GameMatcher.MovingFlag
    );

    public void Execute()
    {
        foreach (var walker in walkers)
        {
            if (walker.IsValid())
                Advance(walker, walker.MoveRouteComp);
        }
    }

    private static void Advance(GameEntity walker, MoveRouteComp route)
    {
        // Tested first: a climber still counts as at the truck and would start its climb anew each
        // step, and -1 is below Count, so it would be used to index the route.
        if (route.Idx == Climbing)
        {
            if (walker.CheckTimer(TimerFlag.Drift))
                FinishRoute(walker);
        }
        else if (IsAtTruck(walker))
        {
            ChangeMode(walker, route);
        }
        else if (route.Idx < route.Routes.Count)
        {
            WalkToPoint(walker, route);
        }
        else if (route.IsRange)
        {
            FinishRoute(walker);
        }
        else
        {
            WalkToTruck(walker, route);
        }
    }

    private static bool IsAtTruck(GameEntity walker) => Math.Abs(walker.Body.LocalPosition.X) <= FightFlow.TruckWidth;

    private static float Stride(GameEntity walker) => walker.GetStat(StatFlag.Velocity) * FightWorld.StepSeconds;

    private static void WalkToPoint(GameEntity walker, MoveRouteComp route)
    {
        var point = route.Routes[route.Idx];
        // Standing on the point gives no direction to look in, so the current heading is kept.
        walker.RotComp.LookDir = point.IsNear(walker.Position) ? walker.Body.Forward : point - walker.Position;
        var next = Vec.MoveTowards(walker.Position, point, Stride(walker));
        walker.Body.Position = next;
        // Arrival means within 1 unit, and only then does the && let Idx advance. With ValidIdx 2,
        // the walker is exposed on reaching its second point.
        if (Vector3.DistanceSquared(next, point) < 1 && ++route.Idx == route.ValidIdx)
            Expose(walker);
    }

    private static void WalkToTruck(GameEntity walker, MoveRouteComp route)
    {
        var local = walker.Body.LocalPosition;
        // Height is kept; only X and Z head for 0.
        walker.Body.LocalPosition = Vec.MoveTowards(local, new Vector3(0, local.Y, 0), Stride(walker));
        if (IsAtTruck(walker))
            ChangeMode(walker, route);
    }

    private static void ChangeMode(GameEntity walker, MoveRouteComp route)
    {
        if (route.IsRange)
        {
            FinishRoute(walker);
            return;
        }

        walker.Body.LocalPosition = walker.Body.LocalPosition with { Y = DeckHeight };
        walker.RotComp.LookDir = Vec.Left;
        FightWorld.Current.Show.UnitPlays(walker, "Climb");
        // Advance polls this timer to learn when the climb is over.
        walker.ResetTimer(TimerFlag.Drift, ClimbSeconds);
        route.Idx = Climbing;
    }

    private static void FinishRoute(GameEntity walker)
    {
        // IsRange is read before the route component is removed below. The glide goes up to 1.5
        // either way along each axis, height included, at walking speed.
        if (walker.MoveRouteComp.IsRange)
        {
            var aside = new Vector3(RandomSidestep(), RandomSidestep(), RandomSidestep());
            walker.ReplaceLerpDestComp(walker.Position, walker.Position + aside, walker.GetStat(StatFlag.Velocity));
        }

        walker.IsBlindTag = false;
        walker.RemoveMoveRouteComp();
        walker.AddMoveJumpComp(0, 0, HopStep.Walking, Vector3.Zero);
    }

    private static void Expose(GameEntity walker)
    {
        walker.IsInvincibleFlag = false;
        walker.IsInvisibleFlag = false;
    }

    private static float RandomSidestep() => FightRng.Range(-Sidestep, Sidestep);
}
