namespace RacketRoad.Tables;

/// <summary>The pools and odds of hero fusion.</summary>
[Sheet]
public sealed record EntityData_FusionHeroCfg
{
    public int ID { get; init; }

    /// <summary>Pool ids of the hero fusion's second choice (panel index 2).</summary>
    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public IReadOnlyList<int> FusionPoolID4 { get; init; } = [];

    /// <summary>Pool ids of the hero fusion's first choice (panel index 1).</summary>
    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public IReadOnlyList<int> FusionPoolID3 { get; init; } = [];

    [RefersTo<EntityData_HeroCfg>]
    public int HeroID { get; init; }
    public IReadOnlyList<float> AdditionProb { get; init; } = [];
}
