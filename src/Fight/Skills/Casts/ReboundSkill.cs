/*
 * The cast puts a rebound component on the unit before it plays the clip, taking the effect from
 * the skill's extra values.
 */
using RacketRoad.Engine.Core;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Throws every hit back at its attacker for as long as the cast lasts.</summary>
public static class ReboundSkill
{
    public const string EffectKey = "BounceMissileEffectID";
    private const int DefaultEffect = 1010;
    private const float DefaultSpeed = 40;

    public static bool CastReboundSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        if (skill.ExtValue.TryGetValue(EffectKey, out var effect))
            unit.ReplaceReboundComp((int)effect, skill.MissileSpeed);
        else
        {
            // Without the key, effect and speed both fall back to the defaults, and a unit that
            // already has the component logs no error.
            if (!unit.HasReboundComp)
                Log.Error($"Skill {skill.Id} has no {EffectKey}.");
            unit.ReplaceReboundComp(DefaultEffect, DefaultSpeed);
        }
        unit.Perform(skill);
        return true;
    }
}
