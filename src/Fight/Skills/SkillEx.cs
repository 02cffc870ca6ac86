using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills;

/// <summary>Changes of weapon.</summary>
public static class SkillEx
{
    /// <summary>A unit with a second attack stops and fights with that one, at range, from now on.</summary>
    public static void SwitchNinjaWeapon(this GameEntity unit)
    {
        if (unit is not { HasAtkComp: true, AtkComp.SkillSlots: [_, >= 1 and var second, ..] slots })
            return;
        if (EntityData_SkillCfgMgr.Instance.GetDataById(second) is null)
            return;

        unit.StopMove();
        unit.ReplaceAtkComp(second, slots);
        unit.ReplaceAtkTypeComp(SoldierAtkType.GroundRange);
    }
}
