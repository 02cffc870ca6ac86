/*
 * Gives a model the three components that play its baked clips on the graphics card, in place of
 * an Animator. The model must already have its SkinnedRenderer.
 */
using RacketRoad.Game.Battle.Views.Gpu;
using AnimState = RacketRoad.Game.Battle.Views.Gpu.GPUAnimator.AnimState;

namespace RacketRoad.Art.Figures.Units;

/// <summary>Animates a model without a controller, which will do for anyone who never jumps, climbs or drags.</summary>
internal static class GpuPlayback
{
    /// <summary>
    /// Ties the game's animation states to clip names. Jump, Catch, Drag and Climb have no row, so
    /// no state here leads to them.
    /// </summary>
    private static readonly GPUAnimator.StateAnimName[] Clips =
    [
        new(AnimState.Idle, UnitStates.Idle),
        new(AnimState.IdleBattle, UnitStates.Battle),
        new(AnimState.NormalAttack, UnitStates.Attack1),
        new(AnimState.NormalAttack2, UnitStates.Attack2),
        new(AnimState.Run, UnitStates.Run),
        new(AnimState.Skill, UnitStates.Skill1),
        new(AnimState.Win, UnitStates.Win),
        new(AnimState.Die, UnitStates.Die),
        new(AnimState.Surrender, UnitStates.Surrender),
    ];

    public static GPUAnimator AddGpuAnimator(this Node model, string[] skillClips)
    {
        model.Add(new BakedSkinModel(model.Require<SkinnedRenderer>()));
        var animator = model.Add(new GPUAnimator { StateAnimNameList = Clips });
        // The tree drives the animator just added, so it comes last.
        model.Add(new AnimationTree(animator) { SkillClips = skillClips });
        return animator;
    }
}
