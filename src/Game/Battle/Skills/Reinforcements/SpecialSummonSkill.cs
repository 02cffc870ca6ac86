/*
 * Casts a summoning skill: the skill row's extra values name the summon, the number of groups and
 * their level, and together with the caster's side they make up the SummonOrder that the vehicle's
 * trip works from.
 */
using RacketRoad.Game.Battle.Skills.Casts;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Skills.Reinforcements;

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
        PoolManager.Instance.AsyncSpawn(order.CarModel, view => new SummonVehicle(order, (CarView)view).SetOff());
        return true;
    }
}
