namespace RacketRoad.Tables;

/// <summary>The prices of a tavern recruiting pool.</summary>
[Sheet]
public sealed record EntityData_PoolCfg
{
    public int ID { get; init; }
    public int PoolID { get; init; }
    public int CurrencyType { get; init; }

    /// <summary>Price of one draw.</summary>
    public int SingleDrawPrice { get; init; }

    /// <summary>Price of ten draws.</summary>
    public int TenConsecutiveDrawsPrice { get; init; }
    public int GuaranteeTimes { get; init; }

    /// <summary>Guaranteed card of the pity count.</summary>
    public int GuaranteeCard { get; init; }
}
