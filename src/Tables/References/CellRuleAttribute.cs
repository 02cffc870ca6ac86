namespace RacketRoad.Tables;

/// <summary>
/// What a column's cells stand for, declared on the column. <c>When</c> or <c>Unless</c> names a number column of the
/// same row: the rule holds only for rows where that column is (or is not) <c>Is</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true, Inherited = false)]
public abstract class CellRuleAttribute : Attribute
{
    public string? When { get; init; }

    public string? Unless { get; init; }

    public int Is { get; init; }
}
