namespace RacketRoad.Engine.Timing;

/// <summary>A wall clock that moves with the frames, or when told to. A server on another thread may share it.</summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private const long TicksPerFrame = TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1;

    private long ticks = start.UtcTicks;
    private long ticksPassed;

    public SimulatedClock()
        : this(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticksPassed);

    /// <summary>Lets time pass without frames. A negative span can only set the clock back.</summary>
    public void Advance(TimeSpan span)
    {
        Reset(span);
        Interlocked.Add(ref ticksPassed, Math.Max(0, span.Ticks));
    }

    /// <summary>Changes what the clock reads, as a player might; no time passes.</summary>
    public void Reset(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    internal void AdvanceFrame() => Advance(TimeSpan.FromTicks(TicksPerFrame));
}
