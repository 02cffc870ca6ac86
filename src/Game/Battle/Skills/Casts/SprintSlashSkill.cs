using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Views.Variants;

namespace RacketRoad.Game.Battle.Skills.Casts;

/// <summary>A dash through the target, which <see cref="NinjaHeroView"/> starts when the wind-up ends.</summary>
internal static class SprintSlashSkill
{
    public static bool CastDashSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.AimAt(targets[0]);
        unit.Perform(skill);
        unit.ChangeToTargetGrid(targets[0]);
        unit.Vanish();
        return true;
    }
}
