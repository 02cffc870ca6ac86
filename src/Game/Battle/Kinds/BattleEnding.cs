using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Kinds;

/// <summary>From the deciding blow to the result screen of one kind of battle, played in real time.</summary>
public abstract class BattleEnding
{
    /// <summary>When the player has won.</summary>
    public abstract IEnumerable<Wait> Won(StageManager stage);

    /// <summary>When the player has lost.</summary>
    public abstract IEnumerable<Wait> Lost(StageManager stage);
}
