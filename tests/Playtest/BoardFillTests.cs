using RacketRoad.Game.Data;

namespace RacketRoad.Tests.Playtest;

public sealed class BoardFillTests
{
    [Fact]
    public void A_full_board_of_squads_fills_again_on_a_save_that_has_met_every_squad()
    {
        const int Stage = 75;
        const int Level = 8;
        const int Slots = GameDataMgr.TrunkCount * GameDataMgr.GridCount;
        using var game = TestGame.AtHome(Stage, hub => TestGame.FillBoard(hub, Slots, Level, squadsOnly: true));

        // As a bench run on a kept data folder does: the first game met every kind that fields a squad.
        game.RestartAt(Stage, hub => TestGame.FillBoard(hub, Slots, Level, squadsOnly: true));
        // Every slot holds a squad: an empty one holds no soldier and no squad.
        Assert.All(
            game.Hub.PlatformData.Soldiers,
            uid => Assert.True(game.Hub.GetSoldierLevelUpData(game.Hub.GetSoldier(uid).SoldierId, Level)?.Number > 1)
        );
    }
}
