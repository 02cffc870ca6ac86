using Prometheus;

namespace RacketRoad.Server.Routing;

/// <summary>
/// The server's counts, as an operator's scraper reads them: requests by route and code, those turned away, how long
/// they took, and the database's retries. Each server has a registry of its own, so that servers sharing a process
/// count apart.
/// </summary>
internal sealed class ServerMetrics
{
    /// <summary>The label of a route number that no route has: any number may arrive, and each would be a series.</summary>
    private const string UnknownRoute = "unknown";

    private readonly Counter requests;
    private readonly Counter turnedAway;
    private readonly Histogram latency;
    private readonly Histogram replayTime;
    private readonly Histogram workWait;

    public ServerMetrics(Database database)
    {
        var metrics = Metrics.WithCustomRegistry(Registry);
        requests = metrics.CreateCounter(
            "racketroad_requests_total",
            "Game requests answered, by route and by the error code of the reply (Success for none).",
            ["route", "code"]
        );
        turnedAway = metrics.CreateCounter(
            "racketroad_requests_turned_away_total",
            "Game requests turned away unheard with 429, their sender having spent its allowance, by route.",
            ["route"]
        );
        latency = metrics.CreateHistogram(
            "racketroad_request_duration_seconds",
            "Time from a game request's body to its reply, by route.",
            new HistogramConfiguration { LabelNames = ["route"], Buckets = Histogram.ExponentialBuckets(0.001, 2, 14) }
        );
        var retries = metrics.CreateCounter(
            "racketroad_database_retries_total",
            "Transactions run again after losing a race with another's."
        );
        ReplayMismatches = metrics.CreateCounter(
            "racketroad_replay_mismatches_total",
            "Fights whose result, as the server replayed them, differs from the result the game reported, by route.",
            ["route"]
        );
        replayTime = metrics.CreateHistogram(
            "racketroad_replay_cpu_seconds",
            "Processor time of one fight's replay, by the kind of fight (arena, boss) and the route that settled it.",
            new HistogramConfiguration
            {
                LabelNames = ["kind", "route"],
                Buckets = Histogram.ExponentialBuckets(0.001, 2, 14),
            }
        );
        workWait = metrics.CreateHistogram(
            "racketroad_work_queue_seconds",
            "Time that a request's costly work, such as a fight's replay, waited for a thread of its own, by route.",
            new HistogramConfiguration { LabelNames = ["route"], Buckets = Histogram.ExponentialBuckets(0.001, 2, 15) }
        );
        BossDamageMismatches = metrics.CreateCounter(
            "racketroad_boss_damage_mismatches_total",
            "Boss challenges whose damage, as the server counted it, differs from the damage the game reported."
        );
        Registry.AddBeforeCollectCallback(() => retries.IncTo(database.Retries));
    }

    public CollectorRegistry Registry { get; } = Metrics.NewCustomRegistry();

    /// <summary>Counted by whoever replays a fight and finds that the game's result differs.</summary>
    private Counter ReplayMismatches { get; }

    /// <summary>A replay that the game's report disagreed with.</summary>
    public void ReplayMismatch(RouterMap route) => ReplayMismatches.WithLabels(Label(route)).Inc();

    /// <summary>The processor time that a fight's replay took.</summary>
    public void Replayed(ReplayKind kind, RouterMap route, TimeSpan spent) =>
        replayTime.WithLabels(kind.ToString().ToLowerInvariant(), Label(route)).Observe(spent.TotalSeconds);

    /// <summary>How long a request's costly work waited in the queue before a thread took it up.</summary>
    public void WorkWaited(RouterMap route, TimeSpan waited) =>
        workWait.WithLabels(Label(route)).Observe(waited.TotalSeconds);

    /// <summary>Counted as a boss challenge's report differs from the damage that the server counts for it.</summary>
    public Counter BossDamageMismatches { get; }

    /// <summary>Starts timing a request of a route; disposing the result records the time.</summary>
    public IDisposable Time(RouterMap route) => latency.WithLabels(Label(route)).NewTimer();

    public void Answered(RouterMap route, ErrorCode code) =>
        requests.WithLabels(Label(route), Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString()).Inc();

    public void TurnedAway(RouterMap route) => turnedAway.WithLabels(Label(route)).Inc();

    private static string Label(RouterMap route) => Enum.IsDefined(route) ? route.ToString() : UnknownRoute;
}

/// <summary>The kinds of fight that the server replays to settle, as its replay time is labelled.</summary>
internal enum ReplayKind
{
    Arena,
    Boss,
}
