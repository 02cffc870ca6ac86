/*
 * Turns the skill's SummonId, SummonNo and SummonLv values into an order and starts a vehicle trip
 * that goes on, step by step, after the call has returned.
 */
using RacketRoad.Fight.Skills.Casts;

namespace RacketRoad.Fight.Skills.Reinforcements;

/// <summary>Sends for a vehicle full of reinforcements.</summary>
internal static class SpecialSummonSkill
{
    public static bool CastSpecialSummonSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        var summon = EntityData_SummonCfgMgr.Instance[(int)skill.ExtValue["SummonId"]];
        var order = new SummonOrder(
            unit.IsPlayerTag,
            summon,
            (int)skill.ExtValue["SummonNo"],
            (int)skill.ExtValue["SummonLv"]
        );
        unit.Perform(skill);
        new SummonVehicle(order).SetOff();
        // True before anything has arrived, so CheckSkill restarts the cool-down at once.
        return true;
    }
}
