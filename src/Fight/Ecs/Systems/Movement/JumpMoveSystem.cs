using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Moves jumpers. On open ground there is no truck to jump to, so they walk everywhere.</summary>
public sealed class JumpMoveSystem(Contexts contexts) : HopSystem(contexts, GameMatcher.MoveJumpComp)
{
    protected override void Move(GameEntity unit) =>
        Move(unit, ref unit.MoveJumpComp.Step, ref unit.MoveJumpComp.TarLocalPos);

    protected override bool CanWalkTo(GameEntity unit, GameEntity target) =>
        base.CanWalkTo(unit, target) || FightSetup.Current.Rules.FightsOnOpenGround;
}
