using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Kinds.Zombies;

/// <summary>A zombie stage ends as a stage does, but a field held has no story: the cheer, then the victory screen.</summary>
public sealed class ZombieEnding : StageEnding
{
    public override IEnumerable<Wait> Won(StageManager stage)
    {
        ScoreStage(stage, isVictory: true);
        stage.BattleEnd();
        ReportPassedStage();
        yield return StageManager.CheerPause;
        ShowVictory();
    }
}
