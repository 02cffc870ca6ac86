using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The panels of features that hold the board while they show: nothing on it may be dragged then.</summary>
public sealed class BoardHolders : Singleton<BoardHolders>
{
    /// <summary>Each feature adds its own at start.</summary>
    public List<Type> Panels { get; } = [];
}

/// <summary>A panel of <see cref="BoardHolders"/> that says, while it shows, whether it holds the board now.</summary>
public interface IBoardHolder
{
    bool HoldsBoard { get; }
}
