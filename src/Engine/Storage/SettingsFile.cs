/*
 * Keeps a dictionary of strings as JSON together with a checksum of its entries. The constructor
 * locks the folder until Dispose; Load then takes the first intact file, main before backup, and
 * TryWrite replaces the main file through a temporary one. Disk failures leave the constructor and
 * Load as DataFolderException, but TryWrite hands them back as its result.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace RacketRoad.Engine.Storage;

/// <summary>The settings on disk: one file, replaced atomically, with its predecessor beside it and a lock on the folder.</summary>
internal sealed class SettingsFile : IDisposable
{
    private readonly string path;
    private readonly FileStream folderLock;

    public SettingsFile(string folder)
    {
        path = Path.Combine(folder, "settings.json");
        var lockPath = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            // The open handle is the lock, not the file's existence: a game.lock left behind by a
            // killed process does not block the next start.
            folderLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(lockPath))
        {
            throw new DataFolderException($"Another copy of the game is already using {folder}.", exception);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            throw new DataFolderException($"The game cannot keep its data in {folder}: {exception.Message}", exception);
        }
    }

    private string BackupPath => path + ".bak";

    public (Dictionary<string, string> Values, StoreHealth Health) Load()
    {
        try
        {
            var damaged = false;
            foreach (var candidate in new[] { path, BackupPath }.Where(File.Exists))
            {
                // A missing main file does not count as damage, so a good backup alone is Sound;
                // after a damaged main file the same backup gives RestoredFromBackup.
                if (Parse(File.ReadAllBytes(candidate)) is { } values)
                    return (values, damaged ? StoreHealth.RestoredFromBackup : StoreHealth.Sound);
                // Frees the name as well as keeping the evidence: left in place, the damaged file
                // would be moved over the good backup by the next TryWrite.
                SetAside(candidate);
                damaged = true;
            }
            return ([], damaged ? StoreHealth.Lost : StoreHealth.Sound);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Dispose();
            throw new DataFolderException($"The game cannot read {path}: {exception.Message}", exception);
        }
    }

    /// <summary>Returns what went wrong, or null. A failure leaves the earlier files as they were.</summary>
    public Exception? TryWrite(Dictionary<string, string> values)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                Write(stream, values);
                // The contents must be on the disk before the renames, or a power cut could leave
                // the final name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            // A kill between the two moves leaves only the backup, which is then loaded.
            if (File.Exists(path))
                File.Move(path, BackupPath, overwrite: true);
            File.Move(temporary, path);
            return null;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            return exception;
        }
    }

    public void Dispose() => folderLock.Dispose();

    private static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Write(Stream stream, Dictionary<string, string> values)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("checksum", Checksum(values));
        json.WriteStartObject("values");
        foreach (var (key, value) in values)
            json.WriteString(key, value);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>Null for a damaged file, even one that is still valid JSON.</summary>
    private static Dictionary<string, string>? Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            // Duplicate keys make ToDictionary throw and a number makes GetString throw; both are
            // caught below and count as damage.
            var values = json
                .RootElement.GetProperty("values")
                .EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
            // The checksum depends on entry order. Write saves and hashes in the same enumeration
            // order, and the dictionary rebuilt here follows the file, so reordered entries no
            // longer match.
            return json.RootElement.GetProperty("checksum").ValueEquals(Checksum(values)) ? values : null;
        }
        catch (Exception exception)
            when (exception is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static string Checksum(Dictionary<string, string> values)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The zero after each part keeps neighbours apart: "ab" with "c" and "a" with "bc" hash
        // differently.
        foreach (var (key, value) in values)
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{key}\0{value}\0"));
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void SetAside(string damaged)
    {
        // Takes the first free number, so a second damaged file becomes damaged-2 and the first is
        // kept.
        var number = 1;
        while (File.Exists($"{damaged}.damaged-{number}"))
            number++;
        File.Move(damaged, $"{damaged}.damaged-{number}");
    }
}
