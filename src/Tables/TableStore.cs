namespace RacketRoad.Tables;

/// <summary>The rows of one sheet, whatever their type.</summary>
public abstract class TableStore(string sheet)
{
    public string Sheet { get; } = sheet;

    public abstract Type RowType { get; }

    /// <summary>Reads the sheet's block: a row count, then that many rows.</summary>
    internal void Deserialize(DynamicPacket packet)
    {
        var row = 0;
        try
        {
            var count = packet.PackReadInt32();
            for (row = 1; row <= count; row++)
                AddRow(packet);
        }
        catch (Exception fault) when (fault is EndOfStreamException or FormatException or OverflowException)
        {
            var place = row == 0 ? "row count" : $"row {row}";
            throw new ConfigException($"Config.data is damaged at sheet {Sheet}, {place}: {fault.Message}", fault);
        }
    }

    /// <summary>Takes all rows of another store of this sheet, then those of the extra rows that belong here.</summary>
    internal abstract void CopyFrom(TableStore other, IEnumerable<object> extraRows);

    private protected abstract void AddRow(DynamicPacket packet);
}

/// <summary>The rows of one sheet by key, in the order in which the keys first appear in the file.</summary>
public abstract class TableStore<TKey, TRow>(string sheet) : TableStore(sheet)
    where TKey : notnull
    where TRow : class
{
    private readonly OrderedDictionary<TKey, TRow> rows = [];

    public override Type RowType => typeof(TRow);

    public IReadOnlyDictionary<TKey, TRow> Dict => rows;

    public IReadOnlyList<TRow> Rows => rows.Values;

    /// <summary>The row that must exist under this key. <c>GetDataBy…</c> is the lookup that may find none.</summary>
    public TRow this[TKey key] => Find(key) ?? throw new KeyNotFoundException($"Sheet {Sheet} has no row {key}.");

    internal override void CopyFrom(TableStore other, IEnumerable<object> extraRows)
    {
        var extras = extraRows.Where(row => row.GetType() == RowType).Cast<TRow>();
        foreach (var row in ((TableStore<TKey, TRow>)other).Rows.Concat(extras))
            rows[KeyOf(row)] = row;
    }

    private protected TRow? Find(TKey key) => rows.TryGetValue(key, out var row) ? row : null;

    private protected abstract TRow ReadRow(DynamicPacket packet);

    private protected abstract TKey KeyOf(TRow row);

    private protected override void AddRow(DynamicPacket packet)
    {
        var row = ReadRow(packet);
        rows[KeyOf(row)] = row;
    }
}
