using RacketRoad.Fight.Ecs.Host;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Sets the caster's ranger on the attacker that a hit has marked.</summary>
internal static class RangerFurySkill
{
    public static bool CastRangerFurySkill(GameEntity unit)
    {
        if (!unit.HasRevengeComp)
        {
            // Even at a chance of 0, one hit in a hundred leaves a mark.
            unit.AddRevengeComp(GameEntity.NoId, 0);
            return false;
        }
        var attacker = FightHost.GetEntity(unit.RevengeComp.TargetID);
        var ranger = unit.HasRangerMotherComp ? FightHost.GetEntity(unit.RangerMotherComp.ChildId) : null;
        if (!attacker.IsValid() || !ranger.IsValid())
            return false;
        ranger.RangerChildComp.TargetId = attacker.Id;
        return true;
    }
}
