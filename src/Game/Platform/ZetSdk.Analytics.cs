using System.Globalization;
using System.Text.Json;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform;

public sealed partial class ZetSdk
{
    public const string AnalyticsFunction = "analytics_log_event";

    /// <summary>Sends an analytics event. Every value travels as its text.</summary>
    /// <exception cref="ArgumentException">A key comes twice.</exception>
    public static void LogEvent(string eventName, params ReadOnlySpan<(string Key, object? Value)> pairs)
    {
        OrderedDictionary<string, string> values = [];
        foreach (var (key, value) in pairs)
            values.Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        LogEvent(eventName, values);
    }

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        UserInterface.CallFunction(AnalyticsFunction, eventName, ValuesJson(values));

    /// <summary>Writes the values of an empty event, on any thread, so that the first event does not wait for the serialiser.</summary>
    public static void Rehearse() => ValuesJson(new Dictionary<string, string>());

    private static string ValuesJson(IReadOnlyDictionary<string, string> values) => JsonSerializer.Serialize(values);

    /// <summary>Sends an event stamped with the server's clock, in milliseconds of whole seconds.</summary>
    public static void LogEventWithTime(string eventName, params ReadOnlySpan<(string Key, object? Value)> pairs) =>
        LogEvent(eventName, [.. pairs, ("time", TimeTool.GetTimeStamp() * TimeSpan.MillisecondsPerSecond)]);
}
