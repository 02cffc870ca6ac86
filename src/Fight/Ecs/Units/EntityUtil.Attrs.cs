using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

public static partial class EntityUtil
{
    public const float StatMaxValue = 2_100_000_000;

    private const float SlowestAttackBonus = -0.8f;
    private const float LargestCoolDownCut = 0.5f;

    /// <summary>Adds each of a row's stat changes, times the level.</summary>
    public static void AddAttr(IReadOnlyDictionary<int, float> upArr, float level, Span<float> attrs) =>
        AddAttr(upArr, 1, level, attrs);

    /// <summary>Adds each of a row's stat changes once for every <paramref name="x"/> in <paramref name="curX"/>.</summary>
    public static void AddAttr(IReadOnlyDictionary<int, float> upArr, float x, float curX, Span<float> attrs)
    {
        if (x == 0)
            return;

        // Asking key by key spares the enumerator that a walk over the map would allocate.
        for (int stat = 0, left = upArr.Count; stat < attrs.Length && left > 0; stat++)
        {
            if (!upArr.TryGetValue(stat, out var value))
                continue;
            SetAttrValue(stat, attrs, value / x * curX);
            left--;
        }
    }

    /// <summary>Changes one stat by a value, within that stat's limits.</summary>
    public static void SetAttrValue(int i, Span<float> attrs, float value)
    {
        var sum = attrs[i] + value;
        attrs[i] = (StatFlag)i switch
        {
            StatFlag.DmgDownRate => Math.Clamp((1 - value) * attrs[i], 0, 1),
            StatFlag.Atk or StatFlag.Def or StatFlag.Hp => Math.Clamp(sum, 0, StatMaxValue),
            StatFlag.AtkSpdUp => Math.Clamp(sum, SlowestAttackBonus, float.MaxValue),
            StatFlag.CDUpRate => Math.Clamp(sum, 0, LargestCoolDownCut),
            StatFlag.Doge or StatFlag.IgnoreDefRate => Math.Clamp(sum, 0, 1),
            _ => Math.Clamp(sum, 0, float.MaxValue),
        };
    }

    /// <summary>Raises a unit's stats for the rest of the battle, if the aura is meant for its kind.</summary>
    public static void ApplyAura(this GameEntity unit, EntityData_SkillCfg aura)
    {
        if (aura.SoldierIds.Count == 0 || aura.SoldierIds.Contains(unit.GetSoldierID()))
            AddAttr(aura.Attrs, 1, unit.StatsComp.Vars);
    }
}
