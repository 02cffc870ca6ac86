using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A shot or a heal at everyone found, or a bomb at the spot where the first of them stands.</summary>
internal static class MissileSkill
{
    public static bool CastMissleSkill(
        GameEntity unit,
        EntityData_SkillCfg skill,
        bool isFollowTarget,
        List<GameEntity> targets
    )
    {
        if (!unit.Search(skill, targets))
            return false;
        if (isFollowTarget)
            unit.AimAt(targets);
        else
        {
            unit.ResetTarget();
            unit.AddPosTarget(targets[0].Position);
        }
        unit.Perform(skill);
        return true;
    }
}
