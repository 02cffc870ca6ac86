using System.Collections;
using static RacketRoad.Tables.SheetGenCommonFunc;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>Checks every id that a column declares to be a row of another sheet.</summary>
public static class DeclaredReferences
{
    public static void Run(Checker check, IEnumerable<Type> rowTypes)
    {
        foreach (var declared in Declared<ReferenceAttribute>.On(rowTypes))
        {
            var rule = declared.Rule;
            check.Refer(
                declared.RowType,
                rule.Target,
                declared.Column.Name,
                row => declared.HoldsFor(row) ? IdsIn(declared.Column.ValueIn(row), rule) : []
            );
        }
    }

    private static IEnumerable<int> IdsIn(object cell, ReferenceAttribute rule) =>
        (rule.Place, cell) switch
        {
            (_, IReadOnlyDictionary<string, float> named) => rule.Named.Select(name =>
                (int)named.GetValueOrDefault(name)
            ),
            (IdPlace.KeysOfCounts, IReadOnlyDictionary<int, int> counts) => counts
                .Where(entry => entry.Value != 0)
                .Select(entry => entry.Key),
            (IdPlace.First, IEnumerable<int> list) => list.Take(1),
            (IdPlace.Pairs, IEnumerable<int> list) => list.Where((_, index) => index % 2 == 0),
            (IdPlace.Entries, string entries) => FirstOfEach(entries),
            (IdPlace.Fields, IEnumerable<string> entries) => entries.Select(entry => FieldOf(entry, rule.Field)),
            (IdPlace.Cell, IDictionary map) => map.Keys.Cast<int>(),
            (IdPlace.Cell, IEnumerable<int> list) => list,
            (IdPlace.Cell, int id) => [id],
            _ => throw new InvalidOperationException($"{rule.Place} ids cannot stand in a cell of {cell.GetType()}."),
        };

    /// <summary>A field that is missing or no number reads as -1, which no sheet has.</summary>
    private static int FieldOf(string entry, int index) =>
        entry.Split(':') is var fields && fields.Length > index && int.TryParse(fields[index], out var id) ? id : -1;

    /// <summary>The ids of a list written "id;…|id;…"; one that is no number reads as -1, which no sheet has.</summary>
    private static IEnumerable<int> FirstOfEach(string entries) =>
        GetListString(entries.TrimEnd('|'), '|')
            .Select(entry => int.TryParse(entry.Split(';')[0], out var id) ? id : -1);
}
