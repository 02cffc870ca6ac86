using System.Diagnostics;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.WorldBoss;

namespace RacketRoad.Playtest.Bench;

// The arena's largest fight and a long boss fight replayed from their teams and seeds, as the server settles them: no
// scene, one thread.
public sealed partial class BenchCommand
{
    /// <summary>The replay should fight at least this many times faster than the fight lasts: a fight a second a core.</summary>
    private const double ReplaySpeedGoal = 50;

    /// <summary>Any seed: the server draws one for each challenge.</summary>
    private const int BossReplaySeed = 17;

    /// <summary>
    /// A player who evades does so at most every 5 s; one every 30 s, forward and back in turn, makes the replay
    /// apply evades as a real report asks it to without cutting the fight short.
    /// </summary>
    private static readonly Evade[] BossReplayEvades =
    [
        .. Enumerable
            .Range(1, 9)
            .Select(turn => new Evade(30f * turn, turn % 2 == 0 ? EvadeDirection.Backward : EvadeDirection.Forward)),
    ];

    private (FightTeam Own, FightTeam Rival, int Seed)? arenaFight;

    /// <summary>Keeps the teams and the seed of the arena fight that has just begun.</summary>
    private void KeepArenaFight()
    {
        var convoys = FightConvoys.Current;
        arenaFight = (convoys.PlayerTeam!, convoys.EnemyTeam!, ArenaData.Instance.FightSeed);
    }

    /// <summary>The arena's last fight replayed: its milliseconds, its length and how many times faster it ran.</summary>
    private void ReplayFigures(Dictionary<string, object?> figures)
    {
        if (arenaFight is not { } fight)
            throw new InvalidOperationException("No arena fight was sampled to replay.");
        var (ms, replayed) = TimeReplay(() => ArenaReplay.Fight(fight.Own, fight.Rival, fight.Seed, digests: false));
        figures["replay_ms"] = Round(ms);
        figures["replay_seconds"] = Round(replayed.Seconds);
        figures["replay_outcome"] = replayed.Outcome.ToString();
        figures["replay_speed"] = Speed("the arena's replay", replayed.Seconds, ms);
    }

    /// <summary>
    /// A boss challenge of the full board replayed as route 68 replays it, from the team that the board sets off with,
    /// the pool's health, a seed and evades: its milliseconds, its length, its damage and how many times faster than
    /// the fight it ran. The full board at the sampled battle's level holds out until the clock runs out.
    /// </summary>
    private void BossReplayFigures(TestGameOptions options, Dictionary<string, object?> figures)
    {
        FightTeam team;
        float health;
        using (var game = Army(options, FullBoard))
        {
            FightBoss(game);
            (team, health) = (FightConvoys.Current.PlayerTeam!, WorldBossData.Instance.PoolHealth);
        }
        var (ms, replayed) = TimeReplay(() =>
            BossReplay.Fight(team, health, BossReplaySeed, BossReplayEvades, digests: false)
        );
        figures["boss_replay_ms"] = Round(ms);
        figures["boss_replay_seconds"] = Round(replayed.Seconds);
        figures["boss_replay_steps"] = replayed.Steps;
        figures["boss_replay_damage"] = replayed.Damage;
        figures["boss_replay_evades"] = replayed.Evades;
        figures["boss_replay_speed"] = Speed("the boss's replay", replayed.Seconds, ms);
    }

    /// <summary>
    /// Replays a fight a few times, once first to compile it, and gives the median run's milliseconds and result;
    /// replays of one fight that come out differently are a fault.
    /// </summary>
    private (double Ms, T Result) TimeReplay<T>(Func<T> replay)
    {
        replay();
        List<(double Ms, T Result)> runs = [];
        for (var round = 0; round < Math.Max(3, size.LogicRounds); round++)
        {
            var started = Stopwatch.GetTimestamp();
            var result = replay();
            runs.Add((Stopwatch.GetElapsedTime(started).TotalMilliseconds, result));
        }
        if (runs.Select(run => run.Result).Distinct().Count() != 1)
            throw new InvalidOperationException("Replays of one fight came out differently.");
        return runs.OrderBy(run => run.Ms).ElementAt(runs.Count / 2);
    }

    /// <summary>How many times faster than its fight a replay ran, said aloud when short of the goal.</summary>
    private static double Speed(string replay, float seconds, double ms)
    {
        var speed = seconds / (ms / 1000);
        if (speed < ReplaySpeedGoal)
            Console.WriteLine($"{replay} ran {speed:F1} times its fight's speed, short of {ReplaySpeedGoal}");
        return Round(speed);
    }
}
