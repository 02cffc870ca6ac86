using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Trades the normal attack for another, with buffs, for a while.</summary>
internal static class MorphSkill
{
    public static bool CastMorphSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        unit.AtkComp.SkillID = (int)skill.ExtValue["attackSkill"];
        unit.ReplaceMorphComp(skill.Id);
        unit.ResetTimer(TimerFlag.Morph, skill.Time);
        unit.AddBuffs(skill.Buffs, source: null);
        unit.Perform(skill, isSkill: false);
        return true;
    }

    /// <summary>Changes the unit back once its time is up and it is not in the middle of an attack.</summary>
    public static void EndIfDue(GameEntity unit)
    {
        if (!unit.HasMorphComp || !unit.CheckTimer(TimerFlag.Morph) || unit.IsCastingSkill())
            return;
        var skill = EntityData_SkillCfgMgr.Instance[unit.MorphComp.SkillID];
        unit.Perform(skill, isSkill: false);
        for (var i = 0; i < skill.Buffs.Count; i++)
            unit.RemoveBuff(skill.Buffs[i]);
        unit.RemoveMorphComp();
        unit.AtkComp.SkillID = (int)skill.ExtValue["originattack"];
    }
}
