using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RacketRoad.Generators.Names;

/// <summary>
/// The names that a source file of the art registers in its catalog by a name written out: the first argument of an
/// <c>Add</c> or <c>AddTemplate</c> that is a literal or a <c>nameof</c>, and the music's list of loops. A name that
/// the art composes (a unit's model from its table row, an effect from its id) has no constant. Sounds are the files
/// of the art's sound folder; everything else registered is a model.
/// </summary>
internal static class ArtRegistrations
{
    public const string Model = "model";
    public const string Sound = "sound";

    private const string ListOfLoops = "Names";
    private const string Catalog = "catalog";

    public static ImmutableArray<NamedThing> Read(AdditionalText file, CancellationToken cancel)
    {
        if (file.GetText(cancel) is not { } text)
            return [];
        var kind = file.Path.Replace('\\', '/').Contains("/Sounds/") ? Sound : Model;
        var root = CSharpSyntaxTree.ParseText(text, cancellationToken: cancel).GetRoot(cancel);

        var helpers = Forwarders(root);
        var names = ImmutableArray.CreateBuilder<NamedThing>();
        foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            foreach (var place in NamePlaces(call, helpers))
            {
                if (
                    place < call.ArgumentList.Arguments.Count
                    && NameOf(call.ArgumentList.Arguments[place].Expression) is { } name
                )
                    names.Add(new NamedThing(name, kind));
            }
        }
        if (kind == Sound)
            names.AddRange(Loops(root).Select(name => new NamedThing(name, kind)));
        return names.ToImmutable();
    }

    private static readonly int[] First = [0];

    /// <summary>
    /// Where a call takes a name that it registers: the first argument of the catalog's own calls, and those of a
    /// helper of the file that hands on, unchanged, to the catalog or to another such helper.
    /// </summary>
    private static IEnumerable<int> NamePlaces(
        InvocationExpressionSyntax call,
        Dictionary<string, HashSet<int>> helpers
    ) =>
        call.Expression switch
        {
            MemberAccessExpressionSyntax
            {
                Expression: IdentifierNameSyntax { Identifier.Text: Catalog },
                Name.Identifier.Text: "Add" or "AddTemplate",
            } => First,
            IdentifierNameSyntax helper when helpers.TryGetValue(helper.Identifier.Text, out var places) => places,
            _ => [],
        };

    /// <summary>
    /// The methods and local functions of a file, with the parameters that each passes on as a name to register. One
    /// that makes a name of its own from a parameter (an effect's <c>effect_</c> and its short name) passes none.
    /// </summary>
    private static Dictionary<string, HashSet<int>> Forwarders(SyntaxNode root)
    {
        var declarations = new List<(string Name, List<string> Parameters, SyntaxNode Body)>();
        foreach (var declaration in root.DescendantNodes())
        {
            if (declaration is MethodDeclarationSyntax method)
                declarations.Add((method.Identifier.Text, Parameters(method.ParameterList), method));
            else if (declaration is LocalFunctionStatementSyntax local)
                declarations.Add((local.Identifier.Text, Parameters(local.ParameterList), local));
        }

        var helpers = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        for (var changed = true; changed; )
        {
            changed = false;
            foreach (var (name, parameters, body) in declarations)
            {
                foreach (var call in body.DescendantNodes().OfType<InvocationExpressionSyntax>())
                {
                    foreach (var place in NamePlaces(call, helpers).ToList())
                    {
                        if (
                            place < call.ArgumentList.Arguments.Count
                            && call.ArgumentList.Arguments[place].Expression is IdentifierNameSyntax passed
                            && parameters.IndexOf(passed.Identifier.Text) is var index and >= 0
                        )
                        {
                            if (!helpers.TryGetValue(name, out var places))
                                helpers[name] = places = [];
                            changed |= places.Add(index);
                        }
                    }
                }
            }
        }
        return helpers;
    }

    private static List<string> Parameters(ParameterListSyntax list) =>
        [.. list.Parameters.Select(parameter => parameter.Identifier.Text)];

    private static string? NameOf(ExpressionSyntax argument) =>
        argument switch
        {
            LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression) => literal
                .Token
                .ValueText,
            InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "nameof" } } nameOf
                when nameOf.ArgumentList.Arguments.Count == 1 => nameOf.ArgumentList.Arguments[0].Expression switch
            {
                IdentifierNameSyntax identifier => identifier.Identifier.Text,
                MemberAccessExpressionSyntax member => member.Name.Identifier.Text,
                _ => null,
            },
            _ => null,
        };

    /// <summary>The literals of the music's list of loops, which it registers one by one.</summary>
    private static IEnumerable<string> Loops(SyntaxNode root) =>
        root.DescendantNodes()
            .OfType<PropertyDeclarationSyntax>()
            .Where(property => property.Identifier.Text == ListOfLoops)
            .SelectMany(property => property.Initializer?.Value.DescendantNodes() ?? [])
            .OfType<LiteralExpressionSyntax>()
            .Where(literal => literal.IsKind(SyntaxKind.StringLiteralExpression))
            .Select(literal => literal.Token.ValueText);
}
