namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>What the battle tells the result dialog of an arena challenge.</summary>
public abstract record ArenaResultData
{
    /// <summary>Whether the device had a network when the battle ended; without one nothing is reported or counted.</summary>
    public bool NetworkAvailable { get; init; } = true;
}
