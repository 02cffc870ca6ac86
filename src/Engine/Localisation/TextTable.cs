/*
 * Reads the CSV files below a content folder's "text" directory into one dictionary, from key to
 * an array of translations. Load hands out one shared table per folder; its constructor reads the
 * files in sorted order and Read collects their rows. Bad rows do not stop loading but are noted
 * in Problems.
 */
using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace RacketRoad.Engine.Localisation;

/// <summary>Every text of a content folder, in each of <see cref="Loc.Languages"/>. Keys are exact: case and spaces count.</summary>
public sealed class TextTable
{
    private static readonly ConcurrentDictionary<string, TextTable> ByFolder = new();
    private static readonly string[] LanguageColumns = ["en", "zh"];

    /// <summary>
    /// The array's positions follow LanguageColumns, so index 0 is "en" and 1 is "zh"; Loc passes
    /// the same numbers to Find.
    /// </summary>
    private readonly Dictionary<string, string[]> texts = [];
    private readonly List<string> problems = [];

    private TextTable(string folder)
    {
        // Without the folder the table stays empty, and Find then returns null for each key.
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*.csv", SearchOption.AllDirectories).Order())
            Read(file);
    }

    public IEnumerable<string> Keys => texts.Keys;

    /// <summary>Faulty rows by file and line, for the content check.</summary>
    public IReadOnlyList<string> Problems => problems;

    public static TextTable Load(string contentFolder) =>
        ByFolder.GetOrAdd(Path.Combine(contentFolder, "text"), folder => new TextTable(folder));

    public string? Find(string key, int language) => texts.GetValueOrDefault(key)?[language];

    private void Read(string file)
    {
        // With the column count check off, a row of the wrong width reaches the test below and is
        // reported there instead of throwing.
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromFile(file);
        foreach (var row in reader)
        {
            if (row.Span.IsWhiteSpace())
                continue;
            var place = $"{Path.GetFileName(file)}:{row.LineNumberFrom}";
            if (row.ColCount != LanguageColumns.Length + 1)
            {
                problems.Add($"{place}: expected key, en and zh. A text with a comma needs quotes.");
                continue;
            }

            var key = row["key"].ToString();
            var translations = row[LanguageColumns]
                .ToStringsArray()
                .Select(text => text.Replace("\\n", "\n"))
                .ToArray();
            // The first row read keeps a key, so file order decides between duplicates. A row with
            // an empty translation is still stored, besides being reported.
            if (!texts.TryAdd(key, translations))
                problems.Add($"{place}: the key '{key}' is given twice.");
            else if (translations.Contains(""))
                problems.Add($"{place}: '{key}' lacks a language.");
        }
    }
}
