using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Starts, stops and steps a unit's walk.</summary>
public static class MoveFlagEx
{
    private const float DeckRear = -2;
    private const float DeckFront = 15;

    public static void StartMove(this GameEntity unit)
    {
        unit.IsMovingFlag = true;
        FightWorld.Current.Show.UnitRuns(unit, 1);
    }

    /// <summary>
    /// Also abandons a jump or drag. Its system stops visiting the unit, which would otherwise
    /// stay barred from the skills that start the next walk.
    /// </summary>
    public static void StopMove(this GameEntity unit)
    {
        if (unit.HasMoveDragComp)
            unit.ResetDragStat();
        if (unit.HasMoveJumpComp)
            EndHop(unit, ref unit.MoveJumpComp.Step);
        if (unit.HasMoveCatchComp)
            EndHop(unit, ref unit.MoveCatchComp.Step);

        unit.IsMovingFlag = false;
        FightWorld.Current.Show.UnitRuns(unit, 0);
    }

    /// <summary>One frame's step toward the target, at the walker's own height.</summary>
    public static void DirectMoveTowards(this GameEntity unit, GameEntity target, float velocity)
    {
        var (from, to) = (unit.Position, target.Position);
        if (from.IsNear(to))
        {
            unit.StopMove();
            return;
        }

        unit.ReplaceRotComp(to - from);
        var next = Vec.MoveTowards(from, to with { Y = from.Y }, velocity * FightWorld.StepSeconds);
        unit.Body.Position = next;
        unit.ReplacePosComp(next);
    }

    /// <summary>One frame's step toward a target on the same deck.</summary>
    public static void WalkTowards(this GameEntity unit, GameEntity target)
    {
        unit.DirectMoveTowards(target, unit.GetStat(StatFlag.Velocity));
        unit.RestrictArea();
    }

    /// <summary>Keeps the unit on its deck; on open ground there is none to keep it on.</summary>
    public static void RestrictArea(this GameEntity unit)
    {
        if (FightSetup.Current.Rules.FightsOnOpenGround)
            return;

        var halfWidth = unit.GridComp.IsPlayerSide ? FightFlow.TruckWidth : FightFlow.Current.EnemyTruckWidth;
        var local = unit.Body.LocalPosition;
        var kept = new Vector3(
            Math.Clamp(local.X, -halfWidth, halfWidth),
            local.Y,
            Math.Clamp(local.Z, DeckRear, DeckFront)
        );
        if (kept != local)
            unit.Body.LocalPosition = kept;
    }

    private static void EndHop(GameEntity unit, ref HopStep step)
    {
        if (step != HopStep.Walking)
            unit.IsSkipSkillFlag = false;
        step = HopStep.Walking;
    }
}
