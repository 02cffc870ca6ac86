using System.Globalization;

namespace RacketRoad.Engine.Localisation;

/// <summary>Texts by key in the player's language, which is kept across restarts.</summary>
public static class Loc
{
    public const string English = "English";
    public const string Chinese = "中文(简体)";

    private const string SettingsKey = "language";

    public static event Action? LanguageChanged
    {
        add => Runtime.Get<State>().Changed += value;
        remove => Runtime.Get<State>().Changed -= value;
    }

    public static IReadOnlyList<string> Languages { get; } = [English, Chinese];

    public static string Language
    {
        get => Settings.GetString(SettingsKey) == Chinese ? Chinese : English;
        set
        {
            if (value == Language || !Languages.Contains(value))
                return;
            Settings.SetString(SettingsKey, value);
            Log.Guard(Runtime.Get<State>().Changed);
        }
    }

    /// <summary>The text, or null for a key that may rightly be absent.</summary>
    public static string? Find(string key) => Runtime.Get<State>().Table.Find(key, Language == Chinese ? 1 : 0);

    /// <summary>The text. A missing key logs an error and shows the fallback, or else itself.</summary>
    public static string Get(string key, string? fallback = null)
    {
        if (Find(key) is { } text)
            return text;
        Log.Error($"Missing text: '{key}'.");
        return fallback ?? key;
    }

    /// <summary>The text with its {0}, {1}, … filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), arguments);

    private sealed class State
    {
        public TextTable Table { get; } = TextTable.Load(Assets.ContentFolder);

        public Action? Changed { get; set; }
    }
}
