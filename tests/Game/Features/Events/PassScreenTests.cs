/*
 * Checks the season pass against a small table of levels that the constructor puts in place before
 * each test, for the current season and the next. Medals are added as items or won from a quest,
 * and the standing is then read from the model, the home widget, the pass screen and the overlay
 * that replays a gain. TapCell and PayAtTheStore carry the waits that claims and purchases need.
 * xUnit builds a new instance of the class for each test, so no test sees another's game, and
 * Dispose ends it.
 */
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Events;

/// <summary>The pass as a player follows it: the home widget, the pass screen, its claims and the premium offer.</summary>
public sealed class PassScreenTests : IDisposable
{
    /// <summary>
    /// The tests write their expected values out for ten medals a level, such as 25 medals for
    /// level 2 with 5 over, so they must change along with this number.
    /// </summary>
    private const int MedalsPerLevel = 10;
    private const string Widget = "UIMainMap/UIMainBattlePass";

    private readonly TestGame game = TestGame.AtHome(stage: 30);

    /// <summary>
    /// Looked up on every use and not kept in a field, so after a restart the tests read the model
    /// that the hub holds then.
    /// </summary>
    private BattlePassData Pass => game.Hub.BattlePassData;

    public PassScreenTests()
    {
        // The rows below carry the season's number, so they can't be built while it is still 0.
        game.WaitUntil(() => Pass.CurSeasonID != 0);
        // Three levels of ten medals, each paying gems for free and cash on the premium track.
        var season = Pass.CurSeasonID;
        // The next season is given levels too, because two tests run past the season's end. Its
        // rows take the ids 11 to 13, clear of the current 1 to 3, while their levels are 1 to 3
        // again.
        game.Hub.ActivityData.SetRemoteConfig(
            ActivityConfigType.BattlePass,
            new ActivityConfigResponse
            {
                BattlePassLevelCfgs =
                {
                    Enumerable.Range(1, 3).Select(level => Level(season, level)),
                    Enumerable.Range(1, 3).Select(level => Level(season + 1, 10 + level, level)),
                },
            }
        );
        // Emptied before the local data is read again, so that no level from the earlier table
        // stays among the three set above.
        Pass.ItemDictionary.Clear();
        Pass.ReadLocalData();
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Medals_climb_the_widget_and_the_screen_alike_and_free_rewards_go_lowest_first()
    {
        // Entry is the node that the widget offers for tapping: ReceiveMark while a reward waits
        // to be claimed, PanelBattlePass when none does.
        Assert.False(HomeWidget.Entry.Node.Name == "ReceiveMark");
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 25, "test");
        game.Wait(0.5f);

        // At ten medals a level, 25 medals complete two levels and leave 5. The labels name the
        // level being worked on, one above Pass.Level, hence 3 and 5/10.
        Assert.Equal((2, 5), (Pass.Level, Pass.Exp));
        Assert.Equal(("3", "5/10"), (game.TextOf($"{Widget}/TextLevel"), game.TextOf($"{Widget}/TextProgress")));
        Assert.Equal("ReceiveMark", HomeWidget.Entry.Node.Name);
        game.WaitUntil(() => !game.IsShowing<UIMainBattlePassEffect>(), 10);

        game.Tap(HomeWidget.Entry);
        var screen = game.WaitFor<UIBattlePass>();
        game.Wait(4);
        Assert.Equal(("3", "5/10"), (game.TextOf("UIBattlePass/TextLevel"), game.TextOf("UIBattlePass/TextProgress")));
        Assert.True(screen.List.Cells[1].Cells[0].IsClaimable);

        var gems = game.Hub.ItemListData.GetGemNum();
        // Level 2 is tapped while level 1 is still unclaimed and must pay nothing. Taken in order,
        // the two then pay 5 gems each.
        TapCell(2, 0);
        Assert.Equal(gems, game.Hub.ItemListData.GetGemNum());
        TapCell(1, 0);
        TapCell(2, 0);
        Assert.Equal(gems + 2 * 5, game.Hub.ItemListData.GetGemNum());
        Assert.True(Pass.ItemDictionary[1].IsReceive1 && Pass.ItemDictionary[2].IsReceive1);
        Assert.Equal(0, Pass.GetAvailableLv());
        game.Tap("UIBattlePass/BtnClose");
        game.Wait(0.5f);
        Assert.Equal("PanelBattlePass", HomeWidget.Entry.Node.Name);
    }

    [Fact]
    public void A_premium_cell_before_the_purchase_says_so_and_after_it_claims_from_the_lowest_level()
    {
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 25, "test");
        game.WaitUntil(() => !game.IsShowing<UIMainBattlePassEffect>(), 10);
        game.Tap(HomeWidget.Entry);
        game.WaitFor<UIBattlePass>();
        game.Wait(4);
        var cash = game.Hub.ItemListData.GetItemNum(ConstValue.ItemMoney);

        // Cell 2 of a row is the premium reward and cell 0 the free one. Before the purchase the
        // tap only brings up the message, and the cash stays as it was.
        TapCell(1, 2);
        game.ExpectText("Unlock the premium pass");
        Assert.Equal(cash, game.Hub.ItemListData.GetItemNum(ConstValue.ItemMoney));

        game.Tap("UIBattlePass/BtnVip");
        game.WaitFor<BuyBrontaPassPanel>();
        Assert.Equal("$ 9.99", game.TextOf("BuyBrontaPassPanel/BtnBuyVip/Text"));
        PayAtTheStore();
        Assert.True(Pass.IsVIP);
        Assert.False(game.IsShowing<BuyBrontaPassPanel>());
        game.Wait(3);

        // The first pass takes level 1's free cell, which sets IsReceive1, so the second pass
        // picks its premium cell. The third takes level 2's free cell, and the tap after the loop
        // its premium one. Only the two premium cells pay cash, 100 each.
        foreach (var level in new[] { 1, 1, 2 })
            TapCell(level, level == 1 && Pass.ItemDictionary[1].IsReceive1 ? 2 : 0);
        TapCell(2, 2);
        Assert.Equal(cash + 2 * 100, game.Hub.ItemListData.GetItemNum(ConstValue.ItemMoney));
        Assert.Equal(0, Pass.GetAvailableLv());
    }

    [Fact]
    public void The_premium_offer_sums_only_the_kinds_that_its_track_pays()
    {
        game.Open<BuyBrontaPassPanel>();
        game.Wait(1);
        var shown = game.Texts.ToList();
        // Three levels at 100 cash each; counting the next season's rows as well would give 600.
        Assert.Contains("x300", shown);
        Assert.Contains("Cash", shown);
        Assert.DoesNotContain("x0", shown);
        Assert.DoesNotContain("Honour", shown);
    }

    [Fact]
    public void The_premium_pass_adds_ten_tickets_that_the_server_counts_too_and_a_restart_keeps_everything()
    {
        var tickets = ArenaData.Instance.GetTicketNum();
        // Without the effect no overlay comes up in front of the offer that is opened next.
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 15, "test", playEffect: false);
        game.Open<BuyBrontaPassPanel>();
        PayAtTheStore();
        Assert.True(Pass.IsVIP);
        Assert.Equal(tickets + ArenaData.PremiumPassTickets, ArenaData.Instance.GetTicketNum());

        game.Restart();
        game.WaitUntil(() => Pass.CurSeasonID != 0);
        Assert.Equal((1, 5, true), (Pass.Level, Pass.Exp, Pass.IsVIP));
        // The server's own count, which its replies carry, holds the pass's tickets as well.
        var counted = 0;
        NetworkServer(reply => counted = reply);
        // The reply may arrive after the call has returned, so 0 stands for no answer yet. The
        // expected count includes the pass's tickets and so can't be 0 itself.
        game.WaitUntil(() => counted != 0);
        Assert.Equal(tickets + ArenaData.PremiumPassTickets, counted);
    }

    [Fact]
    public void At_the_season_end_the_widget_starts_the_next_season_of_fourteen_days_while_the_game_runs()
    {
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 15, "test", playEffect: false);
        var (season, end) = (Pass.CurSeasonID, game.Hub.LoginData.EndTime);
        // Lands exactly on the end time, so the season must count as over with no seconds left.
        // Nothing but time then passes, which leaves the change of season to the running game.
        game.Clock.Advance(TimeSpan.FromSeconds(end - TimeTool.GetTimeStamp()));
        game.Wait(1.5f);

        // The new end is counted from the old end and not from the moment of the change, so the
        // 1.5 seconds waited don't shift it.
        Assert.Equal((season + 1, end + 14 * TimeTool.Day), (Pass.CurSeasonID, game.Hub.LoginData.EndTime));
        Assert.Equal((0, 0, false), (Pass.Level, Pass.Exp, Pass.IsVIP));
        Assert.Equal(("1", "0/10"), (game.TextOf($"{Widget}/TextLevel"), game.TextOf($"{Widget}/TextProgress")));
    }

    [Fact]
    public void Medals_won_after_the_season_end_count_in_the_next_season_even_with_the_widget_away()
    {
        // Away from the home tab the widget can't bring in the new season, so adding the medals
        // has to do it. Otherwise the 7 would go to the season that ended a second ago.
        game.Tap("UIMainTab/TabArena");
        game.Wait(1);
        var season = Pass.CurSeasonID;
        game.Clock.Advance(TimeSpan.FromSeconds(game.Hub.LoginData.EndTime - TimeTool.GetTimeStamp() + 1));
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 7, "test", playEffect: false);

        Assert.Equal((season + 1, 0, 7), (Pass.CurSeasonID, Pass.Level, Pass.Exp));
    }

    [Fact]
    public void A_quest_that_pays_medals_flies_them_to_the_pass_and_its_overlay_replays_them()
    {
        var quests = game.Hub.DailyQuestData;
        var quest = quests.Quests.Values.First(quest => quest.Row.QuestReward.ContainsKey(ConstValue.ItemPass));
        // The largest possible progress completes the quest whatever its target is.
        quests.UpdateState(quest.Type, int.MaxValue, showTips: false);
        quests.GetRewardById(quest.Row.ID);

        var overlay = game.WaitFor<UIMainBattlePassEffect>();
        Assert.Equal((0, 0), overlay.Shown);
        game.WaitUntil(() => !game.IsShowing<UIMainBattlePassEffect>(), 10);
        // Shown gives the medals first, the other way round from the (Level, Exp) pairs above. The
        // 0 beside them holds for a quest that pays fewer than ten medals, too few for a level.
        Assert.Equal((quest.Row.QuestReward[ConstValue.ItemPass], 0), HomeWidget.Shown);
    }

    [Fact]
    public void The_overlay_replays_a_gain_medal_by_medal_and_closes()
    {
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 8, "test");
        var overlay = game.WaitFor<UIMainBattlePassEffect>();
        Assert.Equal((0, 0), overlay.Shown);
        // The medals land at 1.0, 1.4 and 1.8 seconds, so three are in at 1.9. The extra tenth
        // keeps the check off the edge of a step. The eighth lands at 3.8, and the next wait runs
        // to 4.9, by when the overlay must have closed.
        game.Wait(1 + 0.4f * 2 + 0.1f);
        Assert.Equal((3, 0), overlay.Shown);
        game.Wait(0.4f * 6 + 0.6f);
        Assert.False(game.IsShowing<UIMainBattlePassEffect>());
    }

    [Fact]
    public void The_arena_hub_opens_the_pass_and_the_pass_opens_the_offer_until_the_season_ends()
    {
        game.Tap("UIMainTab/TabArena");
        game.WaitUntil(() => game.CanTap("UIArena/PanelBattlePass"));
        game.Tap("UIArena/PanelBattlePass");
        game.WaitFor<UIBattlePass>();
        game.Tap("UIBattlePass/BtnVip");
        game.WaitFor<BuyBrontaPassPanel>();
        game.Tap("BuyBrontaPassPanel/BtnClose");
        game.Wait(0.5f);

        // Ends the season under the open pass screen by moving its end to now, so the button
        // itself has to check the time when it is tapped.
        game.Hub.LoginData.EndTime = TimeTool.GetTimeStamp();
        game.Tap("UIBattlePass/BtnVip");
        game.ExpectText("This season has ended");
        Assert.False(game.IsShowing<BuyBrontaPassPanel>());
    }

    private void TapCell(int level, int cell)
    {
        var address = $"UIBattlePass/ScrollPanel/{level}/Item_{cell}";
        game.WaitUntil(() => game.CanTap(address), 3);
        game.Tap(address);
        game.Wait(0.7f);
    }

    /// <summary>Pays at the store's sheet, then confirms what the purchase shows until nothing more comes.</summary>
    private void PayAtTheStore()
    {
        game.Tap("BuyBrontaPassPanel/BtnBuyVip");
        game.WaitFor("UIStoreSheet");
        game.Tap("UIStoreSheet/BtnBuy");
        // The number of panels to confirm isn't fixed, so the loop runs until three seconds pass
        // with none. Confirmable is asked afresh each time, because every tap changes which panel
        // is on top.
        while (game.TryWaitUntil(() => Confirmable() is not null, seconds: 3))
        {
            game.Tap($"{Confirmable()}/BtnConfirm");
            game.Wait(1);
        }

        string? Confirmable() =>
            game.ShownPanels.Select(panel => panel.Name).LastOrDefault(name => game.CanTap($"{name}/BtnConfirm"));
    }

    /// <summary>
    /// Single throws unless exactly one home map is shown, so this can be read only while the
    /// player is on it.
    /// </summary>
    private UIMainBattlePass HomeWidget => game.ShownPanels.OfType<UIMainMap>().Single().PassWidget;

    /// <summary>
    /// Sends the request to enter the arena just for the ticket count in its reply, which is handed
    /// to the callback.
    /// </summary>
    private static void NetworkServer(Action<int> counted) =>
        ArenaData.Instance.SendEnterArena(reply => counted(reply.TicketNum));

    private static BattlePassLevel Level(int season, int level) => Level(season, level, level);

    /// <summary>
    /// Award1 is the free track and Award2 the premium one. Their braces add to the lists that the
    /// new object already holds and don't assign new ones.
    /// </summary>
    private static BattlePassLevel Level(int season, int id, int level) =>
        new()
        {
            Id = id,
            Season = season,
            Level = level,
            Exp = MedalsPerLevel,
            Award1 =
            {
                new AwardData { Id = ConstValue.ItemGem, Num = 5 },
            },
            Award2 =
            {
                new AwardData { Id = ConstValue.ItemMoney, Num = 100 },
            },
        };
}
