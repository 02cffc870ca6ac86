/*
 * Plays the bag page by taps on a running game that starts at the battle arrangement with a given
 * board of (id, level) pairs. One test recalls soldiers from the board and merges them in the bag;
 * the other watches the currency bar and the tab on which the page reopens.
 */
using RacketRoad.Engine.Localisation;

namespace RacketRoad.Tests.Game.Features.Heroes;

public sealed class BagTests
{
    [Fact]
    public void Recalled_soldiers_merge_as_far_as_their_pairs_go_below_level_8()
    {
        // The four 1001 of level 1 make two of level 2 and then one of level 3, while the two of
        // level 8 stay as they are, hence 3, 8, 8 at the end.
        using var game = TestGame.AtArrange([
            (1001, 1),
            (1002, 5),
            (1001, 1),
            (1001, 8),
            (1001, 1),
            (1001, 8),
            (1001, 1),
        ]);
        game.Tap("UIBattleArrange/BtnBag");
        game.Tap("UIBagLayer/BtnRecovery");
        game.Tap("UICommonTips/BtnTipsOk");
        Assert.Equal([(1002, 5)], game.Board);

        game.Tap("UIBagLayer/BtnMerg");
        game.Tap("UIBagLayer/BtnMerg");
        game.ExpectText(Loc.Get("UISoldierUpGrade/Nosoldier"));
        game.Restart();
        Assert.Equal([(1002, 5)], game.Board);
        Assert.Equal(
            [3, 8, 8],
            game.Hub.PlatformData.GetSoldierList().Select(uid => game.Hub.GetSoldier(uid).Level).Order()
        );
    }

    [Fact]
    public void The_bag_takes_the_currency_bar_away_and_reopens_on_its_last_tab()
    {
        using var game = TestGame.AtArrange([(1001, 1)]);
        game.Tap("UIBattleArrange/BtnBag");
        game.Tap("UIBagLayer/BtnHerobag");
        game.Wait(1);
        Assert.False(game.IsShowing("UITopLayer"));
        game.Tap("UIBagLayer/BtnClose");
        game.Tap("UIBattleArrange/BtnBag");

        game.ExpectText(Loc.Get("UIBag/NoHeroes"));
    }
}
