using System.Text.Json.Serialization;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

/// <summary>A month or week card that was bought or prepared. It runs until <see cref="EndTime"/>.</summary>
public sealed class WeekMonthCard
{
    [JsonPropertyName("id")]
    public int Id { get; set; }

    [JsonPropertyName("itemId")]
    public int ItemId { get; set; }

    [JsonPropertyName("firstGet")]
    public int FirstGet { get; set; }

    [JsonPropertyName("dailyGet")]
    public int DailyGet { get; set; }
    public long BuyTime { get; set; }
    public long EndTime { get; set; }
    public long ClaimTime { get; set; }

    public bool IsRunning() => TimeTool.GetTimeStamp() < EndTime;

    public bool CanClaim() => IsRunning() && !TimeTool.IsToday(ClaimTime);
}
