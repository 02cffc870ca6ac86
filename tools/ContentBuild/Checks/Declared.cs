using System.Reflection;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>A rule that a row type declares on one of its columns, and the rows that it holds for.</summary>
public sealed record Declared<TRule>(Type RowType, Column Column, TRule Rule)
    where TRule : CellRuleAttribute
{
    /// <summary>Every such rule of these row types, in column order.</summary>
    public static IEnumerable<Declared<TRule>> On(IEnumerable<Type> rowTypes) =>
        from rowType in rowTypes
        from column in Column.AllOf(rowType)
        from rule in column.Property.GetCustomAttributes<TRule>()
        select new Declared<TRule>(rowType, column, rule);

    public bool HoldsFor(object row) =>
        (Rule.When is null || NumberIn(row, Rule.When) == Rule.Is)
        && (Rule.Unless is null || NumberIn(row, Rule.Unless) != Rule.Is);

    private double NumberIn(object row, string column) => Convert.ToDouble(Column.Named(RowType, column).ValueIn(row));
}
