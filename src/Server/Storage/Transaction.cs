using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RacketRoad.Server.Storage;

/// <summary>
/// Runs SQL inside one transaction. Statements are interpolated strings whose holes always travel
/// as parameters, so no value can change what a statement does.
/// </summary>
internal sealed class Transaction(SqliteTransaction transaction)
{
    /// <summary>Runs a statement and returns the number of rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row of a query that always has one.</summary>
    public long Number(FormattableString sql) => Query(sql, row => row.GetInt64(0))[0];

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Runs statements that are part of the program and take no values.</summary>
    public void RunScript(string script)
    {
        using var command = new SqliteCommand(script, transaction.Connection, transaction);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = new SqliteCommand(null, transaction.Connection, transaction);
        var names = sql.GetArguments()
            .Select(
                (value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName
            );
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        return command;
    }
}
