/*
 * Turns a sort into block orders, looked up by the caster's block index, then descends from convoy
 * to block, cell and point and hands the units found to Offer. Offer filters by side and reach, so
 * a walk may cross both convoys whichever side is sought. Search prepares each walk: it sets
 * isFriend and isReversed, clears the temporary lists and lets only a caster with a GridComp
 * through. The order of visits decides the order of the results, and nothing more is added once
 * IsFull holds.
 */
using System.Runtime.InteropServices;
using RacketRoad.Fight.Ecs.Components.Target;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using static RacketRoad.Fight.Skills.Targeting.SortType;
using static RacketRoad.Fight.Skills.Targeting.TargetConst;

namespace RacketRoad.Fight.Skills.Targeting;

// The searches that walk the board: block by block, cell by cell, point by point, from the caster's place.
internal sealed partial class TargetSearch
{
    private const int NoBlock = -1;

    private GridComp Place => caster.GridComp;

    /// <summary>
    /// Chosen by where the caster stands, GridComp.IsPlayerSide, and not by IsPlayerTag, the side
    /// it fights for.
    /// </summary>
    private BoardSide OwnConvoy => FightHost.GetBlockList(Place.IsPlayerSide);

    private BoardSide OtherConvoy => FightHost.GetBlockList(!Place.IsPlayerSide);

    private int[] GridColumnOrder => HList[Place.GridIdx % GridColumns];

    /// <summary>
    /// PointIdx counts along the rows of a cell, so the remainder is the caster's column and the
    /// quotient, used in CheckPoint, its row.
    /// </summary>
    private int[] PointColumnOrder => GList[Place.PointIdx % PointColumns];

    private ReadOnlySpan<int> GridRowOrder => isReversed ? [0, 1] : [1, 0];

    private void Walk(SortType sort)
    {
        switch (sort)
        {
            case RangeClosestE or RangeClosestP or RangeFarestE or RangeFarestP:
                CommomCheck(Order(ClosestOrders, FarestOrders), SoldierSort.Normal);
                break;
            case HeroClosestE or HeroClosestP or HeroFarestE or HeroFarestP:
                CommomCheck(Order(HeroClosestOrders, HeroFarestOrders), SoldierSort.HeroFirst);
                break;
            case SodClosestE or SodClosestP or SodFarestE or SodFarestP:
                CommomCheck(Order(SodClosestOrders, SodFarestOrders), SoldierSort.SoldierFirst);
                break;
            case MeleeClosestE or MeleeClosestP or MeleeFarestE or MeleeFarestP:
                CommomCheck(Order(MeleeClosestOrders, MeleeFarestOrders), SoldierSort.SoldierFirst, isMelee: true);
                break;
            case SameCarWithMe:
                SameCheck();
                // The crew was offered first, so it takes the places before others on the block
                // do.
                CheckBlock(OwnConvoy, [Place.BlockIdx]);
                break;
            case ClosestHeroOnlyE or ClosestHeroOnlyP:
                HeroCheck(HeroClosestOrders[Place.BlockIdx]);
                break;
            case ClosestSingleLineE or ClosestSingleLineP or FarestSingleLineE or FarestSingleLineP:
                CommomLineCheck(Order(ClosestOrders, FarestOrders));
                break;
            case ClosestAllLineE or ClosestAllLineP or FarestAllLineE or FarestAllLineP:
                CheckLineAll();
                break;
        }
    }

    private BlockOrder Order(BlockOrder[] closest, BlockOrder[] farthest) =>
        (isReversed ? farthest : closest)[Place.BlockIdx];

    /// <summary>The caster's own block first. A melee unit then stays on that convoy; a shooter looks across.</summary>
    private void CommomCheck(BlockOrder order, SoldierSort preference, bool isMelee = false)
    {
        // Offer and IsFull read the preference, so it has to be set before the first block is
        // walked.
        this.preference = preference;
        // Even a farthest search starts here; isReversed changes only the row order inside this
        // block.
        CheckBlock(OwnConvoy, [Place.BlockIdx]);
        if (!isMelee)
            CheckBlock(OtherConvoy, order.Other);
        // The caster's block was walked above, and a second visit would add its units twice, as
        // Offer does not look for duplicates.
        CheckBlock(OwnConvoy, order.Own, exceptBlock: Place.BlockIdx);
        if (isMelee)
            CheckBlock(OtherConvoy, order.Other);

        // Under Normal both lists are empty, since Offer adds to targets directly. Otherwise the
        // sum may exceed the wanted count: with 2 wanted and HeroFirst, 1 hero and 3 soldiers give
        // 4 targets, of which FindTargets, absent a taunter, keeps the hero and the first soldier.
        targets.AddRange(tmpFirstList);
        targets.AddRange(tmpList);
    }

    private void CheckBlock(BoardSide convoy, ReadOnlySpan<int> order, int exceptBlock = NoBlock)
    {
        foreach (var block in order)
        {
            if (block == exceptBlock || IsFull)
                continue;

            // Blocks below DeckCount are divided into cells and points; any other is read at cell
            // 0, point 0 alone.
            if (block < BoardSide.DeckCount)
                CheckGrid(convoy, block);
            else
                OfferAll(convoy.Point(block, 0, 0));
        }
    }

    private void CheckGrid(BoardSide convoy, int block)
    {
        // Both rows of one column are tried before the next column; CheckLineGrid nests the loops
        // the other way to finish a whole row first.
        foreach (var column in GridColumnOrder)
        foreach (var row in GridRowOrder)
        {
            if (!IsFull)
                CheckPoint(convoy, block, row * GridColumns + column);
        }
    }

    private void CheckPoint(BoardSide convoy, int block, int grid)
    {
        var rows = GList[Place.PointIdx / PointColumns];
        foreach (var column in PointColumnOrder)
        {
            // Reversed, the same row table is read from its end: i = 0 takes ^1, the last entry.
            for (var i = 0; i < rows.Length; i++)
                OfferAll(convoy.Point(block, grid, rows[isReversed ? ^(i + 1) : i] * PointColumns + column));
        }
    }

    private void CommomLineCheck(BlockOrder order)
    {
        // Unlike in CommomCheck, the caster's block gets no head start, and preference stays
        // Normal, so units land in targets at once.
        CheckLineBlock(OtherConvoy, order.Other);
        CheckLineBlock(OwnConvoy, order.Own);
    }

    private void CheckLineBlock(BoardSide convoy, int[] order)
    {
        foreach (var block in order)
        {
            if (block < BoardSide.DeckCount)
                CheckLineGrid(convoy, block);
            else
                OfferAll(convoy.Point(block, 0, 0));
        }
    }

    private void CheckLineGrid(BoardSide convoy, int block)
    {
        foreach (var row in GridRowOrder)
        foreach (var column in GridColumnOrder)
            CheckLinePoint(convoy, block, row * GridColumns + column);
    }

    private void CheckLinePoint(BoardSide convoy, int block, int grid)
    {
        if (IsFull)
            return;

        // The row order is a fixed entry of the table, not the one for the caster's own row as in
        // CheckPoint.
        foreach (var row in isReversed ? GList[^1] : GList[0])
        foreach (var column in PointColumnOrder)
            OfferAll(convoy.Point(block, grid, row * PointColumns + column));
    }

    private void CheckLineAll()
    {
        // Block 4 counts as in front, for example, so a farthest search from it uses
        // AllLineTopOrderRev.
        var rows = (TargetUtil.IsBlockInFront(Place.BlockIdx), isReversed) switch
        {
            (true, false) => AllLineTopOrder,
            (true, true) => AllLineTopOrderRev,
            (false, false) => AllLineBotOrder,
            (false, true) => AllLineBotOrderRev,
        };
        CertainOrderCheck(OtherConvoy, rows);
        CertainOrderCheck(OwnConvoy, rows);
    }

    private void CertainOrderCheck(BoardSide convoy, DeckRow[] rows)
    {
        // Each entry names a block and the cells to visit in it, so a table can take part of a
        // block and move on to another.
        foreach (var (block, grids) in rows)
        foreach (var grid in grids)
            CheckLinePoint(convoy, block, grid);
    }

    private void HeroCheck(BlockOrder order)
    {
        CheckHeroBlocks(!Place.IsPlayerSide, order.Other);
        CheckHeroBlocks(Place.IsPlayerSide, order.Own);
    }

    private void CheckHeroBlocks(bool isPlayerSide, int[] order)
    {
        // The hero group follows from the searched side, while isPlayerSide only says which convoy
        // is looked at, so a hero is found on either one.
        var heroes = Searched(ActorType.PlayerHero, ActorType.EnemyHero);
        foreach (var block in order)
            Offer(TargetUtil.GetHeroEntityInBlock(heroes, isPlayerSide, block));
    }

    private void OfferAll(List<GameEntity>? units)
    {
        // AsSpan gives an empty span for a null list, so a null point needs no check. The list
        // must not grow or shrink during the loop.
        foreach (var unit in CollectionsMarshal.AsSpan(units))
            Offer(unit);
    }
}
