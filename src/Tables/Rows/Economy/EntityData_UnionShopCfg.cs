namespace RacketRoad.Tables;

/// <summary>
/// A good that the union shop may offer: each cell of the shop shows one of the rows of its grid, drawn by weight at
/// every refresh, which can be bought up to its limit before the next.
/// </summary>
[Sheet]
public sealed record EntityData_UnionShopCfg
{
    /// <summary>The row's id, which the shop's offer and a purchase name it by.</summary>
    public int ID { get; init; }

    [RefersTo<EntityData_ItemCfg>]
    public int ItemID { get; init; }

    public int ItemNum { get; init; }

    /// <summary>Union coins per purchase.</summary>
    public int Cost { get; init; }

    /// <summary>Purchases allowed between two refreshes.</summary>
    public int Limit { get; init; }

    /// <summary>Its chance against the other rows of its grid.</summary>
    public int Weight { get; init; }

    /// <summary>The cell of the shop, from 1, that the row may fill.</summary>
    public int GridID { get; init; }
}
