/*
 * Runs the home screen in a real game and checks what the player sees there: the tab bar,
 * counters, level rewards, unlock notices, the safe, the road map, the settings and the figures in
 * the yard. A test starts a game at the stage it needs, changes data directly or by taps, and
 * sometimes fires a listener so that the screen reacts. Fixed waits are placed on either side of
 * an animation's end, to show both that it is still running and that it has finished. The road map
 * tests also swap the data tables to create cases the shipped ones lack.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Home.Options;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class HomeScreenTests
{
    [Fact]
    public void A_tab_widens_shows_its_plate_and_slides_its_page_in()
    {
        using var game = TestGame.AtHome(stage: 30, TestGame.Veteran);
        var bar = game.WaitFor<UIMainTab>();
        foreach (var tab in (HomeTabId[])[TabToggles.TabHero, TabToggles.TabResour, TabToggles.TabMap])
        {
            // Taken before the tap, since CurIndexTab then moves on to the new tab.
            var left = bar[bar.CurIndexTab];
            game.Tap(bar[tab]);
            var page = game.WaitFor(bar[tab].Page!.Name);
            game.Wait(0.25f);
            // After a quarter of a second the chosen tab has its full width of 256, the one left
            // is back at 206, and the page has come to rest at 0.
            Assert.Equal((256, 206, 0), (bar[tab].Node.Width, left.Node.Width, page.Node.LocalPosition.X));
            Assert.True(bar[tab].Toggle.OnMark!.ActiveInHierarchy);
            Assert.False(game.IsShowing(left.Page!.Name));
        }
    }

    /// <summary>A feature that brings a sixth tab gets its cell in the bar, which still fits the screen.</summary>
    [Fact]
    public void The_bar_shares_the_screen_among_the_registered_tabs_whichever_is_selected()
    {
        using var game = TestGame.AtHome(stage: 30, TestGame.Veteran);
        var fortune = new HomeTabId("TabFortune", 6, Texts.UIMainTab.TabShop);
        HomeTabs.Instance.Add(new HomeTab(fortune, typeof(UIMainTerritory), Sprites.TabTerritory));
        // The bar is destroyed and opened again so that it builds its cells from the tabs now
        // registered, the sixth among them.
        UILoadManager.Instance.ClosePanel<UIMainTab>(forceDestroy: true);
        UILoadManager.Instance.OpenPanel(new UIMainTabData());
        var bar = game.WaitFor<UIMainTab>();

        foreach (var tab in (HomeTabId[])[fortune, TabToggles.TabHero, TabToggles.TabMap])
        {
            game.Tap(bar[tab]);
            game.Wait(0.25f);
            var cells = HomeTabs.Instance.All.Select(each => bar[each.Tab].Node.ScreenRect).ToList();
            Assert.Equal(6, cells.Count);
            Assert.Equal(tab, bar.CurIndexTab);
            // The first cell begins at the left edge and the last ends at the right edge, each
            // within half a unit.
            Assert.InRange(cells[0].X, -0.5f, 0.5f);
            Assert.InRange(cells[^1].Max.X, Screen.Width - 0.5f, Screen.Width + 0.5f);
            // Pairs each cell with the one after it, so that neither a gap nor an overlap of more
            // than half a unit goes unnoticed, whichever tab is the wide one.
            Assert.All(cells.Zip(cells.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.Max.X, -0.5f, 0.5f));
        }
    }

    [Fact]
    public void The_shop_tab_bears_its_dot_while_the_days_free_gift_waits()
    {
        using var game = TestGame.AtHome(stage: 5);
        var bar = game.WaitFor<UIMainTab>();
        Assert.True(bar[TabToggles.TabShop].RedPoint.ActiveInHierarchy);

        game.Tap(bar[TabToggles.TabShop]);
        game.WaitFor<UIMainShop>();
        Assert.Equal(TabToggles.TabShop, bar.CurIndexTab);
        // The shop must have finished building its list before the gift is looked up and scrolled
        // to.
        game.WaitUntil(() => !game.WaitFor<UIMainShop>().Initing);
        var gift = game.Find("UIMainShop/DailySelection/Item1")!;
        game.Find("UIMainShop/List")!.Get<ScrollView>()!.ScrollTo(gift);
        game.Tap("UIMainShop/DailySelection/Item1/BtnBuy");
        Assert.Equal(0, game.Hub.DailySelectData.LeftOf(1));
        // What lights the dot now is the growth fund alone.
        Assert.Equal(game.Hub.GrowthFundData.CanClaim(), bar[TabToggles.TabShop].RedPoint.ActiveInHierarchy);
    }

    [Fact]
    public void A_won_box_flies_to_its_slot_before_the_strip_moves_on()
    {
        using var game = TestGame.AtHome(stage: 30);
        game.Hub.PlayerData.Stage++;
        // Raising the stage by hand tells the screen nothing; this event is what makes it react.
        ListenerType.OnChangeMainMapState.Fire();
        game.WaitFor<UIBoxAcquire>();
        // The stage is already 31, but while the box is on show the strip must still begin at 21.
        // It moves on to 31 afterwards.
        Assert.Equal("21", game.TextOf("UIMainMap/ContentStage/Text"));
        game.WaitUntil(() => game.TextOf("UIMainMap/ContentStage/Text") == "31");
    }

    [Fact]
    public void The_first_purchase_offer_bears_its_dot_and_gives_way_to_the_royal_pack_once_bought()
    {
        using var game = TestGame.AtHome(stage: 30);
        game.WaitFor<UIMainMap>();
        Assert.True(game.Hub.IsFunctionUnlock(UnlockFunKey.FirstPurchase));
        Assert.Equal((true, false), (Shows("BtnFirstPkg/ImgFirstPkg"), Shows("BtnRoyalPkg")));

        game.Hub.GetSaveData().Part<ShopSave>().FirstPurchase = (int)FirstRechargeState.Bought;
        // The purchase is written straight into the save, so the buttons have to be told to look
        // again.
        ListenerType.OnUpdateUnlockFunction.Fire();
        Assert.Equal((false, true), (Shows("BtnFirstPkg"), Shows("BtnRoyalPkg")));

        // A part that is missing and one that is inactive both count as not shown.
        bool Shows(string part) => game.Find($"UIMainLeftBtn/{part}") is { ActiveInHierarchy: true };
    }

    [Fact]
    public void A_stage_of_the_strip_fills_its_road_in_half_a_second()
    {
        using var game = TestGame.AtHome(stage: 30);
        var item = game.WaitFor<UIMainMap>().Node.GetAllInChildren<UIMainLevelItem>()[0];
        var road = item.Node.Find("line/Slider")!.Require<Slider>();
        // The routine is started by hand on the first item, so no stage has to be won; the road
        // must stand at 0 as soon as it begins.
        item.StartRoutine(item.ShowSliderAnim());
        Assert.Equal(0, road.Value);
        game.Wait(0.25f);
        // Halfway through the half second the road should be about half full; the wide range
        // allows for uneven frames.
        Assert.InRange(road.Value, 0.3f, 0.7f);
        game.Wait(0.4f);
        // By now 0.65 seconds have passed, which is beyond the end of the animation.
        Assert.Equal(1, road.Value, 0.001f);
    }

    [Fact]
    public void A_locked_building_names_the_stage_that_opens_it()
    {
        using var game = TestGame.AtHome(stage: 19);
        game.Tap("UIMainTab/TabResour");
        game.Tap("UIMainTerritory/BtnFusion");
        game.ExpectText($"{EntityData_UnlockSystemCfgMgr.Instance[(int)UnlockFunKey.Fusion].UnlockLevel + 1}");
        Assert.False(game.IsShowing<UIFusionEntry>());
    }

    [Theory]
    [InlineData(ConstValue.ItemMoney, "TextMoney")]
    [InlineData(ConstValue.ItemGem, "TextGem")]
    [InlineData(ConstValue.ItemHonor, "TextHonor")]
    public void A_gain_is_counted_when_it_has_flown_in_and_a_spend_at_once(int item, string counter)
    {
        using var game = TestGame.AtHome(stage: 5);
        var items = game.Hub.ItemListData;
        var before = items.GetItemNum(item);
        items.AddItemNum(item, 50, "test");
        // After one second the gain is still in flight, so the counter must show the old amount;
        // three seconds later it has landed.
        game.Wait(1);
        Assert.Equal(NumberUtil.UnitFormat(before), game.TextOf($"UITopLayer/{counter}"));
        game.Wait(3);
        Assert.Equal(NumberUtil.UnitFormat(before + 50), game.TextOf($"UITopLayer/{counter}"));
        items.DelItemNum(item, 20, "test");
        // Checked without a wait, because a spend has nothing to fly: 50 gained less 20 spent
        // leaves 30 more than at the start.
        Assert.Equal(NumberUtil.UnitFormat(before + 30), game.TextOf($"UITopLayer/{counter}"));
    }

    [Fact]
    public void Two_levels_at_once_open_one_popup_and_a_reward_is_claimed_once()
    {
        using var game = TestGame.AtHome(stage: 5);
        var reached = EntityData_PlayerLevelCfgMgr.Instance.Rows.First(row =>
            row.Level == game.Hub.GetPlayerLevel() + 2
        );
        // Adds just the experience missing for two levels up, so both are gained in one go.
        UIHelp.AddPlayerExp(reached.RequiredExp - game.Hub.PlayerData.PlayerExp);
        game.Tap("UIPlayerLevelUp/BtnConfirm");
        // Time for a second popup to show itself, if the skipped level had queued one.
        game.Wait(3);
        Assert.False(game.IsShowing<UIPlayerLevelUp>());

        // Read after the level-up is over, so that the difference at the end comes from the claim
        // alone.
        var before = game.Hub.ItemListData.GetItemNum(reached.Reward[0]);
        game.Tap("UITopLayer/ContentLevel");
        game.Wait(1);
        // The rungs are told apart only by their number: find the label with the level reached,
        // climb to its rung, then go down to the reward button inside it.
        var reward = game.WaitFor<UIPlayerLevel>()
            .Node.GetAllInChildren<Label>()
            .Single(label => label.Node.Name == "Level" && label.Text == $"{reached.Level}")
            .Node.GetInParent<PlayerLevelItem>()!
            .Node.GetAllInChildren<Button>()
            .Single(button => button.Node.Name == "ItemRoot");
        game.Tap(reward.Node);
        // The second tap must pay nothing. The amount checked after the restart is Reward[1] of
        // item Reward[0], once.
        game.Tap(reward.Node);
        game.Restart();
        Assert.True(game.Hub.ItemListData.IsCollectLevelReward(reached.Level));
        Assert.Equal(before + reached.Reward[1], game.Hub.ItemListData.GetItemNum(reached.Reward[0]));
    }

    [Fact]
    public void A_level_up_that_comes_up_under_a_finger_on_the_battle_button_lets_the_battle_start()
    {
        using var game = TestGame.AtHome(stage: 2);
        var battle = game.Find("UIMainMap/BtnBattle")!.ScreenRect.Center;
        // Press and release are sent separately, so that the popup can come up while the finger is
        // down.
        game.Press(battle);
        UIHelp.AddPlayerExp(
            EntityData_PlayerLevelCfgMgr
                .Instance.Rows.First(row => row.Level == game.Hub.GetPlayerLevel() + 1)
                .RequiredExp - game.Hub.PlayerData.PlayerExp
        );
        game.WaitFor<UIPlayerLevelUp>();
        // The release falls where the press began, now with the popup on the screen, and must
        // still count as a tap on the battle button.
        game.Release(battle);
        game.WaitForBoard();
        // The celebration stays at home: nothing stands over the board.
        Assert.False(game.IsShowing<UIPlayerLevelUp>());
    }

    [Fact]
    public void The_safe_fills_while_the_player_is_away_and_pays_by_the_hour()
    {
        using var game = TestGame.AtHome(stage: 30);
        var rate = EntityData_OfflineAwardCfgMgr.Instance[UIOfflineLayer.GetOfflineAwardKey(30)].Cash;
        var before = game.Hub.ItemListData.GetMoneyNum();

        // A new player's safe starts with an hour in it.
        game.Restart(away: TimeSpan.FromMinutes(30));
        var safe = game.WaitFor<UIMainMap>().HomeModels.Safe;
        // One hour at the start and half an hour away make an hour and a half, which shows as fill
        // level 2.
        Assert.Equal(2, safe.FillLevel);

        game.Tap("UIMainMap/BtnSafeBox");
        game.Tap("UIOfflineLayer/BtnCollect");
        // At 1.5 hours the pay is 1.5 times the hourly rate. The extra 0.01 allows for up to 36
        // seconds passing during the test itself.
        Assert.InRange(game.Hub.ItemListData.GetMoneyNum() - before, rate * 1.5, rate * 1.51);
        Assert.Equal(0, safe.FillLevel);
    }

    [Fact]
    public void The_tavern_is_announced_on_the_way_home_and_then_opens()
    {
        using var game = TestGame.AtHome(TavernStage);
        ListenerType.OnChangeMainMapState.Fire();
        game.WaitFor<UIFunctionUnlock>();
        // The notice leaves by itself between 4.3 and 4.6 seconds after it is first seen, which
        // the two checks pin down from both sides.
        game.Wait(4.3f);
        Assert.True(game.IsShowing<UIFunctionUnlock>());
        game.Wait(0.3f);
        Assert.False(game.IsShowing<UIFunctionUnlock>());
        game.Tap("UIMainMap/BtnTavern");
        game.WaitFor<UITavernLayer>();
    }

    [Fact]
    public void Leaving_home_while_the_tavern_icon_flies_lands_it_at_once()
    {
        using var game = TestGame.AtHome(TavernStage);
        ListenerType.OnChangeMainMapState.Fire();
        game.WaitFor<UIFunctionUnlock>();
        // Tapping the mask ends the notice early and sends the icon on its way; 0.2 seconds later
        // it is still flying.
        game.Tap("UIFunctionUnlock/Mask");
        game.Wait(0.2f);
        game.Tap("UIMainMap/BtnBattle");
        game.Wait(0.1f);
        // Only 0.1 seconds after leaving, the notice must be gone rather than play its flight to
        // the end.
        Assert.False(game.IsShowing<UIFunctionUnlock>());
    }

    [Fact]
    public void The_road_map_opens_on_the_current_stage_and_an_arrow_leads_back_to_it()
    {
        using var game = TestGame.AtHome(stage: 63);
        game.Tap("UIMainMap/BtnMap");
        var road = game.WaitFor<UITableMap>().Node.GetInChildren<ScrollView>()!;
        game.Wait(1);
        var centre = road.VerticalPosition;
        // The arrow is absent while the current stage is in view, and appears once the road has
        // been scrolled away from it.
        Assert.Null(game.Find("UITableMap/BtnUp"));

        road.VerticalPosition = 0;
        game.Tap("UITableMap/BtnUp");
        game.Wait(1);
        Assert.Equal(centre, road.VerticalPosition, precision: 3);
    }

    /// <summary>
    /// The shipped road rewards no hero and unlocks no more than five soldiers in an area, so the road is also laid with
    /// the rewards of its first areas turned into heroes and soldiers by turns, which gives those areas two lines of
    /// cards, to hold where each kind of portrait lies.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_portraits_found_ahead_change_nothing_and_are_those_that_the_road_map_first_shows_on_each_stage(
        bool portraitRewards
    )
    {
        using var game = TestGame.AtHome(stage: 2);
        if (portraitRewards)
        {
            // The altered tables are also set again each time the runtime is activated, so that
            // the game goes on using them.
            var tables = TableSet.Current = ConfigManager.Shipped.With(PortraitRewards());
            game.Runtime.Activated += () => TableSet.Current = tables;
        }
        var store = Runtime.Current.Store;
        Dictionary<string, string?> Saved() => store.Keys.ToDictionary(key => key, store.Get);
        var last = EntityData_MapCfgMgr.Instance.Rows.Max(row => row.StageID);
        try
        {
            foreach (var language in (string[])[Loc.English, Loc.Chinese])
            {
                Loc.Language = language;
                // Goes one stage past the last row, so that a player who has finished the road is
                // covered as well.
                for (var stage = 1; stage <= last + 1; stage++)
                {
                    game.Hub.PlayerData.Stage = stage;
                    var saved = Saved();
                    // Both searches run before the map is opened, and the saved data must come out
                    // of them unchanged.
                    var ahead = UITableMap.PortraitsAhead().Distinct().Order().ToList();
                    var allAhead = GameMain.PortraitsAhead().ToHashSet();
                    Assert.Equal(saved, Saved());

                    game.Tap("UIMainMap/BtnMap");
                    var road = game.WaitFor<UITableMap>().Node;
                    // What the player sees at first: active images within the map's rectangle
                    // whose texture is a portrait.
                    var shown = road.GetAllInChildren<Image>()
                        .Where(image => image.Node.ActiveInHierarchy && image.Node.ScreenRect.Overlaps(road.ScreenRect))
                        .Where(image => image.Sprite?.Texture is Portrait)
                        .Select(image => image.SpriteName)
                        .OfType<string>()
                        .ToHashSet();
                    // The map's own search has to match exactly, with nothing missing and nothing
                    // spare, while the game-wide search need only contain the same portraits.
                    Assert.True(ahead.SequenceEqual(shown.Order()), $"On stage {stage}: {string.Join(", ", ahead)}");
                    Assert.Subset(allAhead, shown);
                    game.Tap("UITableMap/BtnClose");
                }
            }
        }
        finally
        {
            // The language is shared by all games in the process, so it is set back to English
            // even when a stage fails.
            Loc.Language = Loc.English;
        }
    }

    private static object[] PortraitRewards()
    {
        const int FirstAreas = 60;
        var rows = EntityData_MapCfgMgr.Instance.Rows;
        List<string> heroes = [.. EntityData_HeroCfgMgr.Instance.Rows.Select(row => $"{row.ID}")],
            soldiers = [.. rows.Where(row => row.StageType == (int)MapNodeKind.Soldier).Select(row => row.Value)];
        // Even rows become heroes and odd ones soldiers. Halving the index moves both lists on
        // together: rows 0 and 1 take the first of each, rows 2 and 3 the second, and the
        // remainder starts a list again when it runs out. Area points keep their place.
        return
        [
            .. rows.Where(row => row.StageType != (int)MapNodeKind.AreaPoint && row.StageID < FirstAreas)
                .Select(
                    (row, index) =>
                        index % 2 == 0
                            ? row with
                            {
                                StageType = (int)MapNodeKind.Hero,
                                Value = heroes[index / 2 % heroes.Count],
                            }
                            : row with
                            {
                                StageType = (int)MapNodeKind.Soldier,
                                Value = soldiers[index / 2 % soldiers.Count],
                            }
                ),
        ];
    }

    [Fact]
    public void Music_stays_off_after_a_restart_and_a_language_relabels_the_settings()
    {
        using var game = TestGame.AtHome(stage: 5);
        OpenSettings();
        game.Tap("UISetting/BtnMusic");
        game.Restart();
        OpenSettings();
        // The setting is read after a restart and from a page opened afresh, so it has to come
        // from the save.
        Assert.Equal("Off", game.TextOf("UISetting/TextMusic"), ignoreCase: true);

        game.Tap("UISetting/BtnLanguage");
        // Just one language may be marked as the current one.
        Assert.Single(
            game.WaitFor<UILanguage>().Node.GetAllInChildren<Toggle>(),
            choice => choice.OnMark!.ActiveInHierarchy
        );
        game.Tap("UILanguage/ItemLanguage#1");
        game.ExpectText("音乐");

        void OpenSettings()
        {
            game.Tap("UIMainMap/BtnSetting");
            game.Tap("UISettingPrepositionDialog/BtnSetting");
            game.WaitFor<UISetting>();
        }
    }

    [Fact]
    public void The_girl_walks_in_once_on_the_stage_she_joins_then_keeps_her_post()
    {
        using var game = TestGame.AtHome();
        // Restarts on the very stage at which the girl is unlocked, the only one on which she is
        // expected to walk in.
        game.RestartAt(GameDataMgr.GetUnlockStage(UnlockFunKey.HomeGirl)!.Value);
        var yard = game.WaitFor<UIMainMap>().HomeModels;
        // The three figures take turns: each wait is for the next one to appear, and the check
        // after it makes sure the one before has gone.
        game.WaitUntil(() => yard.GirlWalk.Node.ActiveInHierarchy);
        Assert.False(yard.Nv1.ActiveSelf);
        game.WaitUntil(() => yard.GirlAfraid.Node.ActiveInHierarchy);
        Assert.False(yard.GirlWalk.Node.ActiveInHierarchy);
        game.WaitUntil(() => yard.Nv1.ActiveInHierarchy);
        Assert.False(yard.GirlAfraid.Node.ActiveInHierarchy);

        game.Tap("UIMainTab/TabHero");
        game.WaitFor<UIMainHero>();
        game.Wait(0.5f);
        game.Tap("UIMainTab/TabMap");
        game.Wait(1);
        // Coming back from another tab must find the same yard object, with the last figure in
        // place and the walk not started again.
        Assert.Same(yard, game.WaitFor<UIMainMap>().HomeModels);
        Assert.True(yard.Nv1.ActiveInHierarchy);
        Assert.False(yard.GirlWalk.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_hero_reward_of_the_ladder_is_its_3D_model_filmed_into_the_cell()
    {
        using var game = TestGame.AtHome(stage: 5);
        var level = EntityData_PlayerLevelCfgMgr.Instance.Rows.First(LevelLadder.IsLarge);
        // The reward names an item, and that item's ExtValue holds the id of the hero, whose
        // UIModel is the model to expect.
        var hero = EntityData_HeroCfgMgr.Instance[int.Parse(EntityData_ItemCfgMgr.Instance[level.Reward[0]].ExtValue)];
        // Reaches the level without the level-up effect, so no popup stands in the way of the
        // ladder.
        UIHelp.AddPlayerExp(level.RequiredExp - game.Hub.PlayerData.PlayerExp, playEffect: false);
        game.Tap("UITopLayer/ContentLevel");
        var cell = game.WaitFor<UIPlayerLevel>()
            .Node.GetAllInChildren<Label>()
            .Single(label => label.Node.Name == "Level" && label.Text == $"{level.Level}")
            .Node.GetInParent<PlayerLevelItem>()!;
        var picture = cell.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "RawImage");

        // The camera that draws into the picture and the model before it may take a while to be
        // set up, so the model's name is polled.
        game.WaitUntil(() => FilmedModel(picture) == $"{hero.UIModel}_card");
        Assert.True(picture.Node.ActiveInHierarchy);

        // Its stage goes with the ladder.
        game.Tap("UIPlayerLevel/BtnClose");
        game.Wait(0.5f);
        // With the ladder closed, no camera may still be filming a model into this picture.
        Assert.Null(FilmedModel(picture));
    }

    /// <summary>The model in front of the camera that draws into the picture.</summary>
    private static string? FilmedModel(Image picture) =>
        RenderScene
            .Current.Cameras.FirstOrDefault(camera => camera.Target == picture.Texture)
            ?.Node.Parent?.Find("ModelRoot")
            ?.GetAllInChildren<View>()
            .SingleOrDefault()
            ?.ABName;

    /// <summary>The stage that opens the bar, read from the shipped tables before any game has loaded them.</summary>
    private static int TavernStage => ConfigManager.Shipped.UnlockSystem.Dict[(int)UnlockFunKey.Tavern].UnlockLevel + 1;
}
