using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Gpu;

using AnimState = GPUAnimator.AnimState;

/// <summary>
/// Plays the clips of a <see cref="GPUAnimator"/>: one for each stay in a state. The skill state plays its
/// clips one after another, and is over when the last of them is.
/// </summary>
public sealed class AnimationTree(GPUAnimator animator) : Component
{
    private AnimState playing;
    private int skillStep;
    private bool frameEnd;
    private Action? onFrameEnd;

    /// <summary>The parts of a skill that has several. Without any, the state's own clip is the skill.</summary>
    public string[] SkillClips { get; init; } = [];

    // A fighter passes through Idle after every blow, and must not stand at ease for that one frame.
    private AnimState Wanted =>
        animator.CurrentState == AnimState.Idle && animator.IsRaised(AnimParamEnum.ParamBattle)
            ? AnimState.IdleBattle
            : animator.CurrentState;

    protected override void OnDisable() => playing = AnimState.None;

    // Moves with the fight's time, as the animator's tree does.
    protected override void Update()
    {
        if (Time.Delta <= 0)
            return;
        if (playing == AnimState.Skill && Wanted == AnimState.Skill && frameEnd)
            ContinueSkill();
        if (Wanted != playing)
            Enter(Wanted);
    }

    private void Enter(AnimState state)
    {
        playing = state;
        if (state == AnimState.Skill)
            PlaySkillStep(0);
        else
            animator.Play(state);
        if (state is AnimState.Run or AnimState.Skill or AnimState.Surrender)
            animator.SetStageWeaponPos(state);
    }

    private void ContinueSkill()
    {
        if (skillStep + 1 < SkillClips.Length)
            PlaySkillStep(skillStep + 1);
        else
            animator.EndSkill();
    }

    private void PlaySkillStep(int step)
    {
        (skillStep, frameEnd) = (step, false);
        var clip = step < SkillClips.Length ? SkillClips[step] : animator.GetAnimName(AnimState.Skill);
        animator.Player.Play(clip, onFrameEnd ??= () => frameEnd = true);
    }
}
