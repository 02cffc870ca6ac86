/*
 * Goes through the units that can fight once a step and gives each at most one action. Execute
 * filters the units, and Act tries the primary skill, then the secondary one, and falls back on
 * CheckAtk. A skill passes through ReadySkill and CheckSkill to Cast, which picks the handler by
 * the skill's kind, and FollowUpSkill then turns the unit and sets off its passives. One target
 * list serves all units in turn, so Act must empty it before each decision.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills.Casts;
using RacketRoad.Fight.Skills.Reinforcements;

namespace RacketRoad.Fight.Skills;

/// <summary>Decides what each unit does next: its primary skill, else its secondary one, else a normal attack.</summary>
public sealed partial class SkillSystem(Contexts contexts) : ISystem
{
    /// <summary>What shows a hero's cast, and for how long.</summary>
    public const int HeroCastEffect = 50001;
    public const float HeroCastSeconds = 2;

    /// <summary>Once a step has begun more normal attacks than this, the rest wait: a large battle's volleys spread over steps.</summary>
    private const int AttacksPerStep = FightConstants.FrameMaxCnt;

    /// <summary>
    /// Either component is enough to be in the group, so code further on has to check for the one
    /// it needs.
    /// </summary>
    private readonly Group<GameEntity> fighters = contexts.Game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.AtkComp, GameMatcher.SkillComp)
    );
    /// <summary>
    /// Scratch space for the unit being handled: filled by a cast or by the target search, and not
    /// to be relied on once the next unit's turn comes.
    /// </summary>
    private readonly List<GameEntity> targets = [];

    // The normal attacks begun in this step.
    private int processedCnt;

    public void Execute()
    {
        if (!FightFlow.IsFighting)
            return;
        processedCnt = 0;
        foreach (var unit in fighters)
        {
            // The test is "more than", so with a limit of 10 an eleventh attack still begins.
            // Leaving the loop also puts off the skills of the units not yet reached, not just
            // their attacks.
            if (processedCnt > AttacksPerStep)
                break;
            if (unit.IsValid() && !unit.IsSkipSkillFlag && !Manoeuvre.Holds(unit))
                Act(unit);
        }
    }

    private static void PlayDirEff(int skillID, GameEntity target)
    {
        if (EntityData_SkillCfgMgr.Instance.GetDataById(skillID) is { } skill)
            FightWorld.Current.Show.EffectShown(target, skill.DirEffect);
    }

    private static void Face(GameEntity unit, Vector3 direction)
    {
        // A unit with a fixation tag or a move direction keeps the rotation it has.
        if (!unit.IsFixationTag && !unit.HasMoveDirComp)
            unit.ReplaceRotComp(direction.Normalized());
    }

    /// <summary>
    /// Zero stands for no skill component, no such slot or a cool-down still running. CheckSkill
    /// refuses anything below 1, so callers need no test of their own.
    /// </summary>
    private static int ReadySkill(GameEntity unit, int slot, TimerFlag coolDown) =>
        unit.HasSkillComp && slot < unit.SkillComp.SkillSlots.Length && unit.CheckTimer(coolDown)
            ? unit.SkillComp.SkillSlots[slot]
            : 0;

    private void Act(GameEntity unit)
    {
        // Morphs and duplicates are ended before the casting check, so that a long cast cannot
        // keep them past their time.
        MorphSkill.EndIfDue(unit);
        DuplicateSkill.Expire(unit);
        if (unit.IsCastingSkill())
            return;
        targets.Clear();
        // The secondary skill is tried only if the primary one did not go off, so the two never
        // start in the same step.
        if (CheckPrimSkill(unit) || CheckSecSkill(unit))
            FollowUpSkill(unit);
        else
            CheckAtk(unit);
    }

    private void FollowUpSkill(GameEntity unit)
    {
        unit.StopMove();
        var skillID = unit.GetCastingSkillID();
        // The list can be empty, as after a morph, which is not given it, or a manoeuvre. Turning
        // and the effect are then left out, but the passives are still checked.
        if (targets is [var target, ..] && target.IsValid())
        {
            Face(unit, target.Position - unit.Position);
            PlayDirEff(skillID, target);
        }
        unit.CheckPassive(SkillTypes.CastingPsv, skillID, null);
    }

    private bool CheckPrimSkill(GameEntity unit)
    {
        var skillID = ReadySkill(unit, 0, TimerFlag.PrimSkillCD);
        if (!CheckSkill(unit, TimerFlag.PrimSkillCD, skillID))
            return false;
        // Only the primary slot announces a hero's cast; CheckSecSkill does not.
        if (unit.IsHeroTag)
            FightWorld.Current.Show.HeroCasts(unit, skillID);
        return true;
    }

    private bool CheckSecSkill(GameEntity unit) =>
        CheckSkill(unit, TimerFlag.SecSkillCD, ReadySkill(unit, 1, TimerFlag.SecSkillCD));

    private bool CheckSkill(GameEntity unit, TimerFlag coolDown, int skillID)
    {
        if (skillID < 1 || unit.HasBuff(BuffFlag.Silence) || unit.HasBuff(BuffFlag.Stun))
            return false;
        var skill = EntityData_SkillCfgMgr.Instance[skillID];
        // A manoeuvre counts as the unit's action, but returns before the cool-down is restarted
        // here.
        if (Manoeuvre.TryStart(unit, (SkillActType)skill.SkillActPos))
            return true;
        // Worked out before the cast, so stat changes made by the skill itself do not count. A Cd
        // of 10 with a CDUpRate of 0.2 gives 8 seconds.
        var seconds = skill.Cd * (1 - unit.GetBuffedStats().Get(StatFlag.CDUpRate));
        // Cast comes first in the test so that it runs for every kind. A failed one leaves the
        // cool-down unspent, and the unit goes on to its next choice in the same step.
        if (!Cast(unit, skill) && !RestartsAlways((SkillTypes)skill.SkillType))
            return false;
        unit.ResetTimer(coolDown, seconds);
        return true;
    }

    /// <summary>A morph or blink spends its cool-down even when it finds nothing to do.</summary>
    private static bool RestartsAlways(SkillTypes kind) => kind is SkillTypes.Morph or SkillTypes.Blink;

    /// <summary>The kinds not listed are normal attacks, passives or the air strike, and are never cast from a slot.</summary>
    private bool Cast(GameEntity unit, EntityData_SkillCfg skill) =>
        (SkillTypes)skill.SkillType switch
        {
            SkillTypes.Missile or SkillTypes.Heal => MissileSkill.CastMissleSkill(
                unit,
                skill,
                isFollowTarget: true,
                targets
            ),
            SkillTypes.PosMissile => MissileSkill.CastMissleSkill(unit, skill, isFollowTarget: false, targets),
            SkillTypes.AOE => AOESkill.CastAOESkill(unit, skill, targets),
            SkillTypes.Morph => MorphSkill.CastMorphSkill(unit, skill),
            SkillTypes.SprintSlash => SprintSlashSkill.CastDashSkill(unit, skill, targets),
            SkillTypes.Blink => BlinkSkill.CastBlinkSkill(unit, skill, targets),
            SkillTypes.Summon => RangerSummonSkill.CastRangerSummonSkill(unit, skill, targets),
            SkillTypes.SummonCast => RangerFurySkill.CastRangerFurySkill(unit),
            SkillTypes.Jump => JumpSkill.CastJumpSkill(unit, skill, targets),
            SkillTypes.Fly => FlySkill.CastFlySkill(unit, skill, targets),
            SkillTypes.SummonUnit => SummonSkill.CastSummonSkill(unit, skill, targets),
            SkillTypes.Revenge => RevengeSkill.CastRevengeSkill(unit, skill),
            SkillTypes.TagetSequence => TagetSeqSkill.CastTagetSeqSkill(unit, skill, targets),
            SkillTypes.SuisideBomb => SuisideSkill.CastSuisideSkill(unit, skill, targets),
            SkillTypes.Dance => DanceSkill.CastDanceSkill(unit, skill, targets),
            SkillTypes.Commond => CommondSkill.CastCommondSkill(unit, skill, targets),
            SkillTypes.SpecialSummon => SpecialSummonSkill.CastSpecialSummonSkill(unit, skill),
            SkillTypes.Duplicate => DuplicateSkill.CastDupSkill(unit, skill),
            SkillTypes.Rebound => ReboundSkill.CastReboundSkill(unit, skill),
            _ => false,
        };
}
