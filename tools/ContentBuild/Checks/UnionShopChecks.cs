namespace RacketRoad.ContentBuild.Checks;

/// <summary>The union shop's goods: every cell of the page filled by some row, every row a sensible offer.</summary>
public static class UnionShopChecks
{
    /// <summary>The cells of the union shop's page, two rows of four.</summary>
    public const int Cells = 8;

    /// <summary>The union coin, which the shop is paid in.</summary>
    private const int UnionCoin = 100010;

    /// <summary>The page greys a row once bought, and the server has it sold out alike, so each sells once a refresh.</summary>
    private const int LimitShown = 1;

    public static void Run(Checker check, TableSet tables)
    {
        check.Require<EntityData_UnionShopCfg>(
            "GridID",
            row => row.GridID is >= 1 and <= Cells,
            $"must be 1 to {Cells}"
        );
        check.Require<EntityData_UnionShopCfg>("ItemNum", row => row.ItemNum > 0, "must be positive");
        check.Require<EntityData_UnionShopCfg>("Cost", row => row.Cost > 0, "must be positive");
        check.Require<EntityData_UnionShopCfg>("Weight", row => row.Weight > 0, "must be positive");
        check.Require<EntityData_UnionShopCfg>(
            "Limit",
            row => row.Limit == LimitShown,
            $"the page sells a row {LimitShown} time a refresh"
        );
        check.Require<EntityData_UnionShopCfg>(
            "ItemID",
            row => row.ItemID != UnionCoin,
            "union coins are what the shop is paid in"
        );
        var filled = tables.UnionShop.Rows.Select(row => row.GridID).ToHashSet();
        foreach (var cell in Enumerable.Range(1, Cells).Where(cell => !filled.Contains(cell)))
            check.ReportOnSheet(tables.UnionShop, "GridID", $"no row fills cell {cell} of the shop");
    }
}
