using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Views.Variants;

namespace RacketRoad.Game.Battle.Skills.Casts;

/// <summary>Calls up copies of the caster, who attack along with it for a while.</summary>
internal static class DuplicateSkill
{
    public static bool CastDupSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        var view = (DupView)unit.View;
        view.ShowDups(skill.TargetCount);
        view.DupOutPut = skill.SkillOutput;
        unit.ResetTimer(TimerFlag.Morph, skill.Time);
        unit.Perform(skill);
        return true;
    }
}
