using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;

namespace RacketRoad.Game.Battle.Modes.Raid;

/// <summary>
/// The convoy drives out and closes on the train's first carriage. The clock runs from then on, but blows count only
/// once that carriage is alongside and the HUD is there to pause it.
/// </summary>
public sealed class TrainOpening : BattleOpening
{
    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        var train = (TrainConvoy)Teams.EnemyConvoy;
        yield return Wait.For(DriveOut());
        yield return Wait.For(train.LinkFirstEnemy());
        yield return Wait.Until(() => Teams.LinkFinish);
        Begin(train);
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    private static void Begin(TrainConvoy train)
    {
        Stage.StartClock(fightsNow: false);
        train.CutSceneEnd(() => Stage.Hud is RaidHud hud && hud.ShowPause());
        Stage.OpenHud(enemiesAtStart: 0);
        StageManager.StartSystems();

        var run = GameDataMgr.Instance.ResourceCopyData;
        ZetSdk.LogEvent(
            "StartFight",
            ("level", GameDataMgr.Instance.PlayerData.Stage),
            ("round", run.Round + 1),
            ("passage", run.Passage + 1)
        );
    }
}
