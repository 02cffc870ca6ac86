using RacketRoad.Engine.Core;
using RacketRoad.Playtest.Monkey;

namespace RacketRoad.Tests.Playtest;

public sealed class MonkeyChecksTests
{
    [Fact]
    public void A_restart_passes_when_the_disk_holds_the_record_the_game_quit_with()
    {
        using var game = TestGame.AtHome(30, TestGame.Veteran);
        game.Hub.PlayerData.Stage = 31;
        Invariants.CheckRestart(game, TimeSpan.FromHours(2));
        Assert.Equal(31, game.Hub.PlayerData.Stage);
    }

    [Fact]
    public void A_change_made_after_the_last_write_fails_the_restart_by_the_key_that_differs()
    {
        using var game = TestGame.AtHome(30, TestGame.Veteran);
        // After the game's own write on quitting, as a late handler of the quit would: it never reaches the disk.
        App.Instance.Quitting += () => game.Hub.PlayerData.BuyCardCount = 7;
        var failure = Assert.Throws<PlaytestException>(() => Invariants.CheckRestart(game, TimeSpan.Zero));
        Assert.Contains("The save read back after quitting differs", failure.Message);
        Assert.Contains("draw_soldier_times", failure.Message, StringComparison.OrdinalIgnoreCase);
    }
}
