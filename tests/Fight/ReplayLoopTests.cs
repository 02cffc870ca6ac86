using RacketRoad.Engine.Core;
using RacketRoad.Fight.Modes.Replay;

namespace RacketRoad.Tests.Fight;

/// <summary>The loop that steps every replay, driven by paces that hold as a change of the boss's form holds, or never stop.</summary>
public sealed class ReplayLoopTests
{
    private const int Longest = 50;

    [Fact]
    public void A_pace_that_holds_for_ever_ends_the_replay_with_a_stall_at_once()
    {
        var asked = 0;
        // Far past the bound the pace gives up, so that a loop without one fails here rather than hanging.
        var stalled = Assert.Throws<StalledReplayException>(() =>
            Replay(
                Longest,
                () =>
                    ++asked switch
                    {
                        <= 5 => ReplayPace.Step,
                        < 100_000 => ReplayPace.Hold,
                        _ => ReplayPace.Stop,
                    }
            )
        );

        Assert.Equal(5 + ReplayLoop.MostHoldsInARow + 1, asked);
        Assert.Contains("after 5 steps", stalled.Message, StringComparison.Ordinal);
    }

    /// <summary>A fight may hold many times over, so long as each run of holds is no longer than the bound.</summary>
    [Fact]
    public void Holds_up_to_the_bound_between_steps_take_the_fight_to_its_last_step()
    {
        var held = 0;
        var result = Replay(
            Longest,
            () =>
            {
                if (held++ < ReplayLoop.MostHoldsInARow)
                    return ReplayPace.Hold;
                held = 0;
                return ReplayPace.Step;
            }
        );

        Assert.Equal(Longest, result.Steps);
    }

    private static ReplayResult Replay(int longest, Func<ReplayPace> pace) =>
        Runtime.Apart(() =>
        {
            var host = Runtime.Set(new FightHost(FightWorld.Current));
            return ReplayLoop.Run(host, longest, digests: false, stepped: null, pace);
        });
}
