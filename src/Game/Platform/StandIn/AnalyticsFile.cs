using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>
/// Where analytics end up on a desktop: one JSON object a line, in the data folder. A full file
/// replaces the one before it, so the two together never pass twice <see cref="MaxBytes"/>.
/// </summary>
public sealed class AnalyticsFile : Singleton<AnalyticsFile>
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 512 * 1024;

    private string? path = App.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

    public void Append(string eventName, string valuesJson)
    {
        if (path is null)
            return;

        var line = $$"""{"event":{{JsonSerializer.Serialize(eventName)}},"values":{{valuesJson}}}""" + "\n";
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics are off for this run: {failure.Message}");
            path = null;
        }
    }
}
