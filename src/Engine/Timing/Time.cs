namespace RacketRoad.Engine.Timing;

/// <summary>The current game's three clocks, in seconds: scaled, real and wall.</summary>
public static class Time
{
    public const int FramesPerSecond = 30;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    /// <summary>Scaled length of this frame; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    public static float UnscaledDelta => FrameSeconds;

    /// <summary>How fast scaled time runs, from the next frame on: 0 pauses it.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>
    /// How many steps the game takes in one frame's time on the screen, from the next frame on: what a faster speed
    /// chosen by the player changes. Unlike <see cref="Scale"/>, it leaves each step as it is, so that what the game
    /// does is the same at any pace; a window steps that much more often, and a run without one does not notice.
    /// </summary>
    public static float Pace
    {
        get => Runtime.Current.Clock.Pace;
        set => Runtime.Current.Clock.Pace = Math.Clamp(value, 1, MostPace);
    }

    /// <summary>The fastest <see cref="Pace"/>: beyond it a window could not keep up with its steps.</summary>
    public const float MostPace = 4;

    /// <summary>Scaled time since the game started.</summary>
    public static float Now => (float)Runtime.Current.Clock.Scaled;

    /// <summary>Time since the game started, whatever the scale.</summary>
    public static float Real => (float)Runtime.Current.Clock.Real;

    public static int Frame => Runtime.Current.Clock.Frame;

    public static DateTimeOffset UtcNow => Runtime.Current.Options.WallClock.GetUtcNow();

    /// <summary>Only ever runs forward, from no particular start. Unlike <see cref="Real"/>, it also counts dropped frames.</summary>
    public static TimeSpan Steady => Runtime.Current.Options.WallClock.GetElapsedTime(startingTimestamp: 0);
}
