namespace RacketRoad.Game.Features.Recruiting;

/// <summary>One drawn card: some copies of a hero or a soldier.</summary>
public record struct CardResult(bool IsHero, int SoldierId, int Level, int Num);
