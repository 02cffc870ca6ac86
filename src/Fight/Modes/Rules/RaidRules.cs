using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;

namespace RacketRoad.Fight.Modes.Rules;

/// <summary>A raid on a train: the convoy takes one guarded carriage after another, and the last holds the loot.</summary>
public sealed class RaidRules : BattleRules
{
    private static ResourceCopyController Run => ResourceCopyController.Instance;

    public override EnemyConvoy CreateEnemyConvoy(IEnemyYard yard) => new TrainConvoy(yard).Build();

    public override bool PaysCash => true;

    /// <summary>A carriage that has lost its guards brings the next one alongside, until the loot is reached.</summary>
    public override FightVerdict Judge(FightProgress progress)
    {
        if (progress.Own < 1)
            return FightVerdict.Lost;
        if (progress.Enemies >= 1)
            return FightVerdict.Undecided;
        if (!Run.HaveNextTeam())
            return FightVerdict.Won;
        Run.LinkNextEnemy();
        return FightVerdict.Undecided;
    }
}
