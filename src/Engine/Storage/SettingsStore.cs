namespace RacketRoad.Engine.Storage;

/// <summary>What the store found in its folder when it opened.</summary>
public enum StoreHealth
{
    Sound,

    /// <summary>The file was damaged and set aside; the last good copy is in use.</summary>
    RestoredFromBackup,

    /// <summary>Nothing could be read. The damaged files were set aside and the store starts empty.</summary>
    Lost,
}

/// <summary>Keeps the settings in memory and writes them behind the frames, always as they stood between two frames.</summary>
public sealed class SettingsStore : IDisposable
{
    private const float WriteInterval = 0.5f;

    private readonly Dictionary<string, string> values = [];
    private readonly SettingsFile? file;
    private Task<Exception?>? writing;
    private bool dirty;
    private float nextWriteAt;

    internal SettingsStore(string? folder)
    {
        if (folder is null)
            return;
        file = new SettingsFile(folder);
        (values, Health) = file.Load();
    }

    /// <summary>Writing has started to fail, say on a full disk. The store keeps trying.</summary>
    public event Action? WriteFailed;

    public StoreHealth Health { get; }

    /// <summary>Whether the latest write failed.</summary>
    public bool IsFailing { get; private set; }

    public IEnumerable<string> Keys => values.Keys;

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        dirty |= Get(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => dirty |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes now and waits for the disk. Returns whether everything is safely there.</summary>
    public bool Flush()
    {
        FinishWrite();
        BeginWrite();
        FinishWrite();
        return !IsFailing;
    }

    /// <summary>Waits for the write under way, if any, and starts none: the disk then holds what it will until the next.</summary>
    public void WaitForWrite() => FinishWrite();

    public void Dispose()
    {
        Flush();
        dirty = false;
        file?.Dispose();
    }

    internal void Tick(float now)
    {
        if (writing is { IsCompleted: true })
            FinishWrite();
        if (writing is null && dirty && now >= nextWriteAt)
        {
            nextWriteAt = now + WriteInterval;
            BeginWrite();
        }
    }

    private void BeginWrite()
    {
        if (!dirty || file is null)
            return;
        dirty = false;
        var snapshot = new Dictionary<string, string>(values);
        writing = Task.Run(() => file.TryWrite(snapshot));
    }

    private void FinishWrite()
    {
        if (writing is null)
            return;
        var (failure, wasFailing) = (writing.Result, IsFailing);
        writing = null;
        IsFailing = failure is not null;
        dirty |= IsFailing;
        if (IsFailing && !wasFailing)
        {
            Log.Error($"The game could not be saved: {failure!.Message}");
            Log.Guard(WriteFailed);
        }
    }
}
