using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A hero: looks, base stats, skills and car.</summary>
[Sheet]
public sealed record EntityData_HeroCfg : IUnitRow
{
    /// <summary>Hero id, the unit id that the player's army records keep for a hero.</summary>
    public int ID { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Localisation key of the name.</summary>
    [Names(Asset.Text)]
    public string NameID { get; init; } = "";

    /// <summary>Entries of the where-to-get panel.</summary>
    public IReadOnlyList<int> HeroSource { get; init; } = [];

    /// <summary>
    /// The hero takes part in the game; units whose row says false are not added to the army or offered.
    /// </summary>
    public bool IsOnline { get; init; }

    /// <summary>The hero may be put on the fusion wish list.</summary>
    public bool IsInWishlist { get; init; }

    /// <summary>Asset name of the model shown on event panels.</summary>
    [Names(Asset.Model)]
    public string UIModelActivity { get; init; } = "";

    /// <summary>Asset name of the model shown on panels (the player-level item appends "_card").</summary>
    [Names(Asset.Model)]
    [Names(Asset.Model, "*_card")]
    public string UIModel { get; init; } = "";

    [Names(Asset.Model)]
    public string UIModelGet { get; init; } = "";

    /// <summary>Asset name of the battle model, preloaded at start-up.</summary>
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

    /// <summary>Quality grade, 1 to 4.</summary>
    public int Quality { get; init; }

    /// <summary>Localisation key of the description.</summary>
    [Names(Asset.Text)]
    public string Desc { get; init; } = "";

    /// <summary>Attack kind given to the hero's battle entity.</summary>
    public int HeroAttackType { get; init; }

    /// <summary>Hero class.</summary>
    public int Herotype { get; init; }

    /// <summary>Movement kind of the battle entity.</summary>
    public int MoveType { get; init; }

    /// <summary>Summon row shown as the hero's companion model on the boss-merge view.</summary>
    [RefersTo<EntityData_SummonCfg>]
    public int Gangster { get; init; }

    /// <summary>Skill ids of the normal attack.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    /// <summary>Skill ids of the active skills.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];

    /// <summary>Skill ids of the passive skills.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];

    /// <summary>Active Skill ids used instead of <c>ActiveSkills</c> in zombie stages, when not empty.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkillsZombie { get; init; } = [];

    /// <summary>Feature row ids set on the battle entity.</summary>
    [RefersTo<EntityData_FeatureCfg>]
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Named extra numbers, such as "Stay" or "StandGrid".</summary>
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>Effect played on the unit when it is hit.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int BeatEffect { get; init; }

    /// <summary>Buff that the hero gives on the merge board.</summary>
    [RefersTo<EntityData_BattleBuffCfg>]
    public int BuffId { get; init; }

    /// <summary>Base attack.</summary>
    public float Atk { get; init; }

    /// <summary>Base defence.</summary>
    public float Def { get; init; }

    /// <summary>Base hit points.</summary>
    public float Hp { get; init; }
    public float Dodge { get; init; }
    public float Hit { get; init; }
    public float AntiCrit { get; init; }
    public float Critic { get; init; }
    public float CriticRate { get; init; }
    public float MoveSpeed { get; init; }

    /// <summary>Car row of the hero's truck.</summary>
    [RefersTo<EntityData_CarCfg>]
    public int Car { get; init; }

    /// <summary>Code of the hero's HeroStarUp rows in battle.</summary>
    public int LevelUp { get; init; }

    /// <summary>Code of the hero's HeroStarUp rows for costs and caps.</summary>
    public int StarUp { get; init; }
}
