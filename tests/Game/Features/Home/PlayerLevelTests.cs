using RacketRoad.Game.Features.Home.TopBar;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class PlayerLevelTests
{
    [Theory]
    [InlineData(0, 116)] // Below the second level's threshold: the player stands at level 1.
    [InlineData(320, 158)] // Just at a level.
    [InlineData(519, 158)] // Just short of the next.
    [InlineData(2500, 179)]
    public void The_experience_is_marked_once_on_the_ladder_as_wide_as_its_number_needs(int experience, float width)
    {
        using var game = TestGame.AtHome(stage: 10, hub => hub.PlayerData.PlayerExp = experience);
        game.Open<UIPlayerLevel>();
        game.Step(2);

        var marks = game.Dump().Where(line => line.StartsWith("UIPlayerLevel/PositionMark ")).ToList();
        Assert.True(marks.Count == 1, string.Join("\n", marks));
        Assert.Contains($"size {width}x88", marks[0]);
    }
}
