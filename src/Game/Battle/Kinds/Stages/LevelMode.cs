using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Hud;

namespace RacketRoad.Game.Battle.Kinds.Stages;

/// <summary>A stage of the campaign: the road, its story and the stage's own enemy, which grows with the player.</summary>
public sealed class LevelMode : BattleMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.LEVEL;

    protected override BattleRules CreateRules() => new StageRules();

    public override bool ShowsBattleGuides => true;

    public override string ResultAdPlacement => "";

    public override BattleOpening CreateOpening() => new StageOpening();

    /// <summary>A stage keeps the widest view of the road.</summary>
    public override FightCameras CreateFightCameras(VirtualCamController rig) => new(rig, narrowsWidest: false);

    public override BattleHud CreateHud() => new(StageEnding.Hud);

    public override BattleEnding CreateEnding() => new StageEnding();
}
