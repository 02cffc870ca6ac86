namespace RacketRoad.Fight.Ecs.Units;

public static partial class EntityUtil
{
    /// <summary>The skill id to give when no skill caused the trigger.</summary>
    public const int NoSkill = -1;

    private const int HeroesOnly = 1;

    /// <summary>Rolls each of the unit's passives that this trigger sets off.</summary>
    public static void CheckPassive(this GameEntity? unit, SkillTypes skillType, int skillId, GameEntity? target)
    {
        if (!unit.IsValid() || !unit.HasPassiveSkillComp)
            return;

        foreach (var id in unit.PassiveSkillComp.PassiveIDs)
        {
            if (id < 1)
                continue;
            var passive = EntityData_SkillCfgMgr.Instance[id];
            if (
                passive.SkillType == (int)skillType
                && IsMet(passive.ExtValue, skillId, target)
                && passive.Chance > FightRng.Value
            )
                TriggerPassive(passive, unit, target);
        }
    }

    public static void TriggerPassive(EntityData_SkillCfg cfg, GameEntity unit, GameEntity? target)
    {
        unit.AddBuff(cfg.SelfBuffs, unit);
        if (target.IsValid())
            target.AddBuffs(cfg.Buffs, unit);
        if (cfg.TempSelfAttrs.Count > 0)
            unit.AddTmpStats(cfg.Id);
    }

    /// <summary>Whether a row that is limited to heroes, or to all others, applies to the unit.</summary>
    internal static bool IsTriggerTarget(IReadOnlyDictionary<string, float> conditions, GameEntity unit) =>
        !conditions.TryGetValue("TriggerTargetType", out var type) || unit.IsHeroTag == ((int)type == HeroesOnly);

    private static bool IsMet(IReadOnlyDictionary<string, float> conditions, int skillId, GameEntity? target)
    {
        if (skillId >= 1 && conditions.TryGetValue("TriggerSkillId", out var wanted) && (int)wanted != skillId)
            return false;
        if (!target.IsValid())
            return true;

        return IsTriggerTarget(conditions, target)
            && (!conditions.TryGetValue("TriggerBuffCheck", out var buff) || target.HasBuff((int)buff));
    }
}
