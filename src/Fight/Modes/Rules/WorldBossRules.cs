using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Modes.Rules;

/// <summary>
/// The world boss: one tank that changes its form as the damage mounts. It is never beaten: the battle ends on the
/// damage dealt when the time runs out.
/// </summary>
/// <param name="poolHealth">
/// The share of the boss's pool left as the challenge begins, which picks its skills: asked as each fight sets off,
/// since one mode's rules serve every fight of its kind.
/// </param>
public sealed class WorldBossRules(Func<float> poolHealth) : BattleRules
{
    public override EnemyConvoy CreateEnemyConvoy(IEnemyYard yard) => new BossConvoy(yard, poolHealth).Build();

    public override bool TalliesDamage => true;

    public override float TimeLimit => FightFlow.TimeLimit;

    public override bool LendsStrikes => false;

    public override FightVerdict Judge(FightProgress progress)
    {
        if (progress.Own < 1)
            return FightVerdict.Lost;
        if (progress.Seconds > TimeLimit)
            return FightVerdict.Won;
        (FightConvoys.Current.EnemyConvoy as BossConvoy)?.LinkNextBoss((int)progress.Damage);
        return FightVerdict.Undecided;
    }
}
