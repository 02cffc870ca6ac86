using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.UI;
using static RacketRoad.Tests.Game.Features.Tutorial.Tutored;

namespace RacketRoad.Tests.Game.Features.Tutorial;

/// <summary>The steps of the tutorial that point about the home map and its pages, each played with the pointer.</summary>
public sealed class HomeTutorialTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    public void The_safe_is_pointed_at_with_its_story(int stage)
    {
        using var game = Guided(stage, "guide_14");
        var guide = WaitForFinger(game, 14);
        game.ExpectText("The boys have been busy");
        Assert.True(guide.Btn.Node.Size.X >= 300);
        game.Restart();
        WaitForFinger(game, 14);
        game.Tap("UIGuide/Btn");
        game.WaitFor<UIOfflineLayer>();
        Assert.False(Guide.IsDue("guide_14"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toast_keeps_off_the_story_told_in_the_middle_of_the_screen(bool isToldFirst)
    {
        using var game = TestGame.NewPlayer();
        game.WaitFor<UIGuideDialog>();
        UILoadManager.Instance.ClosePanel<UIGuideDialog>();
        if (isToldFirst)
            Guide.Tell("UIGuide/Story5", y: -200);
        UIHelp.Toast("UIDrawCard/ToBarracks");
        if (!isToldFirst)
            Guide.Tell("UIGuide/Story5", y: -200);
        game.Wait(1);
        var (speech, toast) = (game.WaitFor<UIGuideDialog>(), game.Find("UICommonToast/Black")!.ScreenRect);
        Assert.True(toast.Max.Y < Screen.Height, $"{toast} is off the screen");
        Assert.False(speech.Covers(toast), $"{toast} is over the speech, whose top is at {speech.SpeechTop}");
    }

    [Fact]
    public void The_road_map_warns_of_the_boss_once()
    {
        using var game = Guided(stage: 19, "guide_31");
        game.Tap("UIMainMap/BtnMap");
        game.ExpectText("Word is that a monster");
        game.Restart();
        game.Tap("UIMainMap/BtnMap");
        game.ExpectText("Word is that a monster");
        game.Tap("UIGuideDialog/Bg");
        Assert.False(Guide.IsDue("guide_31"));
        game.Restart();
        game.Tap("UIMainMap/BtnMap");
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuideDialog>());
    }

    [Theory]
    [InlineData(21, 22)]
    [InlineData(25, 26)]
    public void A_waiting_box_is_pointed_at_on_every_visit_from_stage_21_to_25(int stage, int guideIndex)
    {
        using var game = Guided(stage, $"guide_{guideIndex}");
        GameDataMgr.Instance.AddSoldierBoxes(1);
        var map = game.WaitFor<UIMainMap>();
        AssertFinger(game, guideIndex, map.BtnBoxSlot.Node);
        game.Tap("UIGuide/Btn");
        game.WaitFor<UITreasureBox>();
        Assert.False(Guide.IsDue($"guide_{guideIndex}"));
        game.Restart();
        AssertFinger(game, guideIndex, game.WaitFor<UIMainMap>().BtnBoxSlot.Node);
    }

    [Fact]
    public void The_first_three_boxes_are_pointed_at_in_turn()
    {
        using var game = Guided(stage: 9, "guide_13", "guide_16", "guide_17");
        GameDataMgr.Instance.AddSoldierBoxes(1);
        foreach (var guideIndex in (int[])[13, 16, 17])
        {
            AssertFinger(game, guideIndex, game.WaitFor<UIMainMap>().BtnBoxSlot.Node);
            game.Tap("UIGuide/Btn");
            game.WaitFor<UITreasureBox>();
            game.Restart();
        }
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());
    }

    [Fact]
    public void A_box_won_with_a_new_soldier_is_pointed_at_once_the_news_is_closed()
    {
        using var game = Guided(stage: 6, "guide_13");
        UILoadManager.Instance.OpenPanel(new UISoliderUnlockData());
        game.WaitFor<UISoliderUnlock>();
        GameDataMgr.Instance.AddSoldierBoxes(1);
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());
        game.Tap("UISoliderUnlock/BtnConfirm");
        AssertFinger(game, 13, game.WaitFor<UIMainMap>().BtnBoxSlot.Node);
    }

    [Fact]
    public void The_second_truck_drives_in_and_is_explained()
    {
        using var game = Guided(() => (int)ConstKey.UnlockCar.Row().NumValues[1], "guide_unlock_car");
        Settings.SetInt("guide_unlock_car", 1);
        game.ToBoard();
        game.ExpectText("A second truck, boss!");
        Assert.Equal(2, Settings.GetInt("guide_unlock_car"));
        game.Tap("UIGuideDialog/Bg");
        game.Restart();
        game.ToBoard();
        game.Wait(2);
        Assert.False(game.IsShowing<UIGuideDialog>());
    }

    [Fact]
    public void More_heroes_than_trucks_lead_to_the_bag_and_its_drag_scene()
    {
        using var game = Guided(stage: 9, "guide_12", "guide_drag_capo");
        foreach (var hero in game.Hub.GetLockHeroList().Take(2).ToList())
            game.Hub.AddHeroData(SoldierData.Hero(hero.SoldierId, level: 1));
        game.Restart();
        game.ToBoard();
        AssertFinger(game, 12, game.WaitFor<UIBattleArrange>().BtnBag);
        game.Tap("UIGuide/Btn");
        Assert.False(Guide.IsDue("guide_12"));
        game.WaitFor<UIGuideDragCapo>();
        game.Restart();
        game.ToBoard();
        game.Tap("BtnBag");
        game.WaitFor<UIGuideDragCapo>();
        game.Tap("UIGuideDragCapo/CloseBtn");
        Assert.False(Guide.IsDue(UIGuideDragCapo.Flag));
    }

    [Fact]
    public void Past_the_arena_unlock_its_tab_gets_a_badge_and_a_finger()
    {
        using var game = Guided(stage: 26, "guide_20", "guide_show_new_mode");
        WaitForFinger(game, 20);
        game.WaitFor<UIGuideNewMode>();
        game.Restart();
        WaitForFinger(game, 20);
        game.Wait(1.5f);
        game.Tap("UIGuide/Btn");
        Assert.False(Guide.IsDue("guide_20"));
        Assert.Equal(2, Settings.GetInt("guide_show_new_mode"));
    }

    [Fact]
    public void The_badges_sit_on_their_tabs_and_clear_of_the_home_buttons_all_through_their_bob()
    {
        using var game = Guided(stage: 26, "guide_show_new_mode");
        Settings.SetInt("guide_show_new_capo", 1);
        game.Restart();
        var buttons = ((string[])["BtnBattle", "BtnTask", "BtnBoxSlot"]).Select(name =>
            game.Find($"UIMainMap/{name}")!.ScreenRect
        );
        foreach (
            var (badge, tab) in (IEnumerable<(string, string)>)
                [("UIGuideNewCapo", "TabHero"), ("UIGuideNewMode", "TabArena")]
        )
        {
            game.WaitFor(badge);
            var under = game.Find($"UIMainTab/{tab}")!.ScreenRect;
            for (var frame = 0; frame < Time.FramesPerSecond; frame++, game.Step())
            {
                var body = game.Find($"{badge}/Body")!.ScreenRect;
                Assert.DoesNotContain(buttons, body.Overlaps);
                Assert.InRange(body.Center.X, under.X, under.X + under.Width);
            }
        }
    }

    [Fact]
    public void A_badge_goes_with_the_tab_bar_and_its_flag_stays_raised()
    {
        using var game = Guided(stage: 26);
        Settings.SetInt("guide_show_new_capo", 1);
        game.Restart();
        game.WaitFor<UIGuideNewCapo>();

        game.Open<UIResourceCopy>();
        game.Tap("UIResourceCopy/BtnEnter");
        game.WaitForBoard();
        Assert.False(game.IsShowing<UIGuideNewCapo>());
        Assert.Equal(1, Settings.GetInt("guide_show_new_capo"));
    }

    [Fact]
    public void The_territory_points_at_each_open_building_in_turn()
    {
        using var game = Guided(stage: 41, "guide_30", "guide_34", "guide_35");
        foreach (
            var (guideIndex, building) in (IEnumerable<(int, string)>)
                [(30, "BtnResource"), (34, "BtnFusion"), (35, "BtnUnion")]
        )
        {
            game.Tap("UIMainTab/TabResour");
            AssertFinger(game, guideIndex, game.Find($"UIMainTerritory/{building}")!);
            game.Tap("UIGuide/Btn");
            Assert.False(Guide.IsDue($"guide_{guideIndex}"));
            game.Restart();
        }
        game.Tap("UIMainTab/TabResour");
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());
    }
}
