namespace RacketRoad.Tables;

/// <summary>One level of a hero progression. Heroes grow through HeroStarUp instead.</summary>
[Sheet]
public sealed record EntityData_HeroLevelUpCfg
{
    public int ID { get; init; }

    /// <summary>Groups the rows of one level progression.</summary>
    public int Code { get; init; }

    /// <summary>Level within the progression.</summary>
    public int Level { get; init; }
    public float Cost { get; init; }
    public float Atk { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
}
