/*
 * Opens one folder's SQLite file and runs work on it over a single connection. Open hands out a
 * database only after Prepare has checked and migrated it. Transact holds the lock from begin to
 * commit, and Close takes the same lock, so closing waits for a running transaction. After a
 * failed opening, IsDamage tells a broken file from other errors, and SetAside clears the way for
 * a new Open.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using RacketRoad.Server.Hosting;

namespace RacketRoad.Server.Storage;

/// <summary>The server's SQLite file. Transactions take turns on one connection, so no two ever race.</summary>
internal sealed class SqliteDatabase : Database
{
    internal const string FileName = "server.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>Transactions take turns on the one connection, so one thread does them all.</summary>
    private const int Workers = 1;

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    private SqliteDatabase(SqliteConnection connection, string folder, Action<string> onFault)
        : base(Dialect.Sqlite, Workers, onFault) => (this.connection, Name) = (connection, $"The database in {folder}");

    public override string Name { get; }

    public static new SqliteDatabase Open(string folder, Action<string> onFault)
    {
        Directory.CreateDirectory(folder);
        // Without pooling, disposing the connection closes the file itself, so SetAside can move
        // it after a failed opening.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            ForeignKeys = true,
            Pooling = false,
        };
        var database = new SqliteDatabase(new SqliteConnection(settings.ToString()), folder, onFault);
        try
        {
            database.Prepare();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Whether the file itself is at fault, rather than the disk.</summary>
    public static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>Moves the database and its log to a folder beside them, so that the next opening starts afresh.</summary>
    public static void SetAside(string folder)
    {
        var number = 1;
        // Earlier folders are kept: with damaged-1 and damaged-2 present, number stops at 3.
        while (Directory.Exists(Aside()))
            number++;
        Directory.CreateDirectory(Aside());
        // The pattern also takes server.db-wal and server.db-shm, which must not be left beside a
        // new database.
        foreach (var file in Directory.GetFiles(folder, FileName + "*"))
            File.Move(file, Path.Combine(Aside(), Path.GetFileName(file)));

        string Aside() => Path.Combine(folder, $"damaged-{number}");
    }

    public override T Transact<T>(Func<Transaction, T> work)
    {
        T result;
        Transaction db;
        var began = Stopwatch.GetTimestamp();
        try
        {
            lock (turn)
            {
                // If work throws, disposal rolls back. Work must not call Transact again: the lock
                // lets its own thread in, but SQLite refuses a nested transaction.
                using var transaction = connection.BeginTransaction();
                db = new Transaction(transaction, Dialect);
                result = work(db);
                transaction.Commit();
            }
        }
        finally
        {
            // Failed transactions are timed too, and the time includes waiting for the lock.
            RequestTiming.Current?.Transacted(Stopwatch.GetElapsedTime(began), 1, TimeSpan.Zero);
        }
        // Reached only after the commit, so a subscriber can already read what was stored.
        foreach (var notice in db.Notices)
            Bulletin.Deliver(notice);
        return result;
    }

    protected override void Close()
    {
        lock (turn)
            connection.Dispose();
    }

    private void Prepare()
    {
        connection.Open();
        using (var check = new SqliteCommand("PRAGMA quick_check(1)", connection))
        {
            // The corrupt code makes IsDamage true for a failed check.
            if (check.ExecuteScalar() is string verdict and not "ok")
                throw new SqliteException(verdict, Corrupt);
        }
        using (var journalMode = new SqliteCommand("PRAGMA journal_mode = WAL", connection))
            journalMode.ExecuteNonQuery();
        Transact(Migrations.Apply);
    }
}
