namespace RacketRoad.Engine.Timing;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    /// <summary>Until this frame's layout has run.</summary>
    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    public static Wait FixedStep => new() { Point = ResumePoint.FixedStep };

    internal ResumePoint Point { get; private init; }

    internal float ScaledDelay { get; private init; }

    internal float RealDelay { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Nested { get; private init; }

    public static Wait Seconds(float seconds) => new() { ScaledDelay = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealDelay = seconds };

    /// <summary>Until the condition holds; it is tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps to their end as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Nested = steps };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}
