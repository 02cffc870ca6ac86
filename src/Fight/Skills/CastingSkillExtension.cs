using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills;

/// <summary>What a unit is casting, from the start of an attack or skill to its clip's end.</summary>
public static class CastingSkillExtension
{
    public static GameEntity CastSkill(this GameEntity unit, int skillId, bool isSkill)
    {
        if (EntityData_SkillCfgMgr.Instance[skillId].ExtValue.TryGetValue("TempAttackBuff", out var buffId))
            unit.ReplaceTmpAtkBuffComp((int)buffId);
        unit.ReplaceCastingSkillComp(skillId, isSkill);
        return unit;
    }

    /// <summary>A normal attack keeps its targets for the next one; a skill lets them go.</summary>
    public static GameEntity FinishCastSkill(this GameEntity unit)
    {
        if (unit.CastingSkillComp.IsSkill)
            unit.ResetTarget();
        unit.ReplaceCastingSkillComp(0, false);
        return unit;
    }

    public static int GetCastingSkillID(this GameEntity unit) =>
        unit.HasCastingSkillComp ? unit.CastingSkillComp.SkillID : 0;

    public static bool IsCastingSkill(this GameEntity unit) => unit.GetCastingSkillID() > 0;

    /// <summary>The row of what the unit is casting, if anything.</summary>
    public static EntityData_SkillCfg? GetCastingSkill(this GameEntity unit) =>
        unit.IsCastingSkill() ? EntityData_SkillCfgMgr.Instance.GetDataById(unit.GetCastingSkillID()) : null;
}
