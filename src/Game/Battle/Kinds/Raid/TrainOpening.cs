using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;

namespace RacketRoad.Game.Battle.Kinds.Raid;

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
        yield return Wait.For(InPhysicsSteps(train.LinkFirstEnemy(Time.FixedDelta)));
        yield return Wait.Until(() => Teams.LinkFinish);
        Begin(train);
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    /// <summary>
    /// Before the fight steps, the first carriage comes alongside on the physics steps; blows count once it is there
    /// and the HUD can pause.
    /// </summary>
    private static IEnumerable<Wait> CutSceneEnd(TrainConvoy train)
    {
        yield return Wait.For(InPhysicsSteps(train.LinkEnemy(linked: null, Time.FixedDelta)));
        do yield return Wait.EndOfFrame;
        while (!(Stage.Hud is RaidHud hud && hud.ShowPause()));
        Stage.State = StageState.Battle;
    }

    /// <summary>Takes one step of the train's <paramref name="steps"/> on each physics step, the first at once.</summary>
    private static IEnumerable<Wait> InPhysicsSteps(IEnumerable<bool> steps)
    {
        foreach (var _ in steps)
            yield return Wait.FixedStep;
    }

    private static void Begin(TrainConvoy train)
    {
        Stage.StartClock(fightsNow: false);
        Teams.StartRoutine(CutSceneEnd(train));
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
