using RacketRoad.Engine.Core;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Modes.Replay;

/// <summary>
/// Fights a challenge of the world boss again from the player's team, the pool's health as it began, its seed and the
/// player's evades, with nothing drawn and no scene: in a runtime of its own, until the time is up or the convoy is
/// wiped out. The game's fight of the same team, health, seed and evades is the same fight, step for step.
/// </summary>
public static class BossReplay
{
    /// <summary>
    /// Each change of the boss's form stops the fight's clock for one step; a fight has few forms, so this many steps
    /// beyond its time limit are more than it can take.
    /// </summary>
    private const int StepsBeyondTheLimit = 100;

    /// <summary>Fights the team against the boss from that seed, the evades taken at their moments of the fight.</summary>
    /// <param name="poolHealth">The share of the boss's pool left as the challenge began, from 0 to 1.</param>
    /// <param name="stepped">Told of each step once it is folded, for whoever follows the fight step by step.</param>
    /// <param name="digests">Whether to fold the fight's digest, which only whoever compares fights reads.</param>
    public static BossReplayResult Fight(
        FightTeam team,
        float poolHealth,
        int seed,
        IReadOnlyList<Evade> evades,
        Action<ReplayStep>? stepped = null,
        bool digests = true
    ) => Runtime.Apart(() => Fought(team, poolHealth, seed, evades, stepped, digests));

    /// <summary>The fight in the current runtime, which must be fresh.</summary>
    private static BossReplayResult Fought(
        FightTeam team,
        float poolHealth,
        int seed,
        IReadOnlyList<Evade> evades,
        Action<ReplayStep>? stepped,
        bool digests
    )
    {
        var rules = new WorldBossRules(() => poolHealth);
        var host = Runtime.Set(new FightHost(FightWorld.Current));
        var flow = host.Flow;
        var convoys = FightConvoys.Current;
        // The tank is put up with the board, before the convoy sets off.
        var boss = new BossConvoy(yard: null, () => poolHealth).Build();
        convoys.EnemyConvoy = boss;

        flow.SetUp(new FightSetup(rules, seed) { PlayerTeam = team });
        host.StartStatistic();
        boss.Depart();
        TeamConvoy.Build(team, isPlayer: true, Radio.One);
        boss.Engage();
        var fight = BossFight.Begin(boss);
        flow.StartClock(boss.VehicleWidth);
        flow.StartEnemyCnt = flow.EnemyUnits;
        host.Restart();

        var next = 0;
        var fought = ReplayLoop.Run(host, ReplayLoop.LongestSteps(rules) + StepsBeyondTheLimit, digests, stepped, Pace);
        var (heroId, heroLevel) = TopHero(host.GetHeroStatisticDict(isPlayer: true).Values);
        return new BossReplayResult(
            (long)flow.Damage,
            fought.Seconds,
            fought.Steps,
            fought.Digest,
            fight.Evades.Log.Count,
            heroId,
            heroLevel
        );

        // A change of form takes its beats between steps, the clock held; the game's evade comes between two steps, at
        // the battle's time of the last.
        ReplayPace Pace()
        {
            if (flow.State == StageState.Formation && boss.BeatsLeft > 0)
            {
                boss.NextBeat();
                return ReplayPace.Hold;
            }
            if (flow.State != StageState.Battle)
                return ReplayPace.Stop;
            for (; next < evades.Count && evades[next].Moment <= flow.BattleTime; next++)
                fight.Evade(evades[next].Direction);
            return ReplayPace.Step;
        }
    }

    /// <summary>The hero that dealt the most damage; of two that dealt as much, the one met first. None gives 0 and 0.</summary>
    public static (int Id, int Level) TopHero(IEnumerable<StatisticsData> heroes)
    {
        var (best, id, level) = (0f, 0, 0);
        foreach (var hero in heroes)
        {
            if (hero.DidDamage > best)
                (best, id, level) = (hero.DidDamage, hero.SoldierID, hero.Level);
        }
        return (id, level);
    }
}

/// <summary>How a replayed boss fight went.</summary>
/// <param name="Damage">The damage dealt to the boss, whole, as the game reports it.</param>
/// <param name="Seconds">The fight's own length.</param>
/// <param name="Steps">The fight's steps, each of <see cref="FightWorld.StepSeconds"/>.</param>
/// <param name="Digest">
/// The fighters' state folded step by step, effects left out, as the game's fight folds it; none for a replay that was
/// asked for none.
/// </param>
/// <param name="Evades">How many of the evades given could be taken.</param>
/// <param name="HeroId">The player's hero that dealt the most damage, 0 for none, as the ranking shows it.</param>
/// <param name="HeroLevel">That hero's level.</param>
public readonly record struct BossReplayResult(
    long Damage,
    float Seconds,
    int Steps,
    ulong? Digest,
    int Evades,
    int HeroId,
    int HeroLevel
);
