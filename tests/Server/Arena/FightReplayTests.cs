/*
 * Checks that replaying a challenge depends on its teams and seed and not on the thread it runs
 * on, and that the verdict follows from the replay's outcome. Challenge and Team build small fixed
 * fights, a single FightReplays replays them for all tests, and digests tell whether two fights
 * went the same way.
 */
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Protocol;
using RacketRoad.Server.Arena;
using Challenged = RacketRoad.Server.Arena.Fight;

namespace RacketRoad.Tests.Server.Arena;

/// <summary>The server's replays of challenges, which run on whatever threads are free.</summary>
public sealed class FightReplayTests
{
    private static readonly FightReplays Replays = new(ConfigManager.Shipped, _ => { }, metrics: null);

    [Fact]
    public void Replays_at_once_on_two_threads_come_out_as_one_alone()
    {
        var fight = Challenge(seed: 41);
        var alone = Replays.Replay(fight, RouterMap.ArenaEndBattle, digests: true);

        // Each thread writes its own element, so the array needs no lock; the joins below make
        // both results visible before they are compared.
        var results = new ReplayResult[2];
        var threads = Enumerable
            .Range(0, 2)
            .Select(index => new Thread(() =>
                results[index] = Replays.Replay(fight, RouterMap.ArenaEndBattle, digests: true)
            ))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // An undecided fight would make the comparison weaker, so the seed has to give one that
        // ends.
        Assert.NotEqual(FightOutcome.Open, alone.Outcome);
        Assert.Equal([alone, alone], results);
        // Another seed must change the digest, or equal digests above would prove nothing.
        Assert.NotEqual(
            alone.Digest,
            Replays.Replay(Challenge(seed: 42), RouterMap.ArenaEndBattle, digests: true).Digest
        );
    }

    [Fact]
    public void A_locked_truck_stays_at_home_and_an_empty_open_one_takes_the_road()
    {
        var open = Replays.Replay(Challenge(seed: 5), RouterMap.ArenaEndBattle, digests: true);
        // Bits 2 and 3 lock the two trucks that have no hero; seed and teams are otherwise the
        // same.
        var locked = Replays.Replay(Challenge(seed: 5, lockedTrucks: 0b1100), RouterMap.ArenaEndBattle, digests: true);
        Assert.NotEqual(open.Digest, locked.Digest);
    }

    [Theory]
    [InlineData(FightOutcome.Won, true)]
    [InlineData(FightOutcome.Lost, false)]
    // A duel that is still going when the replay stops at the fights' time limit is lost, as leaving it would be.
    [InlineData(FightOutcome.Open, false)]
    public void The_verdict_is_the_replay_s_and_a_fight_undecided_at_the_limit_is_lost(FightOutcome outcome, bool isWin)
    {
        // The outcome alone varies between the cases; time, steps and digest stay fixed.
        var stopped = new ReplayResult(outcome, FightFlow.TimeLimit, Steps: 15_000, Digest: 1);
        Assert.Equal(isWin, FightReplays.IsWin(stopped));
    }

    /// <summary>Two even teams of two trucks; the challenger's other trucks are open unless locked.</summary>
    private static Challenged Challenge(int seed, int lockedTrucks = 0) =>
        new(1, 1, 2, seed, Team(lockedTrucks), Team(lockedTrucks: 0), StartedAt: 0);

    /// <summary>
    /// Slots 0 to 3 and 8 to 11 hold soldier 1001, eight in all; the other 24 have id 0 and stay
    /// empty.
    /// </summary>
    private static ArenaGetTeamInfoResponse Team(int lockedTrucks) =>
        new()
        {
            LockedTrucks = lockedTrucks,
            HeroList =
            {
                new SingleHero { Id = 10001, Level = 3 },
                new SingleHero { Id = 10002, Level = 3 },
            },
            SoldierList =
            {
                Enumerable
                    .Range(0, 32)
                    .Select(slot => new SingleSoldier { Id = slot % 8 < 4 && slot < 16 ? 1001 : 0, Level = 3 }),
            },
        };
}
