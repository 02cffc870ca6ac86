/*
 * Holds the board's search orders as plain data, with no logic of its own. A block table has eight
 * entries, one for each block the caster can stand on, and each entry gives one list for the
 * caster's convoy and one for the other. HList and GList do the same for columns and rows, while
 * the AllLine tables ignore the caster and list deck rows outright. The order inside a list is its
 * whole meaning, so sorting or tidying one changes who is found first. The arrays are shared and
 * can be written to, so searches must only read them.
 */
namespace RacketRoad.Fight.Skills.Targeting;

/// <summary>The order of the blocks on the caster's own convoy, and on the other one.</summary>
internal readonly record struct BlockOrder(int[] Own, int[] Other);

/// <summary>One row of a deck: its block and its four cells.</summary>
internal readonly record struct DeckRow(int Block, int[] Grids);

/// <summary>The fixed orders in which searches walk the board. Block orders are indexed by the caster's block.</summary>
internal static class TargetConst
{
    /// <summary>A random pick shuffles a pool up to this size, and draws from a larger one.</summary>
    public const int RandTH = 15;

    /// <summary>
    /// Cells are numbered along a row, so 0 to 3 are the first row and 4 to 7 the second: cell 6 is
    /// column 2 of row 1. HList needs one entry of this length per column.
    /// </summary>
    public const int GridColumns = 4;
    /// <summary>
    /// GList serves columns and rows alike, so it has to match this number both ways.
    /// </summary>
    public const int PointColumns = 3;

    /// <summary>The columns of a deck, nearest first, by the caster's own column.</summary>
    public static readonly int[][] HList =
    [
        [0, 1, 2, 3],
        [1, 0, 2, 3],
        [2, 1, 3, 0],
        [3, 2, 1, 0],
    ];

    /// <summary>The columns or rows of a cell, nearest first, by the caster's own.</summary>
    public static readonly int[][] GList =
    [
        [0, 1, 2],
        [1, 0, 2],
        [2, 1, 0],
    ];

    /// <summary>
    /// Own lists begin with the caster's block. From block 4 the search takes 4, 0, 1, 5 before it
    /// crosses to 6, 2, 3, 7. Blocks 0, 1, 4, 5 and blocks 2, 3, 6, 7 form the two groups.
    /// </summary>
    public static readonly BlockOrder[] ClosestOrders =
    [
        new([0, 1, 2, 3, 4, 5, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([1, 0, 3, 2, 5, 4, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([2, 3, 0, 1, 6, 7, 4, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([3, 2, 1, 0, 7, 6, 4, 5], [3, 2, 1, 0, 7, 6, 4, 5]),
        new([4, 0, 1, 5, 6, 2, 3, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([5, 1, 0, 4, 3, 2, 6, 7], [5, 1, 0, 4, 3, 2, 6, 7]),
        new([6, 2, 3, 7, 4, 0, 1, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([7, 3, 2, 6, 1, 0, 4, 5], [7, 3, 2, 6, 1, 0, 4, 5]),
    ];

    /// <summary>
    /// Own lists begin with the caster's block here too, and the far blocks follow. The other
    /// convoy's list depends only on the caster's group: one for blocks 0, 1, 4 and 5, another for
    /// 2, 3, 6 and 7.
    /// </summary>
    public static readonly BlockOrder[] FarestOrders =
    [
        new([0, 2, 3, 1, 7, 6, 4, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([1, 2, 3, 0, 7, 6, 4, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([2, 0, 1, 3, 4, 5, 6, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([3, 0, 1, 2, 4, 5, 6, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([4, 2, 3, 0, 1, 7, 6, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([5, 7, 6, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([6, 0, 1, 2, 3, 4, 5, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([7, 0, 1, 2, 3, 5, 4, 6], [2, 3, 0, 1, 7, 6, 4, 5]),
    ];

    /// <summary>
    /// Blocks 4 to 7 come before 0 to 3 in each list, and both convoys are walked in the same
    /// order. A caster on 0 begins at 4, one on 2 at 6.
    /// </summary>
    public static readonly BlockOrder[] HeroClosestOrders =
    [
        new([4, 5, 6, 7, 1, 0, 3, 2], [4, 5, 6, 7, 1, 0, 3, 2]),
        new([4, 5, 6, 7, 1, 0, 3, 2], [4, 5, 6, 7, 1, 0, 3, 2]),
        new([6, 7, 4, 5, 3, 2, 1, 0], [6, 7, 4, 5, 3, 2, 1, 0]),
        new([6, 7, 4, 5, 3, 2, 1, 0], [6, 7, 4, 5, 3, 2, 1, 0]),
        new([4, 5, 6, 7, 1, 0, 3, 2], [4, 5, 6, 7, 1, 0, 3, 2]),
        new([5, 4, 6, 7, 1, 0, 3, 2], [5, 4, 6, 7, 1, 0, 3, 2]),
        new([6, 7, 4, 5, 3, 2, 1, 0], [6, 7, 4, 5, 3, 2, 1, 0]),
        new([7, 6, 4, 5, 3, 2, 1, 0], [7, 6, 4, 5, 3, 2, 1, 0]),
    ];

    /// <summary>
    /// The own lists for casters on blocks 1 to 7 have seven entries and leave out the caster's
    /// block, while the one for block 0 has all eight. A loop over them must go by the list's
    /// length, not by the number of blocks.
    /// </summary>
    public static readonly BlockOrder[] HeroFarestOrders =
    [
        new([7, 6, 4, 5, 2, 3, 0, 1], [7, 6, 4, 5, 0, 1, 2, 3]),
        new([7, 6, 4, 5, 2, 3, 0], [7, 6, 4, 5, 0, 1, 2, 3]),
        new([4, 5, 6, 7, 0, 1, 3], [4, 5, 6, 7, 2, 3, 0, 1]),
        new([4, 5, 6, 7, 0, 1, 2], [4, 5, 6, 7, 2, 3, 0, 1]),
        new([7, 6, 5, 2, 3, 0, 1], [7, 6, 4, 5, 0, 1, 2, 3]),
        new([6, 7, 4, 2, 3, 0, 1], [6, 7, 4, 5, 0, 1, 2, 3]),
        new([4, 5, 7, 0, 1, 2, 3], [4, 5, 6, 7, 2, 3, 0, 1]),
        new([5, 4, 6, 0, 1, 2, 3], [5, 4, 6, 7, 2, 3, 0, 1]),
    ];

    /// <summary>
    /// The reverse preference to HeroClosestOrders: blocks 0 to 3 come before 4 to 7 in each list.
    /// A caster on 5 goes through 1, 0, 3, 2 before its own block.
    /// </summary>
    public static readonly BlockOrder[] SodClosestOrders =
    [
        new([1, 0, 3, 2, 4, 5, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([1, 0, 3, 2, 4, 5, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([3, 2, 1, 0, 6, 7, 4, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([3, 2, 1, 0, 6, 7, 4, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([1, 0, 3, 2, 4, 5, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([1, 0, 3, 2, 5, 4, 6, 7], [1, 0, 3, 2, 5, 4, 6, 7]),
        new([3, 2, 1, 0, 6, 7, 4, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([3, 2, 1, 0, 7, 6, 4, 5], [3, 2, 1, 0, 7, 6, 4, 5]),
    ];

    /// <summary>
    /// Blocks 0 to 3 still come first. Casters on those begin with their own block, while a caster
    /// on 4 to 7 begins in the other group and reaches its own block fifth: from 6 the order is 0,
    /// 1, 2, 3, 6.
    /// </summary>
    public static readonly BlockOrder[] SodFarestOrders =
    [
        new([0, 2, 3, 1, 7, 6, 4, 5], [0, 1, 2, 3, 7, 6, 4, 5]),
        new([1, 2, 3, 0, 7, 6, 4, 5], [0, 1, 2, 3, 7, 6, 4, 5]),
        new([2, 0, 1, 3, 4, 5, 6, 7], [2, 3, 0, 1, 4, 5, 6, 7]),
        new([3, 0, 1, 2, 4, 5, 6, 7], [2, 3, 0, 1, 4, 5, 6, 7]),
        new([2, 3, 0, 1, 4, 7, 6, 5], [0, 1, 2, 3, 7, 6, 4, 5]),
        new([2, 3, 0, 1, 5, 6, 7, 4], [0, 1, 2, 3, 6, 7, 4, 5]),
        new([0, 1, 2, 3, 6, 4, 5, 7], [2, 3, 0, 1, 4, 5, 6, 7]),
        new([0, 1, 2, 3, 7, 5, 4, 6], [2, 3, 0, 1, 5, 4, 6, 7]),
    ];

    /// <summary>
    /// Casters on 0 to 3 and on 5 have the same entries as in ClosestOrders. Those on 4, 6 and 7
    /// have the entries of HeroClosestOrders, and so go through blocks 4 to 7 first.
    /// </summary>
    public static readonly BlockOrder[] MeleeClosestOrders =
    [
        new([0, 1, 2, 3, 4, 5, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([1, 0, 3, 2, 5, 4, 6, 7], [1, 0, 3, 2, 4, 5, 6, 7]),
        new([2, 3, 0, 1, 6, 7, 4, 5], [3, 2, 1, 0, 6, 7, 4, 5]),
        new([3, 2, 1, 0, 7, 6, 4, 5], [3, 2, 1, 0, 7, 6, 4, 5]),
        new([4, 5, 6, 7, 1, 0, 3, 2], [4, 5, 6, 7, 1, 0, 3, 2]),
        new([5, 1, 0, 4, 3, 2, 6, 7], [5, 1, 0, 4, 3, 2, 6, 7]),
        new([6, 7, 4, 5, 3, 2, 1, 0], [6, 7, 4, 5, 3, 2, 1, 0]),
        new([7, 6, 4, 5, 3, 2, 1, 0], [7, 6, 4, 5, 3, 2, 1, 0]),
    ];

    /// <summary>
    /// Differs from FarestOrders only in the own lists of casters on 0 to 3, which take the
    /// neighbouring block second: 0 then 1, where the other table has 0 then 2.
    /// </summary>
    public static readonly BlockOrder[] MeleeFarestOrders =
    [
        new([0, 1, 2, 3, 7, 6, 4, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([1, 0, 3, 2, 7, 6, 4, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([2, 3, 0, 1, 4, 5, 6, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([3, 2, 1, 0, 4, 5, 6, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([4, 2, 3, 0, 1, 7, 6, 5], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([5, 7, 6, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 5, 6, 7]),
        new([6, 0, 1, 2, 3, 4, 5, 7], [2, 3, 0, 1, 7, 6, 4, 5]),
        new([7, 0, 1, 2, 3, 5, 4, 6], [2, 3, 0, 1, 7, 6, 4, 5]),
    ];

    // The outer decks, 0 and 2, are swept twice along their first row and never along their second.
    public static readonly DeckRow[] AllLineTopOrder =
    [
        new(1, [4, 5, 6, 7]),
        new(3, [4, 5, 6, 7]),
        new(1, [0, 1, 2, 3]),
        new(3, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
    ];

    /// <summary>
    /// AllLineTopOrder with the decks of each pair exchanged, 3 before 1 and 2 before 0. Blocks 4
    /// to 7 are in none of these four tables.
    /// </summary>
    public static readonly DeckRow[] AllLineBotOrder =
    [
        new(3, [4, 5, 6, 7]),
        new(1, [4, 5, 6, 7]),
        new(3, [0, 1, 2, 3]),
        new(1, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
    ];

    /// <summary>
    /// The two halves of AllLineTopOrder change places, but each keeps its inner order: decks 1 and
    /// 3 still give cells 4 to 7 before 0 to 3. Walking the other table backwards would not give
    /// the same result.
    /// </summary>
    public static readonly DeckRow[] AllLineTopOrderRev =
    [
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(1, [4, 5, 6, 7]),
        new(3, [4, 5, 6, 7]),
        new(1, [0, 1, 2, 3]),
        new(3, [0, 1, 2, 3]),
    ];

    /// <summary>
    /// Made from AllLineBotOrder in the same way, so decks 2 and 0 lead and 3 and 1 follow.
    /// </summary>
    public static readonly DeckRow[] AllLineBotOrderRev =
    [
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(2, [0, 1, 2, 3]),
        new(0, [0, 1, 2, 3]),
        new(3, [4, 5, 6, 7]),
        new(1, [4, 5, 6, 7]),
        new(3, [0, 1, 2, 3]),
        new(1, [0, 1, 2, 3]),
    ];
}
