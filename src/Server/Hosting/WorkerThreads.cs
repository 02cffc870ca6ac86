using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// Threads of the server's own for work that would otherwise hold one of the threads that every request and every
/// reply shares: the database's work, which waits on the database, on a lock held by another server or on a retry's
/// backoff, and the replays of fights, which keep a processor busy for up to a second. Work beyond their number waits
/// in a queue without holding a thread.
/// </summary>
internal sealed class WorkerThreads : IDisposable
{
    /// <summary>
    /// How much less a yielding thread weighs with the system's scheduler than the others of the machine: its "nice"
    /// value, of 19. At 5 a busy thread gets about a third of the time that one of the others gets beside it: enough
    /// that a transaction's thread is seldom kept waiting, and not so little that the machine's other programs starve
    /// the work (at 10, a tenth, a busy machine's replays took several times as long).
    /// </summary>
    private const int YieldingNiceness = 5;

    private readonly BlockingCollection<Action> queue = [];
    private readonly Thread[] threads;
    private readonly bool yields;
    private int disposed;

    /// <param name="name">What the threads are named after, for a debugger or a dump.</param>
    /// <param name="yields">
    /// Whether the threads give way to the others of the machine whenever those want a processor, as long work that
    /// keeps every processor busy should: a transaction whose thread waits for a processor holds its locks meanwhile,
    /// and every request that needs those rows waits behind it.
    /// </param>
    public WorkerThreads(string name, int count, bool yields = false)
    {
        this.yields = yields;
        threads = new Thread[count];
        for (var index = 0; index < count; index++)
        {
            threads[index] = new Thread(Work) { IsBackground = true, Name = $"{name} {index + 1}" };
            threads[index].Start();
        }
    }

    /// <summary>Work that waits for a worker.</summary>
    public int Waiting => queue.Count;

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
        if (yields)
            Yield();
        foreach (var work in queue.GetConsumingEnumerable())
            work();
    }

    /// <summary>
    /// Lowers the calling thread's weight with the scheduler where a thread may do so for itself, as on Linux, whose
    /// priorities are each thread's own and may always be lowered; elsewhere the thread keeps its weight, as it does
    /// should the system refuse: the work is the same, only its share of a busy machine larger.
    /// </summary>
    private static void Yield()
    {
        if (OperatingSystem.IsLinux())
            _ = setpriority(PriorityOfProcess, gettid(), YieldingNiceness);
    }

    private const int PriorityOfProcess = 0;

    [DllImport("libc")]
    private static extern int setpriority(int which, int who, int priority);

    [DllImport("libc")]
    private static extern int gettid();
}
