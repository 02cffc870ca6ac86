using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Boss;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.Features.WorldBoss.Panels;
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
        GameMain.Instance.EnterBattle(this).SetUp(BossConvoy.Ground, enemy: null);
    }

    public override EnemyConvoy CreateEnemyConvoy(TeamController convoys) => new BossConvoy(convoys).Build();

    public override BattleOpening CreateOpening() => new BossOpening();

    public override FightCameras CreateFightCameras(VirtualCamController rig) => new BossCameras(rig);

    public override BattleHud CreateHud() => new BossHud();

    public override BattleEnding CreateEnding() => new BossEnding();

    public override bool TalliesDamage => true;

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeHeader>();

    public override int? FightSeed => WorldBossData.Instance.ChallengeSeed;

    public override float TimeLimit => StageManager.TimeLimit;

    /// <summary>The boss is never beaten: the battle ends on the damage dealt when the time runs out.</summary>
    public override void Judge(StageManager stage, int own, int enemies)
    {
        if (own < 1)
            stage.Fail();
        else if (StageManager.GetBattleTime() > TimeLimit)
            stage.Victory();
        else
            (TeamController.Instance.EnemyConvoy as BossConvoy)?.LinkNextBoss((int)StageManager.GetDamage());
    }

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToTab(TabToggles.TabMap);
        UILoadManager.Instance.OpenPanel<UiBossMain>();
    }

    public override bool LendsStrikes => false;
}
