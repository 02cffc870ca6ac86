using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A soldier: looks, level-1 stats and skills.</summary>
[Sheet]
public sealed record EntityData_SoldierCfg : IUnitRow
{
    /// <summary>Soldier id, the unit id that the army records keep for a soldier.</summary>
    public int ID { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Localisation key of the name.</summary>
    [Names(Asset.Text)]
    public string NameID { get; init; } = "";

    /// <summary>Localisation key of the soldier's motto, shown in italics.</summary>
    [Names(Asset.Text)]
    public string Creed { get; init; } = "";

    /// <summary>Asset name of the model.</summary>
    [Names(Asset.Model)]
    public string Model { get; init; } = "";

    [Names(Asset.Model)]
    public string EnemyModel { get; init; } = "";

    /// <summary>Sprite name of the head icon.</summary>
    [Names(Asset.Portrait)]
    [Names(Asset.Portrait, "long_*")]
    public string HeadIcon { get; init; } = "";

    /// <summary>Faction number.</summary>
    public int Faction { get; init; }

    /// <summary>Quality grade.</summary>
    public int Quality { get; init; }

    /// <summary>The soldier takes part in the game.</summary>
    public bool IsOnline { get; init; }
    public bool IsInWishlist { get; init; }

    [Names(Asset.Text)]
    public string Desc { get; init; } = "";
    public int Source { get; init; }

    /// <summary>Where-to-get text of the wish-list entry.</summary>
    [Names(Asset.Text)]
    public string SourceSrc { get; init; } = "";

    /// <summary>Stage from which the soldier can be drawn and is unlocked.</summary>
    public int UlockStage { get; init; }

    /// <summary>Attack kind of the battle entity (3 and 4 are ranged).</summary>
    public int SodAttackType { get; init; }

    /// <summary>Soldier class used by the level-up preview's stat formulas.</summary>
    public int SoldierType { get; init; }

    /// <summary>Movement kind of the battle entity.</summary>
    public int MoveType { get; init; }

    /// <summary>Movement aid; values 1 to 4 mark a soldier that can jump on the merge board.</summary>
    public int MovetypeAid { get; init; }

    /// <summary>Damage class used by the level-up preview (1 or other).</summary>
    public int DPSType { get; init; }

    /// <summary>Skill ids of the normal attack.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    /// <summary>Skill ids of the active skills.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];

    /// <summary>Skill ids of the passive skills.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];

    /// <summary>Feature row ids set on the battle entity.</summary>
    [RefersTo<EntityData_FeatureCfg>]
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Named extra numbers, as for heroes.</summary>
    [RefersTo<EntityData_BuffCfg>("EnforcedMoveBuff")]
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>Effect played on the unit when it is hit.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int BeatEffect { get; init; }

    /// <summary>Figures in the unit: 1 is a single figure, more is a squad.</summary>
    public int Number { get; init; }
    public float Atk { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
    public float Dodge { get; init; }
    public float Hit { get; init; }
    public float AntiCrit { get; init; }
    public float Critic { get; init; }
    public float CriticRate { get; init; }
    public float MoveSpeed { get; init; }

    /// <summary>Code of the soldier's SoldierLevelUp rows (their <c>RelateId</c>).</summary>
    public int LevelUp { get; init; }
}
