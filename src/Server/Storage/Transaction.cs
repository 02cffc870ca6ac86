using System.Data.Common;
using System.Globalization;

namespace RacketRoad.Server.Storage;

/// <summary>
/// Runs SQL inside one transaction. Statements are interpolated strings whose holes always travel
/// as parameters, so no value can change what a statement does.
/// </summary>
internal sealed class Transaction(DbTransaction transaction, Dialect dialect)
{
    /// <summary>PostgreSQL refuses a longer payload; the topic and a line break count too.</summary>
    public const int MaxNoticeBytes = 7999;

    public Dialect Dialect => dialect;

    /// <summary>The notices that wait for the commit, where the engine does not hold them itself.</summary>
    internal List<string> Notices { get; } = [];

    /// <summary>Runs a statement and returns the number of rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row of a query that always has one.</summary>
    public long Number(FormattableString sql) => Query(sql, row => row.GetInt64(0))[0];

    public List<T> Query<T>(FormattableString sql, Func<DbDataReader, T> read)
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
        using var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Tells the subscribers of a topic on every server of this database, once this transaction commits; nothing
    /// if it does not. A notice is a nudge to read what was stored: one sent while a server is cut off never reaches it.
    /// </summary>
    /// <exception cref="ArgumentException">The topic holds a line break, or the notice is too long.</exception>
    public void Publish(string topic, string text)
    {
        var notice = Notice.Pack(topic, text);
        if (System.Text.Encoding.UTF8.GetByteCount(notice) > MaxNoticeBytes)
            throw new ArgumentException($"A notice takes at most {MaxNoticeBytes} bytes.", nameof(text));
        dialect.Publish(this, notice);
    }

    private DbCommand Prepare(FormattableString sql)
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        var names = sql.GetArguments()
            .Select(
                (value, index) =>
                {
                    var parameter = command.CreateParameter();
                    parameter.ParameterName = $"p{index}";
                    parameter.Value = Stored(value);
                    command.Parameters.Add(parameter);
                    return $"@p{index}";
                }
            );
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        return command;
    }

    /// <summary>
    /// Every whole number is stored as a 64-bit one, which both engines read back as a long. A text with a NUL in it
    /// is refused on both, since PostgreSQL cannot hold it.
    /// </summary>
    private static object Stored(object? value) =>
        value switch
        {
            null => DBNull.Value,
            string text when text.Contains('\0') => throw new Refusal(ErrorCode.ErrorParamValue),
            Enum kind => Convert.ToInt64(kind, CultureInfo.InvariantCulture),
            bool flag => flag ? 1L : 0L,
            byte or sbyte or short or ushort or int or uint => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            ulong big => checked((long)big),
            _ => value,
        };
}
