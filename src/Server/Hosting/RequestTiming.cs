using System.Diagnostics;
using System.Globalization;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// Where one request's time went, as far as the server can tell: waiting for a database thread, in the database
/// (its tries and the waits between them among it), waiting for a thread of the costly work, and in that work. The
/// steps of a request follow one another, each on the thread that runs it, so no two ever add at once.
/// </summary>
internal sealed class RequestTiming
{
    [ThreadStatic]
    private static RequestTiming? current;

    private readonly long started = Stopwatch.GetTimestamp();
    private TimeSpan queued;
    private TimeSpan database;
    private TimeSpan backoff;
    private TimeSpan workQueued;
    private TimeSpan work;
    private int retries;

    /// <summary>The timing of the request whose step runs on this thread, if any.</summary>
    public static RequestTiming? Current => current;

    /// <summary>Time waited for a thread of the database.</summary>
    public TimeSpan Queued => queued;

    /// <summary>Time spent in transactions, every try and every wait between tries.</summary>
    public TimeSpan Database => database;

    /// <summary>Of <see cref="Database"/>, the waits before a try again.</summary>
    public TimeSpan Backoff => backoff;

    public TimeSpan WorkQueued => workQueued;

    public TimeSpan Work => work;

    /// <summary>How many times the request's transactions were begun again after losing a race, over all of them.</summary>
    public int Retries => retries;

    /// <summary>Time since the request's body arrived.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);

    /// <summary>Runs a step of the request on this thread, the database's counts going to this request.</summary>
    public T Within<T>(Func<T> step)
    {
        var outer = current;
        current = this;
        try
        {
            return step();
        }
        finally
        {
            current = outer;
        }
    }

    public void WaitedForDatabase(TimeSpan time) => queued += time;

    public void Transacted(TimeSpan time, int attempts, TimeSpan waitedBetween)
    {
        database += time;
        retries += attempts - 1;
        backoff += waitedBetween;
    }

    public void Worked(TimeSpan waited, TimeSpan spent)
    {
        workQueued += waited;
        work += spent;
    }

    /// <summary>
    /// The parts in the standard Server-Timing form, in milliseconds: "total;dur=812.4, queue;dur=3.1, db;dur=790.0,
    /// backoff;dur=702.6, retries;desc=8, work-queue;dur=0, work;dur=0".
    /// </summary>
    public string Header() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"total;dur={Ms(Elapsed)}, queue;dur={Ms(queued)}, db;dur={Ms(database)}, backoff;dur={Ms(backoff)}, retries;desc={retries}, work-queue;dur={Ms(workQueued)}, work;dur={Ms(work)}"
        );

    private static string Ms(TimeSpan time) => time.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture);
}
