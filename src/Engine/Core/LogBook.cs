namespace RacketRoad.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace)
{
    public bool IsError => Level >= LogLevel.Error;
}

/// <summary>A game's log: announces every line and remembers the first errors.</summary>
public sealed class LogBook
{
    private const int MaxKeptErrors = 100;
    private readonly List<LogEntry> errors = [];

    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>Returns the errors so far and forgets them, for a caller that expected them.</summary>
    public LogEntry[] TakeErrors()
    {
        LogEntry[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    internal void Write(LogEntry entry)
    {
        if (entry.IsError && errors.Count < MaxKeptErrors)
            errors.Add(entry);
        Written?.Invoke(entry);
    }
}
