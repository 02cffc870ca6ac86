using Prometheus;
using RacketRoad.Server.Hosting;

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
    private readonly Histogram databaseWait;
    private readonly Histogram databaseTime;
    private readonly Histogram databaseRetries;
    private Func<int> workWaiting = () => 0;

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
        // Waits and times of a request's parts, from a millisecond to half a minute.
        Histogram Waits(string name, string help) =>
            metrics.CreateHistogram(
                name,
                help,
                new HistogramConfiguration
                {
                    LabelNames = ["route"],
                    Buckets = Histogram.ExponentialBuckets(0.001, 2, 15),
                }
            );
        workWait = Waits(
            "racketroad_work_queue_seconds",
            "Time that a request's costly work, such as a fight's replay, waited for a thread of its own, by route."
        );
        databaseWait = Waits(
            "racketroad_database_queue_seconds",
            "Time that a request waited for a thread of the database, over all its steps, by route."
        );
        databaseTime = Waits(
            "racketroad_database_seconds",
            "Time that a request spent in its transactions, their tries again and the waits between included, by route."
        );
        databaseRetries = metrics.CreateHistogram(
            "racketroad_request_database_retries",
            "How many times a request's transactions were begun again after losing a race, over all of them, by route.",
            new HistogramConfiguration { LabelNames = ["route"], Buckets = [0, 1, 2, 3, 5, 10, 20, 50, 100] }
        );
        var threads = metrics.CreateGauge(
            "racketroad_shared_threads",
            "Threads of the shared pool that serves requests and replies."
        );
        var sharedWaiting = metrics.CreateGauge(
            "racketroad_shared_queue_length",
            "Work items that wait for a thread of the shared pool."
        );
        var databaseWaiting = metrics.CreateGauge(
            "racketroad_database_queue_length",
            "Database work that waits for a thread of the database."
        );
        var collecting = metrics.CreateCounter(
            "racketroad_gc_pause_seconds_total",
            "Time that the runtime's collections of memory held every thread of the server."
        );
        var costlyWaiting = metrics.CreateGauge(
            "racketroad_work_queue_length",
            "Costly work, such as fights' replays, that waits for a thread of its own."
        );
        BossDamageMismatches = metrics.CreateCounter(
            "racketroad_boss_damage_mismatches_total",
            "Boss challenges whose damage, as the server counted it, differs from the damage the game reported."
        );
        Registry.AddBeforeCollectCallback(() =>
        {
            retries.IncTo(database.Retries);
            threads.Set(ThreadPool.ThreadCount);
            sharedWaiting.Set(ThreadPool.PendingWorkItemCount);
            databaseWaiting.Set(database.Waiting);
            costlyWaiting.Set(workWaiting());
            collecting.IncTo(GC.GetTotalPauseDuration().TotalSeconds);
        });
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

    /// <summary>Where a request's time went: the waits for the database's threads, its transactions and their tries.</summary>
    public void Timed(RouterMap route, RequestTiming timing)
    {
        var label = Label(route);
        databaseWait.WithLabels(label).Observe(timing.Queued.TotalSeconds);
        databaseTime.WithLabels(label).Observe(timing.Database.TotalSeconds);
        databaseRetries.WithLabels(label).Observe(timing.Retries);
    }

    /// <summary>Counts, as each scrape reads them, the costly work that waits for its threads.</summary>
    public void WatchWork(Func<int> waiting) => workWaiting = waiting;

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
