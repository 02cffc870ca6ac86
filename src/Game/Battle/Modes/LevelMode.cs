using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Ecs.Flow;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>A stage of the campaign: the road, its story and the stage's own enemy, which grows with the player.</summary>
public sealed class LevelMode : BattleMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.LEVEL;

    public override bool PlaysStageStory => true;

    public override bool ScalesEnemyWithStage => true;

    public override bool PaysCash => true;

    public override bool ShowsStage => true;

    public override bool ShowsBattleGuides => true;

    public override string ResultAdPlacement => "";

    public override VirtualCamera? FightCamera(VirtualCamController rig, int index) =>
        rig.RoadFightCam(index, narrowsWidest: false);

    public override IEnumerable<Wait> OnVictory(StageManager stage) => stage.WinStage();

    public override IEnumerable<Wait> OnDefeat(StageManager stage) => stage.LoseStage();
}
