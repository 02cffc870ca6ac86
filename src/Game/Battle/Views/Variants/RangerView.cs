using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A summoned ranger. It shows the shots; the damage is its summoner's.</summary>
public sealed class RangerView : PlayerView
{
    protected override bool TimesItsCasts => true;

    private GameEntity? Mother =>
        SelfEntity is { HasRangerChildComp: true } ranger
            ? GameManager.GetEntity(ranger.RangerChildComp.MotherId)
            : null;

    protected override void OnHandleAnimDmg()
    {
        if (Mother is { } mother && mother.IsCastingSkill())
            mother.CreateDmg();
    }

    protected override void OnHandleAnimEff()
    {
        if (
            StageManager.IsFighting
            && SelfEntity?.GetCastingSkill() is { } skill
            && skill.ExtValue.TryGetValue("MissileEffect", out var missile)
            && SelfEntity.FirstTarget() is var target
            && target.IsValid()
        )
            EffectsManager.Instance.CreateEffects(
                (int)missile,
                this,
                target.Position,
                skill.MissileSpeed,
                target.Id,
                out _
            );
        base.OnHandleAnimEff();
    }

    protected override void OnHandleAnimEnd()
    {
        Mother?.IsFinishSkillTag = true;
        SelfEntity?.RangerChildComp.TargetId = GameEntity.NoId;
        FinishSkill();
        StopAnim(CurParamId);
    }
}
