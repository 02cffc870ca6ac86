using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A unit that a skill brings onto the battlefield.</summary>
[Sheet]
public sealed record EntityData_SummonCfg : IUnitRow
{
    public int ID { get; init; }
    public string SummonName { get; init; } = "";
    public string SummonDesc { get; init; } = "";

    /// <summary>Model asset when the player's side summons.</summary>
    [Names(Asset.Model)]
    public string PlayerSummonModel { get; init; } = "";

    /// <summary>Model asset when the enemy side summons.</summary>
    [Names(Asset.Model)]
    public string EnemySummonModel { get; init; } = "";
    public bool Display { get; init; }
    public string SummonHeadIcon { get; init; } = "";
    public int SummonQuality { get; init; }
    public int SummonPos { get; init; }
    public int SummonPosFinal { get; init; }
    public int SummonRouteEnter { get; init; }
    public int SummonRouteLeave { get; init; }
    public int NewBlock { get; init; }

    /// <summary>Non-zero: the summon comes with a truck.</summary>
    [RefersTo<EntityData_CarCfg>]
    public int SummonCar { get; init; }
    public int SummonType { get; init; }

    /// <summary>Lifetime of the summon.</summary>
    public float SummonTime { get; init; }

    /// <summary>Attack kind of the battle entity.</summary>
    public int SummonAttackType { get; init; }
    public int MoveType { get; init; }

    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];

    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Named extra numbers, as for heroes.</summary>
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>Effect played on the unit when it is hit.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int BeatEffect { get; init; }

    /// <summary>How many units one summon creates.</summary>
    public int Number { get; init; }
    public int Attack { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
    public float Dodge { get; init; }
    public float Hit { get; init; }
    public float AntiCrit { get; init; }
    public float Critic { get; init; }
    public float CriticRate { get; init; }
    public float MoveSpeed { get; init; }
    public int StarUp { get; init; }
}
