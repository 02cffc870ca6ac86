using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;

namespace RacketRoad.Game.Battle.Kinds.Raid;

/// <summary>
/// The convoy drives out and closes on the train's first carriage. The clock runs from then on, but blows count only
/// once that carriage is alongside and the HUD is there to pause it.
/// </summary>
public sealed class TrainOpening : BattleOpening
{
    /// <summary>How far the train drops back towards the convoy in each fixed step of the drive-out, and for how long.</summary>
    private const float ApproachStep = 0.9f;
    private const float ApproachSeconds = 1.5f;

    /// <summary>How far the train is pulled back in each fixed step while the first carriage comes alongside.</summary>
    private const float PullBackStep = 1;

    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        var train = (TrainConvoy)Teams.EnemyConvoy;
        yield return Wait.For(DriveOut());
        yield return Wait.For(Approach(train));
        yield return Wait.Until(() => Teams.LinkFinish);
        Begin(train);
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    /// <summary>The convoy gains on the train.</summary>
    private static IEnumerable<Wait> Approach(TrainConvoy train)
    {
        for (var elapsed = 0f; elapsed < ApproachSeconds; elapsed += Time.Delta)
        {
            train.PullTrainBack(ApproachStep);
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Brings the first carriage alongside, and lets blows count once it is there and the HUD can pause.</summary>
    private static IEnumerable<Wait> FirstCarriageAlongside(TrainConvoy train)
    {
        if (train.NextCarriage is not null)
        {
            while (!train.IsNextInReach)
            {
                train.PullTrainBack(PullBackStep);
                yield return Wait.FixedStep;
            }
            yield return Wait.FixedStep;
            ResourceCopyController.Instance.LinkEnemyToBattle();
            yield return Wait.FixedStep;
        }
        do yield return Wait.EndOfFrame;
        while (!(Stage.Hud is RaidHud hud && hud.ShowPause()));
        Stage.State = StageState.Battle;
    }

    private static void Begin(TrainConvoy train)
    {
        Stage.StartClock(fightsNow: false);
        Teams.StartRoutine(FirstCarriageAlongside(train));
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
