namespace RacketRoad.Tables;

/// <summary>The rows of the world boss's rules sheet, which the server runs its rounds by.</summary>
public enum WorldBossRuleKey
{
    RoundDays = 1,
    PoolHp = 2,
    Tickets = 3,
    RankRows = 4,
    BotCount = 5,
    BotSharePercent = 6,
}
