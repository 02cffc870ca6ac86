/*
 * Derives from a row type's symbol the names and the cell-reading expressions that generated table
 * code needs. Columns takes the properties from PropertiesOf and pairs each with the call that
 * ReadCell composes for its type.
 */
using Microsoft.CodeAnalysis;

namespace RacketRoad.Generators.Tables;

/// <summary>What the generator needs to know of one row type.</summary>
internal sealed class SheetModel(INamedTypeSymbol row, AttributeData attribute)
{
    private const string Prefix = "EntityData_";
    private const string Suffix = "Cfg";

    public string Row { get; } = row.Name;

    public string Store => Row + "Mgr";

    /// <summary>
    /// EntityData_ItemCfg gives Item. The prefix and suffix are cut by length without a check, so
    /// the row type's name must have both.
    /// </summary>
    public string Name => Row.Substring(Prefix.Length, Row.Length - Prefix.Length - Suffix.Length);

    /// <summary>
    /// True unless the attribute sets InFile to false explicitly.
    /// </summary>
    public bool InFile { get; } =
        !attribute.NamedArguments.Any(named => named is { Key: "InFile", Value.Value: false });

    /// <summary>The columns in file order, each with the expression that reads its cell from <c>packet</c>.</summary>
    public IReadOnlyList<(string Name, string Type, string Read)> Columns { get; } =
    [.. PropertiesOf(row).Select(column => (column.Name, column.Type.ToDisplayString(), ReadCell(column.Type)))];

    /// <summary>
    /// Base properties come first, as in Column.AllOf. The cells carry no names, so the two orders
    /// must agree.
    /// </summary>
    private static IEnumerable<IPropertySymbol> PropertiesOf(INamedTypeSymbol? type) =>
        type is null
            ? []
            : PropertiesOf(type.BaseType)
                .Concat(type.GetMembers().OfType<IPropertySymbol>().Where(property => property.SetMethod is not null));

    /// <summary>
    /// Plain types are read by their .NET name, so int gives PackReadInt32; float is the exception,
    /// as its name is Single. Lists and maps are read as text and parsed: a map of int to float
    /// gives GetDictIntFloat.
    /// </summary>
    private static string ReadCell(ITypeSymbol type)
    {
        if (type is not INamedTypeSymbol { IsGenericType: true } collection)
            return $"packet.PackRead{(type.SpecialType == SpecialType.System_Single ? "Float" : type.Name)}()";

        var kind = collection.Arity == 1 ? "List" : "Dict";
        var elements = string.Concat(collection.TypeArguments.Select(ElementName));
        return $"SheetGenCommonFunc.Get{kind}{elements}(packet.PackReadString())";
    }

    private static string ElementName(ITypeSymbol type) =>
        type.SpecialType switch
        {
            SpecialType.System_Int32 => "Int",
            SpecialType.System_Single => "Float",
            _ => type.Name,
        };
}
