namespace RacketRoad.Engine.Tweening;

/// <summary>The settings of a tween, chained onto it right after it is made.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays that many times, or <see cref="Tween.Forever"/>.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        (tween.Loops, tween.LoopType) = (loops, type);
        return tween;
    }

    /// <summary>Takes the end value as a change from the starting one.</summary>
    public static T SetRelative<T>(this T tween)
        where T : Tween
    {
        tween.IsRelative = true;
        return tween;
    }

    /// <summary>Runs in real time, also while the game is paused.</summary>
    public static T SetUnscaled<T>(this T tween)
        where T : Tween
    {
        tween.IsUnscaled = true;
        return tween;
    }

    /// <summary>Takes the duration as a speed in units a second. Not for use inside a sequence.</summary>
    public static T SetSpeedBased<T>(this T tween)
        where T : Tween
    {
        tween.IsSpeedBased = true;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>Calls back each time a further loop begins.</summary>
    public static T OnLoop<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Looped += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
