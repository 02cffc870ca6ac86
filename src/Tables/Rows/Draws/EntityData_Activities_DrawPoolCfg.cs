/*
 * Holds one draw pool's time span, prices, guarantee and rewards in properties that can be set
 * only while the row is being built.
 */
namespace RacketRoad.Tables;

/// <summary>A timed draw pool.</summary>
[Sheet]
public sealed record EntityData_Activities_DrawPoolCfg
{
    public int ID { get; init; }
    public int PoolID { get; init; }
    public int StartTime { get; init; }
    public int EndTime { get; init; }
    /// <summary>
    /// Starts empty, not null, so a row built without it can still be looped over.
    /// </summary>
    public IReadOnlyList<int> RewardsTimes { get; init; } = [];
    public IReadOnlyList<string> BoxReward { get; init; } = [];
    public int CurrencyType { get; init; }
    public int SingleDrawPrice { get; init; }
    public int TenConsecutiveDrawsPrice { get; init; }
    public int GuaranteeTimes { get; init; }
    public int GuaranteeCard { get; init; }
    public string DrawBackground { get; init; } = "";
    public IReadOnlyList<int> Description { get; init; } = [];
}
