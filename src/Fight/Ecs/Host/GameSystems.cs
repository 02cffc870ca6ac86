/*
 * Fixes which systems a fight runs and in which order by handing one list to the base class, and
 * adds no behaviour of its own. FightHost builds it over its world's contexts, readies it in
 * Restart with Initialize and then ActivateReactiveSystems, and runs Execute followed by Cleanup
 * in each step. A system left out of the list has no turn in the step, as is the case with
 * AuraSystem.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Systems;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Systems.Core;
using RacketRoad.Fight.Ecs.Systems.Movement;
using RacketRoad.Fight.Ecs.Systems.Vehicles;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Host;

/// <summary>
/// One frame of a battle, in order. What a system asks of a reactive one further down is done in
/// the same frame; what it asks of one further up, in the next.
/// </summary>
public sealed class GameSystems : SystemList
{
    /// <summary>
    /// An entry's place is its only ordering, so moving one changes which step sees its work.
    /// RoutineSystem stands here twice: the early one runs before timers and movement, the late one
    /// after movement and vehicles but before skills and damage. FightHost.Clear also counts on a
    /// single pass of this list to end the views of the entities it has flagged, before it resets
    /// the context.
    /// </summary>
    public GameSystems(Contexts contexts)
        : base(
            new PrepareSystem(contexts),
            new SyncPosSystem(contexts),
            new CommandSystem(contexts),
            new RoutineSystem(isLate: false),
            new UpdateTimerSystem(contexts),
            new UpdateBuffSystem(contexts),
            new DropCashRateSystem(contexts),
            new FollowTargetSystem(contexts),
            new ParabolicFollowTargetSystem(contexts),
            new BeForceMoveSystem(contexts),
            new RotationSystem(contexts),
            new LerpToDestSystem(contexts),
            new RangerMoveSystem(contexts),
            new NinjaBlinkMoveSystem(contexts),
            new NinjaDashMoveSystem(contexts),
            new DirectMoveSystem(contexts),
            new JumpMoveSystem(contexts),
            new FlyMoveSystem(contexts),
            new CatchCarMoveSystem(contexts),
            new MeleeMoveSystem(contexts),
            new DragMoveSystem(contexts),
            new FlySkillSystem(contexts),
            new JumpSkillSystem(contexts),
            new DanceSystem(contexts),
            new ParentViewSystem(contexts),
            new RouteMoveSystem(contexts),
            new CarSystem(contexts),
            new VehicalSystem(contexts),
            new RoutineSystem(isLate: true),
            new ClipCueSystem(contexts),
            new SkillSystem(contexts),
            new DmgSystem(contexts),
            new DotSystem(contexts),
            new HpSystem(contexts),
            new AnimationSystem(contexts),
            new SkillCleanUpSystem(contexts),
            new DeadCleanUpSystem(contexts),
            new HadesSystem(contexts),
            new GameEventSystems(contexts),
            new DestroySystem(contexts),
            new ShowPlaceSystem(contexts)
        ) { }
}
