/*
 * Carries each valid unit that has both JumpComp and JumpMoveFlag in a straight line through its
 * parent's space, from where it stood on the first step, until it is near enough to the target for
 * Leap to strip the jump state.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Transform;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Carries a jump skill's leap, which lasts a number of frames.</summary>
public sealed class JumpSkillSystem(Contexts contexts) : ISystem
{
    private const float LeapFrames = 14;
    private const float LandedDistanceSquared = 0.1f;

    private readonly Group<GameEntity> leapers = contexts.Game.AllOf(GameMatcher.JumpComp, GameMatcher.JumpMoveFlag);

    public void Execute()
    {
        foreach (var unit in leapers)
        {
            if (unit.IsValid())
                Leap(unit, unit.JumpComp);
        }
    }

    private static void Leap(GameEntity unit, JumpComp leap)
    {
        var node = unit.Body;
        if (leap.DuringTime < 1)
            leap.StartPos = node.LocalPosition;
        leap.DuringTime++;
        node.LocalPosition = Vec.Lerp(leap.StartPos, leap.TargetPos, leap.DuringTime / LeapFrames);

        var remaining = leap.TargetPos - node.LocalPosition;
        unit.ReplaceRotComp(remaining with { Y = 0 });
        // Nearness ends the leap, not the frame count: over 4 units, frame 13 leaves 4 / 14 =
        // 0.29, squared 0.08, so it ends there, just short of the target.
        if (remaining.LengthSquared() >= LandedDistanceSquared)
            return;

        unit.RemoveJumpComp();
        unit.IsJumpMoveFlag = false;
        unit.IsInvisibleFlag = false;
    }
}
