namespace RacketRoad.ContentBuild.Checks;

/// <summary>The few kinds of check, each reporting the file, row and column at fault.</summary>
public sealed class Checker(Workbook workbook)
{
    public void Require<TRow>(string column, Func<TRow, bool> holds, string message)
    {
        foreach (var (_, origin) in workbook.EntriesOf(typeof(TRow)).Where(entry => !holds((TRow)entry.Row)))
            workbook.Report(origin, column, message);
    }

    public void Refer<TRow>(TableStore target, string column, Func<TRow, IEnumerable<int>> ids) =>
        Refer(typeof(TRow), target.RowType, column, row => ids((TRow)row));

    /// <summary>Every non-zero id that <paramref name="ids"/> finds in a row is a row of the target's sheet.</summary>
    public void Refer(Type rowType, Type target, string column, Func<object, IEnumerable<int>> ids)
    {
        var sheet = TableSet.Empty.Blocks.FirstOrDefault(store => store.RowType == target)?.Sheet ?? target.Name;
        var keys = workbook.EntriesOf(target).Select(entry => entry.Origin.Key).ToHashSet();
        foreach (var (row, origin) in workbook.EntriesOf(rowType))
        foreach (var id in ids(row).Where(id => id != 0 && !keys.Contains($"{id}")))
            workbook.Report(origin, column, $"{sheet} has no row {id}");
    }

    /// <summary>The game would silently keep only the last of two rows with one key.</summary>
    public void KeysAreUnique(TableStore sheet) => Unique(sheet.RowType, Column.AllOf(sheet.RowType)[0]);

    public void Unique<TRow>(string column) => Unique(typeof(TRow), Column.Named(typeof(TRow), column));

    /// <summary>The game walks these rows in order and stops at the first that is too high.</summary>
    public void Ascending<TRow>(string name)
    {
        var column = Column.Named(typeof(TRow), name);
        var entries = workbook.EntriesOf(typeof(TRow)).ToList();
        foreach (var (before, entry) in entries.Zip(entries.Skip(1)))
        {
            if ((int)column.ValueIn(entry.Row) <= (int)column.ValueIn(before.Row))
                workbook.Report(entry.Origin, name, "must be greater than in the row before");
        }
    }

    /// <summary>The first row of a ladder is where every player starts, so it must hold this value.</summary>
    public void StartsAt<TRow>(string name, int first)
    {
        var column = Column.Named(typeof(TRow), name);
        if (
            workbook.EntriesOf(typeof(TRow)).FirstOrDefault() is { Row: not null } entry
            && (int)column.ValueIn(entry.Row) != first
        )
            workbook.Report(entry.Origin, name, $"the first row must be {first}, where every player starts");
    }

    /// <summary>The game's code names these rows.</summary>
    public void Contains(TableStore sheet, params IEnumerable<int> ids)
    {
        var origins = workbook.EntriesOf(sheet.RowType).Select(entry => entry.Origin).ToList();
        var file = origins.FirstOrDefault()?.File ?? sheet.Sheet + ".csv";
        foreach (var id in ids.Select(id => $"{id}").Except(origins.Select(origin => origin.Key)))
            workbook.Report(new Origin(file, 1, id), Column.AllOf(sheet.RowType)[0].Name, "the game needs this row");
    }

    /// <summary>A rule of the sheet as a whole, told on its first row.</summary>
    public void ReportOnSheet(TableStore sheet, string column, string message)
    {
        var first = workbook.EntriesOf(sheet.RowType).Select(entry => entry.Origin).FirstOrDefault();
        workbook.Report(first ?? new Origin(sheet.Sheet + ".csv", 1, ""), column, message);
    }

    private void Unique(Type rowType, Column column)
    {
        var seen = new HashSet<string>();
        foreach (var (_, origin) in workbook.EntriesOf(rowType).Where(entry => !seen.Add(column.TextIn(entry.Row))))
            workbook.Report(origin, column.Name, "an earlier row has the same value");
    }
}
