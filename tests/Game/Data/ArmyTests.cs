/*
 * Covers how units enter, move within and leave a player's army: seats on the trucks, the bag,
 * merging, hero fragments, uids and battle power. A test that needs a certain record stores it
 * with StartFrom before it touches the hub, because the hub reads the store when first asked for.
 * Refused units are checked twice, by the army's contents and by the journal, whose key must not
 * appear.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Data;

public sealed class ArmyTests : PlayerFixture
{
    private const int AllTrucksOpen = 200;
    private const string JournalKey = "GameSecurity_RecordDic";

    [Fact]
    public void Newcomers_fill_the_board_in_order_and_then_the_bag()
    {
        StartFrom(new() { Level = AllTrucksOpen });
        // Odd grids of a truck fill before even ones, and trucks in the order 0, 2, 1, 3. The slot
        // is truck * 8 + grid, so the ninth soldier sits at 2 * 8 + 1 = 17, and the 33rd finds no
        // seat and gets -1.
        int[] grids = [1, 3, 5, 7, 0, 2, 4, 6];
        var expected = new[] { 0, 2, 1, 3 }.SelectMany(truck => grids.Select(grid => truck * 8 + grid)).Append(-1);

        var soldierSlots = Enumerable.Range(0, 33).Select(_ => Seat(SoldierData.Soldier(1001)));
        // The query adds units while it is enumerated, so it must run exactly once; ToList does
        // that before the comparison.
        Assert.Equal(expected, soldierSlots.ToList());
        Assert.Equal(211, BagOpening());

        var heroSlots = Hub.GetLockHeroList().Take(5).Select(hero => Seat(SoldierData.Hero(hero.SoldierId)));
        Assert.Equal([1, 0, 3, 2, -1], heroSlots.ToList());
        Assert.Equal(111, BagOpening());
        Assert.Single(Hub.PlatformData.GetSoldierList());
        Assert.Single(Hub.PlatformData.GetHeroList());

        static int Seat(SoldierData unit) => Hub.PlatformData.Slots(unit.Type).IndexOf(Hub.AddUnit(unit).Uid);
        static int BagOpening() => Hub.GetSaveData().Part<BagSave>().OpeningSort(Hub.GetSaveData().NewUnitInBag);
    }

    [Fact]
    public void Loading_clears_slots_of_locked_trucks_and_of_vanished_units()
    {
        // The list is longer than the board: uid 1 in slot 0, an unknown 77 in slot 1, and uid 2
        // in slot 31 on truck 3, which is locked at this level. Loading cuts it to 32 slots and
        // leaves uid 2 to the bag.
        StartFrom(
            new()
            {
                AllGetUnits = { [1] = SoldierData.Soldier(1001), [2] = SoldierData.Soldier(1002) },
                FirstFormation = new FormationState { SoldierList = [1, 77, .. new int[29], 2, 0, 0] },
            }
        );

        Assert.Equal([1, .. new int[31]], Hub.PlatformData.Soldiers);
        Assert.Equal([2], Hub.PlatformData.GetSoldierList());
    }

    /// <summary>
    /// Level 9 is the top: two units at 8 still make one at 9, while two at 9 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(8, true, true)]
    [InlineData(9, true, false)]
    public void A_merge_raises_the_target_and_consumes_the_other_up_to_the_top_level(
        int level,
        bool confirmed,
        bool merges
    )
    {
        StartFrom(new());
        var (source, _) = Hub.AddUnit(SoldierData.Soldier(1001, level));
        var (target, _) = Hub.AddUnit(SoldierData.Soldier(1001, level));

        Assert.Equal(merges, Hub.GetCanMerge());
        Assert.Equal(merges, Hub.CompoundUnit(source, target, needShowUpGrade: confirmed));
        Assert.Equal(merges ? [level + 1] : [level, level], Hub.GetAllGetUnits().Values.Select(unit => unit.Level));
        Assert.Equal(!merges, Hub.GetCurFormation().SoldierList.Contains(source));
        // False either way: after a merge one unit is alone, and without one both are at the top.
        Assert.False(Hub.GetCanMerge());
    }

    [Fact]
    public void A_duplicate_hero_is_a_fragment_until_the_hero_can_grow_no_more()
    {
        const int heroId = 10001;
        Hub.AddHeroData(SoldierData.Hero(heroId));
        Hub.AddHeroData(SoldierData.Hero(heroId));
        Assert.Equal((1, 0), (Assert.Single(Hub.GetUnLockList()).FragmentCount, UIHelp.GetFactionChips(heroId)));

        // Takes the last row of the hero's star sheet as its highest level, and the last star cost
        // of that row as the highest star, so the next duplicate has nothing left to raise.
        var top = Tables.HeroStarUp.Rows.Last(row => row.Code == Tables.Hero[heroId].StarUp);
        Hub.SetHeroData(Hub.GetHeroData(heroId) with { Level = top.Level, StarLevel = top.StarCost.Count - 1 });
        Hub.AddHeroData(SoldierData.Hero(heroId));
        // The fragment count stays at 1 and the duplicate is paid out in faction chips instead.
        Assert.Equal(1, Hub.GetHeroData(heroId).FragmentCount);
        Assert.True(UIHelp.GetFactionChips(heroId) > 0);
    }

    [Fact]
    public void Uids_wrap_to_a_freed_one_and_a_full_army_refuses_without_a_trace()
    {
        StartFrom(
            new() { AllGetUnits = Enumerable.Range(1, 9999).ToDictionary(uid => uid, _ => SoldierData.Soldier(1001)) }
        );

        Hub.AddSoldierById(1002, 1);
        Hub.AddHeroData(SoldierData.Hero(10001));
        Assert.Equal(9999, Hub.GetAllGetUnits().Count);
        Assert.False(Settings.HasKey(JournalKey));

        // Uid 5 is now the only free one among 9999, so the next unit has to find it.
        Hub.RemoveUnit(5);
        Hub.AddSoldierById(1002, 1);
        Assert.Equal(1002, Hub.GetSoldier(5).SoldierId);
        Assert.True(Settings.HasKey(JournalKey));
    }

    [Fact]
    public void A_unit_that_no_sheet_knows_is_refused_without_a_trace()
    {
        StartFrom(new());
        Hub.AddSoldierById(99999, 1);
        Hub.AddHeroData(SoldierData.Hero(99999));
        Hub.AddSoldierInPos(0, SoldierData.Soldier(99999));

        Assert.Empty(Hub.GetAllGetUnits());
        Assert.False(Settings.HasKey(JournalKey));
    }

    [Fact]
    public void Another_players_heroes_weigh_as_if_at_level_one()
    {
        StartFrom(new());
        var hero = SoldierData.Hero(10001, level: 3, starLevel: 1);
        Hub.AddUnit(hero);
        // Star level 1 reads row 2 here, one above the star, while the unit level reads its own
        // row.
        var starFactor = Tables.BattleForce[2].HeroStar;

        Assert.Equal((int)(Tables.BattleForce[3].Hero2 * starFactor), Hub.GetBattlePower());
        // The empty second seat must add nothing. The hero's star still counts; only his level is
        // taken as 1.
        Assert.Equal(
            (int)(Tables.BattleForce[1].Hero2 * starFactor),
            Hub.GetOtherPlayerBattlePower([hero, default], [])
        );
    }
}
