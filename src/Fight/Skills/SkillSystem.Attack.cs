/*
 * Runs a unit's normal attack in a step where neither of its skills went off. CheckAtk applies the
 * gates, lets berserk or a combo change the skill, has ChooseTargets settle the unit's targets and
 * hands a valid one to Engage, which walks closer or calls Attack. Attack restarts the AtkCD timer
 * that CheckAtk tests, and so sets the rhythm. The scratch list and the attack count are shared
 * with the rest of the class, and Act must have cleared the list first.
 */
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills.Casts;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Skills;

// The normal attack, with its berserk and combo variants.
public sealed partial class SkillSystem
{
    /// <summary>A command with less time left than this has lapsed.</summary>
    private const float LastCommandSeconds = 0.1f;

    private static void Attack(GameEntity unit, int skillID)
    {
        var stats = unit.CastSkill(skillID, isSkill: false).GetBuffedStats();
        // AttackSpeed is the time between attacks, not a rate: 1.5 with an AtkSpdUp of 0.5 gives a
        // period of 1, and the inverse goes to PlaySkill.
        var period = stats.Get(StatFlag.AttackSpeed) / (1 + stats.Get(StatFlag.AtkSpdUp));
        unit.ResetTimer(TimerFlag.AtkCD, period);
        unit.PlaySkill(skillID, 1 / period);
    }

    private static bool TryGoBerserk(GameEntity unit)
    {
        if (unit is not { HasBerserkerComp: true, BerserkerComp: { Reach: true, UseUp: false } berserker })
            return false;
        var skillID = EntityData_FeatureCfgMgr.Instance[berserker.FeatureID].Skills;
        unit.CastSkill(skillID, isSkill: true).PlaySkill(skillID);
        berserker.UseUp = true;
        return true;
    }

    /// <summary>
    /// With a MaxCount of 3, three calls count 1, 2, 3, and the fourth puts in the combo's skill
    /// and sets the count to 0. The call after that restores the remembered skill.
    /// </summary>
    private static void AdvanceCombo(CombComp combo, AtkComp attack)
    {
        if (combo.CombCount < combo.MaxCount)
        {
            combo.CombCount++;
            if (combo.InitSkillId != 0)
                attack.SkillID = combo.InitSkillId;
            return;
        }
        // Zero means that no normal skill is remembered yet. It has to be saved before the next
        // line overwrites it.
        if (combo.InitSkillId == 0)
            combo.InitSkillId = attack.SkillID;
        (attack.SkillID, combo.CombCount) = (combo.SkillId, 0);
    }

    private static void ObeyCommand(GameEntity unit, CommandComp command)
    {
        unit.ResetTarget();
        if (
            unit.HasTimerComp
            && unit.GetTimer(TimerFlag.Commond) > LastCommandSeconds
            && FightHost.GetEntity(command.TargetID).IsValid()
        )
        {
            unit.AddTarget(command.TargetID);
            return;
        }
        // A lapsed command, or one whose target is gone, gives the unit back the target it had
        // before.
        unit.AddTarget(command.LastTargetID);
        unit.RemoveCommandComp();
    }

    private void CheckAtk(GameEntity unit)
    {
        if (unit is not { HasAtkComp: true, AtkComp.SkillSlots.Length: > 0 } || !unit.CheckTimer(TimerFlag.AtkCD))
            return;
        // TryGoBerserk stands last because it casts: a unit that is busy or stunned must not use
        // up its one berserk.
        if (unit.IsCastingSkill() || unit.HasBuff(BuffFlag.Stun) || TryGoBerserk(unit))
            return;
        if (unit.HasCombComp)
            AdvanceCombo(unit.CombComp, unit.AtkComp);
        if (EntityData_SkillCfgMgr.Instance.GetDataById(unit.AtkComp.SkillID) is not { TargetCount: >= 1 } skill)
            return;

        ChooseTargets(unit, skill);
        if (!unit.IsTargetValid(out var target))
        {
            unit.SwitchNinjaWeapon();
            return;
        }
        // A search adds to targets already held, so the list can be too long. With five held and a
        // TargetCount of 3, the last two go.
        var chosen = unit.TargetComp.Targets;
        if (chosen.Count > skill.TargetCount)
            chosen.RemoveRange(skill.TargetCount, chosen.Count - skill.TargetCount);
        Engage(unit, skill, target);
    }

    private void ChooseTargets(GameEntity unit, EntityData_SkillCfg skill)
    {
        if (!unit.IsTargetValid(out _))
            unit.ResetTarget();
        // A command outranks a taunt.
        if (unit.HasCommandComp)
            ObeyCommand(unit, unit.CommandComp);
        else if (unit.HasTauntComp)
        {
            unit.ResetTarget();
            unit.AddTarget(unit.TauntComp.TargetID);
        }

        if (!unit.HasTarget() || skill.TargetCount > 1)
        {
            TargetUtil.FindTargets(unit, skill, targets);
            foreach (var found in targets)
            {
                if (!unit.IsAimingAt(found))
                    unit.AddTarget(found.Id);
            }
        }
    }

    private void Engage(GameEntity unit, EntityData_SkillCfg skill, GameEntity target)
    {
        var reach = (target.Position - unit.Position).WithY(0);
        // Both sides are squared to spare a root: a ReleaseDistance of 5 is compared as 25. Out of
        // reach, AtkCD stays untouched, so the unit can try again next step.
        if (reach.LengthSquared() > skill.ReleaseDistance * skill.ReleaseDistance)
            unit.StartMove();
        else
        {
            unit.StopMove();
            Attack(unit, skill.Id);
            PlayDirEff(skill.Id, target);
            processedCnt++;
        }
        Face(unit, reach);
    }
}
