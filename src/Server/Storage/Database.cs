using Microsoft.Data.Sqlite;

namespace RacketRoad.Server.Storage;

/// <summary>The server's SQLite file. Transactions take turns on one connection.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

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
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using (var journalMode = new SqliteCommand("PRAGMA journal_mode = WAL", connection))
            journalMode.ExecuteNonQuery();

        var database = new Database(connection);
        database.Transact(Migrations.Apply);
        return database;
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
}
