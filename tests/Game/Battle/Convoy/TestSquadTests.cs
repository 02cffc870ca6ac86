/*
 * Checks that a merge tool placed in the scene before the home screen is reached decides a new
 * player's stage, soldiers, hero and unlocked trucks.
 */
using RacketRoad.Game.Battle.Developer;
using RacketRoad.Game.Battle.Merge.Formations;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class TestSquadTests
{
    [Fact]
    public void A_new_player_starts_with_the_tools_stage_and_squad()
    {
        var squad = new BattleText { Soldiers = ["1001,3;1002,1", "1001,2", "", ""], Heroes = ["10001,2", "", "", ""] };
        squad.DealString();
        using var game = new TestGame();
        var tool = new Node();
        tool.Add(new BattleMergeTool { InitStage = 20, PlayerInitSquad = squad });
        tool.SetParent(null);
        game.WaitForHome();

        var trucks = new PlatformData().PlatformList;
        Assert.Equal(20, game.Hub.PlayerData.Stage);
        // Ids run over the soldiers first, truck by truck, so 1 and 2 ride the first truck, 3 the
        // second, and the hero gets 4.
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], trucks[0].TeamList);
        Assert.Equal(3, trucks[1].TeamList[0]);
        Assert.Equal([4, 0, 0, 0], trucks.Select(truck => truck.Hero));
        Assert.Equal([false, false, true, true], trucks.Select(truck => truck.IsLocked));
        Assert.Equal(2, game.Hub.GetHeroData(10001).StarLevel);
    }
}
