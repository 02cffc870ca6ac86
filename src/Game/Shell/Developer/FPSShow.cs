namespace RacketRoad.Game.Shell;

/// <summary>Writes the frame rate into its node's label. Frames have a fixed length, so it goes by the wall clock.</summary>
public sealed class FPSShow : Component
{
    private const float TimerInterval = 0.5f;

    private DateTimeOffset since;
    private int frames;

    public float Fps { get; private set; } = Time.FramesPerSecond;

    protected override void OnStart() => since = Time.UtcNow;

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
