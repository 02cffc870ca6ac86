using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A summoned ranger. It shows the shots; the fight deals them in its summoner's name.</summary>
public sealed class RangerView : PlayerView
{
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
}
