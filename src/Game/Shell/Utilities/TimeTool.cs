using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Net;

namespace RacketRoad.Game.Shell;

/// <summary>
/// The game's clock, in Unix seconds. It runs on from the server's last stamp, so changing the device's clock moves no
/// timer. A game day begins at 00:00 UTC.
/// </summary>
public static class TimeTool
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;

    private static Anchor State => Runtime.Get<Anchor>();

    public static void UpdateLocalTime(long time)
    {
        if (time < 1)
            return;
        State.ServerTime = time;
        State.RealTime = Time.Steady;
    }

    public static long GetTimeStamp() =>
        State.ServerTime == 0 || ServerUtil.IsDebug
            ? GetTimeStamp(Time.UtcNow.UtcDateTime)
            : State.ServerTime + (long)(Time.Steady - State.RealTime).TotalSeconds;

    public static long GetTimeStamp(DateTime time) => (long)Math.Round((time - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The stamp at which the day yyyymmdd begins.</summary>
    public static long GetDayStamp(int ymd) => GetTimeStamp(GetTime(ymd));

    /// <summary>The device's clock in seconds, to the millisecond; the server does not correct it.</summary>
    public static double GetTimeStampMs() =>
        (long)(Time.UtcNow.UtcDateTime - DateTime.UnixEpoch).TotalMilliseconds * 0.001;

    public static DateTime GetTime(int ymd) =>
        new(ymd / 10000, ymd % 10000 / 100, ymd % 100, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime ConvertDateTimeUTC(long stamp) => DateTime.UnixEpoch.AddSeconds(stamp);

    /// <summary>The date and time in the game's own time zone, which is UTC.</summary>
    public static DateTime ConvertDateTimeLocal(long stamp) => ConvertDateTimeUTC(stamp);

    public static DateTime GetUTCNow() => ConvertDateTimeUTC(GetTimeStamp());

    public static DateTime GetLocalNow() => ConvertDateTimeLocal(GetTimeStamp());

    public static int GetYMD(long stamp)
    {
        var date = ConvertDateTimeLocal(stamp);
        return date.Year * 10000 + date.Month * 100 + date.Day;
    }

    public static int GetNowYMD() => GetYMD(GetTimeStamp());

    public static bool IsCommonDay(long first, long second) => first / Day == second / Day;

    public static bool IsToday(long stamp) => IsCommonDay(stamp, GetTimeStamp());

    /// <summary>The stamp at which the next game day begins.</summary>
    public static long GetGameRefreshTime() => (GetTimeStamp() / Day + 1) * Day;

    /// <summary>How many days have begun since the stamp; 0 for one in the future.</summary>
    public static int GetDaysApart(long stamp) => (int)Math.Max(0, GetTimeStamp() / Day - stamp / Day);

    /// <summary>Seconds since the previous call; 0 at the first.</summary>
    public static long UpLastTime()
    {
        var previous = State.LastTime;
        State.LastTime = GetTimeStamp();
        return previous == 0 ? 0 : State.LastTime - previous;
    }

    /// <summary>Days, hours and minutes in the player's language.</summary>
    public static string TimeFormat(long seconds) =>
        seconds < 0
            ? Loc.Format(Texts.Time.DaysHoursMins, "-", "-", "-")
            : Loc.Format(Texts.Time.DaysHoursMins, seconds / Day, seconds % Day / Hour, seconds % Hour / Minute);

    /// <summary>Days and hours in the player's language.</summary>
    public static string TimeFormatDH(long seconds) =>
        seconds < 0
            ? Loc.Format(Texts.Time.DaysHours, "-", "-")
            : Loc.Format(Texts.Time.DaysHours, seconds / Day, seconds % Day / Hour);

    /// <summary>Minutes and seconds, as 02:05; hours are dropped.</summary>
    public static string TimeFormat2(long seconds) => $"{seconds % Hour / Minute:D2}:{seconds % Minute:D2}";

    /// <summary>How long ago, in the player's language, in the largest whole unit: days, hours, minutes or seconds.</summary>
    public static string GetTimeAgo(long seconds) =>
        seconds switch
        {
            >= Day => Loc.Format(Texts.Time.DaysAgo, seconds / Day),
            >= Hour => Loc.Format(Texts.Time.HoursAgo, seconds / Hour),
            >= Minute => Loc.Format(Texts.Time.MinutesAgo, seconds / Minute),
            _ => Loc.Format(Texts.Time.SecondsAgo, Math.Max(0, seconds)),
        };

    /// <summary>The last stamp received, and the real time at which it came.</summary>
    private sealed class Anchor
    {
        public long ServerTime;
        public TimeSpan RealTime;
        public long LastTime;
    }
}
