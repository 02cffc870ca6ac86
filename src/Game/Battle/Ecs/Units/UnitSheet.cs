/*
 * Gathers a unit's stats and skill lists from the config tables into one record, so that callers
 * need not know which table the unit comes from. Of picks a builder by unit type; each builder
 * reads the base row, looks for a row of the unit's level or star, and lets that row's values win
 * over the base ones. Values without such an override come straight from the base row.
 */
using System.Collections.Immutable;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Kinds;
using RacketRoad.Game.Battle.Ecs.Records;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Ecs.Units;

/// <summary>What the tables say about one soldier, hero or summon at its level and star.</summary>
internal sealed record UnitSheet
{
    public float Atk { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
    public float Dodge { get; init; }
    public float AntiCrit { get; init; }
    public float Critic { get; init; }
    public float CriticRate { get; init; }
    public float MoveSpeed { get; init; }
    public int Quality { get; init; }
    public SoldierAtkType AtkType { get; init; }
    public MoveType MoveType { get; init; }
    /// <summary>
    /// Filled for summons; soldiers and heroes keep the zero defaults of this and SummonTime.
    /// </summary>
    public SummonType SummonType { get; init; }
    public float SummonTime { get; init; }
    public IReadOnlyList<int> AttackSkills { get; init; } = [];
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];
    public IReadOnlyList<int> Features { get; init; } = [];
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>
    /// Judged by the attack type, not by MoveType.
    /// </summary>
    public bool IsFlyer => AtkType is SoldierAtkType.FlyerRange or SoldierAtkType.FlyerMelee;

    /// <summary>
    /// A type without a table gives a blank sheet: zero stats and empty lists rather than null.
    /// </summary>
    public static UnitSheet Of(CfgData unit) =>
        unit.Type switch
        {
            UnitType.Soldier => OfSoldier(unit),
            UnitType.Hero => OfHero(unit),
            UnitType.Summon => OfSummon(unit),
            _ => new UnitSheet(),
        };

    private static UnitSheet OfSoldier(CfgData unit)
    {
        var row = EntityData_SoldierCfgMgr.Instance[unit.ConfigID];
        // Level 1 is the base row itself, so the level table is asked from level 2 on. A missing
        // level row leaves null, and the stats below then fall back to the base row.
        var level = unit.Lv >= 2 && GameManager.Instance.TryGetSdLvData(row.ID, unit.Lv, out var found) ? found : null;
        return new UnitSheet
        {
            Atk = level?.Atk ?? row.Atk,
            Def = level?.Def ?? row.Def,
            Hp = level?.Hp ?? row.Hp,
            Dodge = row.Dodge,
            AntiCrit = row.AntiCrit,
            Critic = row.Critic,
            CriticRate = row.CriticRate,
            MoveSpeed = row.MoveSpeed,
            Quality = row.Quality,
            AtkType = (SoldierAtkType)row.SodAttackType,
            MoveType = (MoveType)row.MoveType,
            AttackSkills = row.AttackSkill,
            ActiveSkills = row.ActiveSkills,
            PassiveSkills = row.PassiveSkills,
            Features = row.Feature,
            ExtValue = row.ExtValue,
        };
    }

    /// <summary>
    /// Takes both numbers of the unit: Lv selects the row, and Star is the index into that row's
    /// Atk, Def and Hp. Star must therefore lie within those lists whenever a level row is found;
    /// without one it is not read.
    /// </summary>
    private static UnitSheet OfHero(CfgData unit)
    {
        var row = EntityData_HeroCfgMgr.Instance[unit.ConfigID];
        // Unlike soldiers, heroes look up a row from level 1 on.
        var level =
            unit.Lv >= 1 && GameManager.Instance.TryGetHeroStarData(row.ID, unit.Lv, out var found) ? found : null;
        // An empty list in the level row still wins over the base row, because only null falls
        // through.
        var zombieSkills = level?.ZombiesSkill ?? row.ActiveSkillsZombie;
        // The zombie skills replace the ordinary ones as a whole, and only if there are any: with
        // an empty zombie list the hero keeps its ordinary skills even in a mode that fights
        // zombies.
        var skills =
            GameMain.Instance.Mode.FightsZombies && zombieSkills.Count > 0
                ? zombieSkills
                : level?.Skill ?? row.ActiveSkills;
        // The active skills are sorted into a new list, so the table's own order stays untouched;
        // skills of equal order keep their places.
        return new UnitSheet
        {
            Atk = level?.Atk[unit.Star] ?? row.Atk,
            Def = level?.Def[unit.Star] ?? row.Def,
            Hp = level?.Hp[unit.Star] ?? row.Hp,
            Dodge = row.Dodge,
            AntiCrit = row.AntiCrit,
            Critic = row.Critic,
            CriticRate = row.CriticRate,
            MoveSpeed = row.MoveSpeed,
            Quality = row.Quality,
            AtkType = (SoldierAtkType)row.HeroAttackType,
            MoveType = (MoveType)row.MoveType,
            AttackSkills = row.AttackSkill,
            ActiveSkills = [.. skills.OrderBy(EntityUtil.SkillOrder)],
            PassiveSkills = level?.PasstiveSkill ?? row.PassiveSkills,
            Features = row.Feature,
            ExtValue = row.ExtValue,
        };
    }

    /// <summary>
    /// Star alone selects the row here, and Lv has no influence.
    /// </summary>
    private static UnitSheet OfSummon(CfgData unit)
    {
        var row = EntityData_SummonCfgMgr.Instance[unit.ConfigID];
        // Star 0 means the base row. From star 1 on, a found row also overrides move speed, summon
        // type and summon time, which the other builders do not take from their level rows.
        var star =
            unit.Star >= 1 && GameManager.Instance.TryGetSummonStarData(row.ID, unit.Star, out var found)
                ? found
                : null;
        return new UnitSheet
        {
            Atk = star?.Attack ?? row.Attack,
            Def = star?.Def ?? row.Def,
            Hp = star?.Hp ?? row.Hp,
            Dodge = row.Dodge,
            AntiCrit = row.AntiCrit,
            Critic = row.Critic,
            CriticRate = row.CriticRate,
            MoveSpeed = star?.MoveSpeed ?? row.MoveSpeed,
            Quality = row.SummonQuality,
            AtkType = (SoldierAtkType)row.SummonAttackType,
            MoveType = (MoveType)row.MoveType,
            SummonType = (SummonType)(star?.SummonType ?? row.SummonType),
            SummonTime = star?.SummonTime ?? row.SummonTime,
            AttackSkills = row.AttackSkill,
            ActiveSkills = star?.Skill ?? row.ActiveSkills,
            PassiveSkills = star?.PasstiveSkill ?? row.PassiveSkills,
            Features = row.Feature,
            ExtValue = row.ExtValue,
        };
    }
}
