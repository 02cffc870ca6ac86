namespace RacketRoad.Tables;

/// <summary>A column whose ids are rows of another sheet; see <see cref="RefersToAttribute{TRow}"/>.</summary>
public abstract class ReferenceAttribute(IReadOnlyList<string> named) : CellRuleAttribute
{
    /// <summary>The row type of the sheet that the ids are keys of.</summary>
    public abstract Type Target { get; }

    /// <summary>For a dictionary from name to number: the names whose numbers are ids. Empty for any other column.</summary>
    public IReadOnlyList<string> Named { get; } = named;

    public IdPlace Place { get; init; }

    /// <summary>For <see cref="IdPlace.Fields"/>: which field of each entry, from 0.</summary>
    public int Field { get; init; }
}
