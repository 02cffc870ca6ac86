/*
 * Reads a text sheet into named things whose notes are the English texts. Read goes through the
 * records that Records yields, a small CSV parser that works character by character with one flag
 * for being inside quotes.
 */
using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;

namespace RacketRoad.Generators.Names;

/// <summary>The keys of a text sheet (key, en, zh), each with its English text.</summary>
internal static class TextKeys
{
    public static ImmutableArray<NamedThing> Read(AdditionalText file, CancellationToken cancel)
    {
        if (file.GetText(cancel)?.ToString() is not { } csv)
            return [];
        var keys = ImmutableArray.CreateBuilder<NamedThing>();
        var header = true;
        foreach (var record in Records(csv))
        {
            // The first record is skipped whatever it holds. Records without a key are dropped,
            // and a missing second cell gives an empty note, for which ConstantsWriter writes no
            // summary.
            if (header)
                header = false;
            else if (record.Count > 0 && record[0].Length > 0)
                keys.Add(new NamedThing(record[0], record.Count > 1 ? record[1] : ""));
        }
        return keys.ToImmutable();
    }

    /// <summary>The records of a CSV text, where a quoted cell may hold commas, doubled quotes and line breaks.</summary>
    private static IEnumerable<List<string>> Records(string csv)
    {
        var record = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < csv.Length; i++)
        {
            var c = csv[i];
            if (quoted)
            {
                // Inside quotes, commas and line breaks are plain text. A doubled quote adds one
                // quote and skips its partner; a single one ends the quoted stretch, so "a ""b"""
                // reads as a "b".
                if (c != '"')
                    cell.Append(c);
                else if (i + 1 < csv.Length && csv[i + 1] == '"')
                    cell.Append(csv[++i]);
                else
                    quoted = false;
            }
            else if (c == '"')
                quoted = true;
            else if (c == ',')
            {
                record.Add(cell.ToString());
                cell.Clear();
            }
            else if (c == '\n')
            {
                record.Add(cell.ToString());
                cell.Clear();
                yield return record;
                // A new list, because the consumer may still hold the one just yielded.
                record = [];
            }
            else if (c != '\r')
                cell.Append(c);
        }
        // The last record may lack a closing line break. After a text that ends with one, nothing
        // is left over and no extra record appears.
        if (cell.Length > 0 || record.Count > 0)
        {
            record.Add(cell.ToString());
            yield return record;
        }
    }
}
