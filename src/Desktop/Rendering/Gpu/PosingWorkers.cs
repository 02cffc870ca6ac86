using System.Runtime.ExceptionServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// A few threads of its own that share out the chunks of one job while the drawing thread goes on, and that the
/// drawing thread joins when it needs the result. They allocate nothing per job, and sleep between jobs.
/// </summary>
internal sealed class PosingWorkers : IDisposable
{
    /// <summary>More would only take turns from the software renderer's fill threads, which run at the same time.</summary>
    private const int Most = 4;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim wake = new(0);
    private readonly ManualResetEventSlim done = new(true);
    private readonly Lock gate = new();

    private Action<int> job = static _ => { };
    private int next;
    private int end;
    private int unfinished;
    private ExceptionDispatchInfo? failure;
    private volatile bool stopping;

    public PosingWorkers()
    {
        threads = new Thread[Math.Clamp(Environment.ProcessorCount - 2, 1, Most)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Serve) { IsBackground = true, Name = "Posing" };
            threads[i].Start();
        }
    }

    /// <summary>
    /// Starts calling the job once for each chunk from 0 to <paramref name="chunks"/>, in no set order, once the last
    /// job is finished.
    /// </summary>
    public void Start(int chunks, Action<int> work)
    {
        done.Wait();
        if (chunks == 0)
            return;
        lock (gate)
        {
            (job, next, end, unfinished, failure) = (work, 0, chunks, chunks, null);
            done.Reset();
        }
        wake.Release(Math.Min(threads.Length, chunks));
    }

    /// <summary>Works on the job's chunks until every one is done, and throws what any of them threw.</summary>
    public void Finish()
    {
        Help();
        done.Wait();
        var failed = failure;
        failure = null;
        failed?.Throw();
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join();
        wake.Dispose();
        done.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            wake.Wait();
            if (stopping)
                return;
            Help();
        }
    }

    private void Help()
    {
        while (true)
        {
            Action<int> work;
            int chunk;
            lock (gate)
            {
                if (next >= end)
                    return;
                (work, chunk) = (job, next++);
            }
            try
            {
                work(chunk);
            }
            catch (Exception exception)
            {
                lock (gate)
                    failure ??= ExceptionDispatchInfo.Capture(exception);
            }
            if (Interlocked.Decrement(ref unfinished) == 0)
                done.Set();
        }
    }
}
