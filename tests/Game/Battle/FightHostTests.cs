/*
 * Drives a fight by hand through FightHost.Current: Begin makes the world, Flow.SetUp gives it
 * rules and a seed, StartClock opens the fight, and each Step moves it on and lets the rules judge
 * it. The tests swap in different rules, or none, and watch the outcome, the clock and the number
 * of times the rules were asked. Flow, FightSetup.Current and FightRng are shared, so Begin must
 * come first in each test.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>The fight's host takes its steps and has its kind's rules decide the fight, with no stage to drive it.</summary>
public sealed class FightHostTests : BattleFixture
{
    [Fact]
    public void The_kind_s_rules_are_asked_once_a_step_while_the_fight_is_on_and_the_clock_counts_only_steps()
    {
        Begin();
        var host = FightHost.Current;
        var rules = new CountingRules(decidesAt: 10);
        host.Flow.SetUp(new FightSetup(rules, seed: 7));
        Ally();
        Foe();
        var decided = new List<bool>();
        host.Flow.Decided += decided.Add;
        host.Flow.StartClock(FightFlow.TruckWidth);

        // The limit of 100 ends the loop even if the rules are never asked or their verdict is
        // ignored.
        while (!host.IsDecided && rules.Asked.Count < 100)
            host.Step();
        Assert.Equal(10, rules.Asked.Count);
        Assert.All(rules.Asked, progress => Assert.Equal((1, 1), (progress.Own, progress.Enemies)));
        // The tenth question already counts its own step: the clock moves before the rules are
        // asked.
        Assert.Equal(10 * FightWorld.StepSeconds, rules.Asked[^1].Seconds, 0.0001f);
        Assert.Equal(10 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.0001f);
        // One entry means that the decision was announced once; true stands for a win of the
        // player.
        Assert.Equal([true], decided);

        // Once the survivors cheer, the fight still steps but neither its clock nor its rules go on.
        host.Flow.State = StageState.Cheer;
        host.Step();
        Assert.Equal((10, FightOutcome.Won), (rules.Asked.Count, host.Flow.Outcome));
        Assert.Equal(10 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.0001f);

        // A new clock opens the fight again.
        host.Flow.StartClock(FightFlow.TruckWidth);
        Assert.Equal(
            (FightOutcome.Open, 0f, StageState.Battle),
            (host.Flow.Outcome, host.Flow.BattleTime, host.Flow.State)
        );
    }

    [Fact]
    public void A_fight_that_nobody_set_up_is_asked_of_as_a_plain_one_and_goes_on_until_it_is_stopped()
    {
        Begin();
        var host = FightHost.Current;
        Assert.Null(host.Flow.Setup);
        // With no setup, Current still answers, with plain rules and a stage past the early ones.
        Assert.Equal(
            (typeof(BattleRules), FightSetup.PastEarlyStages),
            (FightSetup.Current.Rules.GetType(), FightSetup.Current.PlayerStage)
        );
        host.Flow.StartClock(FightFlow.TruckWidth);
        // Neither side has a unit here, and still no verdict falls: without a setup the fight runs
        // on and only the clock moves.
        for (var step = 0; step < 60; step++)
            host.Step();
        Assert.False(host.IsDecided);
        Assert.Equal(60 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.001f);
    }

    [Fact]
    public void A_fight_set_up_plainly_is_won_once_the_enemy_has_nobody_left()
    {
        Begin();
        var host = FightHost.Current;
        host.Flow.SetUp(new FightSetup(new BattleRules(), seed: 3));
        var foe = Foe();
        Ally();
        host.Flow.StartClock(FightFlow.TruckWidth);
        // With one unit on each side the plain rules must leave the fight open, or the win below
        // would not be due to the kill.
        host.Step();
        Assert.False(host.IsDecided);

        foe.Kill();
        // The win need not come in the very step after the kill, so it gets up to 300.
        for (var step = 0; step < 300 && !host.IsDecided; step++)
            host.Step();
        Assert.Equal(FightOutcome.Won, host.Flow.Outcome);
    }

    [Fact]
    public void Setting_a_fight_up_deals_its_random_numbers_from_the_setup_s_seed()
    {
        Begin();
        var flow = FightHost.Current.Flow;
        int[] Draws(int seed)
        {
            // Each setup seeds FightRng afresh; without that, the second draw for 41 would carry
            // on the stream and differ from the first.
            flow.SetUp(new FightSetup(new DuelRules(), seed));
            return [.. Enumerable.Range(0, 5).Select(_ => FightRng.Range(0, 1000))];
        }

        var first = Draws(41);
        Assert.Equal(first, Draws(41));
        Assert.NotEqual(first, Draws(42));
        Assert.IsType<DuelRules>(FightSetup.Current.Rules);
    }

    /// <summary>Notes where the fight stood each time it was asked, and has the player win when asked the given time.</summary>
    [Fact]
    public void A_zombie_fight_lets_its_setup_s_waves_out_itself_and_is_refused_without_them()
    {
        Begin();
        var host = FightHost.Current;
        // Zombie rules without waves are turned down at setup, before any step is taken.
        Assert.Throws<ArgumentException>(() => host.Flow.SetUp(new FightSetup(new ZombieRules(), seed: 4)));

        // No truck stands on the field, so no zombie finds one to go for: the waves pass empty on their clock.
        var waves = new ZombieWaves(ZombieField.Waves, ZombieWaves.RowOf(firstEnemy: 0));
        host.Flow.SetUp(new FightSetup(new ZombieRules(), seed: 4) { Waves = waves });
        Ally();
        host.Flow.StartClock(FightFlow.TruckWidth);
        while (!host.IsDecided && host.Flow.BattleTime < 60)
        {
            // The waves must not count as all out before the delay of the last one has passed.
            Assert.False(host.Flow.HasSpawnedAll && host.Flow.BattleTime < ZombieField.Waves[^1].Delay);
            host.Step();
        }
        Assert.True(host.Flow.HasSpawnedAll);
        // No zombie ever appeared and the ally still stands, so the end of the waves alone brings
        // the win.
        Assert.Equal(FightOutcome.Won, host.Flow.Outcome);
        Assert.InRange(host.Flow.BattleTime, ZombieField.Waves[^1].Delay, 40);
    }

    private sealed class CountingRules(int decidesAt) : BattleRules
    {
        public List<FightProgress> Asked { get; } = [];

        public override FightVerdict Judge(FightProgress progress)
        {
            // Noted before the verdict, so the count includes the present question: with decidesAt
            // at 10 the tenth call gives the win, and any other call leaves the fight undecided.
            Asked.Add(progress);
            return Asked.Count == decidesAt ? FightVerdict.Won : FightVerdict.Undecided;
        }
    }
}
