namespace RacketRoad.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>. Totals are doubles so that a long run does not drift.</summary>
internal sealed class FrameClock
{
    /// <summary>Slack for comparing times, so that a wait of a whole number of frames takes exactly that many.</summary>
    public const double Tolerance = 1e-5;

    private const double FixedStepSeconds = 0.02;

    private float frameDelta;
    private long fixedSteps;

    public float Scale { get; set; } = 1;

    public float Pace { get; set; } = 1;

    public float Delta { get; private set; }

    public int Frame { get; private set; }

    public double Scaled { get; private set; }

    public double Real => (double)Frame / Time.FramesPerSecond;

    public void BeginFrame()
    {
        Frame++;
        Delta = frameDelta = Time.FrameSeconds * Scale;
        Scaled += (double)Scale / Time.FramesPerSecond;
    }

    /// <summary>Enters the next fixed step if scaled time has reached it.</summary>
    public bool BeginFixedStep()
    {
        var due = (fixedSteps + 1) * FixedStepSeconds <= Scaled + Tolerance;
        if (due)
            fixedSteps++;
        Delta = due ? Time.FixedDelta : frameDelta;
        return due;
    }
}
