/*
 * Gathers a unit's base stats, skills and traits from the config tables into one immutable sheet.
 * Of picks the builder by unit type; each builder reads the unit's row, then looks for a level or
 * star row that overrides part of it. From copies what the three kinds of row share, and the
 * builder's with-expression sets what differs by kind. ModelOf stands apart and only looks up a
 * model name, giving null where Of would need the row to exist.
 */
using System.Collections.Immutable;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Units;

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
    public SummonType SummonType { get; init; }
    public float SummonTime { get; init; }
    /// <summary>
    /// The lists default to empty, so a sheet built for an unknown type can be enumerated without
    /// null checks.
    /// </summary>
    public IReadOnlyList<int> AttackSkills { get; init; } = [];
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];
    public IReadOnlyList<int> Features { get; init; } = [];
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>
    /// Derived from AtkType on each read, so it follows the value that a builder sets after From.
    /// </summary>
    public bool IsFlyer => AtkType is SoldierAtkType.FlyerRange or SoldierAtkType.FlyerMelee;

    /// <summary>
    /// A type outside the three gives a blank sheet with zero stats instead of throwing.
    /// </summary>
    public static UnitSheet Of(CfgData unit) =>
        unit.Type switch
        {
            UnitType.Soldier => OfSoldier(unit),
            UnitType.Hero => OfHero(unit),
            UnitType.Summon => OfSummon(unit),
            _ => new UnitSheet(),
        };

    /// <summary>The model that the tables give the unit on its side: the name its clips are found by.</summary>
    public static string? ModelOf(CfgData unit, bool isPlayer) =>
        unit.Type switch
        {
            UnitType.Soldier => EntityData_SoldierCfgMgr.Instance.GetDataByID(unit.ConfigID) is { } row
                ? isPlayer
                    ? row.Model
                    : row.EnemyModel
                : null,
            UnitType.Hero => EntityData_HeroCfgMgr.Instance.GetDataByID(unit.ConfigID) is { } row
                ? isPlayer
                    ? row.Model
                    : row.EnemyModel
                : null,
            UnitType.Summon => EntityData_SummonCfgMgr.Instance.GetDataByID(unit.ConfigID) is { } row
                ? isPlayer
                    ? row.PlayerSummonModel
                    : row.EnemySummonModel
                : null,
            _ => null,
        };

    private static UnitSheet OfSoldier(CfgData unit)
    {
        var row = EntityData_SoldierCfgMgr.Instance[unit.ConfigID];
        // Level 1 is the row itself, so the lookup starts at 2; a level without a row of its own
        // also falls back to the base stats.
        var level = unit.Lv >= 2 && FightHost.Current.TryGetSdLvData(row.ID, unit.Lv, out var found) ? found : null;
        return From(row, level?.Atk ?? row.Atk, level?.Def ?? row.Def, level?.Hp ?? row.Hp) with
        {
            Quality = row.Quality,
            AtkType = (SoldierAtkType)row.SodAttackType,
        };
    }

    private static UnitSheet OfHero(CfgData unit)
    {
        var row = EntityData_HeroCfgMgr.Instance[unit.ConfigID];
        // Unlike a soldier's, a hero's level rows are looked up from level 1.
        var level = unit.Lv >= 1 && FightHost.Current.TryGetHeroStarData(row.ID, unit.Lv, out var found) ? found : null;
        // A level row's own zombie list wins over the hero row's, even when it is empty.
        var zombieSkills = level?.ZombiesSkill ?? row.ActiveSkillsZombie;
        // An empty zombie list falls through to the ordinary skills, so a hero in a zombie fight
        // isn't left without them by a gap there.
        var skills =
            FightSetup.Current.Rules.FightsZombies && zombieSkills.Count > 0
                ? zombieSkills
                : level?.Skill ?? row.ActiveSkills;
        // Level picks the row and Star the entry within its stats, so Star must be a valid index;
        // the fallback covers a missing level row, not a bad star. The active skills are sorted
        // into a new list, which leaves the table's order alone, and skills of equal order keep
        // their places.
        return From(
            row,
            level?.Atk[unit.Star] ?? row.Atk,
            level?.Def[unit.Star] ?? row.Def,
            level?.Hp[unit.Star] ?? row.Hp
        ) with
        {
            Quality = row.Quality,
            AtkType = (SoldierAtkType)row.HeroAttackType,
            ActiveSkills = [.. skills.OrderBy(EntityUtil.SkillOrder)],
            PassiveSkills = level?.PasstiveSkill ?? row.PassiveSkills,
        };
    }

    private static UnitSheet OfSummon(CfgData unit)
    {
        var row = EntityData_SummonCfgMgr.Instance[unit.ConfigID];
        // Summons grow by Star alone, and Lv is not read; star 0 uses the plain row.
        var star =
            unit.Star >= 1 && FightHost.Current.TryGetSummonStarData(row.ID, unit.Star, out var found) ? found : null;
        // MoveSpeed and both skill lists replace what From copied, as a star row can change them;
        // SummonType and SummonTime are set only here, so other units keep None and 0.
        return From(row, star?.Attack ?? row.Attack, star?.Def ?? row.Def, star?.Hp ?? row.Hp) with
        {
            MoveSpeed = star?.MoveSpeed ?? row.MoveSpeed,
            Quality = row.SummonQuality,
            AtkType = (SoldierAtkType)row.SummonAttackType,
            SummonType = (SummonType)(star?.SummonType ?? row.SummonType),
            SummonTime = star?.SummonTime ?? row.SummonTime,
            ActiveSkills = star?.Skill ?? row.ActiveSkills,
            PassiveSkills = star?.PasstiveSkill ?? row.PassiveSkills,
        };
    }

    /// <summary>A unit as its row describes it, with the base stats of its level or star.</summary>
    private static UnitSheet From(IUnitRow row, float atk, float def, float hp) =>
        new()
        {
            Atk = atk,
            Def = def,
            Hp = hp,
            Dodge = row.Dodge,
            AntiCrit = row.AntiCrit,
            Critic = row.Critic,
            CriticRate = row.CriticRate,
            MoveSpeed = row.MoveSpeed,
            MoveType = (MoveType)row.MoveType,
            AttackSkills = row.AttackSkill,
            ActiveSkills = row.ActiveSkills,
            PassiveSkills = row.PassiveSkills,
            Features = row.Feature,
            ExtValue = row.ExtValue,
        };
}
