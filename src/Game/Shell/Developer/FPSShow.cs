using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

/// <summary>Writes the frame rate into its node's label. Frames have a fixed length, so it goes by the wall clock.</summary>
public sealed class FPSShow : Component
{
    private const float TimerInterval = 0.5f;

    private DateTimeOffset since;
    private int frames;

    public float Fps { get; private set; } = Time.FramesPerSecond;

    protected override void OnStart()
    {
        since = Time.UtcNow;
        Runtime.Set(this);
    }

    protected override void Update()
    {
        frames++;
        var seconds = (float)(Time.UtcNow - since).TotalSeconds;
        if (seconds < TimerInterval)
            return;
        (Fps, frames, since) = (frames / seconds, 0, Time.UtcNow);
        Node.Get<Label>()?.Text = $"FPS:{Fps:F2}";
    }
}

/// <summary>Writes a smoothed frame rate into its node's label, every frame.</summary>
public sealed class ShowFPS : Component
{
    private const float Smoothing = 0.2f;

    private DateTimeOffset previous;
    private float frameSeconds = Time.FrameSeconds;

    protected override void OnStart() => previous = Time.UtcNow;

    protected override void Update()
    {
        frameSeconds = Maths.Lerp(frameSeconds, (float)(Time.UtcNow - previous).TotalSeconds, Smoothing);
        previous = Time.UtcNow;
        Node.Require<Label>().Text = $"FPS: {1 / frameSeconds}";
    }
}
