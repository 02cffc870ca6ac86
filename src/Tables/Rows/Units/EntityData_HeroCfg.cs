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
    public string UIModelActivity { get; init; } = "";

    /// <summary>Asset name of the model shown on panels (the player-level item appends "_card").</summary>
    public string UIModel { get; init; } = "";
    public string UIModelGet { get; init; } = "";

    /// <summary>Asset name of the battle model, preloaded at start-up.</summary>
    public string Model { get; init; } = "";
    public string EnemyModel { get; init; } = "";

    /// <summary>Sprite name of the head icon.</summary>
    public string HeadIcon { get; init; } = "";

    /// <summary>Faction number.</summary>
    public int Faction { get; init; }

    /// <summary>Quality grade, 1 to 4.</summary>
    public int Quality { get; init; }

    /// <summary>Localisation key of the description.</summary>
    public string Desc { get; init; } = "";

    /// <summary>Attack kind given to the hero's battle entity.</summary>
    public int HeroAttackType { get; init; }

    /// <summary>Hero class.</summary>
    public int Herotype { get; init; }

    /// <summary>Movement kind of the battle entity.</summary>
    public int MoveType { get; init; }

    /// <summary>Summon row shown as the hero's companion model on the boss-merge view.</summary>
    public int Gangster { get; init; }

    /// <summary>Skill ids of the normal attack.</summary>
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    /// <summary>Skill ids of the active skills.</summary>
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];

    /// <summary>Skill ids of the passive skills.</summary>
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];

    /// <summary>Active Skill ids used instead of <c>ActiveSkills</c> in zombie stages, when not empty.</summary>
    public IReadOnlyList<int> ActiveSkillsZombie { get; init; } = [];

    /// <summary>Feature row ids set on the battle entity.</summary>
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Named extra numbers, such as "Stay" or "StandGrid".</summary>
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;
    public int BeatEffect { get; init; }

    /// <summary>Buff that the hero gives on the merge board.</summary>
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
    public int Car { get; init; }

    /// <summary>Code of the hero's HeroStarUp rows in battle.</summary>
    public int LevelUp { get; init; }

    /// <summary>Code of the hero's HeroStarUp rows for costs and caps.</summary>
    public int StarUp { get; init; }
}
