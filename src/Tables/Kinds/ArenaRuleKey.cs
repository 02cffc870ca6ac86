namespace RacketRoad.Tables;

/// <summary>The rows of the arena's rules sheet, which the server plays the arena by.</summary>
public enum ArenaRuleKey
{
    StartCups = 1,
    WinCups = 2,
    LossCups = 3,
    CupsPerStep = 4,
    MatchBand = 5,
    PoolSize = 6,
    BotCount = 7,
    SeasonDays = 8,
    PlayersPerRegion = 9,
    RecordsKept = 10,
    FreeTickets = 11,
    BotStageAtStart = 12,
    BotStageAtMaster = 13,
    PassTickets = 14,
    BoughtTickets = 15,
    DefeatsByOneAttacker = 16,
    SeasonCarryPercent = 17,
    RaidHours = 18,
    HoldsAgainstOneAttacker = 19,
    PowerMatches = 20,
}
