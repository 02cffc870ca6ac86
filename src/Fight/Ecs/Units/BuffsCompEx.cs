/*
 * Puts timed buffs on a unit, takes them off and reads them back, all through the slots in its
 * BuffsComp. AddBuff checks resistance, chance and target kind and writes the slot, then TakeHold
 * starts what the buff's flag calls for, such as a taunt, a shield or damage over time. RemoveBuff
 * clears the slot and ends what hangs on it. Both call Track and then NoteBuffs after the write,
 * which keeps RunsBuffs in step with the slots. Stat changes are not stored on the unit:
 * GetBuffedStats works them out from the active slots at each call.
 */
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Applies, ends and tests the timed effects on a unit.</summary>
public static class BuffsCompEx
{
    /// <summary>Adds a stack and restarts the buff's time, unless a roll or a condition keeps it off.</summary>
    public static GameEntity AddBuff(this GameEntity unit, int buffId, GameEntity? source = null)
    {
        if (buffId <= 0 || !TryGetSlot(unit, buffId, out var index) || unit.IsResist(buffId))
            return unit;

        var buff = EntityData_BuffCfgMgr.Instance[buffId];
        // A roll equal to the chance still lets the buff through: with Chance 0.3, rolls of 0.25
        // and 0.3 pass and 0.31 fails.
        if (buff.Chance < FightRng.Value || !EntityUtil.IsTriggerTarget(buff.ExtValue, unit))
            return unit;

        ref var slot = ref unit.BuffsComp.Buffs[index];
        // A new application adds one level up to Max, but restarts the full time even at the cap:
        // with Max 3, level 2 becomes 3 and then stays 3.
        slot = slot with
        {
            BuffID = buffId,
            Level = Math.Max(Math.Min(slot.Level + 1, slot.Max), 0),
            Time = buff.Duration,
        };
        unit.BuffsComp.Track(index);
        unit.NoteBuffs();
        FightWorld.Current.Show.BuffTaken(unit, buffId, buff.Duration);
        // The slot is already written and tracked, so TakeHold sees the new level. It must stay
        // last, since a Switch buff clears this same slot again from inside it.
        TakeHold(unit, buff, slot, source);
        return unit;
    }

    public static void AddBuffs(this GameEntity unit, IReadOnlyList<int> buffIds, GameEntity? source)
    {
        for (var i = 0; i < buffIds.Count; i++)
            unit.AddBuff(buffIds[i], source);
    }

    public static GameEntity RemoveBuff(this GameEntity unit, int buffId)
    {
        if (!TryGetSlot(unit, buffId, out var index))
            return unit;

        ref var slot = ref unit.BuffsComp.Buffs[index];
        // All levels go at once, but Flag stays in the slot, and the switch below still needs it.
        slot = slot with { Level = 0, Time = 0 };
        unit.BuffsComp.Track(index);
        unit.NoteBuffs();
        switch (slot.Flag)
        {
            case BuffFlag.Taunt when unit.HasTauntComp:
                unit.RemoveTauntComp();
                break;
            case BuffFlag.Dot when unit.HasDotComp:
                unit.DotComp.Dots.Remove(buffId);
                NoteOverTime(unit);
                break;
            case BuffFlag.Heal when unit.HasKeepHealComp:
                unit.KeepHealComp.Heals.Remove(buffId);
                NoteOverTime(unit);
                break;
            case BuffFlag.Stun when unit.HasMoveRouteComp:
                unit.StartMove();
                break;
            case BuffFlag.Shield when unit.HasShieldComp:
                RemoveShield(unit.ShieldComp.Shields, buffId);
                break;
        }
        return unit;
    }

    public static bool HasBuff(this GameEntity unit, BuffFlag flag)
    {
        if (!unit.HasBuffsComp)
            return false;
        var buffs = unit.BuffsComp;
        for (var i = buffs.NextActive(0); i >= 0; i = buffs.NextActive(i + 1))
        {
            if (buffs.Buffs[i].Flag == flag)
                return true;
        }
        return false;
    }

    public static bool HasBuff(this GameEntity unit, int buffID) =>
        TryGetSlot(unit, buffID, out var index) && unit.BuffsComp.Buffs[index].IsActive;

    /// <summary>Rolls the unit's resistances against a buff.</summary>
    public static bool IsResist(this GameEntity unit, int buffId)
    {
        if (!unit.HasBuffsComp)
            return false;
        var buffs = EntityData_BuffCfgMgr.Instance;
        var slots = unit.BuffsComp;
        for (var i = slots.NextActive(0); i >= 0; i = slots.NextActive(i + 1))
        {
            ref readonly var slot = ref slots.Buffs[i];
            if (slot.Flag != BuffFlag.Resistance)
                continue;

            var resistance = buffs[slot.BuffID];
            // Two separate draws must both succeed, the first at most Chance and the second below
            // 1 - SkillOutput. With Chance 0.5 and SkillOutput 0.2, draws of 0.4 and 0.7 resist
            // the buff, while 0.4 and 0.9 do not.
            if (
                resistance.RistBuffTypes.Contains(buffs[buffId].BuffType)
                && FightRng.Value <= resistance.Chance
                && 1 - resistance.SkillOutput > FightRng.Value
            )
                return true;
        }
        return false;
    }

    /// <summary>The unit's stats with its active buffs.</summary>
    public static UnitStats GetBuffedStats(this GameEntity unit)
    {
        var stats = new UnitStats();
        unit.TryGetBuffAttrs(stats);
        return stats;
    }

    public static void TryGetBuffAttrs(this GameEntity unit, Span<float> attrs)
    {
        // The copy overwrites whatever attrs held, and throws if attrs is shorter than Vars.
        unit.StatsComp.Vars.CopyTo(attrs);
        if (!unit.HasBuffsComp)
            return;
        var buffs = unit.BuffsComp;
        for (var i = buffs.NextActive(0); i >= 0; i = buffs.NextActive(i + 1))
        {
            ref readonly var slot = ref buffs.Buffs[i];
            // The level multiplies the row's value before the stat's limits apply: a DmgDownRate
            // of 0.1 at level 3 turns 1 into (1 - 0.3) * 1 = 0.7.
            EntityUtil.AddAttr(EntityData_BuffCfgMgr.Instance[slot.BuffID].Attrs, slot.Level, attrs);
        }
    }

    /// <summary>Notes, after an entry came or went, whether the unit has any damage or healing over time left.</summary>
    public static void NoteOverTime(this GameEntity unit) =>
        unit.RunsOverTime =
            (unit.HasDotComp && unit.DotComp.Dots.Count > 0)
            || (unit.HasKeepHealComp && unit.KeepHealComp.Heals.Count > 0);

    /// <summary>Gives the unit its buff slots, and notes whether any of them runs already.</summary>
    public static void AddBuffSlots(this GameEntity unit, BuffData[] slots)
    {
        unit.AddBuffsComp(slots);
        unit.NoteBuffs();
    }

    /// <summary>Notes, after a slot started or ended, whether any buff of the unit still runs.</summary>
    private static void NoteBuffs(this GameEntity unit) => unit.RunsBuffs = unit.BuffsComp.AnyActive;

    /// <summary>
    /// The index comes from the host and not from the unit, so each unit's Buffs array has to
    /// follow the host's order. On false the index must not be used.
    /// </summary>
    private static bool TryGetSlot(GameEntity unit, int buffId, out int index) =>
        FightHost.Current.TryGetBuffIdx(buffId, out index) && unit.HasBuffsComp;

    private static void TakeHold(GameEntity unit, EntityData_BuffCfg buff, BuffData slot, GameEntity? source)
    {
        // Without a source the slot still runs, but a taunt, a shield, or damage or healing over
        // time does not take hold.
        switch (slot.Flag)
        {
            case BuffFlag.Taunt when source is not null:
                unit.ReplaceTauntComp(source.Id);
                break;
            case BuffFlag.Dot when source is not null && unit.HasDotComp:
                // The amount is fixed now from both units' present stats. The key is the buff id,
                // so another application replaces the entry instead of adding a second one.
                unit.DotComp.Dots[buff.Id] = Ticks(buff, source, DotDamage(unit, buff, source) * slot.Level);
                NoteOverTime(unit);
                break;
            case BuffFlag.Heal when source is not null && unit.HasKeepHealComp:
                unit.KeepHealComp.Heals[buff.Id] = Ticks(buff, source, Healing(unit, buff, slot.Level, source));
                NoteOverTime(unit);
                break;
            case BuffFlag.Shield when source is not null && unit.HasShieldComp:
                // Dropping the old shield first leaves one per buff, with a newly worked out
                // amount.
                RemoveShield(unit.ShieldComp.Shields, buff.Id);
                unit.ShieldComp.Shields.Add(
                    new ShieldBuff(buff.Id, Healing(unit, buff, slot.Level, source), source.Id)
                );
                break;
            case BuffFlag.GainMoney:
                DropCash(unit, (int)buff.SkillOutput, source);
                break;
            case BuffFlag.Switch when slot.Level >= buff.MaxOverlays:
                // With MaxOverlays 3, the third level trades this buff for the one named by
                // BuffSwitch. If that key is absent, Int gives 0 and AddBuff changes nothing.
                unit.RemoveBuff(buff.Id).AddBuff(buff.ExtValue.Int("BuffSwitch"));
                break;
            case BuffFlag.Stun:
                unit.StopMove();
                break;
        }
    }

    private static DotDataStruct Ticks(EntityData_BuffCfg buff, GameEntity source, float amount) =>
        new(source.Id, buff.Id, 0, buff.CaromTimes, amount);

    private static float DotDamage(GameEntity unit, EntityData_BuffCfg buff, GameEntity source) =>
        DmgSystem.CalculateFinalDmg(
            DmgPorp.OfAttacker(source.GetBuffedStats(), buff.SkillOutput),
            DmgPorp.OfDefender(unit.GetBuffedStats()),
            isCrit: false,
            DmgType.Physical
        );

    /// <summary>
    /// The level goes into the output before the heal formula, whereas for damage over time it
    /// multiplies the finished figure.
    /// </summary>
    private static float Healing(GameEntity unit, EntityData_BuffCfg buff, int level, GameEntity source) =>
        DmgSystem.CalculateHeal(source.GetBuffedStats(), unit.GetBuffedStats(), buff.SkillOutput * level);

    private static void RemoveShield(List<ShieldBuff> shields, int buffId)
    {
        for (var i = shields.Count - 1; i >= 0; i--)
        {
            if (shields[i].BuffID == buffId)
                shields.RemoveAt(i);
        }
    }

    private static void DropCash(GameEntity unit, int cash, GameEntity? source)
    {
        FightFlow.AddSpecialCashDropCount(cash);
        FightWorld.Current.Show.CashDropped(unit, cash, source);
    }
}
