using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A hero who dashes through its target; the fight times the dash, and this shows its slash.</summary>
public sealed class NinjaHeroView : PlayerView
{
    protected override void OnHandleAnimDmg()
    {
        if (StageManager.IsFighting && SelfEntity?.GetCastingSkill() is { } skill)
            ShowEffect(skill.CastEffect);
        base.OnHandleAnimDmg();
    }
}
