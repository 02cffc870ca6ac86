/*
 * Drives a hop in stages kept in the unit's move component: it walks while the target can be
 * reached on foot, else takes off, waits out the Drift timer, changes to the target's car and
 * eases to a landing point. Subclasses pass their component's step and landing to the shared Move
 * by reference, and may change the trigger, the walking test and the landing point.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Walks units on their deck, and takes them over to the truck that their target stands on.</summary>
public abstract class HopSystem(Contexts contexts, Matcher moveKind) : ISystem
{
    private const float TakeOffSeconds = 0.32f;
    private const float LandingRate = 10;
    private const float LandedDistanceSquared = 0.1f;
    private const float LandingGap = 2;

    private readonly Group<GameEntity> walkers = contexts.Game.AllOf(
        moveKind,
        GameMatcher.PosComp,
        GameMatcher.MovingFlag
    );

    protected virtual int TakeOffTrigger => ClipActions.Jump;

    public void Execute()
    {
        foreach (var unit in walkers)
        {
            if (unit.IsValid())
                Move(unit);
        }
    }

    protected abstract void Move(GameEntity unit);

    protected virtual bool CanWalkTo(GameEntity unit, GameEntity target) => unit.IsSameBlock(target);

    /// <summary>In the new car's space: the gap short of the target, or beyond it when negative.</summary>
    protected virtual Vector3 LandingPoint(GameEntity unit, GameEntity target, float gap) =>
        target.Body.LocalPosition - gap * (target.Position - unit.Position).Normalized();

    /// <summary>
    /// Both references write into the unit's component, so the stage lasts between steps. A landing
    /// unit no longer looks at its target, and a target lost during take-off stops the unit only
    /// once the timer is up.
    /// </summary>
    protected void Move(GameEntity unit, ref HopStep step, ref Vector3 landing)
    {
        if (step == HopStep.Landing)
        {
            Land(unit, landing);
            return;
        }
        if (step == HopStep.TakingOff && !unit.CheckTimer(TimerFlag.Drift))
            return;

        if (!unit.IsTargetValid(out var target))
        {
            unit.StopMove();
        }
        else if (step == HopStep.TakingOff)
        {
            landing = Leap(unit, target);
            step = HopStep.Landing;
        }
        else if (CanWalkTo(unit, target))
        {
            unit.WalkTowards(target);
        }
        else
        {
            TakeOff(unit);
            step = HopStep.TakingOff;
        }
    }

    private void TakeOff(GameEntity unit)
    {
        FightWorld.Current.Show.Triggered(unit, TakeOffTrigger);
        unit.IsSkipSkillFlag = true;
        unit.ResetTimer(TimerFlag.Drift, TakeOffSeconds);
    }

    private Vector3 Leap(GameEntity unit, GameEntity target)
    {
        // Joins the car first, since the landing point is in that car's space.
        unit.ChangeToTargetCar(target);
        var landsShort = target.Body.LocalPosition.X < 0 && unit.GridComp.IsPlayerSide;
        // With the target at X -3 and the unit coming along +X, a gap of 2 lands at -5, short of
        // it, and -2 lands at -1, beyond it.
        return LandingPoint(unit, target, landsShort ? LandingGap : -LandingGap);
    }

    private static void Land(GameEntity unit, Vector3 landing)
    {
        var node = unit.Body;
        // Each step covers a share of what is left, so the unit slows down and might never arrive
        // exactly; within about 0.32 (the root of 0.1) counts as landed.
        if (Vector3.DistanceSquared(node.LocalPosition, landing) < LandedDistanceSquared)
            unit.StopMove();
        else
            node.LocalPosition = Vec.Lerp(node.LocalPosition, landing, LandingRate * FightWorld.StepSeconds);
    }
}
