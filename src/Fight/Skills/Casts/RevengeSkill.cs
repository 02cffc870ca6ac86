using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Lies in wait until a hit marks its attacker, then leaps onto the attacker's truck.</summary>
internal static class RevengeSkill
{
    private const float LeapSeconds = 0.5f;

    public static bool CastRevengeSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        if (!unit.HasRevengeComp)
        {
            unit.AddRevengeComp(GameEntity.NoId, skill.ExtValue["CounterChance"]);
            return false;
        }
        // Until a hit marks someone it goes on lying in wait: taken away at every look, it could be provoked only by
        // a hit in the one step between two looks.
        if (unit.RevengeComp.TargetID == GameEntity.NoId)
            return false;
        var attacker = FightHost.GetEntity(unit.RevengeComp.TargetID);
        unit.RemoveRevengeComp();
        // The air strike's helicopter provokes too, but stands nowhere.
        if (!TargetUtil.CanBeSort(unit, attacker, isFriend: false) || !attacker.HasGridComp)
            return false;

        var leap = attacker.Position - unit.Position;
        unit.AimAt(attacker);
        unit.Perform(skill);
        unit.ReplaceRotComp(leap);
        unit.ReplaceLerpDestComp(unit.Position, attacker.Position, leap.Length() / LeapSeconds);
        unit.ChangeToTargetCar(attacker);
        return true;
    }
}
