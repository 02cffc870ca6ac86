using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>The steps that casts are made of. A cast only starts things: the clip's events do the rest.</summary>
internal static class CastSteps
{
    /// <summary>Outlasts any move; whatever ends the move shows the unit again sooner.</summary>
    private const float VanishSeconds = 10;

    /// <summary>Refills the list; false when nobody was found.</summary>
    public static bool Search(this GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        TargetUtil.FindTargets(unit, skill, targets);
        return targets.Count > 0;
    }

    public static void AimAt(this GameEntity unit, GameEntity target)
    {
        unit.ResetTarget();
        unit.AddTarget(target.Id);
    }

    public static void AimAt(this GameEntity unit, List<GameEntity> targets)
    {
        unit.ResetTarget();
        foreach (var target in targets)
            unit.AddTarget(target.Id);
    }

    public static bool IsAimingAt(this GameEntity unit, GameEntity target)
    {
        foreach (var entry in unit.TargetComp.Targets)
        {
            if (entry.TargetID == target.Id)
                return true;
        }
        return false;
    }

    /// <summary>Enters the casting state and plays the skill's clip.</summary>
    /// <param name="isSkill">False to keep the unit's targets when the cast ends.</param>
    public static void Perform(this GameEntity unit, EntityData_SkillCfg skill, bool isSkill = true) =>
        unit.CastSkill(skill.Id, isSkill).PlaySkill(skill.Id);

    /// <summary>Hides the unit from targeting while it moves.</summary>
    public static void Vanish(this GameEntity unit) => unit.SetInvisible(true, VanishSeconds);
}
