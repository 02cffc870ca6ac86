using Microsoft.CodeAnalysis;

namespace RacketRoad.Generators.Entities;

/// <summary>One component class at its index in one context.</summary>
internal sealed class ComponentKind(INamedTypeSymbol type, INamedTypeSymbol marker, int index)
{
    private static readonly SymbolDisplayFormat TypeFormat =
        SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
            SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
        );

    public int Index => index;

    public string Context => WithoutSuffix(marker.Name, "Attribute");

    public string ContextNamespace => marker.ContainingNamespace.ToDisplayString();

    public string Type => type.ToDisplayString(TypeFormat);

    /// <summary>What game code normally calls the kind: its class name.</summary>
    public string ShortName => WithoutSuffix(type.Name, "Component");

    /// <summary>The component name: the namespace below the context's, without dots, then the class.</summary>
    public string Name =>
        type.ContainingNamespace.ToDisplayString().Replace(ContextNamespace, "").Replace(".", "") + ShortName;

    /// <summary>The class's own fields in declaration order, then the inherited ones.</summary>
    public IReadOnlyList<(string Type, string Name)> Fields { get; } = [.. FieldsOf(type)];

    public bool IsFlag => Fields.Count == 0;

    public static IEnumerable<ComponentKind> Of(INamedTypeSymbol type) =>
        from attribute in type.GetAttributes()
        where attribute.AttributeClass?.BaseType?.Name == "ContextAttribute"
        where attribute.ConstructorArguments.Length == 1
        select new ComponentKind(type, attribute.AttributeClass!, (int)attribute.ConstructorArguments[0].Value!);

    private static IEnumerable<(string, string)> FieldsOf(INamedTypeSymbol? type) =>
        type is null
            ? []
            : type.GetMembers()
                .OfType<IFieldSymbol>()
                .Where(field => field is { IsStatic: false, DeclaredAccessibility: Accessibility.Public })
                .Select(field => (field.Type.ToDisplayString(TypeFormat), field.Name))
                .Concat(FieldsOf(type.BaseType));

    private static string WithoutSuffix(string name, string suffix) =>
        name.EndsWith(suffix) ? name.Substring(0, name.Length - suffix.Length) : name;
}
