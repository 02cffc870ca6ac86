namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A blink onto an enemy soldier's truck. With no soldier to go to, the ninja takes up its second weapon.</summary>
public static class BlinkSkill
{
    internal static bool CastBlinkSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        unit.Search(skill, targets);
        if (targets.Find(IsOnTruck) is { } target)
        {
            unit.AimAt(target);
            unit.Perform(skill);
            unit.Vanish();
            unit.IsBlinkedTag = true;
        }
        else
            unit.SwitchNinjaWeapon();
        return true;
    }

    private static bool IsOnTruck(GameEntity unit) =>
        unit.IsValid() && unit is { IsHeroTag: false, HasAttachCarComp: true, HasViewParentComp: true };

    /// <summary>
    /// At an end cue of the blink's clip: true at the first, which blinks the ninja; the last ends the cast as any
    /// end cue does.
    /// </summary>
    public static bool BlinksAt(GameEntity ninja, bool endsLater)
    {
        if (endsLater)
            ninja.IsNinjaBlinkMoveFlag = true;
        return endsLater;
    }

    /// <summary>A ninja on a truck shows itself when the first blow after its blink ends.</summary>
    public static void Reappear(GameEntity ninja)
    {
        ninja.IsInvisibleFlag = false;
        ninja.IsBlinkedTag = false;
    }
}
