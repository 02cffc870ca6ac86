using System.Text;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using static RacketRoad.Game.Shell.TimeTool;

namespace RacketRoad.Game.UI;

// Line breaks, dates in the device's time zone, and durations.
public static partial class UIHelp
{
    /// <summary>Breaks a text at spaces into lines of about <paramref name="width"/> characters.</summary>
    public static string CutStr(string text, int width)
    {
        var words = text.Split(' ');
        var lines = new StringBuilder(words[0]);
        var count = words[0].Length;
        foreach (var word in words.Skip(1))
        {
            var fits = count + word.Length < width;
            lines.Append(fits ? ' ' : '\n').Append(word);
            count = fits ? count + word.Length + 1 : 0;
        }
        return lines.ToString();
    }

    public static DateTime ConvertIntDatetime(long stamp) => ConvertDateTimeUTC(stamp).ToLocalTime();

    public static DateTime GetDateTimeByLong(long stamp) => ConvertIntDatetime(stamp);

    public static int ConvertDateTimeInt(DateTime local) =>
        (int)(local.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The full <paramref name="hour"/>, <paramref name="day"/> days from today.</summary>
    public static DateTime SetNewDateTime(int day, int hour) =>
        Time.UtcNow.LocalDateTime.Date.AddHours(hour).AddDays(day);

    /// <summary>Whole minutes below an hour, whole hours from then on.</summary>
    public static string GetFormatBySecond(long seconds) =>
        seconds < Hour ? seconds / Minute + Loc.Get(Texts.Min) : seconds / Hour + Loc.Get(Texts.Hour);

    /// <summary>Total hours, minutes and seconds, as 25:01:01.</summary>
    public static string GetTimeFormatH(long seconds) => $"{seconds / Hour:D2}:{TimeFormat2(seconds)}";

    /// <summary>Days, hours and minutes, as 1d 1h 1m.</summary>
    public static string GetTimeFormatD(long seconds) =>
        $"{WithUnit(seconds / Day, "d")} {WithUnit(seconds % Day / Hour, "h")} {WithUnit(seconds % Hour / Minute, "m")}";

    private static string WithUnit(long count, string unitKey) =>
        count < 0 ? Loc.Get(unitKey) : count + Loc.Get(unitKey);
}
