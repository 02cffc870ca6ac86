using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Modes.Replay;

/// <summary>
/// Fights an arena fight again from its two teams and its seed, with nothing drawn and no scene: in a runtime of its
/// own, by the rules of a duel, until it is decided or its time is up. The game's fight of the same teams and seed is
/// the same fight, step for step.
/// </summary>
public static class ArenaReplay
{
    /// <summary>Fights the challenger's team against the rival's from that seed.</summary>
    /// <param name="stepped">Told of each step once it is folded, for whoever follows the fight step by step.</param>
    /// <param name="digests">Whether to fold the fight's digest, which only whoever compares fights reads.</param>
    public static ReplayResult Fight(
        FightTeam own,
        FightTeam rival,
        int seed,
        Action<ReplayStep>? stepped = null,
        bool digests = true
    ) => Runtime.Apart(() => Fought(own, rival, seed, stepped, digests));

    /// <summary>The fight in the current runtime, which must be fresh.</summary>
    private static ReplayResult Fought(
        FightTeam own,
        FightTeam rival,
        int seed,
        Action<ReplayStep>? stepped,
        bool digests
    )
    {
        var rules = new DuelRules();
        var host = Runtime.Set(new FightHost(FightWorld.Current));
        var flow = host.Flow;
        flow.SetUp(new FightSetup(rules, seed) { PlayerTeam = own, EnemyTeam = rival });
        if (rules.TalliesDamage)
            host.StartStatistic();

        var convoys = FightConvoys.Current;
        TeamConvoy.Build(own, isPlayer: true, Radio.One);
        TeamConvoy.Build(rival, isPlayer: false, convoys.EnemyRatio());

        flow.StartClock(convoys.EnemyConvoy.VehicleWidth);
        flow.StartPlayerCnt = flow.PlayerUnits;
        flow.StartEnemyCnt = flow.EnemyUnits;
        host.Restart();

        return ReplayLoop.Run(host, ReplayLoop.LongestSteps(rules), digests, stepped);
    }
}

/// <summary>How a replayed fight ended.</summary>
/// <param name="Outcome">Won or lost for the challenger; open if its time ran out undecided.</param>
/// <param name="Seconds">The fight's own length.</param>
/// <param name="Steps">The fight's steps, each of <see cref="FightWorld.StepSeconds"/>.</param>
/// <param name="Digest">
/// The fighters' state folded step by step, effects left out, as the game's fight of the same teams and seed folds it;
/// none for a replay that was asked for none.
/// </param>
public readonly record struct ReplayResult(FightOutcome Outcome, float Seconds, int Steps, ulong? Digest);
