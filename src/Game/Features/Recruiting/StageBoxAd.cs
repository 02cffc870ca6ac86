namespace RacketRoad.Game.Features.Recruiting;

/// <summary>How many advertisements sped up one kind of box on the day of the stamp.</summary>
public record struct StageBoxAd(int AdStamp, int AdCnt);
