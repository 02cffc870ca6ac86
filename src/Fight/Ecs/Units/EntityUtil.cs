/*
 * Equips a unit for battle from its UnitSheet, with AddStats as the entry point. It adds the timer
 * first, then what depends on the unit's type, then stats, attack, active and passive skills, and
 * the car last. The order counts: a summon's life and the skills' first cool-downs use the timer,
 * and attacks and skills write over the stats that BaseStats laid down. A hero must already have
 * its GridComp, because SeatHero moves it from there. A locked passive, like a locked skill in a
 * full active list, leaves 0 in its slot.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Builds units from their table rows, does their stat arithmetic and fires their passives.</summary>
public static partial class EntityUtil
{
    /// <summary>
    /// Empty slots come last only as long as each SkillNo stays below this.
    /// </summary>
    public const int EmptySlotOrder = 999;

    /// <summary>Sorts a hero's skills with the primary one first and empty slots last.</summary>
    public static int SkillOrder(int skillId) =>
        skillId == 0 ? EmptySlotOrder : EntityData_SkillCfgMgr.Instance[skillId].SkillNo;

    /// <summary>Gives a unit that has its view, side and place everything else it fights with.</summary>
    public static GameEntity AddStats(this GameEntity unit, CfgData data, Radio ratio, int carId)
    {
        var sheet = UnitSheet.Of(data);
        unit.AddTimer();
        if (data.Type == UnitType.Hero)
            SeatHero(unit, sheet, carId);
        if (data.Type == UnitType.Summon)
            SetSummonLife(unit, sheet);
        if (data.Type != UnitType.None)
        {
            unit.AddAtkTypeComp(sheet.AtkType);
            unit.IsFixationTag = sheet.ExtValue.ContainsKey("Fixation");
            unit.AddMoveType(sheet.MoveType, sheet.ExtValue);
            unit.SetFeatures(sheet.Features);
        }

        unit.IsFlyerFlag = sheet.IsFlyer;
        unit.AddStatsComp(BaseStats(sheet, data, ratio), new EventDispatcher());
        AddAttack(unit, sheet.AttackSkills);
        // The spread makes a new array, so zeroing locked slots leaves the sheet's list as it was.
        AddActiveSkills(unit, [.. sheet.ActiveSkills], data.Star);
        AddPassiveSkills(unit, [.. sheet.PassiveSkills], data.Star);
        // A negative carId means no car, and a flying summon does not board even when one is
        // given.
        if (carId >= 0 && !(data.Type == UnitType.Summon && sheet.IsFlyer))
            Board(unit, carId);
        return unit;
    }

    /// <summary>
    /// Each move type listed here gets its component in a starting state, and a type without a case
    /// gets none. Only the drag case reads ext.
    /// </summary>
    public static void AddMoveType(this GameEntity unit, MoveType moveType, IReadOnlyDictionary<string, float> ext)
    {
        switch (moveType)
        {
            case MoveType.CatchCar:
                unit.AddMoveCatchComp(HopStep.Walking, GameEntity.NoId, Vector3.Zero);
                break;
            case MoveType.JumpCar:
                unit.AddMoveJumpComp(0, 0, HopStep.Walking, Vector3.Zero);
                break;
            case MoveType.Blink:
                unit.AddMoveBlinkComp(0, 0, 0);
                break;
            case MoveType.Fly:
                unit.AddMoveFlyComp(0, 0, 0);
                break;
            case MoveType.Melee:
                unit.AddMoveMeleeComp(0, 0, 0);
                break;
            case MoveType.Drag:
                unit.AddMoveDragComp(ext.Int("EnforcedMoveBuff"), DragStep.Idle, -1);
                break;
            case MoveType.Direct:
                unit.AddMoveDirComp(Vector3.Zero);
                break;
            case MoveType.Route or MoveType.RouteRange:
                unit.AddMoveRouteComp([], 0, moveType == MoveType.RouteRange, 0);
                break;
        }
    }

    public static void SetFeatures(this GameEntity unit, IReadOnlyList<int> features)
    {
        foreach (var id in features.Where(id => id > 0))
            unit.AddFeature(id);
    }

    private static void SeatHero(GameEntity hero, UnitSheet sheet, int carId)
    {
        if (sheet.ExtValue.ContainsKey("Stay"))
            hero.AddToken(Vector3.Zero, carId);

        // Side and block stay, and only grid and point change. Absent keys read as 0, and
        // ChangeToTarget leaves the hero where it is if the place is off the board.
        var place = hero.GridComp;
        hero.ChangeToTarget(
            place.IsPlayerSide,
            place.BlockIdx,
            sheet.ExtValue.Int("StandGrid"),
            sheet.ExtValue.Int("StandPoint")
        );
        hero.AddBindVehicalComp([]);
    }

    private static void SetSummonLife(GameEntity summon, UnitSheet sheet)
    {
        // Only the two Tmp kinds get a KeepAlive timer here, set to SummonTime; other summons get
        // no time limit from this method.
        if (sheet.SummonType is SummonType.TmpPara or SummonType.TmpSolo)
        {
            summon.IsTmpEntityFlag = true;
            summon.ResetTimer(TimerFlag.KeepAlive, sheet.SummonTime);
        }
        summon.AddSummonChildComp(GameEntity.NoId, sheet.SummonType is SummonType.TmpPara or SummonType.ImmPara);
    }

    private static float[] BaseStats(UnitSheet sheet, CfgData data, Radio ratio)
    {
        var stats = new float[(int)StatFlag.All];
        // The ratio scales health, attack and defence alone: a ratio of 1.5 on 200 Hp starts the
        // unit at 300 of 300.
        stats[(int)StatFlag.MaxHp] = stats[(int)StatFlag.Hp] = ratio.Hp * sheet.Hp;
        stats[(int)StatFlag.Atk] = ratio.Atk * sheet.Atk;
        stats[(int)StatFlag.Def] = ratio.Def * sheet.Def;
        // This holds until AddAttack writes the first attack's speed; a unit without an attack
        // keeps it.
        stats[(int)StatFlag.AttackSpeed] = float.MaxValue;
        stats[(int)StatFlag.Doge] = sheet.Dodge;
        stats[(int)StatFlag.Crit] = sheet.Critic;
        stats[(int)StatFlag.AnitCrit] = sheet.AntiCrit;
        stats[(int)StatFlag.CritRate] = sheet.CriticRate;
        stats[(int)StatFlag.Velocity] = sheet.MoveSpeed;
        // Both rates start at 1, and SetAttrValue multiplies DmgDownRate, so a change of 0.2
        // leaves 0.8.
        stats[(int)StatFlag.DmgUpRate] = stats[(int)StatFlag.DmgDownRate] = 1;
        stats[(int)StatFlag.Quality] = sheet.Quality;
        stats[(int)StatFlag.SoldierID] = data.ConfigID;
        stats[(int)StatFlag.GridID] = data.GridIdx;
        return stats;
    }

    private static void AddAttack(GameEntity unit, IReadOnlyList<int> attacks)
    {
        // An empty list yields id 0. Where the table has no row for the id, the unit gets no
        // AtkComp.
        if (EntityData_SkillCfgMgr.Instance.GetDataById(attacks.FirstOrDefault()) is not { } attack)
            return;

        unit.AddAtkComp(attack.Id, [.. attacks]);
        unit.SetStat(StatFlag.AttackSpeed, attack.AtkSpeed);
        unit.SetStat(StatFlag.AtkStdRate, attack.SkillOutput);
    }

    private static void AddActiveSkills(GameEntity unit, int[] slots, int star)
    {
        // Locks and first cool-downs apply only to a list that fills both slots.
        if (slots.Length >= 2)
        {
            slots[0] = ArmSkill(unit, slots[0], star, TimerFlag.PrimSkillCD);
            slots[1] = ArmSkill(unit, slots[1], star, TimerFlag.SecSkillCD);
        }
        unit.AddSkillComp(slots);
    }

    /// <summary>Starts a skill's first cool-down; gives 0 for a skill that is still locked.</summary>
    private static int ArmSkill(GameEntity unit, int skillId, int star, TimerFlag coolDown)
    {
        if (Unlocked(skillId, star) is not { } skill)
            return 0;

        unit.ResetTimer(coolDown, skill.InitCd);
        if (skill.SkillType == (int)SkillTypes.Blink)
            unit.SetStat(StatFlag.SkillBuff, skill.SkillType);
        return skillId;
    }

    private static void AddPassiveSkills(GameEntity unit, List<int> passives, int star)
    {
        for (var slot = 0; slot < passives.Count; slot++)
        {
            if (Unlocked(passives[slot], star) is not { } passive)
            {
                // The id is zeroed rather than removed, which keeps the other passives in their
                // slots; CheckPassive skips ids below 1.
                passives[slot] = 0;
                continue;
            }
            if (passive.CastEffect >= 1)
                FightWorld.Current.Show.EffectOn(unit, passive.CastEffect, TimerCompEx.Forever);
            if (passive.SkillType == (int)SkillTypes.ExtraCash)
                AddExtraCash(unit, passive);
        }
        unit.AddPassiveSkillComp(passives);
    }

    /// <summary>
    /// Ids below 1 never reach the table. A skill with UnlockStar 3 is open from star 3 on.
    /// </summary>
    private static EntityData_SkillCfg? Unlocked(int skillId, int star) =>
        skillId >= 1 && EntityData_SkillCfgMgr.Instance[skillId] is var skill && skill.UnlockStar <= star
            ? skill
            : null;

    /// <summary>Of several such passives the best figures count, as they do among several units.</summary>
    private static void AddExtraCash(GameEntity unit, EntityData_SkillCfg passive)
    {
        var held = unit.HasDropCashRateComp ? unit.DropCashRateComp : null;
        // Rate and cash are compared separately: 0.2 and 50 held, with 0.1 and 80 new, give 0.2
        // and 80.
        unit.ReplaceDropCashRateComp(
            Math.Max(held?.Rate ?? 0, passive.ExtValue.GetValueOrDefault("ExtCashRate")),
            Math.Max(held?.ExtraCash ?? 0, passive.ExtValue.GetValueOrDefault("ExtCash"))
        );
    }

    private static void Board(GameEntity unit, int carId)
    {
        unit.AddViewParentComp(carId, false);
        unit.AddAttachCarComp(carId);
        // Each boarding unit adds one to the car's MaxHp and also refills its Hp: 1 of 3 becomes 4
        // of 4.
        if (unit.Car is { HasCarComp: true, CarComp: var car })
            car.Hp = ++car.MaxHp;
    }
}
