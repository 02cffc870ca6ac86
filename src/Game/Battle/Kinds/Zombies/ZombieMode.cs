using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Kinds.Zombies;

/// <summary>
/// A zombie stage of the campaign: the convoy stands parked on a field and holds out against waves of the dead until
/// the last wave falls or the time runs out.
/// </summary>
public sealed class ZombieMode : BattleMode
{
    /// <summary>The ground of the zombie field.</summary>
    private const int Ground = 4;

    public override BATTLE_TYPE Type => BATTLE_TYPE.ZOMBIE;

    /// <summary>Leaves home for the zombie field.</summary>
    public void Enter() => GameMain.Instance.EnterBattle(this).SetUp(Ground, enemy: null);

    protected override BattleRules CreateRules() => new ZombieRules();

    /// <summary>The fight takes its waves from the convoy row of the stage's first enemy, as the field is entered.</summary>
    public override FightSetup CreateSetup(int seed)
    {
        var hub = GameDataMgr.Instance;
        var stage = hub.PlayerData.Stage;
        return new(Rules, seed, stage)
        {
            Waves = new ZombieWaves(
                ZombieField.Waves,
                ZombieWaves.RowOf(hub.StageData.GetEnemyList(stage).FirstOrDefault())
            ),
        };
    }

    public override BattleOpening CreateOpening() => new ZombieOpening();

    public override FightCameras CreateFightCameras(VirtualCamController rig) => new FieldCameras(rig);

    public override BattleHud CreateHud() => new(StageEnding.Hud);

    public override BattleEnding CreateEnding() => new ZombieEnding();

    public override bool ShowsEnemyTotal => false;

    public override string EnemyIcon => Sprites.IconZombie;

    public override bool ShowsBattleGuides => true;
}
