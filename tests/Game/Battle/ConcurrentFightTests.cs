/*
 * Fights one stage alone on the test's thread, then twice at once on two further threads, and
 * holds both results against the first. Each call of Fight builds and disposes its own game and
 * returns a tuple, so one equality covers length, units left and digest together. What Fight reads
 * through statics, such as FightWorld.Current, has to belong to the calling thread's own game for
 * the results to agree.
 */
using RacketRoad.Engine.Timing;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>Fights that run at once, as the server's replays do, keep to themselves.</summary>
public sealed class ConcurrentFightTests
{
    private const int Stage = 32;

    [Fact]
    public void Two_fights_of_the_same_teams_and_seed_on_two_threads_come_out_as_one_fought_alone()
    {
        var alone = Fight();

        var results = new (float Seconds, int Own, int Enemies, ulong Digest)[2];
        var failures = new Exception?[2];
        var threads = Enumerable
            .Range(0, 2)
            .Select(index => new Thread(() =>
            {
                try
                {
                    results[index] = Fight();
                }
                catch (Exception failure)
                {
                    // An exception that escapes a thread's body would bring down the whole test
                    // process, so it is kept for the test's thread to assert on.
                    failures[index] = failure;
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Checked first, because a thread that failed leaves a default tuple, and comparing that
        // would hide the real cause.
        Assert.All(failures, Assert.Null);
        Assert.Equal(alone, results[0]);
        Assert.Equal(alone, results[1]);
    }

    /// <summary>Fights the stage to its decision: its length, what each side has left, and its digest.</summary>
    private static (float Seconds, int Own, int Enemies, ulong Digest) Fight()
    {
        using var game = TestGame.AtHome(Stage, hub => TestGame.FillBoard(hub, slots: 6, level: 6));
        game.ToBoard();
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting);
        var digest = new FightDigest();
        var world = FightWorld.Current;
        game.Stepped += () =>
        {
            // Steps in which no time passes, or outside the fighting state, stay out of the
            // digest.
            if (Time.Delta > 0 && StageManager.IsFighting)
                digest.AddStep(world);
        };
        game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 120);
        var flow = FightFlow.Current;
        Assert.NotEqual(FightOutcome.Open, flow.Outcome);
        return (flow.BattleTime, flow.PlayerUnits, flow.EnemyUnits, digest.Value);
    }
}
