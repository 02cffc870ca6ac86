using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Kinds;

/// <summary>The ending of a kind that brings none of its own: the survivors cheer, then the player goes home.</summary>
public sealed class PlainEnding : BattleEnding
{
    public override IEnumerable<Wait> Won(StageManager stage) => End(stage, StageManager.WinSound);

    public override IEnumerable<Wait> Lost(StageManager stage) => End(stage, StageManager.LoseSound);

    private static IEnumerable<Wait> End(StageManager stage, string sound)
    {
        stage.BattleEnd(sound);
        yield return StageManager.CheerPause;
        stage.State = StageState.Result;
        BattleExit.ToHome(fromRaid: false);
    }
}
