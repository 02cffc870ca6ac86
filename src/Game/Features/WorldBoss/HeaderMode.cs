/*
 * Plugs the boss fight into the general battle flow. Enter swaps the home screen for a battle of
 * this mode, and the overrides then supply the parts that differ here: rules, opening, cameras,
 * HUD, ending, arrange panel and seed. Leaving from the pause ends on the map tab with the boss
 * page open over it.
 */
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Kinds;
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

    /// <summary>
    /// The pool's health goes in as a function, so it is read from WorldBossData when the rules
    /// call for it, not when they are built.
    /// </summary>
    protected override BattleRules CreateRules() => new WorldBossRules(() => WorldBossData.Instance.PoolHealth);

    public override BattleOpening CreateOpening() => new BossOpening();

    public override FightCameras CreateFightCameras(VirtualCamController rig) => new BossCameras(rig);

    public override BattleHud CreateHud() => new BossHud();

    public override BattleEnding CreateEnding() => new BossEnding();

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeHeader>();

    public override int? FightSeed => WorldBossData.Instance.ChallengeSeed;

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToTab(TabToggles.TabMap);
        UILoadManager.Instance.OpenPanel<UiBossMain>();
    }
}
