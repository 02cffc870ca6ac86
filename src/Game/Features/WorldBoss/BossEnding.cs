using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.WorldBoss.Results;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>Time up or wiped out, a boss battle ends on the damage dealt.</summary>
public sealed class BossEnding : BattleEnding
{
    public override IEnumerable<Wait> Won(StageManager stage) => End(stage);

    public override IEnumerable<Wait> Lost(StageManager stage) => End(stage);

    private static IEnumerable<Wait> End(StageManager stage)
    {
        stage.BattleEnd();
        yield return StageManager.CheerPause;
        UIVictoryHeaderLayer.Open();
    }
}
