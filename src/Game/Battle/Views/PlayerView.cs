using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// The view of a soldier or hero of either side. It shows what the fight decides: the fight times each clip's blow,
/// end and fall from the clip table, and says when a shot leaves or a flash shows; the model's own events count only
/// for a clip that the fight does not time.
/// </summary>
public partial class PlayerView : AnimView
{
    private const float BeatBackSeconds = 0.2f;

    /// <summary>How fast a figure grows into its fight size, and back, in scale per second.</summary>
    private const float GrowthPerSecond = 1.2f;
    private const int FewestAnchorsOfAFighter = 3;
    private const string CargoModel = Models.WoodenStakeSoldier;
    private const int FirstQuestSoldier = 1000;
    private const int LastQuestSoldier = 1999;

    private Node?[] currentPosArr = [];
    private Vector3 orgBodyPos;
    private Tween? beatBack;
    private HpBar? hpBar;

    /// <summary>The attach points, by the indices that effect rows use.</summary>
    public Node?[] PosArr { get; set; } = [];

    /// <summary>The same points, for a model that the GPU animator moves.</summary>
    public Node?[] GpuPosArr { get; set; } = [];

    /// <summary>The parts that a soldier gains with its level; slot 0 is never shown.</summary>
    public Node?[] SoldierLevelPartArr { get; set; } = [];

    /// <summary>What a knock-back moves.</summary>
    public Node? BodyTrans { get; set; }

    public Node? Shadow { get; set; }

    public Node? SurrenderFlag { get; set; }

    /// <summary>Whether the model starts out on its vehicle.</summary>
    public bool OriShow { get; set; }

    /// <summary>
    /// How much larger the figure is drawn while a fight is on than on the board; 1 for one shown in a panel. Only
    /// the drawing grows: the unit stands, aims and is hit where it was.
    /// </summary>
    public float FightGrowth { get; set; } = 1;

    /// <summary>A unit on a vehicle of its own is not turned toward its target.</summary>
    public virtual bool IsOnVehical => false;

    /// <summary>The linked entity while it is alive.</summary>
    protected GameEntity? LivingEntity => SelfEntity.IsValid() ? SelfEntity : null;

    public virtual void ShowVehicle(bool show) => GpuAnimator?.SwitchAnimName(show);

    public virtual void TriggerAnim(int paramId)
    {
        if (Animator is { IsLive: true })
            Animator.SetTrigger(paramId);
    }

    public Node? GetAnchorPos(int idx)
    {
        var anchor = (uint)idx < currentPosArr.Length ? currentPosArr[idx] : null;
        if (anchor is null)
            Log.Error($"{Node.Name}{idx}绑点为空");
        return anchor;
    }

    /// <summary>
    /// Where an attach point stands at the figure's board size. A shot's flight starts there, so that a grown figure's
    /// drawing moves no shot of the battle; only its drawing leaves from the gun as drawn.
    /// </summary>
    public Vector3 PositionUngrown(Node anchor)
    {
        if (BodyTrans is not { } body || body.LocalScale == Vector3.One)
            return anchor.Position;
        var grown = body.LocalScale;
        body.LocalScale = Vector3.One;
        var position = anchor.Position;
        body.LocalScale = grown;
        return position;
    }

    /// <summary>Shows the level parts with these indices, and no others.</summary>
    public void InitAttachPoses(IReadOnlyList<int> parts)
    {
        foreach (var part in SoldierLevelPartArr)
            part?.SetActive(false);

        foreach (var index in parts.Take(SoldierLevelPartArr.Length).Where(index => index != 0))
        {
            if (SoldierLevelPartArr.ElementAtOrDefault(index) is { } part)
                part.SetActive(true);
            else
                Log.Error($"{Node.Name}没有{index}号零件");
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (FightGrowth == 1 || BodyTrans is not { } body)
            return;
        var target = StageManager.Existing is { ShowsFight: true } ? FightGrowth : 1;
        if (body.LocalScale.X != target)
            body.LocalScale = new Vector3(Maths.MoveTowards(body.LocalScale.X, target, GrowthPerSecond * Time.Delta));
    }

    public void ResetBodyPos()
    {
        Animator?.Node.LocalPosition = Vector3.Zero;
        SurrenderFlag?.SetActive(false);
    }

    public void ShowFlag() => SurrenderFlag?.SetActive(true);

    public void ShowShadow(bool show) => Shadow?.SetActive(show);

    public void LinkHpBar(HpBar? bar)
    {
        if (bar.Exists())
            hpBar = bar;
    }

    public void SetHpBar(float currHp, float maxHp)
    {
        if (hpBar.Exists())
            hpBar.UpdateHpBarContent(currHp, maxHp);
    }

    /// <summary>Jolts the body out by a world vector and back, unless a jolt is still running.</summary>
    public void PlayBeatBack(Vector3 dir)
    {
        if (BodyTrans is not { } body || beatBack is { IsActive: true })
            return;

        var peak = body.Parent is { } parent ? Quaternion.Conjugate(parent.Rotation).Rotate(dir) : dir;
        if (body.Parent is { WorldScale.X: < 0 })
            peak.X = -peak.X;
        beatBack = Tween.Value(
            body,
            0,
            2,
            BeatBackSeconds,
            leg =>
                body.LocalPosition = leg < 1 ? Vec.Lerp(orgBodyPos, peak, leg) : Vec.Lerp(peak, Vector3.Zero, leg - 1)
        );
    }

    public void OnEntityChangeVel(short eventType, ChangeVelData data)
    {
        if (IsMyEvent(data))
            SetRun(data.ChangeValue);
    }

    protected virtual bool IsMyEvent(ChangeVelData data) => data.Target == SelfEntity;

    protected override void OnCreate()
    {
        base.OnCreate();
        orgBodyPos = BodyTrans?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnEnable()
    {
        beatBack?.Kill();
        BodyTrans?.LocalPosition = orgBodyPos;
        Array.Fill(buffArr, GameEntity.NoId);
        currentPosArr = GpuAnimator is { Node.ActiveSelf: true } ? GpuPosArr : PosArr;
    }

    protected override void OnStart() => ShowVehicle(OriShow);

    protected override void OnHandleAnimEff()
    {
        if (!StageManager.IsFighting)
            return;

        if (SelfEntity is { } unit)
            PlayBulletEff(unit.GetCastingSkillID());
        else
            ServerUtil.LogErrorEvent("_selfEntity is null", nameof(OnHandleAnimEff));
    }

    protected override void OnHandleAnimLeft()
    {
        if (StageManager.IsFighting && SelfEntity?.GetCastingSkill() is { } skill)
            ShowEffect(skill.CastEffectLefthand);
    }

    protected override void OnHandleAnimRight()
    {
        if (StageManager.IsFighting && SelfEntity is { } unit)
            PlayRightEff(unit.GetCastingSkillID());
    }

    protected override void OnHandleAnimKeep()
    {
        if (!StageManager.IsFighting || LivingEntity is not { } unit || unit.GetCastingSkill() is not { } skill)
            return;

        foreach (var target in unit.TargetComp.Targets)
            ShowEffect(skill.ContinuousEffect, target.CurrentPos());
    }

    protected override void OnHandleAnimEnd()
    {
        // The fight ends what it times and lowers the flag itself: a clip that ends late here must not lower the flag
        // of the cast that the fight has begun since. A view on its own only leaves the clip.
        if (SelfEntity is not null)
            return;
        SetSpeed(1);
        base.OnHandleAnimEnd();
    }

    protected override void OnDestroyEntityHandler(GameEntity entity)
    {
        // Enemies who are merely cleared away with the battle have not been killed.
        var isKill = entity.IsEnemyTag && StageManager.Instance.State != StageState.None;
        if (isKill && currentPosArr.Length >= FewestAnchorsOfAFighter)
        {
            DropCash();
            if (entity.GetSoldierID() is >= FirstQuestSoldier and <= LastQuestSoldier and var id)
                StageManager.AddDeadEnemy(id, 1);
        }

        if (hpBar.Exists())
            hpBar.Node.LocalScale = Vector3.Zero;
        hpBar = null;
        ShedEffects();
        base.OnDestroyEntityHandler(entity);
    }

    private void DropCash()
    {
        if (GameMain.Instance.Mode.PaysCash && ABName != CargoModel)
            StageManager.DropCashAt(Node.Position, StageManager.GetDropCash(), StageManager.AddCashDropCount);
    }
}
