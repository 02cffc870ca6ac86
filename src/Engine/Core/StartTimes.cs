using System.Diagnostics;

namespace RacketRoad.Engine.Core;

/// <summary>
/// Where the seconds of a start go, for a developer: each step is logged with the time since the process began. The
/// start ends with the first picture that shows the home map, behind the loading screen.
/// </summary>
public sealed class StartTimes
{
    private static readonly DateTime ProcessStarted = Process.GetCurrentProcess().StartTime;

    private readonly List<(string Step, double Seconds)> steps = [];
    private bool isHomeReady;

    /// <summary>Seconds since the process began.</summary>
#pragma warning disable RS0030 // The process's start is on the machine's clock, and the log is for a developer.
    public static double Now => (DateTime.Now - ProcessStarted).TotalSeconds;
#pragma warning restore RS0030

    /// <summary>Each step with the seconds since the process began at which it ended, in the order they were marked.</summary>
    public IReadOnlyList<(string Step, double Seconds)> Steps => steps;

    /// <summary>The first picture of the home map has been drawn.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Some picture has been drawn: the loading screen's, at least.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>Notes that a step has just ended, or ended at <paramref name="seconds"/> on another thread.</summary>
    public void Mark(string step, double? seconds = null)
    {
        if (IsOver)
            return;
        var at = seconds ?? Now;
        steps.Add((step, at));
        Log.Info(FormattableString.Invariant($"Start: {step} at {at:F3} s"));
    }

    /// <summary>The home map is laid out; the next picture shows it.</summary>
    public void MarkHomeReady()
    {
        if (isHomeReady)
            return;
        isHomeReady = true;
        Mark("home map laid out");
    }

    /// <summary>Called after each picture: the first one after the home map is ready ends the start.</summary>
    /// <returns>Whether this picture ended it.</returns>
    public bool MarkPicture()
    {
        if (IsOver)
            return false;
        if (!HasPicture)
        {
            HasPicture = true;
            Mark("first picture");
        }
        if (!isHomeReady)
            return false;
        Mark("home map drawn");
        IsOver = true;
        return true;
    }
}
