/*
 * Follows merges up to the top level, with the shows that celebrate them and the price of the last
 * step. Squads are dragged onto their twins, and the tests compare the board and purse before,
 * during and after the show, since an ordinary merge and a paid upgrade take effect at different
 * moments. OfferUpgrade leads to the paid offer, and Close sees a show through to its end.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class UpgradeTests
{
    private const int Gunslinger = 1001;
    private const int Gems = 500;
    private const int Honor = UISoldierUpGrade.HonorPrice;

    [Fact]
    public void A_new_level_is_celebrated_once_and_the_merge_survives_a_restart()
    {
        using var game = TestGame.AtArrange([.. Enumerable.Repeat((Gunslinger, 3), 4)]);
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        game.WaitFor<UISoldierLevelUpShow>();
        // A tap this early is ignored; the show closes only after its prompt has appeared, which
        // Close waits for.
        game.Tap("UISoldierLevelUpShow/BtnClose");
        Assert.True(game.IsShowing<UISoldierLevelUpShow>());
        Close<UISoldierLevelUpShow>(game);

        // Makes a second squad of level 4, a level already celebrated, so no show may open.
        game.Drag(TestGame.Slot(2), TestGame.Slot(3));
        game.Wait(1);
        Assert.False(game.IsShowing<UISoldierLevelUpShow>());

        // The stage comes back from its pool, and must hold only the squads of this show.
        game.Drag(TestGame.Slot(1), TestGame.Slot(3));
        game.WaitFor<UISoldierLevelUpShow>();
        game.Wait(2);
        var onStage = HeroViewRootController.Instance.Node.GetAllInChildren<PlayerView>();
        Assert.Equal(game.Hub.GetSoldierLevelUpData(Gunslinger, 5)!.Number, onStage.Count);
        // The show of level 5 is still open here, so the merge and the level celebrated must be
        // stored without waiting for it to close.
        game.Restart();
        Assert.Equal([(Gunslinger, 5)], game.Board);
        Assert.Equal(5, game.Hub.SoldierMergeEffect[Gunslinger]);
    }

    [Fact]
    public void The_quest_toast_of_a_merge_drops_in_only_once_the_show_has_closed()
    {
        using var game = TestGame.AtArrange([.. Enumerable.Repeat((Gunslinger, 3), 2)]);
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        game.WaitFor<UISoldierLevelUpShow>();
        game.Wait(1);
        Assert.False(IsToastOnScreen(game));
        Close<UISoldierLevelUpShow>(game);
        game.Wait(0.5f);
        Assert.True(IsToastOnScreen(game));
    }

    /// <summary>
    /// Tests the place of the toast and not just its presence, as its node may exist while it waits
    /// off screen.
    /// </summary>
    private static bool IsToastOnScreen(TestGame game) =>
        game.Find("UIQuestTips/UiParent") is { } toast && Screen.Bounds.Contains(toast.ScreenRect.Center);

    [Fact]
    public void The_top_level_is_merged_and_paid_when_its_show_closes()
    {
        using var game = OfferUpgrade(Gems, Honor);
        game.Tap("UISoldierUpGrade/BtnConfirm");
        game.WaitFor<UISoldierUpGradeShow>();
        // During the show both squads of level 8 are still on the board and nothing is paid;
        // closing it takes the price and leaves one of level 9.
        Assert.Equal((Gems, Honor), Purse(game));
        Assert.Equal(2, game.Board.Count);

        Close<UISoldierUpGradeShow>(game);
        Assert.Equal((0, 0), Purse(game));
        Assert.Equal([(Gunslinger, 9)], game.Board);
    }

    /// <summary>
    /// Each row is one short of a single currency, so either lack alone must block the upgrade.
    /// </summary>
    [Theory]
    [InlineData(Gems - 1, Honor, "more gems for")]
    [InlineData(Gems, Honor - 1, "need more honour")]
    public void An_upgrade_that_cannot_be_paid_changes_nothing(int gems, int honor, string message)
    {
        using var game = OfferUpgrade(gems, honor);
        game.ExpectText(message);
        game.Tap("UISoldierUpGrade/BtnConfirm");
        game.Wait(1);
        Assert.False(game.IsShowing<UISoldierUpGradeShow>());
        Assert.Equal((gems, honor), Purse(game));
        Assert.Equal([(Gunslinger, 8), (Gunslinger, 8)], game.Board);
    }

    private static (long Gems, long Honor) Purse(TestGame game) =>
        (game.Hub.ItemListData.GetGemNum(), game.Hub.ItemListData.GetHonorNum());

    /// <summary>
    /// Dragging one level 8 squad onto another opens the offer instead of merging them. The caller
    /// owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame OfferUpgrade(int gems, int honor)
    {
        var game = TestGame.AtArrange([(Gunslinger, 8), (Gunslinger, 8)]);
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, gems);
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemHonor, honor);
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        game.WaitFor<UISoldierUpGrade>();
        return game;
    }

    private static void Close<T>(TestGame game)
        where T : UIPanel
    {
        game.ExpectText("Tap to continue", seconds: 8);
        // The path is built from the type's name, so the panel's node must carry the same name as
        // its class.
        game.Tap($"{typeof(T).Name}/BtnClose");
        game.Wait(0.5f);
        Assert.False(game.IsShowing<T>());
    }
}
