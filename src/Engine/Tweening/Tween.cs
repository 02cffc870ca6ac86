namespace RacketRoad.Engine.Tweening;

public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backward.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays as soon as it is made, reads its starting value on its first frame, eases out
/// unless told otherwise and dies with its target. Of two tweens on one value, the later wins.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private double elapsed;
    private int cycle;
    private bool started;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds this tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>Of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    internal bool IsPaused { get; private set; }

    internal bool IsNested { get; set; }

    internal bool IsListed { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsRelative { get; set; }

    internal bool IsSpeedBased { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal double TotalDuration => Loops == Forever ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Tweens a number and hands it to <paramref name="set"/> every frame.</summary>
    public static Tween Value(object? target, float from, float to, float duration, Action<float> set) =>
        To(target, () => from, set, to, duration);

    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween(
            target,
            () => new Vector4(get(), 0, 0, 0),
            value => set(value.X),
            new Vector4(end, 0, 0, 0),
            duration
        );

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween(target, () => get().AsVector4(), value => set(value.AsVector2()), end.AsVector4(), duration);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween(target, () => get().AsVector4(), value => set(value.AsVector3()), end.AsVector4(), duration);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween(
            target,
            () => get().ToVector(),
            v => set(new Color(v.X, v.Y, v.Z, v.W)),
            end.ToVector(),
            duration
        );

    /// <summary>An empty sequence that dies with <paramref name="target"/>.</summary>
    public static Sequence Sequence(object? target) => new(target);

    /// <summary>Calls back after scaled seconds, unless the target dies or its tweens are killed first.</summary>
    public static Tween Delayed(object? target, float seconds, Action callback) =>
        Sequence(target).AppendInterval(seconds).OnComplete(callback);

    /// <summary>Kills the tweens of a target. A node also stands for its components.</summary>
    public static void KillAll(object target, bool complete = false) =>
        Runtime.Current.Tweens.Kill(other => other == target || (other as Component)?.Node == target, complete);

    /// <summary>Kills the tweens of a node, of all nodes below it and of their components.</summary>
    public static void KillInside(Node root) =>
        Runtime.Current.Tweens.Kill(
            other => (other as Node ?? (other as Component)?.Node)?.IsInside(root) ?? false,
            complete: false
        );

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops for good, where it stands or else at its end and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Forever)
        {
            Start();
            Seek(TotalDuration);
        }
        IsActive = false;
    }

    /// <summary>Plays again from the starting value, even after the end.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
        Runtime.Current.Tweens.Add(this);
    }

    internal void Advance(float delta)
    {
        if (!IsPaused)
            Seek(elapsed + delta);
    }

    /// <summary>Shows the tween as it is at <paramref name="time"/> and fires what lies on the way there.</summary>
    internal void Seek(double time)
    {
        if (Target is IDestructible { IsDestroyed: true })
            IsActive = false;
        elapsed = time;
        if (!IsActive || time < Delay)
            return;

        Start();
        var finished = time + FrameClock.Tolerance >= TotalDuration;
        var cycles = Duration > 0 ? (time - Delay) / Duration : 0;
        var reached = finished ? Math.Max(Loops, 1) - 1 : (int)cycles;
        while (cycle < reached && IsActive)
            NextCycle();
        if (!IsActive)
            return;

        Show(finished ? 1 : (float)(cycles - cycle));
        Log.Guard(Updated);
        if (finished && IsActive && elapsed == time)
        {
            IsActive = false;
            Log.Guard(Completed);
        }
    }

    /// <summary>Shows an earlier time without firing anything, for a sequence that runs backward.</summary>
    internal void SeekBack(double time)
    {
        if (!started || Duration <= 0)
            return;
        var cycles = Math.Max(0, (time - Delay) / Duration);
        cycle = Math.Min(cycle, (int)cycles);
        Show(Maths.Clamp01((float)(cycles - cycle)));
    }

    internal void Rewind()
    {
        (elapsed, cycle, IsActive) = (0, 0, true);
        if (started)
            Reset();
    }

    /// <summary>Reads the starting value.</summary>
    private protected virtual void Prepare() { }

    /// <summary>Goes back to the starting value.</summary>
    private protected abstract void Reset();

    /// <param name="progress">From 0 to 1, not yet eased.</param>
    /// <param name="laps">Whole changes that an incremental loop has already made.</param>
    private protected abstract void Apply(float progress, int laps, bool backward);

    private void Start()
    {
        if (started)
            return;
        started = true;
        Prepare();
        Log.Guard(Started);
    }

    private void NextCycle()
    {
        Show(1);
        cycle++;
        if (LoopType != LoopType.Yoyo || cycle % 2 == 0)
            Reset();
        Log.Guard(Looped);
    }

    private void Show(float progress)
    {
        var backward = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Apply(backward ? 1 - progress : progress, LoopType == LoopType.Incremental ? cycle : 0, backward);
    }
}
