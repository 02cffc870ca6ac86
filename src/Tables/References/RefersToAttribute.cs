namespace RacketRoad.Tables;

/// <summary>
/// Every non-zero id of the column is a row of the sheet <typeparamref name="TRow"/>. For a column of named numbers
/// (a dictionary from name to number) only the numbers of these names are ids.
/// </summary>
public sealed class RefersToAttribute<TRow>(params string[] named) : ReferenceAttribute(named)
    where TRow : class
{
    public override Type Target => typeof(TRow);
}
