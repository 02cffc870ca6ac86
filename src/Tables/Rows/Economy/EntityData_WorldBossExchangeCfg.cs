namespace RacketRoad.Tables;

/// <summary>A row of the world boss's exchange shop: goods bought with honour, up to a number each round.</summary>
[Sheet]
public sealed record EntityData_WorldBossExchangeCfg
{
    public int ID { get; init; }

    [RefersTo<EntityData_ItemCfg>]
    public int ItemID { get; init; }

    public int ItemNum { get; init; }

    /// <summary>Honour per purchase.</summary>
    public int Cost { get; init; }

    /// <summary>Purchases allowed in one round.</summary>
    public int ExchangeMax { get; init; }
}
