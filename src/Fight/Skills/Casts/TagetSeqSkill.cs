namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A run of blows, which moves on to new targets as the old ones fall.</summary>
internal static class TagetSeqSkill
{
    public static bool CastTagetSeqSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.AimAt(targets);
        unit.ReplaceTargetSeqComp(skill.CaromTimes);
        unit.Perform(skill);
        return true;
    }
}
