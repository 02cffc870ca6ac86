using System.Globalization;
using RacketRoad.Engine.Core;

namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>What the world boss pays and what it can do.</summary>
public static class BossRules
{
    private const float HurtBelow = 0.5f;
    private const float DesperateBelow = 0.2f;

    /// <summary>Each bracket of damage pays at its own rate, and the last rate goes on for ever. At least 1.</summary>
    public static int Respect(EntityData_WorldBossCfg boss, int damage)
    {
        if (boss.DamageRewardAdd == 0)
            return 1;

        var (sum, paidUpTo, rate) = (0, 0, 0f);
        foreach (var bracket in boss.DamageReward.Select(entry => entry.Split(':')))
        {
            rate = float.Parse(bracket[1], CultureInfo.InvariantCulture);
            PayUpTo(Math.Min(damage, int.Parse(bracket[0], CultureInfo.InvariantCulture)));
        }
        PayUpTo(damage);
        return Math.Max(sum, 1);

        void PayUpTo(int limit)
        {
            sum += (int)(rate * ((limit - paidUpTo) / boss.DamageRewardAdd));
            paidUpTo = limit;
        }
    }

    /// <summary>A stage's skills. Each has two stronger rows after it, for a boss that is running out of health.</summary>
    /// <param name="health">From 0 to 1.</param>
    public static List<EntityData_SkillCfg> Skills(EntityData_WorldBossPropertyCfg stage, float health)
    {
        var tier = health switch
        {
            > HurtBelow => 0,
            > DesperateBelow => 1,
            _ => 2,
        };
        List<EntityData_SkillCfg> skills = [];
        foreach (var id in stage.ActiveSkills1.Where(id => id != 0))
        {
            if (EntityData_SkillCfgMgr.Instance.GetDataById(id + tier) is { } skill)
                skills.Add(skill);
            else
                Log.Error($"{id + tier} 该技能不存在");
        }
        return skills;
    }
}
