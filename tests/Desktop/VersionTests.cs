/*
 * Opens the settings page and expects the first three parts of the GameLoop assembly's version on
 * it, after a V.
 */
using RacketRoad.Desktop;
using RacketRoad.Game.Features.Home.Options;

namespace RacketRoad.Tests.Desktop;

public sealed class VersionTests
{
    [Fact]
    public void The_programs_version_is_the_one_that_the_settings_page_shows()
    {
        var program = typeof(GameLoop).Assembly.GetName().Version!;
        using var game = TestGame.AtHome(stage: 30);

        game.Open<UISetting>();

        game.ExpectText($"V{program.ToString(3)}");
    }
}
