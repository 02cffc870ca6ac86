namespace RacketRoad.Game.Services;

/// <summary>The arena's tickets, as other features add to them.</summary>
public interface IArenaTickets
{
    /// <summary>Adds the tickets that the premium pass brings on the day it is bought, and tells the server of them.</summary>
    void AddPremiumPassTickets();
}
