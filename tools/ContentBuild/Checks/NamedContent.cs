namespace RacketRoad.ContentBuild.Checks;

/// <summary>A text key or asset name that a cell gives, with the place to report if nothing bears that name.</summary>
public sealed record NamedContent(Asset Kind, string Name, Origin Origin, string Column)
{
    /// <summary>Every name that the columns of these sheets declare, made as the game makes it from the cell.</summary>
    public static IEnumerable<NamedContent> In(Workbook workbook, IEnumerable<Type> rowTypes) =>
        from declared in Declared<NamesAttribute>.On(rowTypes)
        from entry in workbook.EntriesOf(declared.RowType)
        where declared.HoldsFor(entry.Row)
        from name in declared.Column.TextIn(entry.Row).Split(';', StringSplitOptions.RemoveEmptyEntries)
        select new NamedContent(
            declared.Rule.Asset,
            declared.Rule.Pattern.Replace("*", name),
            entry.Origin,
            declared.Column.Name
        );

    /// <summary>Every name that any sheet declares.</summary>
    public static IEnumerable<NamedContent> In(Workbook workbook) =>
        In(
            workbook,
            TableSet
                .Empty.Blocks.Select(sheet => sheet.RowType)
                .Concat(GameDesign.Sheets.Select(sheet => sheet.RowType))
        );

    public Problem AsMissing() => new(Origin, Column, $"there is no {Kind.ToString().ToLowerInvariant()} named {Name}");
}
