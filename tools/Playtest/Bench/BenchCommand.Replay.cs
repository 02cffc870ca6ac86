using System.Diagnostics;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Features.Arena;

namespace RacketRoad.Playtest.Bench;

// The arena's largest fight replayed from its teams and its seed, as the server would settle it: no scene, one thread.
public sealed partial class BenchCommand
{
    /// <summary>The replay should fight at least this many times faster than the fight lasts: a fight a second a core.</summary>
    private const double ReplaySpeedGoal = 50;

    private (FightTeam Own, FightTeam Rival, int Seed)? arenaFight;

    /// <summary>Keeps the teams and the seed of the arena fight that has just begun.</summary>
    private void KeepArenaFight()
    {
        var convoys = FightConvoys.Current;
        arenaFight = (convoys.PlayerTeam!, convoys.EnemyTeam!, ArenaData.Instance.FightSeed);
    }

    /// <summary>
    /// Replays the last arena fight a few times, once first to compile it, and gives the median: the milliseconds of
    /// one replay and how many times faster than the fight itself it ran.
    /// </summary>
    private void ReplayFigures(Dictionary<string, object?> figures)
    {
        if (arenaFight is not { } fight)
            throw new InvalidOperationException("No arena fight was sampled to replay.");
        ArenaReplay.Fight(fight.Own, fight.Rival, fight.Seed);
        List<(double Ms, ReplayResult Result)> runs = [];
        for (var round = 0; round < Math.Max(3, size.LogicRounds); round++)
        {
            var started = Stopwatch.GetTimestamp();
            var result = ArenaReplay.Fight(fight.Own, fight.Rival, fight.Seed);
            runs.Add((Stopwatch.GetElapsedTime(started).TotalMilliseconds, result));
        }
        if (runs.Select(run => run.Result).Distinct().Count() != 1)
            throw new InvalidOperationException("Replays of one fight came out differently.");
        var (ms, replayed) = runs.OrderBy(run => run.Ms).ElementAt(runs.Count / 2);
        figures["replay_ms"] = Round(ms);
        figures["replay_seconds"] = Round(replayed.Seconds);
        figures["replay_outcome"] = replayed.Outcome.ToString();
        figures["replay_speed"] = Round(replayed.Seconds / (ms / 1000));
        if (replayed.Seconds / (ms / 1000) < ReplaySpeedGoal)
            Console.WriteLine(
                $"the arena's replay ran {replayed.Seconds / (ms / 1000):F1} times its fight's speed, short of {ReplaySpeedGoal}"
            );
    }
}
