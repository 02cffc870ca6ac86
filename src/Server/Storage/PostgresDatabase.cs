using System.Data;
using System.Data.Common;
using System.Diagnostics;
using Npgsql;
using RacketRoad.Server.Hosting;

namespace RacketRoad.Server.Storage;

/// <summary>
/// A PostgreSQL database that any number of servers share. Each transaction takes a connection of the pool and runs
/// serializable, as if alone: one that loses a race with another server's is run again.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    /// <summary>The lock that servers starting together take in turn to bring the tables up to date.</summary>
    private const long MigrationLock = 0x5241_4345_5452_4F41;
    private const int MaxAttempts = 50;
    private const int BackoffMilliseconds = 2;

    /// <summary>
    /// The wait before a try doubles up to this many times: a second, at the most, so that the tries of a crowd's fights
    /// against one defender outlast the crowd on a busy machine.
    /// </summary>
    private const int BackoffDoublings = 9;
    private const int HighestPort = 65535;

    /// <summary>
    /// How many transactions one server runs at once, each on a connection of its own: enough to keep the database
    /// busy, and few enough that several servers stay within the connections that a database takes by default.
    /// </summary>
    private const int Workers = 32;

    /// <summary>A unique key that another transaction took first: in read committed, a race to run again.</summary>
    private const string UniqueViolation = "23505";

    private readonly NpgsqlDataSource source;
    private PostgresListener? listener;

    private PostgresDatabase(NpgsqlDataSource source, string name, Action<string> onFault)
        : base(Dialect.Postgres, Workers, onFault) => (this.source, Name) = (source, name);

    public override string Name { get; }

    /// <exception cref="IOException">The setting is not a connection string.</exception>
    /// <exception cref="DbException">The database cannot be reached or used.</exception>
    public static new PostgresDatabase Open(string connectionString, Action<string> onFault)
    {
        NpgsqlDataSourceBuilder builder;
        try
        {
            builder = new NpgsqlDataSourceBuilder(connectionString);
        }
        // The builder also fails with a missing key on a setting that has an empty name, such as "x=;;".
        catch (Exception failure) when (failure is ArgumentException or FormatException or KeyNotFoundException)
        {
            throw new IOException($"The database setting is not a PostgreSQL connection string: {failure.Message}");
        }
        var settings = builder.ConnectionStringBuilder;
        if (string.IsNullOrEmpty(settings.Host))
            throw new IOException("The database setting names no Host.");
        // The builder takes any number, and the first connection would fail on it with no word of the setting.
        if (settings.Port is < 1 or > HighestPort)
            throw new IOException($"The database setting's Port is not between 1 and {HighestPort}.");
        var name =
            $"The PostgreSQL database {settings.Database ?? settings.Username} at {settings.Host}:{settings.Port}";

        var database = new PostgresDatabase(builder.Build(), name, onFault);
        try
        {
            database.Run(IsolationLevel.ReadCommitted, Migrate);
            database.listener = new PostgresListener(settings, database.Bulletin, onFault);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public override T Transact<T>(Func<Transaction, T> work) => Run(IsolationLevel.Serializable, work);

    public override T TransactKeyed<T>(Func<Transaction, T> work) => Run(IsolationLevel.ReadCommitted, work);

    protected override void Close()
    {
        listener?.Dispose();
        source.Dispose();
    }

    // Read committed, so that a server that waited for the lock sees the tables that the one before it made.
    private static int Migrate(Transaction db)
    {
        db.Execute($"SELECT pg_advisory_xact_lock({MigrationLock})");
        return Migrations.Apply(db);
    }

    private T Run<T>(IsolationLevel isolation, Func<Transaction, T> work)
    {
        var began = Stopwatch.GetTimestamp();
        var waited = TimeSpan.Zero;
        var attempt = 1;
        try
        {
            return Attempt(isolation, work, ref attempt, ref waited);
        }
        finally
        {
            RequestTiming.Current?.Transacted(Stopwatch.GetElapsedTime(began), attempt, waited);
        }
    }

    private T Attempt<T>(IsolationLevel isolation, Func<Transaction, T> work, ref int attempt, ref TimeSpan waited)
    {
        for (; ; attempt++)
        {
            try
            {
                using var connection = source.OpenConnection();
                using var transaction = connection.BeginTransaction(isolation);
                var result = work(new Transaction(transaction, Dialect));
                transaction.Commit();
                return result;
            }
            catch (DbException race)
                when (attempt < MaxAttempts
                    && (
                        Dialect.IsRace(race)
                        || isolation == IsolationLevel.ReadCommitted
                            && race is PostgresException { SqlState: UniqueViolation }
                    )
                )
            {
                CountRetry();
                // Doubling, so that many racers for one row, as at a crowd of first sign-ins, soon spread out.
                var longest = BackoffMilliseconds << Math.Min(attempt, BackoffDoublings);
                var pause = TimeSpan.FromMilliseconds(Random.Shared.Next(longest + 1));
                Thread.Sleep(pause);
                waited += pause;
            }
            catch (Exception failure) when (Dialect.IsUnreachable(failure))
            {
                // The idle connections died with the one that failed; the next request starts afresh.
                source.Clear();
                throw;
            }
        }
    }
}
