/*
 * Plays the pop-up queue with the real panels: three are requested at once over the home map, and
 * the player's taps close them one by one. The manager lists all three from the start in the order
 * of the requests but shows one at a time, with the currency bar still visible beneath the first.
 * When the last is gone, none may be left in the list and the bar must be on its default counter.
 */
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.UI;

public sealed class PopUpTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    private static UILoadManager Panels => UILoadManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Three_pop_ups_take_turns_over_the_map_and_the_bar_stays_below_the_one_on_show()
    {
        var bar = game.WaitFor<UITopLayer>();
        var soldier = EntityData_SoldierCfgMgr.Instance.Rows.First(row => row.IsOnline).ID;
        Panels.OpenPanel<UIPlayerLevelUp>();
        Panels.OpenPanel(new UIFunctionUnlockData { Key = UnlockFunKey.Tavern });
        Panels.OpenPanel(new UISoliderUnlockData { SoldierId = soldier });
        game.Step();

        string[] popUps = [nameof(UIPlayerLevelUp), nameof(UIFunctionUnlock), nameof(UISoliderUnlock)];
        Assert.Equal(popUps, Panels.PanelList.TakeLast(3));
        Assert.Equal([nameof(UIPlayerLevelUp)], ShownPopUps());
        var levelUp = Panels.GetPanel<UIPlayerLevelUp>()!;
        // A lower sibling index is drawn earlier, so the bar lies under the pop-up.
        Assert.True(bar.IsShowing && bar.Node.SiblingIndex < levelUp.Node.SiblingIndex);

        game.Tap("UIPlayerLevelUp/BtnConfirm");
        Assert.Equal([nameof(UIFunctionUnlock)], ShownPopUps());
        game.Tap("UIFunctionUnlock/Mask");
        game.WaitFor<UISoliderUnlock>();
        Assert.Equal([nameof(UISoliderUnlock)], ShownPopUps());
        game.Tap("UISoliderUnlock/BtnConfirm");
        game.Wait(2);

        Assert.Empty(ShownPopUps());
        Assert.DoesNotContain(Panels.PanelList, popUps.Contains);
        Assert.Equal((TopBarCounter.Default, true), (bar.Data.ItemType, bar.IsShowing));
    }

    /// <summary>
    /// Home's own panels are on show as well, so the names are narrowed to the three pop-ups.
    /// </summary>
    private List<string> ShownPopUps() =>
        [
            .. game
                .ShownPanels.Where(panel => panel.IsShowing)
                .Select(panel => panel.Name)
                .Where(name => name is nameof(UIPlayerLevelUp) or nameof(UIFunctionUnlock) or nameof(UISoliderUnlock)),
        ];
}
