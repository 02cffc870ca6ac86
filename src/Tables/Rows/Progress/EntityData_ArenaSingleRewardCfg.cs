namespace RacketRoad.Tables;

/// <summary>Cash won by an arena challenge, by cups.</summary>
[Sheet]
public sealed record EntityData_ArenaSingleRewardCfg
{
    /// <summary>Consecutive row number.</summary>
    public int ID { get; init; }

    /// <summary>Cash reward.</summary>
    public int CashReward { get; init; }

    /// <summary>Cups from which the row applies.</summary>
    public int ArenaScore { get; init; }
}
