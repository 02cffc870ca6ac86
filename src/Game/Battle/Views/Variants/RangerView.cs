/*
 * At the clip's effect event, sends the missile effect named by the skill being cast towards the
 * unit's first target.
 */
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A summoned ranger. It shows the shots; the fight deals them in its summoner's name.</summary>
public sealed class RangerView : PlayerView
{
    protected override void OnHandleAnimEff()
    {
        // If any condition fails, only the shot is skipped and the base handler still runs. The
        // var pattern matches null too, so IsValid is what rejects a missing target.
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
