namespace RacketRoad.Engine.Audio;

/// <summary>Plays one clip at a time, in real time. It keeps time with or without speakers.</summary>
public sealed class AudioSource : Component
{
    private bool paused;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Counts calls of <see cref="Play"/>, so that the speakers notice a restart.</summary>
    public int PlayCount { get; private set; }

    public void Play(float from = 0)
    {
        Position = from;
        PlayCount++;
        paused = false;
        SetPlaying(Clip is not null && IsLive);
    }

    public void Pause()
    {
        paused |= IsPlaying;
        SetPlaying(false);
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off.</summary>
    public void Resume()
    {
        if (paused)
            SetPlaying(true);
        paused = false;
    }

    public void Stop()
    {
        Position = 0;
        paused = false;
        SetPlaying(false);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        Position += Time.UnscaledDelta * Pitch;
        if (Clip is not null && Loop)
            Position %= Clip.Length;
        else if (Clip is null || Position >= Clip.Length)
            Stop();
    }

    private void SetPlaying(bool playing)
    {
        if (playing == IsPlaying)
            return;
        IsPlaying = playing;
        if (playing)
            Soundscape.Current.Sources.Add(this);
        else
            Soundscape.Current.Sources.Remove(this);
    }
}
