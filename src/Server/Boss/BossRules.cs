namespace RacketRoad.Server.Boss;

/// <summary>The figures that the world boss is run by, from the tables' world-boss rules.</summary>
internal sealed record BossRules(
    int RoundDays,
    long PoolHp,
    int Tickets,
    int RankRows,
    int BotCount,
    int BotSharePercent
)
{
    /// <summary>The boss that every round brings: the first row of the world-boss table.</summary>
    public const int BossId = 1;

    public static BossRules From(TableSet tables)
    {
        int Rule(WorldBossRuleKey key) => tables.WorldBossRule[(int)key].Value;
        return new(
            Rule(WorldBossRuleKey.RoundDays),
            Rule(WorldBossRuleKey.PoolHp),
            Rule(WorldBossRuleKey.Tickets),
            Rule(WorldBossRuleKey.RankRows),
            Rule(WorldBossRuleKey.BotCount),
            Rule(WorldBossRuleKey.BotSharePercent)
        );
    }

    public long RoundSeconds => RoundDays * TimeSpan.SecondsPerDay;

    /// <summary>The hit points that the house's crews drain in a whole round, together.</summary>
    public long BotPool => PoolHp * BotSharePercent / 100;
}
