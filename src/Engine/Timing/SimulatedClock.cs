namespace RacketRoad.Engine.Timing;

/// <summary>A wall clock that moves with the frames, or when told to. A server on another thread may share it.</summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private const long TicksPerFrame = TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1;

    private long ticks = start.UtcTicks;

    public SimulatedClock()
        : this(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    /// <summary>Moves the clock forward, or back for a negative span.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    internal void AdvanceFrame() => Interlocked.Add(ref ticks, TicksPerFrame);
}
