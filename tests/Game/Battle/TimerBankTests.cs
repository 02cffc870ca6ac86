/*
 * Checks the bank that holds the countdowns of a context and runs them down in one sweep. One test
 * lets the sweep race a plain scalar loop and compares the results bit by bit. The other sends an
 * entity through destruction and reuse and looks at the row it gets back. Both call RunDown by
 * hand with the same frame length, so neither needs a battle.
 */
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>The countdowns that every entity keeps in its context's shared blocks.</summary>
public sealed class TimerBankTests : RuntimeFixture
{
    private const float Delta = 1 / 30f;

    [Fact]
    public void The_sweep_counts_down_as_one_countdown_at_a_time_would_bit_for_bit()
    {
        // Rows over more than one block, so that whole vectors and block ends are both crossed.
        var bank = new TimerBank();
        var rows = Enumerable.Range(0, 70).Select(_ => bank.TakeRow()).ToArray();
        // Values at, just under and just over one step, below zero and NaN are where a vector
        // compare could part from a scalar one. The row factor keeps them exact in row 0 and
        // spreads them further on.
        float[] starts = [0, Delta, Delta * 0.999f, Delta * 1.001f, 0.5f, 9999, -1, float.NaN, 1e-7f, 3];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var i = 0; i < TimerBank.Width; i++)
                rows[row][i] = starts[(row + i) % starts.Length] * (1 + row / 7f);
        }
        var expected = rows.Select(row => row.ToArray()).ToList();

        for (var frame = 0; frame < 20; frame++)
        {
            bank.RunDown(Delta);
            foreach (var row in expected)
            {
                // NaN fails the comparison, so it ends at 0, as do negatives and a countdown of
                // exactly one step.
                for (var i = 0; i < row.Length; i++)
                    row[i] = row[i] > Delta ? row[i] - Delta : 0;
            }
        }

        Assert.Equal(
            expected.Select(row => row.Select(BitConverter.SingleToInt32Bits)),
            rows.Select(row => row.Select(BitConverter.SingleToInt32Bits))
        );
    }

    [Fact]
    public void A_reused_entity_keeps_its_row_and_its_new_timer_starts_run_out()
    {
        var contexts = new Contexts();
        var first = contexts.Game.CreateEntity().AddTimer();
        var other = contexts.Game.CreateEntity().AddTimer();
        first.ResetTimer(TimerFlag.Morph, 2);
        other.ResetTimer(TimerFlag.Morph, 5);
        var row = first.TimerComp.Timers;

        first.Destroy();
        // Morph had 2 seconds left and one frame takes off 1/30, so the zero read after reuse
        // cannot come from counting down.
        contexts.Game.Timers.RunDown(Delta);
        var reused = contexts.Game.CreateEntity();
        Assert.Same(first, reused);
        reused.AddTimer();

        Assert.Equal(row, reused.TimerComp.Timers);
        Assert.Equal(0, reused.GetTimer(TimerFlag.Morph));
        Assert.Equal(5 - Delta, other.GetTimer(TimerFlag.Morph));
        Assert.NotEqual(row, other.TimerComp.Timers);
    }
}
