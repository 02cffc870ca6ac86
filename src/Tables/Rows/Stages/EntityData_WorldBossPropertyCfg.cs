using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>One form of the boss tank: looks, hit points and skills.</summary>
[Sheet]
public sealed record EntityData_WorldBossPropertyCfg
{
    public int ID { get; init; }

    /// <summary>Localisation key of the boss name.</summary>
    [Names(Asset.Text)]
    public string NameID { get; init; } = "";

    /// <summary>Sprite name.</summary>
    [Names(Asset.Sprite)]
    public string BossIcon { get; init; } = "";

    /// <summary>Model asset; the boss panel shows the asset with "_Show" appended.</summary>
    [Names(Asset.Model)]
    [Names(Asset.Model, "*_Show")]
    public string BossModel { get; init; } = "";

    [Names(Asset.Text)]
    public string Desc { get; init; } = "";
    public IReadOnlyList<int> CreatePoint { get; init; } = [];
    public IReadOnlyList<string> CreatePointPos { get; init; } = [];

    /// <summary>Number of hit points per grid part of the boss.</summary>
    public IReadOnlyList<int> HitPointNum { get; init; } = [];

    /// <summary>Positions of the hit points.</summary>
    public IReadOnlyList<string> HitPointPos { get; init; } = [];
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    /// <summary>Skills of phase 1.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills1 { get; init; } = [];

    /// <summary>Skills of phase 2.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills2 { get; init; } = [];

    /// <summary>Skills of phase 3.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ActiveSkills3 { get; init; } = [];
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];

    /// <summary>Effect played when a hit point is struck.</summary>
    [RefersTo<EntityData_SoldierCfg>]
    public int BeatEffect { get; init; }

    /// <summary>Phase to attack setting, reset with the boss skills.</summary>
    public IReadOnlyDictionary<int, int> AttackPhase { get; init; } = ImmutableDictionary<int, int>.Empty;
    public IReadOnlyDictionary<int, int> SkillFactor { get; init; } = ImmutableDictionary<int, int>.Empty;
}
