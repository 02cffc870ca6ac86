using System.Globalization;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Playtest.Bench;

// What each figure should reach, printed beside it at the end of a run: measurements, never a test that fails.
public sealed partial class BenchCommand
{
    /// <summary>A frame of the game's own rate: what a screen must hold to move at full speed.</summary>
    private const double FullRateFrameMs = 1000.0 / Time.FramesPerSecond;

    /// <summary>A figure's goal: at most <see cref="Limit"/>, or at least it where <see cref="AtLeast"/>.</summary>
    private readonly record struct Goal(string Figure, double Limit, bool AtLeast = false)
    {
        public bool Holds(double value) => AtLeast ? value >= Limit : value <= Limit;

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{(AtLeast ? ">=" : "<=")} {Limit:0.##}");
    }

    /// <summary>
    /// The goals: the start, the logic, its growth and allocation, the memory and the slowest panel as first set;
    /// every drawn kind of battle holds the level battle's frame, its 99th percentile, its draw calls and its ratio to
    /// the floor; the arena's logic is as fast as the level's; the arena's replay and the boss's fight at least 50 times
    /// their own speed; the shop opens as a panel does and scrolls at the game's full rate, and the card deal and the five-spin
    /// hold it in 95 frames of 100.
    /// </summary>
    private static Goal[] Goals =>
        [
            new("start_s", 2),
            new("logic_ms", 3),
            new("logic_growth", 5),
            new("alloc_kb", 8),
            new("arena_over_logic", 1),
            new("replay_speed", ReplaySpeedGoal, AtLeast: true),
            new("boss_replay_speed", ReplaySpeedGoal, AtLeast: true),
            .. ((DrawnBattle[])[Level, .. OtherKinds]).SelectMany(kind =>
                new Goal[]
                {
                    new($"{kind.Prefix}frame_ms", 33),
                    new($"{kind.Prefix}frame_p99_ms", 50),
                    new($"{kind.Prefix}draw_calls", 150),
                    new($"{kind.Prefix}frame_over_floor", 1.14),
                }
            ),
            new("memory_mb", 500),
            new("memory_growth", 1.1),
            new("panel_open_ms", PanelGoalMs),
            new("shop_open_ms", PanelGoalMs),
            new("shop_scroll_p99_ms", FullRateFrameMs),
            new("card_deal_frame_p95_ms", FullRateFrameMs),
            new("five_spin_frame_p95_ms", FullRateFrameMs),
        ];

    /// <summary>
    /// Prints each goal with its figure beside it, whether it holds, and the goals whose figures this run did not
    /// measure; lists the figures that miss their goals under <c>missed</c>, and those not measured under
    /// <c>unmeasured</c>. A brief run's figures are not judged.
    /// </summary>
    private void JudgeGoals(Dictionary<string, object?> figures)
    {
        List<string> missed = [],
            unmeasured = [];
        Console.WriteLine(size == BenchSize.Brief ? "goals (a brief run: not judged):" : "goals:");
        foreach (var goal in Goals)
        {
            if (figures.GetValueOrDefault(goal.Figure) is not { } figure)
            {
                unmeasured.Add(goal.Figure);
                Console.WriteLine(
                    FormattableString.Invariant($"  {goal.Figure, -30} {"-", 10}  {goal, -10} not measured")
                );
                continue;
            }
            var value = Convert.ToDouble(figure, CultureInfo.InvariantCulture);
            var holds = goal.Holds(value);
            if (!holds)
                missed.Add(goal.Figure);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"  {goal.Figure, -30} {value, 10:0.##}  {goal, -10} {(size == BenchSize.Brief ? "" : holds ? "holds" : "MISSED")}"
                )
            );
        }
        if (size == BenchSize.Brief)
            return;
        figures["missed"] = missed;
        figures["unmeasured"] = unmeasured;
    }
}
