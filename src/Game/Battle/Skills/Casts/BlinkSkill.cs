namespace RacketRoad.Game.Battle.Skills.Casts;

/// <summary>A blink onto an enemy soldier's truck. With no soldier to go to, the ninja takes up its second weapon.</summary>
internal static class BlinkSkill
{
    public static bool CastBlinkSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        unit.Search(skill, targets);
        if (targets.Find(IsOnTruck) is { } target)
        {
            unit.AimAt(target);
            unit.Perform(skill);
            unit.Vanish();
        }
        else
            unit.SwitchNinjaWeapon();
        return true;
    }

    private static bool IsOnTruck(GameEntity unit) =>
        unit.IsValid() && unit is { IsHeroTag: false, HasAttachCarComp: true, HasViewParentComp: true };
}
