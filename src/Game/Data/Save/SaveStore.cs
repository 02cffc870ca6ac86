using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;

namespace RacketRoad.Game.Data.Save;

/// <summary>What start-up found in the settings store.</summary>
public enum LoadOutcome
{
    NewPlayer,
    Loaded,

    /// <summary>The save was unreadable and the last good copy stands in for it.</summary>
    RestoredFromBackup,

    /// <summary>Neither the save nor its copy was readable, so the player starts over.</summary>
    Unreadable,
}

/// <summary>Keeps the save record in the settings store, beside a copy of the last text known to be good.</summary>
public static class SaveStore
{
    public const string Key = "savev1";
    public const string BackupKey = "savev1_backup";

    /// <summary>Unreadable texts are set aside under this prefix and a running number, and never removed.</summary>
    public const string DamagedKeyPrefix = "savev1_damaged_";

    /// <summary>The stored record, or none when the player has to start from scratch.</summary>
    public static (SaveData? Record, LoadOutcome Outcome) Load()
    {
        var text = Settings.GetString(Key);
        if (text.Length == 0)
            return (null, LoadOutcome.NewPlayer);
        if (ReadOrSetAside(text) is { } record)
        {
            Settings.SetString(BackupKey, text);
            return (record, LoadOutcome.Loaded);
        }

        var backup = Settings.GetString(BackupKey);
        return backup.Length > 0 && ReadOrSetAside(backup) is { } restored
            ? (restored, LoadOutcome.RestoredFromBackup)
            : (null, LoadOutcome.Unreadable);
    }

    public static void Write(SaveData record) => Settings.SetString(Key, SaveJson.Write(record));

    /// <summary>Writes the record with what the load set aside back in it.</summary>
    public static void Write(SaveData record, SetAside setAside) => Settings.SetString(Key, setAside.Write(record));

    /// <summary>Makes the last written text the good copy and puts both on disk.</summary>
    public static void Flush()
    {
        Settings.SetString(BackupKey, Settings.GetString(Key));
        Settings.Flush();
    }

    private static SaveData? ReadOrSetAside(string text)
    {
        try
        {
            return SaveJson.Read(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"An unreadable save is kept under {SetAside(text)}: {exception.Message}");
            return null;
        }
    }

    private static string SetAside(string text)
    {
        var number = 1;
        while (Settings.HasKey(DamagedKeyPrefix + number) && Settings.GetString(DamagedKeyPrefix + number) != text)
            number++;
        Settings.SetString(DamagedKeyPrefix + number, text);
        return DamagedKeyPrefix + number;
    }
}
