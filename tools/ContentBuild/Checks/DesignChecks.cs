/*
 * Checks the rows of a GameDesign and the tables written for it, reporting each fault through the
 * Checker. It begins with the references that the row types declare, goes on to the ranges and
 * list lengths of the design's own sheets, and ends with the rows that must exist by id.
 */
namespace RacketRoad.ContentBuild.Checks;

/// <summary>What the rules take for granted, checked before they run.</summary>
public static class DesignChecks
{
    public static void Run(Checker check, GameDesign design)
    {
        var tables = design.Written;
        DeclaredReferences.Run(check, GameDesign.Sheets.Select(sheet => sheet.RowType));
        // The product is zero as soon as one of the three lists is empty.
        check.Require<Area>(
            "Front",
            area => area.Front.Count * area.Back.Count * area.Heroes.Count > 0,
            "no list may be empty"
        );
        // Stages must rise strictly, so a repeated stage is reported too.
        check.Ascending<Curve>("Stage");
        // The condition looks at the first point whichever row is asked about, so a wrong start is
        // reported on every row of the curve.
        check.Require<Curve>("Stage", _ => design.Curve[0].Stage == 1, "the curve must start at stage 1");
        check.Require<Curve>(
            "EnemySlots",
            point => point.EnemySlots is >= 1 and <= Ids.Trucks * Ids.TruckSlots,
            "must be 1 to 32"
        );
        check.Require<Curve>("Figures", point => point.Figures is >= 1 and <= 9, "must be 1 to 9");
        // Qualities are numbered from 1 up to Ids.Legendary, so the highest quality is also the
        // number of entries that a list by quality needs.
        check.Require<Odds>("Weights", odds => odds.Weights.Count == Ids.Legendary, "needs a weight per quality");
        check.Require<Balance>(
            "QualityStrength",
            balance => balance.QualityStrength.Count == Ids.Legendary,
            "needs an entry per quality"
        );
        check.Require<Balance>(
            "StageRhythm",
            balance => balance.StageRhythm.Count == Ids.AreaStages,
            "needs an entry per stage of an area"
        );
        check.Require<Balance>(
            "SquadFigures",
            balance =>
                balance.SquadFigures.Count == Ids.SoldierLevels && balance.SquadFigures.All(Ids.SquadSizes.Contains),
            "needs 1, 3, 5, 7 or 9 for each soldier level"
        );
        // ElementAtOrDefault gives 0 for an empty SquadFigures, where an index would throw; the
        // check above reports the empty list itself.
        check.Require<EntityData_SoldierCfg>(
            "Number",
            soldier => soldier.Number == 1 || soldier.Number == design.Balance.SquadFigures.ElementAtOrDefault(0),
            "must be 1 or the size of a level-1 squad"
        );
        check.Require<EntityData_SoldierCfg>(
            "Quality",
            soldier => soldier.Quality is >= 1 and <= Ids.Legendary,
            "must be 1 to 4"
        );
        // Heroes begin at quality 2, unlike soldiers, which begin at 1.
        check.Require<EntityData_HeroCfg>(
            "Quality",
            hero => hero.Quality is >= 2 and <= Ids.Legendary,
            "must be 2 to 4"
        );
        // GetValues sorts by value, so Skip(1) drops the lowest key, which then needs no row.
        check.Contains(tables.UnlockSystem, Enum.GetValues<UnlockFunKey>().Skip(1).Cast<int>());
        // Each squad size has a constant of its own, whose id Ids.Formation works out, so a new
        // size also needs a new row.
        check.Contains(tables.Constant, Ids.SquadSizes.Select(Ids.Formation));
        check.Contains(tables.Constant, ConstantsRead);
    }

    /// <summary>The written constants that the game reads without asking whether they exist.</summary>
    private static IEnumerable<int> ConstantsRead =>
        [
            1,
            25,
            26,
            27,
            39,
            40,
            42,
            44,
            45,
            46,
            51,
            53,
            63,
            74,
            219,
            .. Span(5, 7),
            .. Span(10, 16),
            .. Span(34, 37),
            .. Span(68, 73),
            .. Span(76, 88),
            .. Span(90, 95),
            .. Span(97, 103),
            .. Span(128, 139),
            .. Span(145, 207),
            .. Span(209, 213),
            .. Span(216, 218),
        ];

    /// <summary>
    /// Both ends are included: Span(5, 7) asks for 7 - 5 + 1 = 3 numbers and gives 5, 6 and 7.
    /// </summary>
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
