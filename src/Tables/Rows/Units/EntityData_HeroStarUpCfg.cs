namespace RacketRoad.Tables;

/// <summary>One level of a hero: its stats and costs star by star, and the skills it fights with.</summary>
[Sheet]
public sealed record EntityData_HeroStarUpCfg
{
    public int ID { get; init; }

    /// <summary>Groups the rows of one hero (the hero's <c>StarUp</c>, or <c>LevelUp</c> for the battle host).</summary>
    public int Code { get; init; }

    /// <summary>The hero level that the row describes.</summary>
    public int Level { get; init; }

    /// <summary>False: the hero cannot advance beyond this level.</summary>
    public bool IsOpen { get; init; }

    /// <summary>Hero copies needed for the last step, which leads to the next level.</summary>
    public int HeroCost { get; init; }

    /// <summary>Potions needed for that last step.</summary>
    public int PotionCost { get; init; }

    /// <summary>Item id of the faction chips needed for that last step.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public int FactionType { get; init; }

    /// <summary>Number of those chips.</summary>
    public int FactionCost { get; init; }

    /// <summary>Skill ids of the normal attack at this star, in place of the hero's own.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> AttackSkill { get; init; } = [];

    /// <summary>Active skill ids at this star.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> Skill { get; init; } = [];

    /// <summary>Passive skill ids at this star.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> PasstiveSkill { get; init; } = [];

    /// <summary>Active skill ids at this star in zombie stages, when not empty.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> ZombiesSkill { get; init; } = [];
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Honour for each star; reaching star s costs entry s.</summary>
    public IReadOnlyList<float> StarCost { get; init; } = [];

    /// <summary>Attack per step.</summary>
    public IReadOnlyList<float> Atk { get; init; } = [];

    /// <summary>Defence per step.</summary>
    public IReadOnlyList<float> Def { get; init; } = [];

    /// <summary>Hit points per step.</summary>
    public IReadOnlyList<float> Hp { get; init; } = [];
}
