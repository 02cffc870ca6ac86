namespace RacketRoad.Tables;

/// <summary>A group of cards that the war-master pack picks from.</summary>
[Sheet]
public sealed record EntityData_WarMasterPackCfg
{
    public int ID { get; init; }
    public int Weight { get; init; }

    /// <summary>Item ids among which two are picked at random by weight.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyList<int> CardGroup { get; init; } = [];
}
