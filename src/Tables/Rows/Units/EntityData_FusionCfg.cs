namespace RacketRoad.Tables;

/// <summary>The pools and odds of soldier fusion.</summary>
[Sheet]
public sealed record EntityData_FusionCfg
{
    /// <summary>The fusion reads row 1.</summary>
    public int ID { get; init; }

    /// <summary>Ids of the pool the fusion draws from.</summary>
    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public IReadOnlyList<int> FusionPoolID { get; init; } = [];

    /// <summary>Unit whose chance the row raises.</summary>
    [RefersTo<EntityData_HeroCfg>]
    public int HeroID { get; init; }

    /// <summary>Added chance, by step.</summary>
    public IReadOnlyList<float> AdditionProb { get; init; } = [];
    public IReadOnlyList<int> AdditionNum { get; init; } = [];
}
