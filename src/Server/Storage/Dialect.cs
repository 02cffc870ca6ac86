using System.Data.Common;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace RacketRoad.Server.Storage;

/// <summary>
/// Where SQLite and PostgreSQL speak differently: the words of a table's history, where the version of the tables is
/// kept, how a notice travels, and what their failures mean. Every other statement is written once, for both.
/// </summary>
internal abstract partial class Dialect
{
    public static readonly Dialect Sqlite = new SqliteDialect();
    public static readonly Dialect Postgres = new PostgresDialect();

    /// <summary>PostgreSQL's channel of all notices; the topic travels in the payload.</summary>
    public const string PostgresChannel = "racketroad";

    /// <summary>A step of the tables' history, which is written in SQLite's words, as this engine reads it.</summary>
    public abstract string Schema(Migrations.Step step);

    /// <summary>How many steps of the history the database has seen.</summary>
    public abstract long SchemaVersion(Transaction db);

    public abstract void SetSchemaVersion(Transaction db, int version);

    /// <summary>
    /// The number of a new row of a table whose key counts up from <paramref name="first"/>, which no other transaction
    /// will take, and for which none waits on another. The table and column are names of ours.
    /// </summary>
    public abstract long NextNumber(Transaction db, string table, string column, long first);

    /// <summary>Sends a notice to the subscribers of every server on this database, once the transaction commits.</summary>
    public abstract void Publish(Transaction db, string notice);

    /// <summary>
    /// Lets no other transaction write the table until this one ends, and waits for those that wrote it and are still
    /// open, so that every later statement of this one reads the table as one moment. The table is a name of ours.
    /// </summary>
    public abstract void HoldWrites(Transaction db, string table);

    /// <summary>A fault as one entry of the log: the state of the machine in a line, a fault of ours with its stack.</summary>
    public static string Explain(Exception fault) =>
        fault switch
        {
            _ when IsDiskFull(fault) => $"the disk is full ({fault.Message})",
            _ when IsUnreachable(fault) => $"the database cannot be reached ({fault.Message})",
            _ => $"{fault}",
        };

    /// <summary>A full disk fails every request that writes while it lasts, and is no fault of ours.</summary>
    public static bool IsDiskFull(Exception fault) =>
        fault is SqliteException { SqliteErrorCode: SqliteDialect.Full } or PostgresException { SqlState: "53100" };

    /// <summary>
    /// Whether the database server is down, the way to it is cut or it takes no more connections: a state that passes.
    /// </summary>
    public static bool IsUnreachable(Exception fault) =>
        fault switch
        {
            PostgresException postgres => postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
                || postgres.SqlState is "57P01" or "57P02" or "57P03" or "53300",
            NpgsqlException => true,
            _ => false,
        };

    /// <summary>A transaction that lost a race with another and may simply run again.</summary>
    public static bool IsRace(DbException fault) => fault is PostgresException { SqlState: "40001" or "40P01" };

    private sealed class SqliteDialect : Dialect
    {
        public const int Full = 13;

        public override string Schema(Migrations.Step step) => step.Sqlite;

        public override long SchemaVersion(Transaction db) => db.Number($"PRAGMA user_version");

        // A pragma takes no parameters; the version is a number of ours.
        public override void SetSchemaVersion(Transaction db, int version) =>
            db.RunScript($"PRAGMA user_version = {version}");

        // Transactions take turns, so the highest number yet is read by nobody else meanwhile.
        public override long NextNumber(Transaction db, string table, string column, long first) =>
            db.Number(
                FormattableStringFactory.Create($"SELECT coalesce(max({column}) + 1, {{0}}) FROM {table}", first)
            );

        // One process owns the file, so the notice goes to its own subscribers after the commit.
        public override void Publish(Transaction db, string notice) => db.Notices.Add(notice);

        // Its transactions take turns on the one connection: none writes while another is open.
        public override void HoldWrites(Transaction db, string table) { }
    }

    private sealed partial class PostgresDialect : Dialect
    {
        public override string Schema(Migrations.Step given)
        {
            if (given.Postgres is { } own)
                return own;
            var step = given.Sqlite;
            step = Strict().Replace(step, ")");
            step = RowId().Replace(step, "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY");
            step = Integer().Replace(step, "BIGINT");
            return Blob().Replace(step, "BYTEA");
        }

        public override long SchemaVersion(Transaction db)
        {
            db.RunScript("CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)");
            return db.Number($"SELECT coalesce(max(version), 0) FROM schema_version");
        }

        public override void SetSchemaVersion(Transaction db, int version)
        {
            db.Execute($"DELETE FROM schema_version");
            db.Execute($"INSERT INTO schema_version (version) VALUES ({version})");
        }

        // Every key that the history declares as SQLite's row id is an identity column here, whose sequence hands out
        // numbers outside any transaction; the history sets each past the numbers taken before it.
        public override long NextNumber(Transaction db, string table, string column, long first) =>
            db.Number($"SELECT nextval(pg_get_serial_sequence({table}, {column}))");

        public override void Publish(Transaction db, string notice) =>
            db.Execute($"SELECT pg_notify({PostgresChannel}, {notice})");

        // Share row exclusive: no other transaction's row writes meanwhile, nor another such hold, while this one's own
        // writes go on.
        public override void HoldWrites(Transaction db, string table) =>
            db.RunScript($"LOCK TABLE {table} IN SHARE ROW EXCLUSIVE MODE");

        [GeneratedRegex(@"\)\s*STRICT\b")]
        private static partial Regex Strict();

        [GeneratedRegex(@"\bINTEGER PRIMARY KEY\b")]
        private static partial Regex RowId();

        [GeneratedRegex(@"\bINTEGER\b")]
        private static partial Regex Integer();

        [GeneratedRegex(@"\bBLOB\b")]
        private static partial Regex Blob();
    }
}
