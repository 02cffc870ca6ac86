namespace RacketRoad.Tables;

/// <summary>
/// Each name of the column (a cell may list several, split at ";") is an asset of this kind. The game may make the
/// name from the cell: in <c>pattern</c>, "*" stands for the cell's name, as in "long_*".
/// </summary>
public sealed class NamesAttribute(Asset asset, string pattern = "*") : CellRuleAttribute
{
    public Asset Asset { get; } = asset;

    public string Pattern { get; } = pattern;
}
