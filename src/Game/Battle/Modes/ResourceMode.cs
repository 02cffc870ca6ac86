using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>A raid on a train: the convoy takes one guarded carriage after another, and the last holds the loot.</summary>
public sealed class ResourceMode : BattleMode
{
    private static ResourceCopyController Run => ResourceCopyController.Instance;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>How long the convoy rides beside the taken train before the loot is shown.</summary>
    private static Wait LootPause => Wait.RealSeconds(3);

    public override BATTLE_TYPE Type => BATTLE_TYPE.RESOURCE;

    /// <summary>Leaves the map of trains for a raid on one of them, at that passage of its stage.</summary>
    public void Enter(int key, int stage)
    {
        GameMain.Instance.HideHome();
        Panels.ClosePanel<UIResourceCopy>();
        GameMain.Instance.EnterBattle(this).InitByResource(key, stage);
    }

    public override void CreateEnemyConvoy(TeamController convoys) => convoys.SpawnTrain();

    public override float EnemyVehicleWidth => StageManager.TrainWidth;

    public override bool EnemyKeepsFormation => false;

    /// <summary>A carriage that has lost its guards rolls on; the train is the loot.</summary>
    public override bool EnemyVehiclesBlowUp => false;

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeResource>();

    public override void OnDepart(TeamController convoys) => Run.StartFightForResourece();

    /// <summary>Blows count once the first carriage is alongside.</summary>
    public override bool FightsFromStart => false;

    /// <summary>A carriage that has lost its guards brings the next one alongside, until the loot is reached.</summary>
    public override void Judge(StageManager stage, int own, int enemies)
    {
        if (own < 1)
            stage.Fail();
        else if (enemies < 1 && Run.HaveNextTeam())
            Run.LinkNextEnemy();
        else if (enemies < 1)
            stage.Victory();
    }

    /// <summary>A train taken: the loot, and the raid's progress.</summary>
    public override IEnumerable<Wait> OnVictory(StageManager stage)
    {
        GameDataMgr.Instance.DailyQuestData.UpdateState(QuestType.PassRewardStage, 1);
        stage.BattleEnd(StageManager.WinSound);
        yield return LootPause;

        GameDataMgr.Instance.ResourceCopyData.FinishStage(Run.ResourceId);
        Guide.CloseFinger();
        Panels.OpenPanel<UIVictoryResource>(
            new UIVictoryLayerData
            {
                MoneyNum = Run.StageCfg.Gold + stage.CashDropCount,
                GemNum = Run.StageCfg.SpecialAward,
            }
        );
        Report("ResourceFightVictory");
    }

    /// <summary>A raid lost: what was never reached is cleared away.</summary>
    public override IEnumerable<Wait> OnDefeat(StageManager stage)
    {
        stage.BattleEnd(StageManager.LoseSound);
        yield return StageManager.DefeatPause;
        stage.State = StageState.Result;
        TeamController.Instance.ResourceFail();
        Guide.CloseFinger();
        Panels.OpenPanel<UIDefeatLayerResource>(
            new UIDefeatLayerData { CashNum = stage.CashDropCount, EndAction = GameManager.Instance.End }
        );
        Report("AttackFail");
    }

    public override void LeaveUnfinished() => TeamController.Instance.ResourceToHome();

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        LeaveUnfinished();
        BattleExit.ToHome(fromRaid: true);
    }

    public override string? MusicCompanion => Sounds.TrainMove;

    public override IEnumerable<Wait> PlayOpening(CutScene cuts) => cuts.PlayTrainOpening();

    public override Shot EnemyShot => Shots.Enemy with { Pitch = 57.24f, Yaw = 0.23f };

    public override VirtualCamera? FightCamera(VirtualCamController rig, int index) => rig.TrainFightCam;

    public override void FrameFight(FightFraming framing) => framing.FrameTrain();

    public override bool HasFreeCamera => false;

    /// <summary>The HUD counts what is left of the whole train, linked or not.</summary>
    public override int? EnemiesOnHud(int linked) => Run.MaxEnemy - Run.GetDeadCount(linked);

    public override bool PreviewsEnemyHeroes => false;

    public override bool PaysCash => true;

    /// <summary>Tells analytics how the raid ended, and where in its rounds and passages the player stands.</summary>
    private static void Report(string eventName)
    {
        var progress = GameDataMgr.Instance.ResourceCopyData;
        ZetSdk.LogEvent(
            eventName,
            ("level", GameDataMgr.Instance.PlayerData.Stage),
            ("Resourceid", Run.StageCfg.Type),
            ("round", progress.Round + 1),
            ("passage", progress.Passage + 1)
        );
    }
}
