using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Modes.Stages;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Modes.Zombies;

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

    /// <summary>The dead come from the field itself, which brings no vehicle.</summary>
    public override EnemyConvoy CreateEnemyConvoy(TeamController convoys)
    {
        convoys.CurScene!.GetInChildren<ZombieManager>()!.Init();
        return new();
    }

    public override BattleOpening CreateOpening() => new ZombieOpening();

    public override FightCameras CreateFightCameras(VirtualCamController rig) => new FieldCameras(rig);

    public override BattleHud CreateHud() => new(StageEnding.Hud);

    public override BattleEnding CreateEnding() => new ZombieEnding();

    public override bool ScalesEnemyWithStage => true;

    public override bool IsFoughtParked => true;

    public override bool FightsZombies => true;

    public override bool FightsOnOpenGround => true;

    public override float TimeLimit => StageManager.TimeLimit;

    public override bool PaysCash => true;

    public override bool ShowsEnemyTotal => false;

    public override string EnemyIcon => Sprites.IconZombie;

    public override bool ShowsBattleGuides => true;

    /// <summary>The dead keep coming: the battle is won only once every wave has risen and fallen.</summary>
    public override void Judge(StageManager stage, int own, int enemies)
    {
        if (enemies < 1 && stage.HasSpawnedAll)
            stage.Victory();
        else if (StageManager.GetBattleTime() > TimeLimit || own < 1)
            stage.Fail();
    }
}
