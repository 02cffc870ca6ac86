/*
 * Finds the classes that carry context attributes and generates one source file for each context.
 * Initialize sets up the pipeline: a syntax filter, then ComponentKind.Of for each class symbol,
 * then Emit over all kinds together. Emit groups them by context, checks their numbering and
 * leaves the code itself to ContextWriter.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RacketRoad.Generators.Entities;

/// <summary>Generates the typed entity, matcher, lookup and context from the marked component classes.</summary>
[Generator]
public sealed class EntityApiGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor BrokenNumbering = new(
        "RRE001",
        "Component indices must count up from 0",
        "{0} has index {1} in the {2} context, where {3} is the next free one",
        "Entities",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The first step looks at syntax alone, so that symbols are resolved just for classes with
        // an attribute. ComponentKind.Of then yields one kind for each matching attribute, and
        // none for other classes.
        var kinds = context
            .SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { AttributeLists.Count: > 0 },
                static (syntax, cancel) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancel)
            )
            .SelectMany(static (symbol, _) => ComponentKind.Of((INamedTypeSymbol)symbol!));
        // Collected into one array because the numbering can be checked only across all the kinds
        // of a context.
        context.RegisterSourceOutput(kinds.Collect(), Emit);
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<ComponentKind> all)
    {
        foreach (var context in all.GroupBy(kind => kind.Context))
        {
            var kinds = context.OrderBy(kind => kind.Index).ToList();
            // After sorting, each index must equal its place. With 0, 1, 3 the kind with index 3
            // stands at place 2, so the error names 3 and gives 2 as the next free index; a
            // duplicate shifts the places in the same way.
            if (kinds.Where((kind, place) => kind.Index != place).FirstOrDefault() is { } stray)
            {
                object[] facts = [stray.ShortName, stray.Index, context.Key, kinds.IndexOf(stray)];
                output.ReportDiagnostic(Diagnostic.Create(BrokenNumbering, null, facts));
                // A context with broken numbering gets no source, while the others are still
                // generated.
                continue;
            }

            output.AddSource($"{context.Key}Context.g.cs", new ContextWriter(kinds).Write());
        }
    }
}
