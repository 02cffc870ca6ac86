using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Clips;
using RacketRoad.Game.Battle.Views.Gpu;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// A view with an animated model. It keeps one bool parameter raised at a time, and turns the
/// events of the clips into calls that its subclasses override.
/// </summary>
public partial class AnimView : View, IAnimatorPlayer
{
    public static readonly int ParamBattle = ClipActions.Battle;
    public static readonly int ParamAtkNormal = ClipActions.AtkNormal;
    public static readonly int ParamAtkNormal2 = ClipActions.AtkNormal2;
    public static readonly int ParamAtkSkill = ClipActions.AtkSkill;
    public static readonly int ParamAtkSkill2 = ClipActions.AtkSkill2;
    public static readonly int ParamDie = ClipActions.Die;
    public static readonly int ParamWin = ClipActions.Win;
    public static readonly int ParamRun = ClipActions.Run;
    public static readonly int ParamTaunt = ClipActions.Taunt;
    public static readonly int ParamJump = ClipActions.Jump;

    private const int NoParam = 0;

    /// <summary>A model has this or a <see cref="GpuAnimator"/>.</summary>
    public Animator? Animator { get; set; }

    public GPUAnimator? GpuAnimator { get; set; }

    /// <summary>The bool parameter that was raised last and is not cleared yet, or 0.</summary>
    public int CurParamId { get; private set; }

    public virtual void SetSpeed(float speed)
    {
        GpuAnimator?.Player.AnimSpeed = speed;
        Animator?.Speed = speed;
    }

    /// <summary>Plays a state of the controller at once.</summary>
    public void PlayAnim(string stateName) => Animator?.Play(stateName);

    /// <summary>Enters a state of the GPU animator, or the named one of a model without it.</summary>
    public void PlayGPUAnim(GPUAnimator.AnimState state, string name)
    {
        if (GpuAnimator is null)
            PlayAnim(name);
        else
            GpuAnimator.PlayAnim(state);
    }

    [MemberNotNullWhen(true, nameof(Animator))]
    public bool CheckParamId(int paramerId) => paramerId != NoParam && Animator is { Node.ActiveInHierarchy: true };

    public virtual void PlayAnim(int paramerId, float value)
    {
        if (CheckParamId(paramerId))
            Animator.SetFloat(paramerId, value);
    }

    public virtual void PlayGPUAnim(AnimParamEnum param, float value) => GpuAnimator?.SetFloat(param, value);

    /// <summary>Sets the run speed on whichever animator the model has.</summary>
    public void SetRun(float speed)
    {
        PlayAnim(ParamRun, speed);
        PlayGPUAnim(AnimParamEnum.ParamRun, speed);
    }

    /// <summary>Raises a bool parameter in place of the current one. Nothing replaces death.</summary>
    public virtual void PlayAnim(int paramerId)
    {
        if (paramerId == CurParamId || CurParamId == ParamDie)
            return;

        if (GpuAnimator is null && CheckParamId(paramerId))
        {
            StopAnim(CurParamId);
            CurParamId = paramerId;
            Animator.SetBool(paramerId, true);
        }
        else if (GpuAnimator?.CheckParamId(paramerId) == true)
        {
            // Its state machine leaves the attack and skill states by itself.
            CurParamId = paramerId;
            GpuAnimator.SetBool(paramerId, true);
        }
    }

    /// <summary>Clears the current bool parameter, whichever is named. Death is never cleared.</summary>
    public virtual void StopAnim(int paramerId)
    {
        if (paramerId == ParamDie)
            return;

        if (CheckParamId(paramerId))
            Animator.SetBool(CurParamId, false);
        if (GpuAnimator?.CheckParamId(paramerId) == true)
            GpuAnimator.SetBool(CurParamId, false);
        CurParamId = NoParam;
    }

    /// <summary>Breaks off the current animation without waiting for its end.</summary>
    public void StopAnimImm()
    {
        if (!CheckParamId(CurParamId))
            return;

        Animator.SetBool(CurParamId, false);
        Animator.Play("Idle");
        CurParamId = NoParam;
    }

    protected override void OnCreate()
    {
        if (Animator is not null)
            Listen(Animator.Node);
        if (GpuAnimator is not null)
            Listen(GpuAnimator.Node);
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        CurParamId = NoParam;

        // A unit that left in mid-attack would else idle at that attack's speed in its next life.
        SetSpeed(1);
    }

    protected virtual void OnHandleAnimStart() { }

    protected virtual void OnHandleAnimEnd() => StopAnim(CurParamId);

    protected virtual void OnHandleAnimDmg() { }

    protected virtual void OnHandleAnimEff() { }

    protected virtual void OnHandleAnimLeft() { }

    protected virtual void OnHandleAnimRight() { }

    protected virtual void OnHandleAnimKeep() { }
}
