using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>What the battle tells the result dialog of an arena challenge.</summary>
public abstract record ArenaResultData
{
    /// <summary>Whether the device had a network when the battle ended; without one nothing is reported or counted.</summary>
    public bool NetworkAvailable { get; init; } = true;

    /// <summary>
    /// The server's reply, when it has come already: the other dialog heard it and found that the server's replay of
    /// the fight ended the other way, which is the result that counts.
    /// </summary>
    public ArenaEndBattleResponse? Settled { get; init; }
}
