using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Battle.Skills;

/// <summary>
/// What times things in the fight's steps, which come once a frame, 1/30 s apart; and what throws things on the
/// fixed steps, whose length is 0.02 s.
/// </summary>
public sealed class TimedActionTests : RuntimeFixture
{
    [Theory]
    // After a step and a half the time is past; after three steps 0.1 s are not yet past 0.1 s.
    [InlineData(0.05f, 2)]
    [InlineData(0.07f, 3)]
    [InlineData(0, 1)]
    public void An_action_runs_on_every_step_until_its_time_is_past_and_then_ends_once(float seconds, int steps)
    {
        var action = FightSteps();
        var (runs, endedAfter, ends) = (0, -1, 0);
        action.InitState(seconds, () => runs++, () => (endedAfter, ends) = (runs, ends + 1));
        Step(10);
        Assert.Equal((steps, steps, 1), (runs, endedAfter, ends));
        Assert.False(action.IsSwitch);
    }

    [Fact]
    public void Stopping_ends_even_an_idle_action_while_clearing_or_replacing_one_ends_nothing()
    {
        var action = FightSteps();
        var (runs, ends) = (0, 0);
        action.InitState(1, null, () => ends++);
        action.StopMethed();
        action.StopMethed();
        Assert.Equal(2, ends);

        action.InitState(1, () => runs++, () => ends++);
        action.InitState(1, () => runs++, () => ends += 10);
        Step(3);
        action.ClearMethed();
        var before = runs;
        Step(90);
        Assert.Equal((before, 2), (runs, ends));
        Assert.True(before > 0);
    }

    [Fact]
    public void An_action_stands_still_while_the_fight_takes_no_step()
    {
        var routines = new StepRoutines();
        var action = new TimedAction(routines);
        var runs = 0;
        action.InitState(1, () => runs++, null);
        Step(10);
        Assert.Equal(0, runs);
        routines.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_jump_flies_its_arc_for_its_time_and_lands_without_being_snapped_to_its_end()
    {
        var jumper = NewNode().Add<JumpToTarget>();
        var (landings, peak) = (0, 0f);
        jumper.StartJump(new Vector3(10, 0, 0), () => landings++);

        // Thrown at (10, 15, 0) and pulled down at 30 per second.
        Step();
        Assert.Equal(0.2f, jumper.Node.Position.X, 0.001f);
        Assert.Equal((15 - 30 * 0.02f) * 0.02f, jumper.Node.Position.Y, 0.001f);
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            peak = Math.Max(peak, jumper.Node.Position.Y);
        }

        Assert.Equal(1, landings);
        Assert.Equal(3.75f, peak, 0.2f);
        // The step that passes the time still moves it, and each step falls a little short of the true arc.
        Assert.Equal(10.2f, jumper.Node.Position.X, 0.01f);
        Assert.InRange(jumper.Node.Position.Y, -0.7f, 0);
    }

    /// <summary>An action on routines that take a step of the fight in every frame, as a battle's host does.</summary>
    private static TimedAction FightSteps()
    {
        var host = NewNode().Add<FightHost>();
        return new TimedAction(host.Routines);
    }

    private sealed class FightHost : Component
    {
        public StepRoutines Routines { get; } = new();

        protected override void Update() => Routines.Step();
    }
}
