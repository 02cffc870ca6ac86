namespace RacketRoad.Fight.Modes.Rules;

/// <summary>A stage of the campaign: its story plays, its enemy grows with the player and the fallen drop cash.</summary>
public sealed class StageRules : BattleRules
{
    public override bool PlaysStageStory => true;

    public override bool ScalesEnemyWithStage => true;

    public override bool PaysCash => true;
}
