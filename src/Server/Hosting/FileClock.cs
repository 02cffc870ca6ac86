using System.Globalization;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// A clock that reads the time from a file, in Unix seconds, whenever it is asked: tests set it to move every server
/// of a database to another day at once. Without the file, or with a file that holds no such number, it is the
/// machine's clock.
/// </summary>
internal sealed class FileClock(string path) : TimeProvider
{
    public override DateTimeOffset GetUtcNow()
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return System.GetUtcNow();
        }
        return long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : System.GetUtcNow();
    }
}
