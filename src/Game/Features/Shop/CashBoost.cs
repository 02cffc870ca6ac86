namespace RacketRoad.Game.Features.Shop;

/// <summary>The bought cash-boost period and the uses spent since the day's count was reset.</summary>
public record struct CashBoost(long StartTime, int BuyDays, long TodayTimeStamp, int TodayUseTimes);
