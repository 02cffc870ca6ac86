/*
 * Checks that the home tabs are kept in the order of the number in their id, not in the order of
 * adding, and that a number can be taken only once.
 */
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Shell;

public sealed class HomeTabsTests
{
    [Fact]
    public void A_tab_that_a_feature_declares_takes_its_place_and_no_other_tab_can_share_it()
    {
        var fortune = new HomeTabId("TabFortune", 6, "");
        var tabs = new HomeTabs();
        // The tab with number 6 goes in first and must still come out last.
        foreach (var id in (HomeTabId[])[fortune, TabToggles.TabMap, TabToggles.TabShop, TabToggles.TabArena])
            tabs.Add(new HomeTab(id, typeof(object), "icon"));

        Assert.Equal(["TabShop", "TabMap", "TabArena", "TabFortune"], tabs.All.Select(tab => tab.Tab.Name));
        Assert.Same(fortune, tabs.Find(fortune)?.Tab);
        Assert.Null(tabs.Find(TabToggles.TabHero));
        // A different name does not help, since place 3 is already taken.
        Assert.Throws<ArgumentException>(() =>
            tabs.Add(new HomeTab(new HomeTabId("TabRival", 3, ""), typeof(object), "icon"))
        );
    }
}
