using System.Globalization;
using System.Text.RegularExpressions;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// What the servers' own counts say of the fights that they replayed to settle results: how long each waited for a
/// thread to replay it, and how much processor time the replay took, summed over the instances.
/// </summary>
public sealed partial record ReplayCounts(double Replays, double WaitMs, double WaitP99UnderMs, double ReplayMs)
{
    private const string Wait = "racketroad_work_queue_seconds";
    private const string Replay = "racketroad_replay_cpu_seconds";

    /// <summary>The route whose replays are counted: the arena's result, which the crowd sends.</summary>
    private static readonly string Route = $"route=\"{RouterMap.ArenaEndBattle}\"";

    /// <summary>The waits and the replays of the arena's results, from each instance's scraped counts.</summary>
    public static ReplayCounts Of(IEnumerable<string> scraped)
    {
        var texts = scraped.ToList();
        var waited = Sum(texts, $"{Wait}_sum");
        var waits = Sum(texts, $"{Wait}_count");
        var buckets = texts
            .SelectMany(text => Series(text, $"{Wait}_bucket"))
            .GroupBy(bucket => Bound(bucket.Labels))
            .Select(bound => (Bound: bound.Key, Count: bound.Sum(bucket => bucket.Value)))
            .OrderBy(bucket => bucket.Bound)
            .ToList();
        var p99 = buckets.FirstOrDefault(bucket => bucket.Count >= 0.99 * waits).Bound;
        var replays = Sum(texts, $"{Replay}_count");
        return new(
            replays,
            waits > 0 ? Round(1000 * waited / waits) : 0,
            waits > 0 ? Round(1000 * p99) : 0,
            replays > 0 ? Round(1000 * Sum(texts, $"{Replay}_sum") / replays) : 0
        );
    }

    private static double Sum(List<string> texts, string name) =>
        texts.SelectMany(text => Series(text, name)).Sum(series => series.Value);

    /// <summary>The route's series of that name, with their labels and values.</summary>
    private static IEnumerable<(string Labels, double Value)> Series(string text, string name) =>
        text.Split('\n')
            .Where(line => line.StartsWith(name + "{", StringComparison.Ordinal) && line.Contains(Route))
            .Select(line => SeriesLine().Match(line))
            .Where(match => match.Success)
            .Select(match =>
                (match.Groups[1].Value, double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            );

    private static double Bound(string labels)
    {
        var bound = BucketBound().Match(labels).Groups[1].Value;
        return bound == "+Inf" ? double.PositiveInfinity : double.Parse(bound, CultureInfo.InvariantCulture);
    }

    private static double Round(double value) => Math.Round(value, 1);

    [GeneratedRegex(@"^\w+\{(.*)\} (\S+)")]
    private static partial Regex SeriesLine();

    [GeneratedRegex("le=\"([^\"]+)\"")]
    private static partial Regex BucketBound();
}
