using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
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

    /// <summary>The routes whose transactions the servers tried again, as their counts said when the run ended.</summary>
    public Dictionary<string, Dictionary<string, double>>? Retried { get; set; }

    /// <summary>Fights that a server settled by its replay within the measured time.</summary>
    public int Replays => replays;

    public void Replayed()
    {
        if (IsMeasuring)
            Interlocked.Increment(ref replays);
    }

    /// <summary>When the measured time began, and when an instance was killed in it, if one was.</summary>
    public Stopwatch RunClock { get; } = new();

    public TimeSpan? KilledAt { get; set; }

    /// <summary>A request answered after that time by that instance, which told where its time went when it could.</summary>
    public void Took(RouterMap route, TimeSpan time, int instance, ServerParts? parts)
    {
        if (IsMeasuring)
        {
            milliseconds.Add(time.TotalMilliseconds);
            byRoute.GetOrAdd(route, _ => []).Add(time.TotalMilliseconds);
            if (time >= SlowTime)
                slow.Add((route, time, parts));
        }
        if (time > HangTime)
        {
            Interlocked.Increment(ref hung);
            var line =
                $"{route} to instance {instance} {Phase()} took {time.TotalSeconds:0.0} s; {parts?.ToString() ?? "the server told nothing"}";
            errors.AddOrUpdate(line, 1, (_, count) => count + 1);
        }
    }

    /// <summary>Where in the run a request was answered: the time since the measured time began, and the kill.</summary>
    private string Phase()
    {
        if (!IsMeasuring || !RunClock.IsRunning)
            return "outside the measured time";
        var at = RunClock.Elapsed;
        var kill = KilledAt is { } killed ? (at >= killed ? ", after the kill" : ", before the kill") : "";
        return $"at {at.TotalSeconds:0.0} s{kill}";
    }

    /// <summary>
    /// Requests of the measured time that took a second or more, with where the server says their time went: the
    /// rest of each one's time was the client's, the loopback's and the web server's.
    /// </summary>
    public Dictionary<string, object> Slow()
    {
        var listed = slow.ToList();
        double Mean(Func<(RouterMap Route, TimeSpan Time, ServerParts? Parts), double> part) =>
            listed.Count == 0 ? 0 : Math.Round(listed.Average(part), 1);
        return new()
        {
            ["requests"] = listed.Count,
            ["by_route"] = listed
                .GroupBy(request => request.Route)
                .OrderByDescending(group => group.Count())
                .ToDictionary(group => $"{group.Key}", group => group.Count()),
            ["mean_ms"] = Mean(request => request.Time.TotalMilliseconds),
            ["outside_server_ms"] = Mean(request =>
                request.Time.TotalMilliseconds - (request.Parts?.Total ?? request.Time.TotalMilliseconds)
            ),
            ["database_queue_ms"] = Mean(request => request.Parts?.Queue ?? 0),
            ["database_ms"] = Mean(request => request.Parts?.Database ?? 0),
            ["backoff_ms"] = Mean(request => request.Parts?.Backoff ?? 0),
            ["retries"] = Mean(request => request.Parts?.Retries ?? 0),
            ["work_queue_ms"] = Mean(request => request.Parts?.WorkQueue ?? 0),
            ["work_ms"] = Mean(request => request.Parts?.Work ?? 0),
        };
    }

    /// <summary>How long a request takes to count as slow in <see cref="Slow"/>.</summary>
    private static readonly TimeSpan SlowTime = TimeSpan.FromSeconds(1);

    private readonly ConcurrentBag<(RouterMap Route, TimeSpan Time, ServerParts? Parts)> slow = [];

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

/// <summary>Where a request's time went, as the server tells it in its Server-Timing header, in milliseconds.</summary>
public sealed record ServerParts(
    double Total,
    double Queue,
    double Database,
    double Backoff,
    int Retries,
    double WorkQueue,
    double Work
)
{
    /// <summary>The parts of a header such as "total;dur=812.4, queue;dur=3.1, retries;desc=8"; none if it lacks one.</summary>
    public static ServerParts? Parse(string? header)
    {
        if (header is null)
            return null;
        var parts = header
            .Split(',', StringSplitOptions.TrimEntries)
            .Select(part => part.Split(';', 2))
            .Where(part => part.Length == 2 && part[1].IndexOf('=') > 0)
            .ToDictionary(part => part[0], part => part[1][(part[1].IndexOf('=') + 1)..]);
        double? Of(string name) =>
            parts.TryGetValue(name, out var text)
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : null;
        return
            Of("total") is { } total
            && Of("queue") is { } queue
            && Of("db") is { } database
            && Of("backoff") is { } backoff
            && Of("retries") is { } retries
            && Of("work-queue") is { } workQueue
            && Of("work") is { } work
            ? new(total, queue, database, backoff, (int)retries, workQueue, work)
            : null;
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"the server's {Total / 1000:0.00} s: database queue {Queue / 1000:0.00} s, database {Database / 1000:0.00} s ({Retries} retries, {Backoff / 1000:0.00} s waited before them), work queue {WorkQueue / 1000:0.00} s, work {Work / 1000:0.00} s"
        );
}
