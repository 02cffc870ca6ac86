/*
 * Casts only if the search succeeds, which must leave at least one target, since the first is
 * aimed at.
 */
namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A blast around the first unit found.</summary>
internal static class AOESkill
{
    public static bool CastAOESkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.Perform(skill);
        unit.AimAt(targets[0]);
        return true;
    }
}
