using System.Runtime.CompilerServices;

namespace RacketRoad.ContentBuild.Sheets;

/// <summary>The content while it is being compiled: rows by type, where each came from, and the problems found.</summary>
public sealed class Workbook
{
    private readonly Dictionary<Type, List<(object Row, Origin Origin)>> sheets = [];
    private readonly List<Problem> problems = [];

    public IEnumerable<(object Row, Origin Origin)> EntriesOf(Type rowType) => sheets.GetValueOrDefault(rowType, []);

    public IEnumerable<object> RowsOf(Type rowType) => EntriesOf(rowType).Select(entry => entry.Row);

    public IReadOnlyList<TRow> Rows<TRow>() => [.. RowsOf(typeof(TRow)).Cast<TRow>()];

    /// <summary>The rows so far, exactly as the game would read them.</summary>
    public TableSet ToTables() => ConfigManager.DeserializeData(ConfigWriter.Write(this)[sizeof(int)..]);

    /// <summary>Reads every CSV file of a folder as the sheet of that name.</summary>
    public void ReadFolder(string folder, IEnumerable<(string Name, Type RowType)> known)
    {
        var rowTypes = known.ToDictionary();
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order())
        {
            if (rowTypes.TryGetValue(Path.GetFileNameWithoutExtension(path), out var rowType))
                new CsvSheet(this, path, rowType).Read();
            else
                Report(new Origin(path, 1, "header"), "any", "there is no sheet of this name");
        }
    }

    /// <summary>Appends rows made by a rule to their sheet, after its written rows.</summary>
    public void Derive<TRow>(IEnumerable<TRow> rows, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
        where TRow : class
    {
        var key = Column.AllOf(typeof(TRow))[0];
        foreach (var row in rows)
            Add(row, new Origin(file, line, key.TextIn(row)));
    }

    public void Add(object row, Origin origin)
    {
        sheets.TryAdd(row.GetType(), []);
        sheets[row.GetType()].Add((row, origin));
    }

    public void Report(Origin origin, string column, string message) => problems.Add(new(origin, column, message));

    public void ThrowIfFaulty()
    {
        if (problems.Count > 0)
            throw new ContentException(problems);
    }
}
