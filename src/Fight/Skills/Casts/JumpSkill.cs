using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A leap onto a target on another truck.</summary>
internal static class JumpSkill
{
    public static bool CastJumpSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!SearchOnFoot(unit, skill, targets) || unit.IsSameBlock(targets[0]))
            return false;
        var target = targets[0];
        unit.AimAt(target);
        unit.Perform(skill);
        unit.ChangeToTargetCar(target);
        unit.ReplaceJumpComp(target.Body.LocalPosition, Vector3.Zero, 0);
        unit.Vanish();
        return true;
    }

    /// <summary>Whatever its weapon, a jumper can land only where a melee fighter could stand.</summary>
    private static bool SearchOnFoot(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        var ownType = unit.AtkTypeComp.Type;
        unit.AtkTypeComp.Type = SoldierAtkType.GroundMelee;
        var found = unit.Search(skill, targets);
        unit.AtkTypeComp.Type = ownType;
        return found;
    }
}
