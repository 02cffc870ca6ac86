using System.Collections.Concurrent;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

/// <summary>What the clients of a load run counted: their requests and how long each took, errors and lost writes.</summary>
public sealed class LoadTally
{
    private const int ListedErrors = 20;

    private readonly ConcurrentBag<double> milliseconds = [];
    private readonly ConcurrentDictionary<RouterMap, ConcurrentBag<double>> byRoute = [];
    private int replays;
    private readonly ConcurrentDictionary<string, int> errors = [];
    private readonly ConcurrentDictionary<string, int> excused = [];
    private int lost;
    private int hung;

    /// <summary>Requests answered within the measured time.</summary>
    public int Requests => milliseconds.Count;

    public int Errors => errors.Values.Sum();

    public int Lost => lost;

    /// <summary>Requests that took longer than any refusal of a database that is down may: something waited on it.</summary>
    public int Hung => hung;

    /// <summary>Refusals, and the servers' lines, while the database was away: failures that say so, not errors.</summary>
    public int Excused => excused.Values.Sum();

    /// <summary>While set, errors are counted as excused; a lost write never is.</summary>
    public bool IsExcusing { get; set; }

    /// <summary>Chat lines said in the run, and pushes heard, over all talkers.</summary>
    public int ChatLines { get; set; }

    public int ChatHeard { get; set; }

    /// <summary>The processor time that the servers spent in the measured time.</summary>
    public TimeSpan ServerTime { get; set; }

    /// <summary>Whether requests still count toward the figures; the checks after the run do not.</summary>
    public bool IsMeasuring { get; set; } = true;

    /// <summary>The servers' own counts of their replays of the arena's results, read as the run ended.</summary>
    public ReplayCounts? Replaying { get; set; }

    /// <summary>Fights that a server settled by its replay within the measured time.</summary>
    public int Replays => replays;

    public void Replayed()
    {
        if (IsMeasuring)
            Interlocked.Increment(ref replays);
    }

    public void Took(RouterMap route, TimeSpan time)
    {
        if (IsMeasuring)
        {
            milliseconds.Add(time.TotalMilliseconds);
            byRoute.GetOrAdd(route, _ => []).Add(time.TotalMilliseconds);
        }
        if (time > HangTime)
        {
            Interlocked.Increment(ref hung);
            errors.AddOrUpdate($"a request took {time.TotalSeconds:0.0} s", 1, (_, count) => count + 1);
        }
    }

    /// <summary>
    /// The longest that a request may take, outage or not: a server that finds its database gone says so at once, and
    /// the slowest answer of a loaded run is well under a second.
    /// </summary>
    public static readonly TimeSpan HangTime = TimeSpan.FromSeconds(10);

    public void Error(string what) => (IsExcusing ? excused : errors).AddOrUpdate(what, 1, (_, count) => count + 1);

    /// <summary>A write that the server confirmed and a later read does not show.</summary>
    public void Lose(string what)
    {
        Interlocked.Increment(ref lost);
        errors.AddOrUpdate($"lost: {what}", 1, (_, count) => count + 1);
    }

    /// <summary>The time within which the given share of the requests were answered.</summary>
    public double Percentile(double share) => Percentile(milliseconds, share);

    /// <summary>The same of one route's requests.</summary>
    public double Percentile(RouterMap route, double share) =>
        byRoute.TryGetValue(route, out var times) ? Percentile(times, share) : 0;

    /// <summary>How many requests of that route were answered within the measured time.</summary>
    public int RequestsOf(RouterMap route) => byRoute.TryGetValue(route, out var times) ? times.Count : 0;

    private static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0
            ? 0
            : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The errors, most frequent first, each with its count.</summary>
    public IEnumerable<string> ListErrors() => Listed(errors);

    /// <summary>The excused failures likewise.</summary>
    public IEnumerable<string> ListExcused() => Listed(excused);

    private static IEnumerable<string> Listed(ConcurrentDictionary<string, int> counted) =>
        counted
            .OrderByDescending(error => error.Value)
            .Take(ListedErrors)
            .Select(error => $"{error.Value} × {error.Key}");
}
