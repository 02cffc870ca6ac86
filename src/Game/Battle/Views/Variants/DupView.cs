using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A unit that can call up duplicates of itself, which copy its attacks.</summary>
public sealed class DupView : PlayerView
{
    protected override bool TimesItsCasts => true;

    private const float UntilNextSkill = 999;

    /// <summary>Row n - 1 holds the local positions of n duplicates.</summary>
    private static readonly Vector3[][] DupPosArr =
    [
        [new(0, 0, 0)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f), new(0, 0, -5.6f)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f), new(5.6f, 0, 0), new(-5.6f, 0, 0)],
        [new(-5.6f, 0, -2), new(5.6f, 0, -2), new(4, 0, 3), new(-4, 0, 3), new(0, 0, -4)],
    ];

    private readonly List<TargetStruct> dupTarget = [default];
    private int dupCnt;

    public static int MostDups => DupPosArr.Length;

    /// <summary>The duplicates' models, children of this one.</summary>
    public DuperView[] Dups { get; set; } = [];

    /// <summary>The share of the unit's damage that each duplicate deals.</summary>
    public float DupOutPut { get; set; } = 1;

    /// <summary>Sets how many appear at the skill's keep event.</summary>
    public void ShowDups(int cnt) => dupCnt = Math.Min(cnt, Math.Min(MostDups, Dups.Length));

    public override void PlaySkill(int skillID, float speed)
    {
        var param = Animator.Hash(EntityData_SkillCfgMgr.Instance[skillID].AnimState);
        PlayAnim(param);
        PlayEff(skillID);
        foreach (var dup in Dups)
        {
            dup.PlayAnim(param);
            PlayEff(skillID);
        }
    }

    public override void TriggerAnim(int paramId)
    {
        base.TriggerAnim(paramId);
        foreach (var dup in Dups)
            dup.TriggerAnim(paramId);
    }

    protected override void OnEnable()
    {
        HideDups();
        base.OnEnable();
    }

    protected override void Update()
    {
        if (LivingEntity is not { } unit || !unit.CheckTimer(TimerFlag.Morph))
            return;
        HideDups();
        unit.ResetTimer(TimerFlag.Morph, UntilNextSkill);
    }

    protected override void OnHandleAnimKeep()
    {
        for (var i = 0; i < dupCnt; i++)
        {
            Dups[i].Node.LocalPosition = DupPosArr[dupCnt - 1][i];
            Dups[i].Node.SetActive(true);
        }
    }

    protected override void OnHandleAnimDmg()
    {
        foreach (var dup in Dups)
        {
            if (dup.IsLive && LivingEntity is { } unit && unit.GetCastingSkill() is { } skill)
                StrikeFrom(dup.Node, unit, skill);
        }
        base.OnHandleAnimDmg();
    }

    protected override void OnHandleAnimRight()
    {
        foreach (var dup in Dups)
        {
            if (dup.IsLive && SelfEntity is { } unit)
                dup.PlayRightEff(unit.GetCastingSkillID());
        }
        base.OnHandleAnimRight();
    }

    private void StrikeFrom(Node dup, GameEntity unit, EntityData_SkillCfg skill)
    {
        var place = unit.GridComp;
        dupTarget[0] = new TargetStruct(
            GameEntity.NoId,
            dup.Position,
            place.IsPlayerSide,
            place.BlockIdx,
            place.GridIdx,
            place.PointIdx
        );
        unit.CreateDmg(dupTarget, SkillType.TargetRectAOE, skill.SkillOutput * DupOutPut, diversion: 0, dup.Forward);
    }

    private void HideDups()
    {
        foreach (var dup in Dups)
            dup.Node.SetActive(false);
    }
}
