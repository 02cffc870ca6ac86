using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Modes.Rules;

/// <summary>
/// A zombie stage: the convoy stands parked on open ground and holds out against waves of the dead until the last
/// wave falls or the time runs out. The dead come from the field itself, which brings no vehicle: its waves are the
/// fight's setup's, and they rise as the clock starts.
/// </summary>
public sealed class ZombieRules : BattleRules
{
    public override bool ScalesEnemyWithStage => true;

    public override bool IsFoughtParked => true;

    public override bool FightsZombies => true;

    public override bool FightsOnOpenGround => true;

    public override float TimeLimit => FightFlow.TimeLimit;

    public override bool PaysCash => true;

    /// <summary>The dead keep coming: the battle is won only once every wave has risen and fallen.</summary>
    public override FightVerdict Judge(FightProgress progress) =>
        progress.Enemies < 1 && progress.HasSpawnedAll ? FightVerdict.Won
        : progress.Seconds > TimeLimit || progress.Own < 1 ? FightVerdict.Lost
        : FightVerdict.Undecided;
}
