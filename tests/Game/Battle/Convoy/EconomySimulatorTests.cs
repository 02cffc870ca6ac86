/*
 * Runs the playtest's economy actions on a real hub and checks the army they leave behind, first
 * for one merge and then for a long run.
 */
using RacketRoad.Game.Data;
using RacketRoad.Playtest.Balance;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class EconomySimulatorTests
{
    [Fact]
    public void A_board_soldier_merges_upwards_while_the_bag_has_its_like()
    {
        using var game = TestGame.AtHome(prepare: hub =>
        {
            TestGame.FillBoard(hub, slots: 0, level: 1);
            hub.AddSoldierInPos(0, SoldierData.Soldier(1001, level: 2));
            // Three soldiers go to the bag beside the level 2 on the board. That one merges with a
            // 2 into a 3, then with the 3 into a 4, and the other 2 is left over: levels 2 and 4.
            foreach (var level in (int[])[2, 2, 3])
                hub.DownUnit(hub.AddUnit(SoldierData.Soldier(1001, level)).Uid);
        });
        StageSimulator.Perform(EconomyAction.Merge);
        Assert.Equal([2, 4], game.Hub.GetAllGetUnits().Values.Select(unit => unit.Level).Order());
    }

    [Fact]
    public void A_long_run_of_every_action_grows_the_army_and_its_heroes()
    {
        using var game = TestGame.AtHome();
        // The run is judged by lower bounds only, not by an exact army: a hero with stars, a
        // soldier of level 4 or more, and over 20 cards bought.
        StageSimulator.StartOperate(stages: 80, StageSimulator.ParseActions("2,2,2,1,3,4,5,6")!);
        var units = game.Hub.GetAllGetUnits().Values;
        Assert.True(game.Hub.IsHeroUnlock(ConstKey.FirstCapoBox.Int()));
        Assert.Contains(units, unit => unit.IsHero && unit.StarLevel > 0);
        Assert.Contains(units, unit => !unit.IsHero && unit.Level >= 4);
        Assert.True(game.Hub.PlayerData.BuyCardCount > 20);
    }
}
