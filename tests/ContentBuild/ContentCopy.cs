namespace RacketRoad.Tests.ContentBuild;

/// <summary>A copy of the checkout's content in a temporary folder, to break a cell of.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory();

    public ContentCopy()
    {
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(Repository.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder => copy.FullName;

    /// <summary>The full path of a sheet such as "tables/Item".</summary>
    public string PathOf(string sheet) => Path.GetFullPath(Path.Combine(copy.FullName, sheet + ".csv"));

    /// <summary>Writes the cell of a column on the line (from 1) that <paramref name="line"/> picks; returns that line.</summary>
    public int Write(string sheet, string column, string cell, Func<string[], int> line)
    {
        var file = PathOf(sheet);
        var lines = File.ReadAllLines(file);
        var index = line(lines);
        var cells = lines[index].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = cell;
        lines[index] = string.Join(',', cells);
        File.WriteAllLines(file, lines);
        return index + 1;
    }

    /// <summary>Writes the cell of a column in the row of this key.</summary>
    public int WriteInRow(string sheet, string key, string column, string cell) =>
        Write(sheet, column, cell, lines => Array.FindIndex(lines, text => text.StartsWith(key + ',')));

    public void Dispose() => copy.Delete(recursive: true);
}
