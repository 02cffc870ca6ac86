/*
 * Maps the properties of a row type to sheet columns by reflection and converts single cells
 * between text and values. AllOf walks from the base type down and fixes the column order that
 * CsvSheet, ConfigWriter and Workbook rely on; the first column serves them as the row's key.
 * Parse turns text into a property value through the Parsers table, and TextIn goes the other way
 * through Format.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using static RacketRoad.Tables.SheetGenCommonFunc;

namespace RacketRoad.ContentBuild.Sheets;

/// <summary>One column of a row type, and the conversion of its cells from and to text.</summary>
public sealed class Column(PropertyInfo property)
{
    /// <summary>
    /// The key must be the property's exact declared type, since Parse looks it up without a
    /// fallback. A row type with a property of a new type needs an entry here, and Format must
    /// write text that the entry can read.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> Parsers = new()
    {
        [typeof(int)] = text => int.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(string)] = text => text,
        [typeof(IReadOnlyList<int>)] = text => GetListInt(text),
        [typeof(IReadOnlyList<float>)] = text => GetListFloat(text),
        [typeof(IReadOnlyList<string>)] = text => GetListString(text),
        [typeof(IReadOnlyDictionary<int, int>)] = text => GetDictIntInt(text),
        [typeof(IReadOnlyDictionary<int, float>)] = text => GetDictIntFloat(text),
        [typeof(IReadOnlyDictionary<int, string>)] = text => GetDictIntString(text),
        [typeof(IReadOnlyDictionary<string, int>)] = text => GetDictStringInt(text),
        [typeof(IReadOnlyDictionary<string, float>)] = text => GetDictStringFloat(text),
        [typeof(IReadOnlyDictionary<string, string>)] = text => GetDictStringString(text),
    };

    public string Name => property.Name;

    public PropertyInfo Property => property;

    /// <summary>The columns of a row type in file order, inherited ones first.</summary>
    public static IReadOnlyList<Column> AllOf(Type? rowType) =>
        rowType is null
            ? []
            :
            [
                .. AllOf(rowType.BaseType),
                .. rowType
                    .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(property => property.CanWrite)
                    .OrderBy(property => property.MetadataToken)
                    .Select(property => new Column(property)),
            ];

    public static Column Named(Type rowType, string name) =>
        new(rowType.GetProperty(name) ?? throw new ArgumentException($"{rowType.Name} has no column {name}."));

    public object ValueIn(object row) => property.GetValue(row)!;

    public string TextIn(object row) => Format(ValueIn(row));

    public void Parse(string text, object row)
    {
        // The game reads an empty entry as the key 0 (or the empty key) and keeps it beside the others.
        var type = property.PropertyType;
        // Only a property declared as the interface itself matches, which is also the form that
        // the Parsers keys take.
        var isDictionary = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>);
        // For example, 1;2||3;4 splits into three entries with an empty one in the middle and is
        // refused, as is a trailing bar. A cell that is wholly empty or NULL goes on to the
        // parser.
        if (isDictionary && text is not ("" or "NULL") && text.Split('|').Any(entry => entry.Length == 0))
            throw new FormatException($"'{text}' has an empty entry, which the game reads as one more key");
        property.SetValue(row, Parsers[property.PropertyType](text));
    }

    /// <summary>
    /// The order of the cases matters: a string and a dictionary are enumerable too, so both must
    /// be matched before the list case. A map of 1 to 2 and 3 to 4 becomes 1;2|3;4, a list of 1 and
    /// 2 becomes 1;2, and null becomes empty text.
    /// </summary>
    private static string Format(object? value) =>
        value switch
        {
            string text => text,
            bool flag => flag ? "true" : "false",
            IDictionary map => string.Join(
                '|',
                map.Keys.Cast<object>().Select(key => $"{Format(key)};{Format(map[key])}")
            ),
            IEnumerable list => string.Join(';', list.Cast<object>().Select(Format)),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        };
}
