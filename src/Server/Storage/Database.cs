using Microsoft.Data.Sqlite;

namespace RacketRoad.Server.Storage;

/// <summary>The server's SQLite file. Transactions take turns on one connection.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens the database of a folder, making either as needed, and brings its tables up to date.</summary>
    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            ForeignKeys = true,
            Pooling = false,
        };
        var database = new Database(new SqliteConnection(settings.ToString()));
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

    /// <summary>
    /// A fault as one entry of the log. A full disk is the machine's state, not a fault of ours, and fails every request
    /// that writes while it lasts: one clear line each. Anything else keeps its stack, which a developer needs.
    /// </summary>
    public static string Explain(Exception fault) =>
        fault is SqliteException { SqliteErrorCode: Full } ? $"the disk is full ({fault.Message})" : $"{fault}";

    /// <summary>Moves the database and its log to a folder beside them, so that the next opening starts afresh.</summary>
    public static void SetAside(string folder)
    {
        var number = 1;
        while (Directory.Exists(Aside()))
            number++;
        Directory.CreateDirectory(Aside());
        foreach (var file in Directory.GetFiles(folder, FileName + "*"))
            File.Move(file, Path.Combine(Aside(), Path.GetFileName(file)));

        string Aside() => Path.Combine(folder, $"damaged-{number}");
    }

    /// <summary>Runs work and commits it; an exception undoes all of it.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    private void Prepare()
    {
        connection.Open();
        using (var check = new SqliteCommand("PRAGMA quick_check(1)", connection))
        {
            if (check.ExecuteScalar() is string verdict and not "ok")
                throw new SqliteException(verdict, Corrupt);
        }
        using (var journalMode = new SqliteCommand("PRAGMA journal_mode = WAL", connection))
            journalMode.ExecuteNonQuery();
        Transact(Migrations.Apply);
    }
}
