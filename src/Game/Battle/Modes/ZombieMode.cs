using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>
/// A zombie stage of the campaign: the convoy stands parked on a field and holds out against waves of the dead until
/// the last wave falls or the time runs out.
/// </summary>
public sealed class ZombieMode : BattleMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.ZOMBIE;

    public override void CreateEnemyConvoy(TeamController convoys) =>
        convoys.CurScene!.GetInChildren<ZombieManager>()!.Init();

    public override bool ScalesEnemyWithStage => true;

    public override bool IsFoughtParked => true;

    public override bool FightsZombies => true;

    public override bool FightsOnOpenGround => true;

    public override float TimeLimit => StageManager.TimeLimit;

    public override bool PaysCash => true;

    public override bool ShowsStage => true;

    public override bool ShowsEnemyTotal => false;

    public override string EnemyIcon => Sprites.IconZombie;

    public override bool ShowsBattleGuides => true;

    public override bool RoadRolls => false;

    /// <summary>The dead keep coming: the battle is won only once every wave has risen and fallen.</summary>
    public override void Judge(StageManager stage, int own, int enemies)
    {
        if (enemies < 1 && stage.HasSpawnedAll)
            stage.Victory();
        else if (StageManager.GetBattleTime() > TimeLimit || own < 1)
            stage.Fail();
    }

    public override IEnumerable<Wait> OnVictory(StageManager stage) => stage.WinZombies();

    public override IEnumerable<Wait> OnDefeat(StageManager stage) => stage.LoseStage();

    public override IEnumerable<Wait> PlayOpening(CutScene cuts) => cuts.PlayZombieOpening();

    public override VirtualCamera? FightCamera(VirtualCamController rig, int index) => rig.FieldFightCam(index);

    public override void FrameFormation(FightFraming framing) => framing.FrameParkedConvoy();
}
