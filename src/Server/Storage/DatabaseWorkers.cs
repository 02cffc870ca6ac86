using System.Collections.Concurrent;

namespace RacketRoad.Server.Storage;

/// <summary>
/// Threads of the server's own that do its database work, so that a request waiting on the database, on a lock held by
/// another server or on a retry's backoff never holds one of the threads that every request and every reply shares.
/// There are as many as the engine can use at once; work beyond that waits in a queue without holding a thread.
/// </summary>
internal sealed class DatabaseWorkers : IDisposable
{
    private readonly BlockingCollection<Action> queue = [];
    private readonly Thread[] threads;
    private int disposed;

    public DatabaseWorkers(int count)
    {
        threads = new Thread[count];
        for (var index = 0; index < count; index++)
        {
            threads[index] = new Thread(Work) { IsBackground = true, Name = $"Database worker {index + 1}" };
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
