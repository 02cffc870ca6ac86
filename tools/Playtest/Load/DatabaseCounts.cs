using System.Globalization;
using System.Text.RegularExpressions;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// What the servers' own counts say of each route's database work over the whole run, summed over the instances: how
/// long its requests waited for a database thread and spent in their transactions, and how often those were begun again.
/// </summary>
public static partial class DatabaseCounts
{
    private const string Queue = "racketroad_database_queue_seconds";
    private const string Time = "racketroad_database_seconds";
    private const string Retries = "racketroad_request_database_retries";

    /// <summary>The routes whose requests tried their transactions again, most tries first, from the scraped counts.</summary>
    public static Dictionary<string, Dictionary<string, double>> Of(IEnumerable<string> scraped)
    {
        var series = scraped
            .SelectMany(text => text.Split('\n'))
            .Select(line => SeriesLine().Match(line))
            .Where(match => match.Success)
            .GroupBy(match => (Name: match.Groups[1].Value, Route: match.Groups[2].Value))
            .ToDictionary(
                group => group.Key,
                group => group.Sum(match => double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture))
            );
        double Of(string name, string route) => series.GetValueOrDefault((name, route));
        return series
            .Keys.Where(key => key.Name == $"{Retries}_count")
            .Select(key => key.Route)
            .Select(route =>
                (
                    Route: route,
                    Requests: Of($"{Retries}_count", route),
                    Retries: Of($"{Retries}_sum", route),
                    Queue: Of($"{Queue}_sum", route),
                    Time: Of($"{Time}_sum", route)
                )
            )
            .Where(route => route.Requests > 0 && route.Retries > 0)
            .OrderByDescending(route => route.Retries)
            .ToDictionary(
                route => route.Route,
                route => new Dictionary<string, double>
                {
                    ["requests"] = route.Requests,
                    ["retries"] = route.Retries,
                    ["queue_ms"] = Math.Round(1000 * route.Queue / route.Requests, 1),
                    ["database_ms"] = Math.Round(1000 * route.Time / route.Requests, 1),
                }
            );
    }

    [GeneratedRegex(@"^(racketroad_(?:request_)?database_\w+)\{route=""(\w+)""\} (\S+)")]
    private static partial Regex SeriesLine();
}
