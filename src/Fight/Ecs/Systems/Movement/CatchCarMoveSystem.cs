/*
 * Supplies the hop with the catcher's own state, and swaps its trigger and landing point while the
 * stage is below 19: stage 18 still grabs, stage 19 jumps like the base.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Moves catchers, who in the early stages grab the other truck's side instead of jumping onto it.</summary>
public sealed class CatchCarMoveSystem(Contexts contexts) : HopSystem(contexts, GameMatcher.MoveCatchComp)
{
    private const int FirstStageWithTwoCars = 19;

    private readonly int catchTrigger = Animator.Hash("catch");

    public static bool IsOnlyOneCar => FightSetup.Current.PlayerStage < FirstStageWithTwoCars;

    protected override int TakeOffTrigger => IsOnlyOneCar ? catchTrigger : base.TakeOffTrigger;

    protected override void Move(GameEntity unit) =>
        Move(unit, ref unit.MoveCatchComp.Step, ref unit.MoveCatchComp.LocalOffset);

    /// <summary>
    /// The gap comes in as 2 or -2, so a grab ends at X 4 or -4, with the target's own Y and Z.
    /// </summary>
    protected override Vector3 LandingPoint(GameEntity unit, GameEntity target, float gap) =>
        IsOnlyOneCar ? target.Body.LocalPosition with { X = 2 * gap } : base.LandingPoint(unit, target, gap);
}
