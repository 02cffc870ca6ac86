namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The hero that the reveal presents.</summary>
public sealed class UITavernHeroData
{
    public int Id { get; init; }
    public int Num { get; init; } = 1;

    /// <summary>Runs when the reveal closes.</summary>
    public Action? Call { get; init; }
}
