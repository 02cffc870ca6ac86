using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes.Rules;

namespace RacketRoad.Fight.Modes.Replay;

/// <summary>What a replay tells whoever follows it, once a step is taken and folded.</summary>
/// <param name="Host">The fight's host, with its world and flow.</param>
/// <param name="Steps">The steps taken, this one included.</param>
/// <param name="Digest">The fighters' state folded up to this step; none for a replay that was asked for none.</param>
public readonly record struct ReplayStep(FightHost Host, int Steps, ulong? Digest);

/// <summary>What a replay does before its next step.</summary>
internal enum ReplayPace
{
    /// <summary>Takes the step.</summary>
    Step,

    /// <summary>Takes no step this time round and asks again: something outside the fight's clock moved on.</summary>
    Hold,

    /// <summary>Takes no more steps: the fight is over though no side is named the winner.</summary>
    Stop,
}

/// <summary>
/// The loop of every replay: steps a fight that is set up and whose clock has started until it is decided or has taken
/// its most steps, folding its digest if asked and telling each step.
/// </summary>
internal static class ReplayLoop
{
    /// <summary>
    /// The most times in a row that a pace may hold with no step between. A change of the boss's form, the only pace
    /// that holds, takes its three beats in a row; a pace still holding long after that is stuck, and a fight whose
    /// clock never moves again has no end that the replay could tell.
    /// </summary>
    public const int MostHoldsInARow = 16;

    /// <summary>The most steps that a fight by these rules takes: to its own time limit, or the fights' if sooner.</summary>
    public static int LongestSteps(BattleRules rules)
    {
        var limit = float.IsFinite(rules.TimeLimit)
            ? Math.Min(rules.TimeLimit, FightFlow.TimeLimit)
            : FightFlow.TimeLimit;
        return (int)MathF.Ceiling(limit / FightWorld.StepSeconds);
    }

    /// <summary>Steps the fight to its end, taking at most <paramref name="longest"/> steps.</summary>
    /// <param name="digests">
    /// Whether to fold the fight's digest, which only whoever compares fights reads; the fold walks every entity at
    /// every step and costs about a seventh of the replay.
    /// </param>
    /// <param name="stepped">Told of each step once it is folded.</param>
    /// <param name="pace">Asked before each step what to do; without it, every step is taken.</param>
    /// <exception cref="StalledReplayException">The pace held more than <see cref="MostHoldsInARow"/> times in a row.</exception>
    public static ReplayResult Run(
        FightHost host,
        int longest,
        bool digests,
        Action<ReplayStep>? stepped,
        Func<ReplayPace>? pace = null
    )
    {
        // Effects are the show's: the game's views make some of their own, which a replay never sees.
        var digest = digests ? new FightDigest { IncludesEffects = false } : null;
        var (steps, holds) = (0, 0);
        while (!host.IsDecided && steps < longest)
        {
            var next = pace?.Invoke() ?? ReplayPace.Step;
            if (next == ReplayPace.Hold)
            {
                if (++holds > MostHoldsInARow)
                    throw new StalledReplayException(steps, holds);
                continue;
            }
            if (next == ReplayPace.Stop)
                break;
            holds = 0;
            host.Step();
            digest?.AddStep(host.World);
            steps++;
            stepped?.Invoke(new ReplayStep(host, steps, digest?.Value));
        }
        return new ReplayResult(host.Flow.Outcome, host.Flow.BattleTime, steps, digest?.Value);
    }
}
