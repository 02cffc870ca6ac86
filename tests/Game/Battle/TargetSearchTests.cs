/*
 * Checks whom TargetUtil picks for a skill, in what order, and where a jumper takes off and lands.
 * No time passes here: a test places units, asks once and compares the answer. Find wraps the
 * search in a skill made up for the call, so sort, count and wanted ids are the only things that
 * vary. Most expectations are lists in exact order, because a smaller count simply takes the front
 * of the same list.
 */
using RacketRoad.Fight.Skills.Targeting;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class TargetSearchTests : BattleFixture
{
    private const int Taunt = 990100;

    /// <summary>
    /// The battle starts out knowing a taunt buff and a second soldier, 1991, which differs from
    /// Dummy in its id alone, so that searches by id have something to tell apart.
    /// </summary>
    public TargetSearchTests() => Begin(Buff(Taunt, BuffFlag.Taunt), Dummy with { ID = 1991 });

    [Theory]
    [InlineData(SortType.RangeClosestE, 0, new[] { 1, 0, 3, 2, 4, 5, 6, 7 })]
    [InlineData(SortType.RangeClosestE, 5, new[] { 5, 1, 0, 4, 3, 2, 6, 7 })]
    [InlineData(SortType.RangeFarestE, 2, new[] { 2, 3, 0, 1, 7, 6, 4, 5 })]
    [InlineData(SortType.HeroClosestE, 2, new[] { 6, 7, 4, 5, 3, 2, 1, 0 })]
    [InlineData(SortType.SodFarestE, 0, new[] { 0, 1, 2, 3, 7, 6, 4, 5 })]
    [InlineData(SortType.MeleeClosestE, 5, new[] { 1, 0, 3, 2, 5, 4, 6, 7 })]
    [InlineData(SortType.ClosestHeroOnlyE, 7, new[] { 7, 6, 4, 5 })]
    [InlineData(SortType.FarestSingleLineE, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(SortType.ClosestAllLineE, 2, new[] { 3, 1, 2, 0, 2, 0 })]
    [InlineData(SortType.None, 0, new int[0])]
    public void Each_search_works_through_the_enemy_blocks_in_its_order(SortType sort, int from, int[] blocks)
    {
        // Foe soldiers stand in blocks 0 to 3 and foe heroes in 4 to 7, one to a block. A result
        // may name a unit twice: ClosestAllLineE lists block 0 two times though a single unit
        // stands there.
        for (var block = 0; block < 4; block++)
        {
            Foe(block);
            Hero(isPlayer: false, block + 4);
        }
        var caster = Ally(from);

        Assert.Equal(blocks, Find(caster, sort, 99).Select(unit => unit.GridComp.BlockIdx));
        // The count cuts the list off from the front and does not change its order. The 99 above
        // is more than there are units, so it shows the whole walk.
        Assert.Equal(blocks.Take(3), Find(caster, sort, 3).Select(unit => unit.GridComp.BlockIdx));
    }

    /// <summary>
    /// The range sorts take both rows of a column before the next column, as in 6, 2, 5, 1. The
    /// single line sorts finish one row of four first, as in 6, 5, 7, 4.
    /// </summary>
    [Theory]
    [InlineData(SortType.RangeClosestE, new[] { 6, 2, 5, 1, 7, 3, 4, 0 }, new[] { 4, 1, 7, 3, 0, 6, 5, 2, 8 })]
    [InlineData(SortType.RangeFarestE, new[] { 2, 6, 1, 5, 3, 7, 0, 4 }, new[] { 7, 1, 4, 6, 0, 3, 8, 2, 5 })]
    [InlineData(SortType.ClosestSingleLineE, new[] { 6, 5, 7, 4, 2, 1, 3, 0 }, new[] { 1, 0, 2, 4, 3, 5, 7, 6, 8 })]
    [InlineData(SortType.FarestSingleLineE, new[] { 2, 1, 3, 0, 6, 5, 7, 4 }, new[] { 7, 6, 8, 4, 3, 5, 1, 0, 2 })]
    public void A_deck_is_walked_outward_from_the_casters_own_column_and_point(SortType sort, int[] cells, int[] points)
    {
        // Fills eight cells with nine points each: figure 31 goes to cell 31 / 9 = 3, point 31 % 9
        // = 4.
        for (var figure = 0; figure < 72; figure++)
            Link(isPlayer: false, 1, new CfgData(figure / 9, figure % 9, UnitType.Soldier, DummyId, 1, 0));
        var caster = Link(isPlayer: true, 0, new CfgData(GridIdx: 4, PointIdx: 4, UnitType.Soldier, DummyId, 1, 0));

        var found = Find(caster, sort, 99);
        Assert.Equal(cells, found.Select(unit => unit.GridComp.GridIdx).Distinct());
        // The first nine found have to name each of the nine points once before any point comes up
        // again.
        Assert.Equal(points, found.Take(9).Select(unit => unit.GridComp.PointIdx));
    }

    [Fact]
    public void Boarders_come_first_and_the_dead_the_unseen_and_the_unreachable_never()
    {
        var (caster, across, boarder, dead, unseen, hero) = (
            Ally(),
            Foe(1),
            Foe(2),
            Foe(1),
            Foe(1),
            Hero(isPlayer: false)
        );
        // It still belongs to the enemy but now stands on the caster's own block, which puts it
        // ahead of the foe across. The dead and the unseen share that foe's block, so it is their
        // state and not their place that rules them out.
        boarder.ChangeToTargetBlock(isPlayerSide: true, 0);
        dead.IsDeadFlag = true;
        unseen.SetInvisible(true, 5);
        Assert.Equal([boarder, across, hero], Find(caster, SortType.RangeClosestE, 9));

        // A fighter on the ground with a melee attack cannot reach the hero, who drops out of the
        // list.
        caster.ReplaceAtkTypeComp(SoldierAtkType.GroundMelee);
        Assert.Equal([boarder, across], Find(caster, SortType.RangeClosestE, 9));
    }

    [Fact]
    public void A_taunter_goes_first_once_but_not_for_the_blind()
    {
        var (caster, near, next, taunter) = (Ally(), Foe(1), Foe(0), Foe(2));
        // The caster carries the buff and the taunter is named as its source. By distance alone
        // the taunter would come last of the three, block 2 being behind 1 and 0.
        caster.AddBuff(Taunt, taunter);

        Assert.Equal([taunter], Find(caster, SortType.RangeClosestE, 1));
        Assert.Equal([taunter, near], Find(caster, SortType.RangeClosestE, 2));
        Assert.Equal([taunter, near, next], Find(caster, SortType.RangeClosestE, 5));
        caster.IsBlindTag = true;
        Assert.Empty(Find(caster, SortType.RangeClosestE, 1));
    }

    [Fact]
    public void Random_and_id_searches_prefer_their_kind_and_fall_back_on_the_rest()
    {
        var (caster, friend, hero) = (Ally(), Ally(id: 1991), Hero(isPlayer: false));
        var foes = Enumerable.Range(0, 8).Select(slot => Foe(slot: slot)).ToList();
        foes[5].AddMoveFlyComp(0, 0, 0);

        // If draws are even, a given foe is left out of one with odds of 5 in 8, and out of all 30
        // less than once in a million.
        var picks = Enumerable.Range(0, 30).Select(_ => Find(caster, SortType.RandomSodE, 3)).ToList();
        Assert.All(picks, pick => Assert.Equal(3, pick.Intersect(foes).Count()));
        Assert.Equal(8, picks.SelectMany(pick => pick).Distinct().Count());
        Assert.Equal([hero], Find(caster, SortType.RandomHeroE, 1));
        Assert.Equal([foes[5]], Find(caster, SortType.RandomFlySodE, 1));
        Assert.Equal([friend], Find(caster, SortType.CertainIDP, 1, 1991));
        // No foe has id 1991, so the search falls back on another soldier; which one is left open.
        Assert.Contains(Assert.Single(Find(caster, SortType.CertainIDE, 1, 1991)), foes);
        Assert.Equal([caster], Find(caster, SortType.Self, 1));
    }

    [Theory]
    // Across to the other convoy: it takes off from the same block, opposite where it lands.
    [InlineData(true, 2, 1, false, 3, 6, 3, 5)]
    // Along its own convoy: it takes off where it stands.
    [InlineData(true, 0, 6, true, 1, 0, 0, 6)]
    public void A_jumper_lands_in_its_own_column_on_the_second_row_of_the_targets_block(
        bool side,
        int block,
        int grid,
        bool targetSide,
        int targetBlock,
        int targetGrid,
        int startBlock,
        int cell
    )
    {
        var (jumper, target) = (Ally(), Foe());
        jumper.ReplaceGridComp(side, block, grid, 0);
        target.ReplaceGridComp(targetSide, targetBlock, targetGrid, 4);

        var drop = TargetUtil.GetDropPointStruct(jumper, target);
        // Cell 6 is column 2 of the second row. Across to the other convoy the column is mirrored,
        // 3 - 2 = 1, which gives 4 + 1 = 5; along its own it stays, 4 + 2 = 6.
        Assert.Equal(new JumpStruct(targetSide, targetBlock, cell), drop);
        Assert.Equal(new JumpStruct(side, startBlock, cell), TargetUtil.GetStartPointStruct(jumper, drop));
        Assert.Equal([0, 1, 4, 5], Enumerable.Range(0, 8).Where(TargetUtil.IsBlockInFront));
    }

    /// <summary>
    /// Each call gets a new list to fill, so results kept from earlier searches, such as the 30
    /// random picks, stay as they were.
    /// </summary>
    private static List<GameEntity> Find(GameEntity caster, SortType sort, int count, params int[] soldierIds)
    {
        List<GameEntity> found = [];
        TargetUtil.FindTargets(
            caster,
            new EntityData_SkillCfg
            {
                Sort = (int)sort,
                TargetCount = count,
                SoldierIds = soldierIds,
            },
            found
        );
        return found;
    }
}
