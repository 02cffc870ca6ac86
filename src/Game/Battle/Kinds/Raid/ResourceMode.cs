/*
 * Starts a raid from the train map and supplies the parts it is played with. Enter loads the
 * chosen stage into the shared ResourceCopyController, from which RaidHud later counts the enemies
 * left and RaidEnding reads the loot. The battle gets its rules, opening, cameras, HUD and ending
 * from the overrides.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Kinds.Raid;

/// <summary>A raid on a train: the convoy takes one guarded carriage after another, and the last holds the loot.</summary>
public sealed class ResourceMode : BattleMode
{
    private static ResourceCopyController Run => ResourceCopyController.Instance;

    public override BATTLE_TYPE Type => BATTLE_TYPE.RESOURCE;

    /// <summary>Leaves the map of trains for a raid on one of them, at that passage of its stage.</summary>
    public void Enter(int key, int stage)
    {
        GameMain.Instance.HideHome();
        UILoadManager.Instance.ClosePanel<UIResourceCopy>();
        var convoys = GameMain.Instance.EnterBattle(this);
        var map = EntityData_ResourceCopyMaxCfgMgr.Instance[key];
        // The passage counts from zero: 0 picks the first entry of EnemyTeam, which is itself the
        // key of the stage's row.
        Run.SetResourceCopyData(EntityData_ResourceCopyStageCfgMgr.Instance[map.EnemyTeam[stage]], map.Type);
        convoys.SetUp(TrainConvoy.GroundOf(map.Type), enemy: null);
    }

    /// <summary>
    /// TrainOpening and RaidEnding cast the enemy convoy to TrainConvoy, so these rules must create
    /// one.
    /// </summary>
    protected override BattleRules CreateRules() => new RaidRules();

    public override BattleOpening CreateOpening() => new TrainOpening();

    public override FightCameras CreateFightCameras(VirtualCamController rig) => new TrainCameras(rig);

    /// <summary>
    /// TrainOpening sets the Battle state only after a RaidHud has shown its pause button; with
    /// another HUD it would wait forever.
    /// </summary>
    public override BattleHud CreateHud() => new RaidHud();

    public override BattleEnding CreateEnding() => new RaidEnding();

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeResource>();

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        FightConvoys.Current.EnemyConvoy.LeaveUnfinished();
        BattleExit.ToHome(fromRaid: true);
    }

    public override string? MusicCompanion => Sounds.TrainMove;

    public override bool PreviewsEnemyHeroes => false;
}
