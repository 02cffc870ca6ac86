/*
 * Takes up new damage packets, flags them for removal and, while the fight is on, resolves a
 * limited number per frame. StrikeArea finds the victims, and ProcessDamage rolls the miss, gives
 * out buffs and knock-back, then goes to Strike or Heal. Strike fires the passives, rolls the
 * critical hit, tries an outright kill and works out the amount, which Damage sends through the
 * shields. What remains is only queued with ChangeHp; HpSystem applies it later, so HP read here
 * does not yet include the queued hits.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>Resolves damage packets: finds their victims, rolls each hit and queues the HP changes.</summary>
public sealed partial class DmgSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.DmgComp)
{
    private const int PacketsPerFrame = FightConstants.FrameMaxCnt + 1;

    /// <summary>However strong the defence, this share of the plain attack gets through.</summary>
    private const float LeastDamageShare = 0.1f;

    /// <summary>How many packets have been lost to the cap per frame since the game started.</summary>
    public int DroppedPackets { get; private set; }

    /// <summary>
    /// With all rates in the factor at 1, Atk 100, AtkUpRate 0.2, Def 50 and IgnoreDef 0.2, defence
    /// is 40 and raw damage 120 - 40 = 80. A critical hit with CritRate 0.5 makes it 120.
    /// </summary>
    public static float CalculateFinalDmg(in DmgPorp atk, in DmgPorp def, bool isCrit, DmgType damageType)
    {
        var factor = atk.DmgStdRate * atk.DmgUpRate * def.DmgDownRate;
        // These two types take a share of the victim's HP, so defence, the least share and
        // critical hits do not count: a factor of 0.1 on a MaxHp of 2000 takes 200.
        if (damageType is DmgType.BloodCurrent or DmgType.BloodLimit)
            return (damageType == DmgType.BloodCurrent ? def.Hp : def.MaxHp) * factor;

        var defence = Math.Max(def.Def * (1 + def.DefUpRate) * (1 - atk.IgnoreDef), 0);
        var raw = Math.Max(atk.Atk * (1 + atk.AtkUpRate) - defence, LeastDamageShare * atk.Atk);
        return raw * factor * (isCrit ? 1 + atk.CritRate : 1);
    }

    /// <summary>
    /// An output of 0.5 with Atk 200, AtkUpRate 0.1 and HealUpRate 0.2 heals 0.5 * 200 * 1.1 * 1.2
    /// = 132, before the patient's own rate.
    /// </summary>
    public static float CalculateHeal(in UnitStats healer, in UnitStats patient, float output) =>
        output
        * healer.Get(StatFlag.Atk)
        * (1 + healer.Get(StatFlag.AtkUpRate))
        * (1 + healer.Get(StatFlag.HealUpRate))
        * (1 + patient.Get(StatFlag.BeHealUpRate));

    /// <summary>Resolves one packet against one victim. Corpses still lie in areas, but take nothing.</summary>
    public static void ProcessDamage(GameEntity packet, GameEntity? victim)
    {
        var dmg = packet.DmgComp;
        var attacker = FightHost.GetEntity(dmg.SourceID);
        // An invincible victim is left out altogether: healing and buffs come after this return as
        // well.
        if (!attacker.IsValid() || !victim.IsValid() || victim.IsInvincibleFlag)
            return;

        var offence = StatsWithFeatures(attacker);
        var defence = StatsWithFeatures(victim);
        var canMiss = dmg is { Category: SkillCategory.NormalAtk, IsDamage: true };
        // With Doge 0.3 and Accurate 0.1, a roll of 0.2 or less misses. A miss also spares the
        // victim the buffs and the knock-back below. Packets that cannot miss draw no random
        // number here.
        if (canMiss && FightRng.Value <= defence.Get(StatFlag.Doge) - offence.Get(StatFlag.Accurate))
            return;

        var skill = EntityData_SkillCfgMgr.Instance[dmg.SkillID];
        ApplyBuffs(skill, attacker, victim);
        // An aimed packet pushes the victim away from its attacker; one without a target, or whose
        // attacker has no position, pushes away from where the packet is.
        if (skill.ExtValue.TryGetValue("BeatBack", out var distance))
            BeatBack(victim, dmg.TargetID > 0 && attacker.HasPosComp ? attacker.Position : packet.Position, distance);

        if (dmg.IsDamage)
            Strike(dmg, skill, attacker, victim, ref offence, ref defence);
        else
            Heal(victim, CalculateHeal(offence, defence, dmg.DmgStdRate), attacker);
    }

    public static void Heal(GameEntity target, float heal, GameEntity source) => target.ChangeHp(source.Id, heal);

    public static void Damage(GameEntity target, float dmg, GameEntity source, int dieType)
    {
        // CheckEiminate may have felled the victim earlier in the same hit.
        if (!target.IsValid())
            return;

        if (Wound(target, dmg, source, dieType))
            PlayBeatEffect(target);
        // The weapon's mark is shown even when the shields took everything; the wound effect above
        // is not.
        PlayHitEffect(target, source);

        // This hit's HP change is still queued, so a berserker notices on the hit after.
        if (target is { HasBerserkerComp: true, BerserkerComp: { Reach: false, UseUp: false } berserker })
            berserker.Reach = target.GetStat(StatFlag.Hp) / target.GetStat(StatFlag.MaxHp) < berserker.Rate;
    }

    protected override bool Filter(GameEntity entity) => entity.HasPosComp;

    protected override void Execute(List<GameEntity> packets)
    {
        // Flagged before the fight check and the cap, so that packets which are never resolved are
        // removed too.
        foreach (var packet in packets)
            packet.IsDestroyFlag = true;
        if (!FightFlow.IsFighting)
            return;

        // Packets over the cap are lost, not put off to the next frame: three too many add 3 to
        // DroppedPackets and strike nobody.
        var processedCnt = Math.Min(packets.Count, PacketsPerFrame);
        DroppedPackets += packets.Count - processedCnt;
        for (var i = 0; i < processedCnt; i++)
        {
            var target = FightHost.GetEntity(packets[i].DmgComp.TargetID);
            PlayCarAnim(packets[i].DmgComp, target);
            StrikeArea(packets[i], target);
        }
    }

    private static void ApplyBuffs(EntityData_SkillCfg skill, GameEntity attacker, GameEntity victim)
    {
        victim.AddBuffs(skill.Buffs, attacker);
        if (!attacker.HasTmpAtkBuffComp)
            return;

        // The attacker's temporary buff goes to one victim only. In an area strike the first unit
        // processed takes it, and the removal below leaves none for the rest.
        victim.AddBuff(attacker.TmpAtkBuffComp.BuffID, attacker);
        attacker.RemoveTmpAtkBuffComp();
    }

    private static void Strike(
        DmgComp dmg,
        EntityData_SkillCfg skill,
        GameEntity attacker,
        GameEntity victim,
        ref UnitStats offence,
        ref UnitStats defence
    )
    {
        attacker.CheckPassive(SkillTypes.DmgPsv, skill.Id, victim);
        victim.CheckPassive(SkillTypes.HitPsv, skill.Id, attacker);
        // Crit 0.25 against AnitCrit 0.05 makes a roll of 0.2 or less critical.
        var isCrit = FightRng.Value <= offence.Get(StatFlag.Crit) - defence.Get(StatFlag.AnitCrit);
        if (isCrit)
            attacker.CheckPassive(SkillTypes.CritPsv, skill.Id, victim);

        // Only damage that was not dodged gets this far, so misses and heals do not reach this
        // spending.
        SpendTmpStats(attacker, offence);
        SpendTmpStats(victim, defence);
        CheckEiminate(skill, victim, defence);

        var amount = CalculateFinalDmg(
            DmgPorp.OfAttacker(offence, dmg.DmgStdRate),
            DmgPorp.OfDefender(defence),
            isCrit,
            (DmgType)skill.DamageType
        );
        var dieType = dmg.ExtValue.Int("DieType");
        // The attacker is dealt the full amount, reckoned before the victim's shields take their
        // part.
        if (victim.HasReboundComp)
            Rebound(victim, attacker, amount, dieType);
        Damage(victim, amount, attacker, dieType);
    }

    /// <summary>Kills outright a victim whose HP is at or below the skill's threshold for its kind.</summary>
    private static void CheckEiminate(EntityData_SkillCfg skill, GameEntity victim, in UnitStats defence)
    {
        var (kind, key) = victim.IsHeroTag
            ? (Elimination.Heroes, "EiminateHeroHp")
            : (Elimination.Others, "EiminateSoldierHp");
        var mode = (Elimination)skill.ExtValue.Int("Eiminate");
        // A mode of 0 matches neither the victim's kind nor All, so a skill without the setting
        // kills nobody this way.
        if ((mode != kind && mode != Elimination.All) || !skill.ExtValue.TryGetValue(key, out var threshold))
            return;
        // HP is compared as it stood before this hit's damage: with MaxHp 1000 and a threshold of
        // 0.2, a victim at 200 dies and one at 201 does not.
        if (defence.Get(StatFlag.Hp) > defence.Get(StatFlag.MaxHp) * threshold)
            return;

        // This death bypasses shields and the HP queue. The kill is counted here because HpSystem
        // filters out units that are no longer valid and would not count it.
        victim.FallDead(ClipActions.Die);
        FightHost.Current.StatisticKill(victim.Id);
    }

    private static void Rebound(GameEntity victim, GameEntity attacker, float amount, int dieType)
    {
        // The air strike's helicopter is nowhere and has no HP to lose.
        if (!attacker.HasPosComp)
            return;

        var rebound = victim.ReboundComp;
        // The shot is only for show; the damage below is queued at once and does not wait for it
        // to land.
        FightWorld.Current.Show.ShotFired(
            rebound.EffectId,
            victim,
            attacker.Position,
            rebound.EffectSpeed,
            attacker.Id
        );
        // Wound is called directly, so the attacker's own shields still help, but a rebound cannot
        // set off another rebound.
        if (Wound(attacker, amount, victim, dieType))
            PlayBeatEffect(victim);
    }

    /// <summary>Queues what the unit's shields let through, and tells whether anything did.</summary>
    private static bool Wound(GameEntity unit, float amount, GameEntity source, int dieType)
    {
        var rest = Absorb(unit, amount);
        if (rest > 0)
            unit.ChangeHp(source.Id, -rest, dieType);
        return rest > 0;
    }

    private static float Absorb(GameEntity unit, float amount)
    {
        // Shields protect only while the unit also has the Shield buff; otherwise the full amount
        // goes through.
        if (
            unit is not { HasShieldComp: true, ShieldComp.Shields: { Count: > 0 } shields }
            || !unit.HasBuff(BuffFlag.Shield)
        )
            return amount;

        // 100 damage against shields of 30 and 90 uses up the first, leaves the second at 20 and
        // returns 0. The loop looks only at the front entry, so it relies on RemoveBuff taking a
        // spent shield out of the list.
        while (amount > 0 && shields is [var shield, ..])
        {
            var absorbed = Math.Min(amount, shield.ShieldValue);
            // What a shield absorbs is credited to the unit that gave it, as healing.
            FightHost.Current.StatisticHeal(shield.SrcID, absorbed);
            if (amount < shield.ShieldValue)
                shields[0] = shield with { ShieldValue = shield.ShieldValue - amount };
            else
                unit.RemoveBuff(shield.BuffID);
            amount -= absorbed;
        }
        return amount;
    }

    private enum Elimination
    {
        Heroes = 1,
        Others,
        All,
    }
}
