using System.Data.Common;
using System.Diagnostics;
using RacketRoad.Server.Hosting;

namespace RacketRoad.Server.Storage;

/// <summary>
/// The server's database: a SQLite file of its own, or a PostgreSQL database that several servers may share.
/// Both run the same statements; <see cref="Dialect"/> holds where they differ.
/// </summary>
internal abstract class Database(Dialect dialect, int workers, Action<string> onFault) : IDisposable
{
    private readonly WorkerThreads workers = new("Database worker", workers);
    private long retries;

    protected Bulletin Bulletin { get; } = new(onFault);

    /// <summary>Transactions run again so far, after losing a race with another's.</summary>
    public long Retries => Interlocked.Read(ref retries);

    protected void CountRetry() => Interlocked.Increment(ref retries);

    protected Dialect Dialect => dialect;

    /// <summary>Which database this is, for the log; it never holds a password.</summary>
    public abstract string Name { get; }

    /// <summary>Opens the SQLite database of a folder, making either as needed, and brings its tables up to date.</summary>
    public static Database Open(string folder, Action<string>? onFault = null) =>
        SqliteDatabase.Open(folder, onFault ?? Console.Error.WriteLine);

    /// <summary>Opens the database that the options name and brings its tables up to date.</summary>
    /// <exception cref="IOException">The setting is not a connection string.</exception>
    /// <exception cref="DbException">The database cannot be reached or used.</exception>
    public static Database Open(ServerOptions options) =>
        options.Database is { } connection
            ? PostgresDatabase.Open(connection, options.OnFault)
            : SqliteDatabase.Open(options.DataFolder, options.OnFault);

    /// <summary>A fault as one entry of the log.</summary>
    public static string Explain(Exception fault) => Dialect.Explain(fault);

    /// <summary>
    /// Runs work that uses the database on a thread of the database's own, so that no thread that requests share waits
    /// for it. The wait for that thread, and the work's transactions, count toward the request's timing when given.
    /// </summary>
    public Task<T> Offload<T>(Func<T> work, RequestTiming? timing = null)
    {
        if (timing is null)
            return workers.Run(work);
        var queued = Stopwatch.GetTimestamp();
        return workers.Run(() =>
        {
            timing.WaitedForDatabase(Stopwatch.GetElapsedTime(queued));
            return timing.Within(work);
        });
    }

    /// <summary>Database work that waits for a thread of the database's own.</summary>
    public int Waiting => workers.Waiting;

    /// <summary>
    /// Runs work and commits it; an exception undoes all of it. The work may run more than once when it races
    /// another server's, so it does nothing outside the transaction.
    /// </summary>
    public abstract T Transact<T>(Func<Transaction, T> work);

    /// <summary>
    /// Runs work as <see cref="Transact{T}"/> does, for work whose every check that another's writes could spoil is
    /// held by a unique key or made by the statement that writes: on PostgreSQL each statement then sees what others
    /// committed before it, rather than the whole transaction failing for a write that it never read, and a key that
    /// another took meanwhile runs the work again.
    /// </summary>
    public virtual T TransactKeyed<T>(Func<Transaction, T> work) => Transact(work);

    /// <summary>
    /// Runs work that must happen once however many servers try, such as closing a season, and returns whether this
    /// call did it. The name is recorded in the same transaction as the work's writes, so a failure leaves it undone.
    /// </summary>
    public bool Once(string name, Action<Transaction> work) =>
        Transact(db =>
        {
            if (db.Execute($"INSERT INTO done_once (name) VALUES ({name}) ON CONFLICT DO NOTHING") == 0)
                return false;
            work(db);
            return true;
        });

    /// <summary>Hears the notices of a topic that any server of this database publishes, until disposed.</summary>
    public IDisposable Subscribe(string topic, Action<string> receive) => Bulletin.Subscribe(topic, receive);

    /// <summary>Lets the work under way finish, then closes the database.</summary>
    public void Dispose()
    {
        workers.Dispose();
        Close();
    }

    protected abstract void Close();
}
