using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>The fight's host takes its steps and has its rule decide the fight, with no stage to drive it.</summary>
public sealed class FightHostTests : BattleFixture
{
    [Fact]
    public void The_rule_is_asked_once_a_step_while_the_fight_is_on_and_the_clock_counts_only_steps()
    {
        Begin();
        var host = FightHost.Current;
        Ally();
        Foe();
        var judge = new CountingJudge(decidesAt: 10);
        var decided = new List<bool>();
        host.Flow.Decided += decided.Add;
        host.Flow.Judge = judge;
        host.Flow.StartClock(FightFlow.TruckWidth);

        while (!host.IsDecided && judge.Calls.Count < 100)
            host.Step();
        Assert.Equal(10, judge.Calls.Count);
        Assert.All(judge.Calls, counts => Assert.Equal((1, 1), counts));
        Assert.Equal(10 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.0001f);
        Assert.Equal([true], decided);

        // Once the survivors cheer, the fight still steps but neither its clock nor its rule goes on.
        host.Flow.State = StageState.Cheer;
        host.Step();
        Assert.Equal((10, FightOutcome.Won), (judge.Calls.Count, host.Flow.Outcome));
        Assert.Equal(10 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.0001f);

        // A new clock opens the fight again.
        host.Flow.StartClock(FightFlow.TruckWidth);
        Assert.Equal(
            (FightOutcome.Open, 0f, StageState.Battle),
            (host.Flow.Outcome, host.Flow.BattleTime, host.Flow.State)
        );
    }

    [Theory]
    [InlineData(2, 3, FightOutcome.Open)]
    [InlineData(2, 0, FightOutcome.Won)]
    [InlineData(0, 3, FightOutcome.Lost)]
    [InlineData(0, 0, FightOutcome.Lost)]
    public void The_plain_rule_has_the_side_with_nobody_left_lose_and_the_player_lose_a_double_fall(
        int own,
        int enemies,
        FightOutcome outcome
    )
    {
        Begin();
        var flow = FightHost.Current.Flow;
        flow.StartClock(FightFlow.TruckWidth);
        IFightJudge.Plain.Judge(flow, own, enemies);
        Assert.Equal(outcome, flow.Outcome);
    }

    [Fact]
    public void Without_a_rule_a_fight_goes_on()
    {
        Begin();
        var host = FightHost.Current;
        host.Flow.Judge = null;
        host.Flow.StartClock(FightFlow.TruckWidth);
        for (var step = 0; step < 60; step++)
            host.Step();
        Assert.False(host.IsDecided);
        Assert.Equal(60 * FightWorld.StepSeconds, host.Flow.BattleTime, 0.001f);
    }

    /// <summary>Notes what it was asked with, and has the player win when asked the given time.</summary>
    private sealed class CountingJudge(int decidesAt) : IFightJudge
    {
        public List<(int Own, int Enemies)> Calls { get; } = [];

        public void Judge(FightFlow flow, int own, int enemies)
        {
            Calls.Add((own, enemies));
            if (Calls.Count == decidesAt)
                flow.Win();
        }
    }
}
