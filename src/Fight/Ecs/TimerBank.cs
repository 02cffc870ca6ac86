using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs;

/// <summary>
/// The countdowns of every entity of a context, side by side in a few blocks, so that a frame runs them all
/// down in one sweep instead of visiting each entity. An entity takes its row once and keeps it when reused.
/// </summary>
public sealed class TimerBank
{
    /// <summary>The countdowns of one entity, indexed by <see cref="TimerFlag"/>.</summary>
    public const int Width = (int)TimerFlag.All;

    // A multiple of the vector width, whatever the machine's: 64 rows of 10 floats.
    private const int RowsPerBlock = 64;

    private readonly List<float[]> blocks = [];
    private int rows;

    /// <summary>A row of its own, in a block shared with later rows.</summary>
    public ArraySegment<float> TakeRow()
    {
        if (rows % RowsPerBlock == 0)
            blocks.Add(new float[RowsPerBlock * Width]);
        var offset = rows++ % RowsPerBlock * Width;
        return new ArraySegment<float>(blocks[^1], offset, Width);
    }

    /// <summary>
    /// Runs every countdown down by <paramref name="delta"/> seconds, and to 0 once it is within them. Rows of
    /// entities that have no timer now run down too: a timer is cleared when it is added.
    /// </summary>
    public void RunDown(float delta)
    {
        var step = new Vector<float>(delta);
        foreach (var block in blocks)
        {
            var seconds = block.AsSpan();
            var i = 0;
            for (; i <= seconds.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var left = new Vector<float>(seconds[i..]);
                Vector
                    .ConditionalSelect(Vector.GreaterThan(left, step), left - step, Vector<float>.Zero)
                    .CopyTo(seconds[i..]);
            }
            for (; i < seconds.Length; i++)
                seconds[i] = seconds[i] > delta ? seconds[i] - delta : 0;
        }
    }
}
