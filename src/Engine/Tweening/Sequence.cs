namespace RacketRoad.Engine.Tweening;

/// <summary>Tweens and callbacks on one time line. Those at the same instant run in the order they were added.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> items = [];
    private float lastAppendAt;

    internal Sequence(object? target)
        : base(target, duration: 0) { }

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendAt = Duration, tween);

    /// <summary>Plays together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Delayed(null, 0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, Delayed(null, 0, callback));

    /// <summary>Plays at a time counted from the start. Set the tween's loops and delay before adding it.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A sequence cannot hold a tween that never ends.", nameof(tween));
        tween.IsNested = true;
        items.Insert(items.FindLastIndex(item => item.At <= at) + 1, (at, tween));
        Duration = Math.Max(Duration, at + (float)tween.TotalDuration);
        return this;
    }

    private protected override void Reset()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            items[i].Tween.Rewind();
    }

    private protected override void Apply(float progress, int laps, bool backward)
    {
        var time = (double)progress * Duration;
        if (backward)
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (time <= items[i].At + items[i].Tween.TotalDuration)
                    items[i].Tween.SeekBack(time - items[i].At);
            }
            return;
        }

        // A callback may kill the sequence; what comes after it then never happens.
        for (var i = 0; i < items.Count && IsActive && items[i].At <= time + FrameClock.Tolerance; i++)
            items[i].Tween.Seek(Math.Max(0, time - items[i].At));
    }
}
