/*
 * Checks that a player can leave the territory tab while the guide is open for a building that is
 * no longer on the screen.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Tutorial;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class TerritoryGuideTests
{
    [Fact]
    public void A_finger_at_a_building_that_was_scrolled_away_does_not_trap_the_player()
    {
        using var game = TestGame.AtHome(stage: 60);
        Settings.SetInt("no_guide", 0);
        game.Tap("UIMainTab/TabResour");
        var territory = game.WaitFor<UIMainTerritory>();
        var building = game.Find("UIMainTerritory/BtnResource")!;
        // Two screen heights put the building out of view wherever on the screen it stood.
        building.AnchoredPosition += new Vector2(0, 2 * Screen.Size.Y);
        game.WaitFor<UIGuide>();

        game.Tap("UIMainTab/TabMap");

        game.WaitUntil(() => !territory.IsShowing && !game.IsShowing<UIGuide>());
    }
}
