using RacketRoad.Game.Features.Events;

namespace RacketRoad.Tests.Game.Features.Events;

public sealed class ServedEventsTests
{
    /// <summary>The save holds the server's tables from its first start, so an event runs only if the server sends it.</summary>
    [Fact]
    public void The_server_keeps_a_card_flip_a_wheel_and_hero_offers_running_week_after_week()
    {
        using var game = TestGame.AtHome(stage: 46);
        var seen = new List<(int Flip, int Wheel)>();
        for (var week = 0; week < 3; week++)
        {
            var flip = game.Hub.GetActiveActivity();
            Assert.True(LuckyWheelData.GetLuckyWheelId(out var wheel));
            Assert.NotNull(flip);
            Assert.NotEmpty(game.Hub.ActivityData.GetCurrentHeroIAPList());
            Assert.True(game.CanTap("UIMainMap/BtnMasterCard") && game.CanTap("UIMainMap/BtnLuckyWheel"));
            seen.Add((flip.ID, wheel));
            game.Restart(away: TimeSpan.FromDays(7));
        }
        Assert.Distinct(seen.Select(ids => ids.Flip));
        Assert.Distinct(seen.Select(ids => ids.Wheel));
    }
}
