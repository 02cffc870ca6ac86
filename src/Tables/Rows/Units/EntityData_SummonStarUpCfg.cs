namespace RacketRoad.Tables;

/// <summary>A summoned unit at one star level.</summary>
[Sheet]
public sealed record EntityData_SummonStarUpCfg
{
    public int ID { get; init; }

    /// <summary>The Summon row that the star row belongs to.</summary>
    [RefersTo<EntityData_SummonCfg>]
    public int RelateId { get; init; }

    /// <summary>Star level.</summary>
    public int Level { get; init; }
    public int SummonType { get; init; }
    public float SummonTime { get; init; }

    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> Skill { get; init; } = [];

    [RefersTo<EntityData_SkillCfg>]
    public IReadOnlyList<int> PasstiveSkill { get; init; } = [];
    public int Number { get; init; }
    public int Attack { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
    public float MoveSpeed { get; init; }
}
