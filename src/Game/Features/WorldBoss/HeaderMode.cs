using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The world boss: one tank that changes its form as the damage mounts, fought until the time runs out.</summary>
public sealed class HeaderMode : BattleMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.HEADER;

    public void Enter()
    {
        Offered.Get<IHomeScreen>().Hide();
        GameMain.Instance.EnterBattle(this).InitByHeader();
    }

    public override void CreateEnemyConvoy(TeamController convoys) => convoys.SpawnBoss();

    public override float EnemyVehicleWidth => StageManager.BossWidth;

    public override bool EnemyKeepsFormation => false;

    public override bool TalliesDamage => true;

    public override void OnDepart(TeamController convoys) => convoys.StartBossBattle();

    public override float TimeLimit => StageManager.TimeLimit;

    /// <summary>The boss is never beaten: the battle ends on the damage dealt when the time runs out.</summary>
    public override void Judge(StageManager stage, int own, int enemies)
    {
        if (own < 1)
            stage.Fail();
        else if (StageManager.GetBattleTime() > TimeLimit)
            stage.Victory();
        else
            TeamController.Instance.LinkNextBoss((int)StageManager.GetDamage());
    }

    public override IEnumerable<Wait> OnVictory(StageManager stage) => EndBossBattle(stage);

    public override IEnumerable<Wait> OnDefeat(StageManager stage) => EndBossBattle(stage);

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToTab(TabToggles.TabMap);
        Unbuilt.Panel("UiBossMain");
    }

    public override IEnumerable<Wait> PlayOpening(CutScene cuts) => cuts.PlayBossOpening();

    /// <summary>The tank is seen from low at its side.</summary>
    public override Shot EnemyShot => Shots.Enemy with { Distance = 170, Pitch = 33, Yaw = 41.7f };

    public override VirtualCamera? FightCamera(VirtualCamController rig, int index) => rig.BossFightCam;

    public override void FrameFight(FightFraming framing) => framing.FrameBoss();

    public override bool HasFreeCamera => false;

    public override bool RoadRolls => false;

    public override bool ShowsSpeedLinesOnDeparture => false;

    public override int? EnemiesOnHud(int linked) => null;

    public override bool LendsStrikes => false;

    /// <summary>Time up or wiped out, a boss battle ends on the damage dealt.</summary>
    private static IEnumerable<Wait> EndBossBattle(StageManager stage)
    {
        stage.BattleEnd();
        yield return StageManager.CheerPause;
        Unbuilt.Panel("UIVictoryHeaderLayer");
    }
}
