/*
 * Runs whole games and drives shared widgets through the screens that use them: icons flying to
 * the cash counter, the ad button on the box shelf and the scrolling grid in the soldier bag. Each
 * play sets up its own save, acts through UIHelp, taps or the grid itself, lets game time pass,
 * then reads nodes and saved data. The waits matter, because icons, ads and panels take frames to
 * come and go.
 */
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.UI;

/// <summary>The shared widgets as a player meets them on the top bar, in the bag and on the box shelf.</summary>
public sealed class FrameworkPlays
{
    [Fact]
    public void Gained_cash_flies_icons_to_its_counter_by_the_size_of_the_gain()
    {
        using var game = TestGame.AtHome(stage: 30);
        game.Wait(1);
        List<int> icons = [];
        foreach (var amount in new long[] { 300, 5 })
        {
            UIHelp.AddMoney(amount, from: "test");
            game.Step();
            icons.Add(Flights(game).Sum(flight => flight.ChildCount));
            // Fifteen icons take 2 + 14 × 0.07 = 2.98 seconds, so three seconds clear the flight
            // before the next gain is counted.
            game.Wait(3);
            Assert.Empty(Flights(game));
        }
        Assert.Equal([15, 2], icons);
    }

    [Fact]
    public void An_ad_watched_on_the_box_shelf_speeds_the_box_up_and_counts_for_the_quest()
    {
        using var game = TestGame.AtHome(stage: 30, hub => hub.BoxSlotData.AddSoldierBox(1));
        var quest = new QuestItemData(
            EntityData_DailyQuestCfgMgr.Instance.Rows.First(row => row.Questtype == (int)QuestType.Advertising)
        );
        game.Hub.DailyQuestData.Quests.Clear();
        game.Hub.DailyQuestData.Quests[quest.Id] = quest;
        var box = game.Hub.BoxSlotData.Troop;
        game.Tap("UIMainMap/BtnBoxSlot");
        game.WaitFor("UITreasureBox");
        var secondsLeft = box.SecondsLeft;

        game.Tap("UITreasureBox/BtnTroopAds");
        game.Wait(10);
        // The box must still have been running before the ad, or its being ready would prove
        // nothing.
        Assert.InRange(secondsLeft, 1, 3600);
        Assert.True(box.IsReady);
        Assert.Equal((1, 1), (quest.PassCount, box.Ad.AdCnt));
    }

    [Fact]
    public void The_bag_of_a_hundred_soldiers_makes_cells_for_what_shows_and_two_more_rows()
    {
        using var game = TestGame.AtHome(
            stage: 30,
            hub =>
            {
                var kinds = hub.GetLockSoldierList();
                // Cycles through the kinds, so a hundred soldiers come out even of fewer kinds.
                for (var i = 0; i < 100; i++)
                    hub.AddSoldierById(kinds[i % kinds.Count].SoldierId, 1, nowShow: false);
            }
        );
        game.ToBoard();
        game.Tap("UIBattleArrange/btnBag");
        var grid = game.WaitFor<UIBagLayer>()
            .Node.GetAllInChildren<GridScroller<SoldierCard>>()
            .First(list => list.Node.ActiveInHierarchy);
        // Six across and two rows in view, so four rows of cells.
        Assert.Equal((24, 24), (grid.Scroll.Content.ChildCount, grid.Cells.Count));

        // Row 10 of six across starts at index 60, so the 24 cells now hold 60 to 83.
        grid.TurnIndex(10);
        game.Step();
        Assert.Equal(24, grid.Scroll.Content.ChildCount);
        Assert.Equal(Enumerable.Range(60, 24), grid.Cells.Keys.Order());
    }

    private static List<Node> Flights(TestGame game) =>
        [.. UiRoot.Instance.Node.GetAllInChildren<ItemCollectEffect>().Select(effect => effect.Node)];
}
