namespace RacketRoad.Tables;

/// <summary>
/// Reads Config.data: the four-byte <see cref="ConfigChecksum"/> of the body, then the body, one nameless block per
/// sheet in <see cref="TableSet.Blocks"/> order. Every failure is a <see cref="ConfigException"/>.
/// </summary>
public static class ConfigManager
{
    private const int HeaderSize = sizeof(int);

    private static readonly Lazy<TableSet> ShippedTables = new(() => LoadConfig(ShippedPath));

    /// <summary>Where the build puts the file: beside the executable.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Config", "Config.data");

    /// <summary>The tables at <see cref="ShippedPath"/>, read once for the whole process.</summary>
    public static TableSet Shipped => ShippedTables.Value;

    public static TableSet LoadConfig(string path)
    {
        var file = ReadFile(path);
        if (file.Length < HeaderSize)
            throw new ConfigException($"Config.data is damaged: {path} has no valid header.");

        var body = file.AsMemory(HeaderSize);
        if (new DynamicPacket(file).PackReadInt32() != ConfigChecksum.Of(body.Span))
            throw new ConfigException($"Config.data is damaged: {path} does not match its checksum.");
        return Deserialize(new DynamicPacket(body));
    }

    /// <summary>Reads a body: the file without its first four bytes.</summary>
    public static TableSet DeserializeData(byte[] body) => Deserialize(new DynamicPacket(body));

    public static TableSet Deserialize(DynamicPacket packet)
    {
        var tables = new TableSet();
        foreach (var store in tables.Blocks)
            store.Deserialize(packet);
        return tables;
    }

    private static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException($"Config.data cannot be read: {fault.Message}", fault);
        }
    }
}
