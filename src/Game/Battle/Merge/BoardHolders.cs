using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The panels of features that hold the board while they show: nothing on it may be dragged then.</summary>
public sealed class BoardHolders : Singleton<BoardHolders>
{
    /// <summary>Each feature adds its own at start.</summary>
    public List<Type> Panels { get; } = [];
}
