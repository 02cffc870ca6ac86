namespace RacketRoad.Tables;

/// <summary>An entry of the daily selection.</summary>
[Sheet]
public sealed record EntityData_NewReleaseCfg
{
    public int ID { get; init; }
    public int Type { get; init; }

    /// <summary>Item offered; its <c>ExtValue</c> is split at "|".</summary>
    [RefersTo<EntityData_ItemCfg>]
    public int ItemID { get; init; }
    public string Price { get; init; } = "";
}
