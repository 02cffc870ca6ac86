using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Arena;

/// <summary>The events that the arena's model tells its screens.</summary>
public static class ArenaEvents
{
    /// <summary>The tickets now held, after the server's count, a purchase, a spent ticket or the day's refill.</summary>
    public static readonly GameEvent<int> OnTicketsChanged = new(nameof(OnTicketsChanged));
}
