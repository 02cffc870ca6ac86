namespace RacketRoad.Server.Events;

/// <summary>One showing of a sheet's row. Each has a new id, which is what starts a player's progress afresh.</summary>
internal readonly record struct Showing<TRow>(int Id, long Start, long End, TRow Row);

/// <summary>
/// Repeats the windows of an event sheet for ever. The rows make up one cycle, from the first
/// start to the last end in whole days, so their absolute dates only fix its phase.
/// </summary>
internal static class Rota
{
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>What is running or still to come in this cycle and the next.</summary>
    public static IEnumerable<Showing<TRow>> From<TRow>(
        long now,
        IReadOnlyList<TRow> rows,
        Func<TRow, (long Start, long End)> windowOf
    )
    {
        if (rows.Count == 0)
            yield break;

        var windows = rows.Select(windowOf).ToList();
        var origin = windows.Min(window => window.Start) / Day * Day;
        var period = Math.Max(1, (windows.Max(window => window.End) - origin + Day - 1) / Day) * Day;
        var phase = origin % period;
        var current = (now - phase) / period;

        for (var cycle = current; cycle <= current + 1; cycle++)
        {
            var shift = phase + cycle * period - origin;
            foreach (var (index, (start, end)) in windows.Index())
            {
                if (end + shift > now)
                    yield return new((int)cycle * rows.Count + index + 1, start + shift, end + shift, rows[index]);
            }
        }
    }
}
