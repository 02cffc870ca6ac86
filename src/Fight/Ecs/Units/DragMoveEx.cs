/*
 * Clears a dragger's drag flags and puts its MoveDragComp, which it must have, back to the Idle
 * and -1 it started with.
 */
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Ends a dragger's drag.</summary>
public static class DragMoveEx
{
    public static void ResetDragStat(this GameEntity dragger)
    {
        dragger.IsCantDragFlag = false;
        dragger.IsSkipSkillFlag = false;
        dragger.IsDraggingFlag = false;
        dragger.MoveDragComp.Step = DragStep.Idle;
        dragger.MoveDragComp.UntilCatch = -1;
        FightWorld.Current.Show.FistWithdrawn(dragger);
    }
}
