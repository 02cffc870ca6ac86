using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Walks up to a target and explodes.</summary>
internal static class SuisideSkill
{
    public static bool CastSuisideSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.IsTargetValid(out var target))
        {
            if (unit.Search(skill, targets))
            {
                unit.AimAt(targets[0]);
                unit.StartMove();
            }
            return false;
        }
        if (unit.IsTargetInRange(target, skill.ReleaseDistance))
        {
            unit.Perform(skill, isSkill: false);
            return true;
        }
        // A stun ends the walk, and a bomber has no normal attack to take it up again.
        if (!unit.IsMovingFlag)
            unit.StartMove();
        return false;
    }
}
