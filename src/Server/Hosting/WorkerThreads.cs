using System.Collections.Concurrent;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// Threads of the server's own for work that would otherwise hold one of the threads that every request and every
/// reply shares: the database's work, which waits on the database, on a lock held by another server or on a retry's
/// backoff, and the replays of fights, which keep a processor busy for up to a second. Work beyond their number waits
/// in a queue without holding a thread.
/// </summary>
internal sealed class WorkerThreads : IDisposable
{
    private readonly BlockingCollection<Action> queue = [];
    private readonly Thread[] threads;
    private int disposed;

    /// <param name="name">What the threads are named after, for a debugger or a dump.</param>
    public WorkerThreads(string name, int count)
    {
        threads = new Thread[count];
        for (var index = 0; index < count; index++)
        {
            threads[index] = new Thread(Work) { IsBackground = true, Name = $"{name} {index + 1}" };
            threads[index].Start();
        }
    }

    /// <summary>Runs work on a worker; the task ends with its result or its exception, on a thread of the shared pool.</summary>
    /// <exception cref="InvalidOperationException">The server is stopping.</exception>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        });
        return done.Task;
    }

    /// <summary>Lets the queued work finish, then ends the threads.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        queue.CompleteAdding();
        foreach (var thread in threads)
            thread.Join();
        queue.Dispose();
    }

    private void Work()
    {
        foreach (var work in queue.GetConsumingEnumerable())
            work();
    }
}
