using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Components.Transform;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Draggers shoot a fist at their target, pull it onto their own car and hold it there.</summary>
public sealed class DragMoveSystem(Contexts contexts) : ISystem
{
    public const int FistEffect = 1126;
    private const float FistSpeed = 90;
    private const float PullSpeed = 80;
    private const float WindUpSeconds = 0.7f;
    private const float HoldSeconds = 1;

    /// <summary>The dragger's throw, whose keep cue is the catch.</summary>
    private static readonly int DragAction = Animator.Hash("drag");
    private readonly Group<GameEntity> draggers = contexts.Game.AllOf(
        GameMatcher.MoveDragComp,
        GameMatcher.PosComp,
        GameMatcher.MovingFlag,
        GameMatcher.TargetComp,
        GameMatcher.StatsComp,
        GameMatcher.RotComp
    );

    public void Execute()
    {
        foreach (var dragger in draggers)
        {
            if (dragger.IsValid())
                Drag(dragger, dragger.MoveDragComp);
        }
    }

    private void Drag(GameEntity dragger, MoveDragComp drag)
    {
        var target = dragger.FirstTarget();
        if (!target.IsValid() || target.IsCantDragFlag || (target.HasBeForceMoveComp && drag.Step != DragStep.Holding))
        {
            dragger.ResetTarget();
            dragger.StopMove();
            return;
        }

        if (drag.UntilCatch >= 0 && (drag.UntilCatch -= FightWorld.StepSeconds) < 0)
            dragger.IsDraggingFlag = true;
        if (dragger.IsDraggingFlag)
            FistFollowMove(dragger, target);
        if (drag.Step == DragStep.Idle && !dragger.IsFinishSkillTag)
            WindUp(dragger);

        if (drag.Step == DragStep.Shooting)
            Shoot(dragger, target);
        else if (drag.Step == DragStep.Holding)
            Hold(dragger, target);
    }

    /// <summary>Lets go of the drag, with the dragger's flags and fist, and may start the next one.</summary>
    public static void ResetSelfStat(GameEntity dragger) => dragger.ResetDragStat();

    private void WindUp(GameEntity dragger)
    {
        dragger.IsCantDragFlag = true;
        dragger.IsSkipSkillFlag = true;
        dragger.MoveDragComp.Step = DragStep.Shooting;
        FightWorld.Current.Show.Triggered(dragger, DragAction);
        dragger.MoveDragComp.UntilCatch = CatchTime(dragger);
        dragger.ResetTimer(TimerFlag.Drift, WindUpSeconds);
    }

    /// <summary>
    /// When the throw's clip reaches its keep cue, by the clip table: the fight times the catch whether or not the
    /// throw is drawn, and beside whatever cast the dragger's clips time meanwhile. A model without the clip never
    /// catches, as its animator would never throw.
    /// </summary>
    private static float CatchTime(GameEntity dragger)
    {
        if (!dragger.HasViewNameComp)
            return -1;
        foreach (var clip in FightWorld.Current.Clips.Of(dragger.ViewNameComp.Name, DragAction))
        {
            foreach (var mark in clip.Marks)
            {
                if (mark.Cue == ClipCue.Keep)
                    return mark.Time;
            }
        }
        return -1;
    }

    private static void Shoot(GameEntity dragger, GameEntity target)
    {
        // One shot only: after it the countdown stands far above the wind-up.
        if (dragger.CheckTimer(TimerFlag.Drift))
        {
            FightWorld.Current.Show.ShotFired(FistEffect, dragger, target.Position, FistSpeed, target.Id);
            dragger.ResetTimer(TimerFlag.Drift, TimerCompEx.Forever);
        }
        if (dragger.GetTimer(TimerFlag.Drift) > WindUpSeconds)
            FistFollowMove(dragger, target);
        if (dragger.IsDraggingFlag)
            Catch(dragger, target);
    }

    private static void Catch(GameEntity dragger, GameEntity target)
    {
        target.StopMove();
        if (target.HasAttachCarComp)
            target.ChangeToTargetCar(dragger);
        else
            target.ChangeToTargetGrid(dragger);

        dragger.MoveDragComp.Step = DragStep.Holding;
        dragger.ResetTimer(TimerFlag.Drift, HoldSeconds);

        // A target that rides no car hangs under the scene root, where local means world.
        target.AddBeForceMoveComp(target.HasAttachCarComp ? dragger.Body.LocalPosition : dragger.Position, PullSpeed);
    }

    private static void Hold(GameEntity dragger, GameEntity target)
    {
        if (dragger.CheckTimer(TimerFlag.Drift))
            ResetSelfStat(dragger);
        target.AddBuff(dragger.MoveDragComp.BuffID);
    }

    private static void FistFollowMove(GameEntity dragger, GameEntity target) =>
        FightWorld.Current.Show.FistReached(dragger, target.Position, FistSpeed * FightWorld.StepSeconds);
}
