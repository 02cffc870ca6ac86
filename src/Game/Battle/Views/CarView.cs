using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Battle.Views;

/// <summary>The view of a truck. It plays whole states, and its wreck's clip ends its entity.</summary>
public partial class CarView : View, IAnimatorPlayer
{
    internal const int WreckEffect = 3001;
    private const float WreckEffectSeconds = 1;
    private const float WreckEffectBehind = 15;
    private const float WreckEffectTowardCamera = 4;
    private const int LeftEventSlot = 5;
    private const float LeftEffectSeconds = 3;

    public Animator? Animator { get; set; }

    /// <summary>The trails behind the truck, shown while it drives.</summary>
    public Node[] Tails { get; set; } = [];

    public Node? Shadow { get; set; }

    /// <summary>The anchors of effects on the truck.</summary>
    public Node[] BreakEffGos { get; set; } = [];

    /// <summary>The units hang here, and nothing else may: the truck blows up when it is empty.</summary>
    public Node? SoldierParent { get; set; }

    public Node[] LightParent { get; set; } = [];

    public Node[] WheelParent { get; set; } = [];

    public Node[] SkillEffTrans { get; set; } = [];

    /// <summary>The effects of the truck's skill clips.</summary>
    public int[] SkillIDs { get; set; } = [];

    /// <summary>The handholds along the truck's sides.</summary>
    public Node[] SidePoints { get; set; } = [];

    public Node[] Tires { get; set; } = [];

    public bool IsEmpty => SoldierParent is { ChildCount: 0 };

    private Animator? LiveAnimator => Animator is { IsLive: true } ? Animator : null;

    public virtual void PlayAnim(int paramerId) => LiveAnimator?.Play(paramerId, 0);

    public virtual void PlayAnim(string state) => PlayAnim(Animator.Hash(state));

    public virtual void StopAnim(int paramerId) => Animator?.SetBool(paramerId, false);

    /// <summary>A truck's clips always play at their own speed.</summary>
    public virtual void SetSpeed(float speed) { }

    public void TriggerAnim(int paramId) => LiveAnimator?.SetTrigger(paramId);

    public bool CheckParamId(int paramerId) => Animator?.HasParameter(paramerId) == true;

    public bool HasAnimator() => Animator?.Controller is not null;

    /// <summary>Drops the truck back onto the road after the player has dragged it.</summary>
    public void TeamDragEnd() => PlayAnim("Car_Fall");

    public void ShowTail(bool isShow)
    {
        foreach (var tail in Tails)
            tail.SetActive(isShow);
    }

    public void UpdateShadow(bool state)
    {
        Shadow?.SetActive(state);
        ShowTail(state);
    }

    public void AddSoldier(View soldier)
    {
        if (soldier.Node.Parent != SoldierParent)
            soldier.Node.SetParent(SoldierParent, keepWorld: true);
    }

    public Node? GetAnchorPos(int idx)
    {
        var anchor = BreakEffGos.ElementAtOrDefault(idx);
        if (anchor is null)
            Log.Error($"{Node.Name}绑点为空");
        return anchor;
    }

    public bool GetTiresPos(out Node[] tires) => (tires = Tires).Length > 0;

    /// <summary>The nearest side point, the first of equals; index 0 and no point when there are none.</summary>
    public int GetClosestTransIdx(Vector3 pos, out Node? retTrans)
    {
        retTrans = SidePoints.MinBy(point => Vector3.DistanceSquared(point.Position, pos));
        return Math.Max(Array.IndexOf(SidePoints, retTrans), 0);
    }

    public Node? GetSideTransByIdx(int idx) => SidePoints.ElementAtOrDefault(idx);

    public bool HasCatchCarPlayer() => SidePoints.Any(point => point.ChildCount > 0);

    protected override void OnEnable() => ShowTail(false);

    protected override void OnStart()
    {
        if (Animator?.Node.GetOrAdd<AnimationHandler>() is not { } handler)
            return;

        handler.HandleAnimationDmg = OnHandleAnimDmg;
        handler.HandleAnimationEff = OnHandleAnimEff;
        handler.HandleAnimationLeft = OnHandleAnimLeft;
    }

    protected override void OnDestroyEntityHandler(GameEntity entity)
    {
        ShedEffects();
        base.OnDestroyEntityHandler(entity);
    }

    private static void OnHandleAnimEff()
    {
        if (StageManager.IsRunning)
            CameraShake.Shake();
    }

    private void OnHandleAnimDmg()
    {
        UpdateShadow(false);
        if (!StageManager.IsRunning)
            return;

        var behind = Node.Position - Node.Forward * WreckEffectBehind;
        var place = behind + CameraUtil.ToCamDir(behind) * WreckEffectTowardCamera;
        EffectsManager.Instance.CreateEffects(WreckEffect, place, out _, WreckEffectSeconds);
    }

    private void OnHandleAnimLeft()
    {
        if (!StageManager.IsRunning || SkillIDs.ElementAtOrDefault(LeftEventSlot) is not (> 0 and var id))
            return;

        // A truck without the anchor that the effect names shows it on itself.
        var anchor = EntityData_EffectCfgMgr.Instance.GetDataById(id)?.Position is [var first, ..]
            ? SkillEffTrans.ElementAtOrDefault(first)
            : null;
        EffectsManager.Instance.CreateEffects(id, anchor ?? Node, out _, LeftEffectSeconds);
    }
}
