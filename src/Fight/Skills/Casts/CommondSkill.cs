/*
 * A cast looks for targets, then goes through the caster's own side and gives each ally that Obeys
 * accepts the first target found. The order is left on the ally as a command component, with a
 * timer of skill.Time beside it.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Turns the guns of the convoy's first trucks on one target.</summary>
internal static class CommondSkill
{
    private const int MarkEffect = 10193;
    private const float MarkSeconds = 1;

    public static bool CastCommondSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        // The result is held until after Perform, so a cast that finds nobody still plays its clip
        // before it returns false.
        var found = unit.Search(skill, targets);
        unit.Perform(skill);
        if (!found)
        {
            // No fault: the battle goes on until the last corpse is gone.
            Log.Warning("指挥技能未搜索到攻击目标");
            return false;
        }
        var trucks = (int)skill.ExtValue["CarCommandNum"];
        foreach (var ally in FightHost.GetGroup(unit.IsPlayerTag ? ActorType.Player : ActorType.Enemy))
        {
            if (Obeys(ally, trucks))
                Command(ally, skill, targets[0]);
        }
        return true;
    }

    /// <summary>
    /// Ground melee fighters and units without a vehicle are passed over. With CarCommandNum at 2,
    /// places 0 and 1 obey and place 2 does not.
    /// </summary>
    private static bool Obeys(GameEntity ally, int trucks) =>
        ally.IsValid()
        && ally is not { HasAtkTypeComp: true, AtkTypeComp.Type: SoldierAtkType.GroundMelee }
        && ally.Car?.ViewParent is { HasVehicalComp: true } block
        && block.VehicalComp.PosIdx < trucks;

    private static void Command(GameEntity ally, EntityData_SkillCfg skill, GameEntity target)
    {
        // The target held so far goes into the command beside the new one, or NoId if there was
        // none.
        var lastTarget = ally.HasTarget() ? ally.TargetComp.Targets[0].TargetID : GameEntity.NoId;
        ally.ReplaceCommandComp(target.Id, lastTarget, false, null);
        FightWorld.Current.Show.EffectOn(ally, MarkEffect, MarkSeconds);
        if (!ally.HasTimerComp)
            ally.AddTimer();
        ally.ResetTimer(TimerFlag.Commond, skill.Time);
        // Only the first buff listed is given; an empty list gives none.
        if (skill.Buffs is [var buff, ..])
            ally.AddBuff(buff);
    }
}
