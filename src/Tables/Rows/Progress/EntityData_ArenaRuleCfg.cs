namespace RacketRoad.Tables;

/// <summary>A figure of the arena that the server decides: cups, matching, bots, seasons.</summary>
[Sheet]
public sealed record EntityData_ArenaRuleCfg
{
    /// <summary>Which rule, an <see cref="ArenaRuleKey"/>.</summary>
    public int ID { get; init; }
    public string KeyName { get; init; } = "";
    public int Value { get; init; }
}
