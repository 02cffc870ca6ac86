using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The events that the tavern's pages tell one another.</summary>
public static class TavernEvents
{
    /// <summary>The odds of soldiers and of heroes, and whether the pool is of heroes.</summary>
    public static readonly GameEvent<PoolOdds, bool> OnShowTavernTips = new(nameof(OnShowTavernTips));
}
