using System.Collections.Concurrent;

namespace RacketRoad.Playtest.Load;

/// <summary>What the clients of a load run counted: their requests and how long each took, errors and lost writes.</summary>
public sealed class LoadTally
{
    private const int ListedErrors = 20;

    private readonly ConcurrentBag<double> milliseconds = [];
    private readonly ConcurrentDictionary<string, int> errors = [];
    private int lost;

    /// <summary>Requests answered within the measured time.</summary>
    public int Requests => milliseconds.Count;

    public int Errors => errors.Values.Sum();

    public int Lost => lost;

    /// <summary>Chat lines said in the run, and pushes heard, over all talkers.</summary>
    public int ChatLines { get; set; }

    public int ChatHeard { get; set; }

    /// <summary>The processor time that the servers spent in the measured time.</summary>
    public TimeSpan ServerTime { get; set; }

    /// <summary>Whether requests still count toward the figures; the checks after the run do not.</summary>
    public bool IsMeasuring { get; set; } = true;

    public void Took(TimeSpan time)
    {
        if (IsMeasuring)
            milliseconds.Add(time.TotalMilliseconds);
    }

    public void Error(string what) => errors.AddOrUpdate(what, 1, (_, count) => count + 1);

    /// <summary>A write that the server confirmed and a later read does not show.</summary>
    public void Lose(string what)
    {
        Interlocked.Increment(ref lost);
        Error($"lost: {what}");
    }

    /// <summary>The time within which the given share of the requests were answered.</summary>
    public double Percentile(double share)
    {
        var sorted = milliseconds.Order().ToArray();
        return sorted.Length == 0
            ? 0
            : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The errors, most frequent first, each with its count.</summary>
    public IEnumerable<string> ListErrors() =>
        errors
            .OrderByDescending(error => error.Value)
            .Take(ListedErrors)
            .Select(error => $"{error.Value} × {error.Key}");
}
