/*
 * Forwards every call to the SettingsStore of the running game, which holds each value as a
 * string. Numbers are written and parsed with the invariant culture, so what was saved under one
 * system locale reads back the same under another.
 */
using System.Globalization;

namespace RacketRoad.Engine.Storage;

/// <summary>The current game's key-value store. Changes reach the disk together, within half a second.</summary>
public static class Settings
{
    private static SettingsStore Store => Runtime.Current.Store;

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static long GetLong(string key, long fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => SetLong(key, value);

    public static void SetLong(string key, long value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Store.Remove(key);

    public static void DeleteAll() => Store.Clear();

    /// <inheritdoc cref="SettingsStore.Flush"/>
    public static bool Flush() => Store.Flush();

    /// <summary>
    /// TryParse returns false for null, so a missing key and unreadable text both end in the
    /// fallback. With "12.5" stored, GetFloat gives 12.5 but GetInt gives its fallback, not 12.
    /// </summary>
    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
