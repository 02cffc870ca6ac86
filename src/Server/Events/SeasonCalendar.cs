namespace RacketRoad.Server.Events;

/// <summary>A season, running from <paramref name="Start"/> until just before <paramref name="End"/>.</summary>
internal readonly record struct Season(int Id, long Start, long End);

/// <summary>
/// Seasons back to back, of fourteen days unless told otherwise. The first starts at 00:00 UTC on the day the server
/// first ran.
/// </summary>
internal sealed class SeasonCalendar(long firstStart, long seasonSeconds = SeasonCalendar.PassSeasonSeconds)
{
    // The game rolls the battle pass's season over by itself after the same span, so the two must agree.
    private const long PassSeasonSeconds = 14 * TimeSpan.SecondsPerDay;

    private long SeasonSeconds => seasonSeconds;

    /// <summary>The same first day with seasons of another length.</summary>
    public SeasonCalendar Lasting(long seconds) => new(firstStart, seconds);

    public static SeasonCalendar Open(Database database, TimeProvider clock)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var today = now - now % TimeSpan.SecondsPerDay;
        return database.Transact(db =>
        {
            db.Execute($"INSERT INTO calendar SELECT {today} WHERE NOT EXISTS (SELECT 1 FROM calendar)");
            return new SeasonCalendar(db.Number($"SELECT first_season_start FROM calendar"));
        });
    }

    public Season At(long now)
    {
        var past = Math.Max(0, now - firstStart) / SeasonSeconds;
        var start = firstStart + past * SeasonSeconds;
        return new Season((int)past + 1, start, start + SeasonSeconds);
    }
}
