namespace RacketRoad.Engine.Tweening;

/// <summary>Moves up to four numbers from what they are at the start to an end value.</summary>
internal sealed class ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration)
    : Tween(target, duration)
{
    private Vector4 from;
    private Vector4 to;

    private protected override void Prepare()
    {
        from = get();
        to = IsRelative ? from + end : end;
        if (IsSpeedBased)
            Duration = Vector4.Distance(from, to) / Duration;
    }

    private protected override void Reset() => set(from);

    private protected override void Apply(float progress, int laps, bool backward)
    {
        var amount = laps + Ease.At(progress);
        set(amount == 1 ? to : from + (to - from) * amount);
    }
}
