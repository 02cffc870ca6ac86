namespace RacketRoad.Tables;

/// <summary>A figure of the world boss that the server decides: rounds, the pool, tickets, the house's crews.</summary>
[Sheet]
public sealed record EntityData_WorldBossRuleCfg
{
    /// <summary>Which rule, a <see cref="WorldBossRuleKey"/>.</summary>
    public int ID { get; init; }
    public string KeyName { get; init; } = "";
    public int Value { get; init; }
}
