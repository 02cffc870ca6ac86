/*
 * Turns the text of one cell into a typed list or dictionary. List methods cut the text with
 * Pieces and convert each piece; dictionary methods hand their two parsers to GetDict, which cuts
 * entries with Pieces and then splits each into key and value. No state is kept between calls, and
 * a malformed number throws.
 */
using System.Globalization;

namespace RacketRoad.Tables;

/// <summary>Decodes text cells into lists ("1;2;3") and dictionaries ("1;10|2;20").</summary>
public static class SheetGenCommonFunc
{
    /// <summary>Alone among the lists, this one skips empty pieces.</summary>
    public static List<int> GetListInt(string text, char split = ';') =>
        [.. Pieces(text, split).Where(piece => piece.Length > 0).Select(ParseInt)];

    /// <summary>
    /// An empty piece reaches the parser, so "1;;2" throws a FormatException where GetListInt gives
    /// 1 and 2.
    /// </summary>
    public static List<float> GetListFloat(string text, char split = ';') =>
        [.. Pieces(text, split).Select(ParseFloat)];

    public static List<string> GetListString(string text, char split = ';') => [.. Pieces(text, split)];

    public static Dictionary<int, int> GetDictIntInt(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, IntKey, ParseInt, 0);

    public static Dictionary<int, float> GetDictIntFloat(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, IntKey, ParseFloat, 0);

    public static Dictionary<int, string> GetDictIntString(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, IntKey, Unchanged, "");

    public static Dictionary<string, int> GetDictStringInt(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, Unchanged, ParseInt, 0);

    public static Dictionary<string, float> GetDictStringFloat(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, Unchanged, ParseFloat, 0);

    public static Dictionary<string, string> GetDictStringString(string text, char entries = '|', char parts = ';') =>
        GetDict(text, entries, parts, Unchanged, Unchanged, "");

    private static Dictionary<TKey, TValue> GetDict<TKey, TValue>(
        string text,
        char entrySplit,
        char partSplit,
        Func<string, TKey> parseKey,
        Func<string, TValue> parseValue,
        TValue absent
    )
        where TKey : notnull
    {
        var dictionary = new Dictionary<TKey, TValue>();
        foreach (var entry in Pieces(text, entrySplit))
        {
            var parts = entry.Split(partSplit);
            // A bare key takes the absent value, and parts after the second are ignored: as
            // integers, "5|6;1;9" gives 5 = 0 and 6 = 1. An empty value is still parsed, so "5;"
            // throws there.
            if (!dictionary.TryAdd(parseKey(parts[0]), parts.Length > 1 ? parseValue(parts[1]) : absent))
                throw new FormatException($"The key '{parts[0]}' is repeated in '{text}'.");
        }
        return dictionary;
    }

    /// <summary>
    /// Splitting an empty string would yield one empty piece, so empty and "NULL" cells are caught
    /// first and give an empty collection.
    /// </summary>
    private static string[] Pieces(string text, char split) => text is "" or "NULL" ? [] : text.Split(split);

    /// <summary>
    /// An empty key reads as 0, so the trailing "|" of "1;10|" adds key 0 with the absent value.
    /// </summary>
    private static int IntKey(string text) => text.Length == 0 ? 0 : ParseInt(text);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Unchanged(string text) => text;
}
