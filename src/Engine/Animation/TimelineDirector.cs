namespace RacketRoad.Engine.Animation;

/// <summary>
/// Plays one clip over a whole scene below its node, with cues at fixed times. Nothing fires in the call that
/// starts it, so a timeline destroyed in the same frame stays silent.
/// </summary>
public sealed class TimelineDirector : Component
{
    private readonly List<(float At, Action Action)> cues = [];
    private NodePoser? poser;
    private int nextCue;

    /// <summary>A timeline that does not loop has reached its end.</summary>
    public event Action? Finished;

    /// <summary>Gives the length, the looping and the movement.</summary>
    public AnimationClip? Clip
    {
        get;
        set
        {
            field = value;
            poser = null;
        }
    }

    public bool PlayOnEnable { get; set; } = true;
    public bool IsPlaying { get; private set; }
    public float Elapsed { get; private set; }

    /// <summary>Runs an action each time the timeline passes a moment: a sound, a signal to the game.</summary>
    public TimelineDirector Cue(float at, Action action)
    {
        cues.Insert(cues.FindLastIndex(cue => cue.At <= at) + 1, (at, action));
        return this;
    }

    /// <summary>Plays on from a pause, or else from the start.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        Elapsed = 0;
        nextCue = 0;
    }

    protected override void OnEnable() => IsPlaying |= PlayOnEnable;

    protected override void OnDisable() => Stop();

    protected override void Animate()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        Elapsed += Time.Delta;
        if (poser is null)
        {
            poser = new NodePoser(Node, [clip]);
            poser.Begin(clip);
        }
        poser.Apply(MathF.Min(Elapsed, clip.Length));
        while (IsPlaying && nextCue < cues.Count && cues[nextCue].At <= Elapsed)
            cues[nextCue++].Action();
        if (IsPlaying && Elapsed >= clip.Length)
            ReachEnd(clip);
    }

    private void ReachEnd(AnimationClip clip)
    {
        if (clip.Loop)
        {
            Elapsed %= clip.Length;
            nextCue = 0;
            return;
        }
        Stop();
        Finished?.Invoke();
    }
}
