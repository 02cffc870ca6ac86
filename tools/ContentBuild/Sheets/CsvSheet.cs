/*
 * Moves sheets between CSV files and a Workbook. WriteAll writes a file for each block of the
 * table set; Read takes one file line by line, gathers its non-empty cells by header name and
 * passes them to AddRow, which fills the gaps from a Like row, parses the cells and adds the row.
 * Faults in headers, row widths, Like keys and cell formats go to the workbook as problems, so one
 * pass can collect many of them.
 */
using nietras.SeparatedValues;

namespace RacketRoad.ContentBuild.Sheets;

/// <summary>
/// Reads and writes sheets as CSV. Columns may come in any order or be left out. "Note" is for people; "Like" names
/// an earlier row whose cells fill this row's empty ones.
/// </summary>
public sealed class CsvSheet(Workbook workbook, string path, Type rowType)
{
    private const string NoteColumn = "Note";
    private const string LikeColumn = "Like";

    private static readonly Sep Comma = new(',');

    private readonly IReadOnlyList<Column> columns = Column.AllOf(rowType);
    /// <summary>
    /// Holds the cells of the rows read so far, with inherited ones filled in. A repeated key
    /// replaces the earlier entry, so a later Like takes the nearest row above it.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> cellsByKey = [];

    public static void WriteAll(Workbook workbook, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var sheet in TableSet.Empty.Blocks)
        {
            var columns = Column.AllOf(sheet.RowType);
            using var writer = Comma
                .Writer(options => options with { Escape = true })
                .ToFile(Path.Combine(folder, sheet.Sheet + ".csv"));
            writer.Header.Add([.. columns.Select(column => column.Name)]);
            foreach (var row in workbook.RowsOf(sheet.RowType))
            {
                using var line = writer.NewRow();
                foreach (var column in columns)
                    line[column.Name].Set(column.TextIn(row));
            }
        }
    }

    public void Read()
    {
        // The column count check is off so that a row of the wrong width reaches the check below
        // and is reported with its origin instead of ending the read.
        using var reader = Comma
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromFile(path);
        var header = reader.Header.ColNames;
        foreach (var unknown in header.Except([NoteColumn, LikeColumn, .. columns.Select(column => column.Name)]))
            workbook.Report(new Origin(path, 1, "header"), unknown, "the sheet has no such column");

        foreach (var line in reader)
        {
            var cells = new Dictionary<string, string>();
            for (var i = 0; i < Math.Min(line.ColCount, header.Count); i++)
            {
                // An empty cell is left out altogether: Inherit can then fill it, and if nothing
                // does, the property keeps the value it has in a new row.
                if (!line[i].Span.IsEmpty)
                    cells[header[i]] = line[i].ToString();
            }

            // The key is the cell of the row type's first column, wherever that stands in the
            // file, or empty text if it has none.
            var origin = new Origin(path, line.LineNumberFrom, cells.GetValueOrDefault(columns[0].Name, ""));
            // A row of the wrong width is not added, as its cells may stand under the wrong
            // headers. One without any filled cell, such as a blank line, is passed over silently.
            if (line.ColCount == header.Count)
                AddRow(cells, origin);
            else if (cells.Count > 0)
                workbook.Report(origin, header[^1], $"the row has {line.ColCount} cells, the header {header.Count}");
        }
    }

    private void AddRow(Dictionary<string, string> cells, Origin origin)
    {
        // Must come before the cells are stored, so that Like works in chains: if C is like B and
        // B is like A, C also gets what B took from A.
        Inherit(cells, origin);
        cellsByKey[origin.Key] = cells;

        var row = Activator.CreateInstance(rowType)!;
        foreach (var column in columns.Where(column => cells.ContainsKey(column.Name)))
        {
            try
            {
                column.Parse(cells[column.Name], row);
            }
            catch (Exception fault) when (fault is FormatException or OverflowException)
            {
                // The other cells are still parsed and the row is still added, so a Like or a
                // later check can find it.
                workbook.Report(origin, column.Name, fault.Message);
            }
        }
        workbook.Add(row, origin);
    }

    private void Inherit(Dictionary<string, string> cells, Origin origin)
    {
        if (!cells.TryGetValue(LikeColumn, out var like))
            return;

        // The row goes on with its own cells alone.
        if (!cellsByKey.TryGetValue(like, out var model))
            workbook.Report(origin, LikeColumn, $"no earlier row has the key {like}");
        // TryAdd keeps the row's own cells: with Power 5 in the model, an empty Power becomes 5
        // and a written 7 stays 7.
        foreach (var (name, text) in model ?? [])
            cells.TryAdd(name, text);
    }
}
