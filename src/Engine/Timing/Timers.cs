namespace RacketRoad.Engine.Timing;

/// <summary>Delayed calls that belong to no component. See also <see cref="Component.Invoke"/>.</summary>
public static class Timers
{
    /// <summary>Calls back after real milliseconds, whatever the time scale.</summary>
    public static DelayedCall After(int milliseconds, Action callback) =>
        new(callback, milliseconds / 1000.0, real: true);

    /// <summary>Calls back after scaled seconds.</summary>
    public static DelayedCall AfterScaled(float seconds, Action callback) => new(callback, seconds, real: false);

    /// <summary>Calls back the next time timers run: never inside this call, at the latest in the next frame.</summary>
    public static DelayedCall Soon(Action callback) => After(0, callback);
}
