/*
 * Plays the lessons of the home map, the board and the battle on a running TestGame, and checks
 * after each action both what is on the screen and whether the step's flag is still due. The first
 * test starts from NewPlayer; the others start from Guided, which marks the guides done, clears
 * the flags named in the call and restarts, so that the named lessons are free to show. Flags and
 * counters live in Guide and Settings and outlast game.Restart(), which is how a test tells a
 * finished step from one that was cut off. Wait for a finger before tapping it, since panels open
 * over several frames.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.UI;
using static RacketRoad.Tests.Game.Features.Tutorial.Tutored;

namespace RacketRoad.Tests.Game.Features.Tutorial;

/// <summary>The tutorial of the board and the battle, in the order a new player meets it, each step played with the pointer.</summary>
public sealed class TutorialStepTests
{
    /// <summary>
    /// Starts with no flag prepared, unlike the Guided tests, because guide 1 and guide 2 are the
    /// subject and must follow from one another.
    /// </summary>
    [Fact]
    public void The_first_battle_is_led_from_the_battle_button_to_the_fight_and_survives_a_restart()
    {
        using var game = TestGame.NewPlayer();
        var map = game.WaitFor<UIMainMap>();
        AssertFinger(game, 1, map.BtnBattle);
        Assert.Contains(game.Texts, text => text.StartsWith("Boss, the Ringmaster"));

        // The guide's own button lies over the battle button, so one tap both finishes step 1 and
        // opens the board.
        game.Tap("UIGuide/Btn");
        var arrange = game.WaitFor<UIBattleArrange>();
        Assert.False(Guide.IsDue("guide_1"));
        AssertFinger(game, 2, arrange.BtnFight);

        // Quit on the board: the home map has nothing left to show, and the board shows its step again.
        game.Restart();
        // An absence proves something only after the finger has had time to come up, hence the
        // second of waiting before the check.
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());
        game.Tap("UIMainMap/BtnBattle");
        AssertFinger(game, 2, game.WaitFor<UIBattleArrange>().BtnFight);
        game.Tap("UIGuide/Btn");
        game.WaitFor<UIBattleLayer>();
        Assert.False(Guide.IsDue("guide_2"));
    }

    /// <summary>
    /// Four flags are cleared because the steps chain: guide_28 on the home map leads to guide_3 on
    /// the board, the purchase sets click_battle_buy, and the merge that follows brings the lesson
    /// kept by show_ui_compose_guide.
    /// </summary>
    [Fact]
    public void Stage_two_teaches_buying_and_then_merging()
    {
        using var game = Guided(stage: 2, "guide_28", "guide_3", "show_ui_compose_guide", "click_battle_buy");
        AssertFinger(game, 28, game.WaitFor<UIMainMap>().BtnBattle);
        game.Tap("UIGuide/Btn");
        var arrange = game.WaitFor<UIBattleArrange>();
        AssertFinger(game, 3, arrange.BtnBuy);
        Assert.Contains(game.Texts, text => text.StartsWith("Loyalty cannot be bought"));

        // For its first second the step takes no tap beside the button.
        game.Tap(new Vector2(540, 1400));
        Assert.True(game.IsShowing<UIGuide>());

        // Then the overlay steps back, and the button itself takes the tap.
        game.Wait(1);
        game.Tap("UIBattleArrange/BtnBuy");
        Assert.False(Guide.IsDue("guide_3"));
        // The purchase is recorded apart from the step: guide_3 says that the finger is finished,
        // click_battle_buy that the button was pressed. The buy reminders of later stages are
        // ended by a press, not by closing their finger.
        Assert.Equal(1, Settings.GetInt("click_battle_buy"));
        game.WaitFor<UIDrawCard>();
        game.Wait(1.5f);
        game.Tap("UIDrawCard/BtnConfirm");
        // The first drag merges, and the lesson comes once the merge has been seen.
        MergeAsShown(game);
        game.WaitFor<UIComposeGuide>();
        game.Tap("UIComposeGuide/Ok");
        Assert.False(Guide.IsDue("show_ui_compose_guide"));
    }

    /// <summary>
    /// Press and release are split so that the level-up lands between them, while the pointer is
    /// still down on the battle button.
    /// </summary>
    [Fact]
    public void A_level_up_under_the_finger_on_the_battle_button_leaves_the_board_to_the_buying_lesson()
    {
        using var game = Guided(stage: 2, "guide_28", "guide_3", "show_ui_compose_guide", "click_battle_buy");
        var battle = game.WaitFor<UIMainMap>().BtnBattle;
        AssertFinger(game, 28, battle);
        game.Press(battle.Node.ScreenRect.Center);
        // Grants just what is missing to the next level: with 100 required and 30 held, it adds
        // 70. First throws if the table has no row for the next level, so the player must stand
        // below the last one.
        UIHelp.AddPlayerExp(
            EntityData_PlayerLevelCfgMgr
                .Instance.Rows.First(row => row.Level == game.Hub.GetPlayerLevel() + 1)
                .RequiredExp - game.Hub.PlayerData.PlayerExp
        );
        game.WaitFor<UIPlayerLevelUp>();
        game.Release(battle.Node.ScreenRect.Center);

        // The release still counts as the click on the battle button, and the level-up panel must
        // be gone by then, or it would lie over the buying finger.
        AssertFinger(game, 3, game.WaitFor<UIBattleArrange>().BtnBuy);
        Assert.False(game.IsShowing<UIPlayerLevelUp>());
        game.Wait(1);
        game.Tap("UIBattleArrange/BtnBuy");
        Assert.False(Guide.IsDue("guide_3"));
        game.WaitFor<UIDrawCard>();
    }

    [Fact]
    public void A_tap_beside_the_buy_button_leads_to_the_merge_story_and_a_restart_asks_again()
    {
        using var game = Guided(stage: 2, "guide_3", "show_ui_compose_guide", "click_battle_buy");
        game.ToBoard();
        AssertFinger(game, 3, game.WaitFor<UIBattleArrange>().BtnBuy);
        // Restarts without touching the finger. The step has been seen but not answered, so
        // guide_3 must still be due on the next visit.
        game.Restart();
        game.ToBoard();
        AssertFinger(game, 3, game.WaitFor<UIBattleArrange>().BtnBuy);

        // Outlasts the first second, in which a tap beside the button is ignored; after 1.2
        // seconds the same tap closes the step and counts as its end.
        game.Wait(1.2f);
        game.Tap(new Vector2(540, 1400));
        game.ExpectText("Two of a kind?");
        Assert.False(Guide.IsDue("guide_3"));
        MergeAsShown(game);
        game.WaitFor<UIComposeGuide>();
    }

    [Fact]
    public void A_new_recruit_shown_on_the_board_leads_to_the_merge_story_until_the_hint_is_closed()
    {
        using var game = Guided(stage: 3, "show_ui_compose_guide");
        game.ToBoard();
        var kind = game.Hub.GetLockSoldierList()[0].SoldierId;
        // Opens the recruit panel directly with one gain instead of buying, so the story is shown
        // to depend on closing this panel and not on a purchase.
        game.Open(new UISoldierGetData { SoldierInfo = new([new SoldierGain(kind, 1, 1)]) });
        game.WaitUntil(() => game.CanTap("UISoldierGet/BtnConfirm"));
        game.Tap("UISoldierGet/BtnConfirm");
        MergeAsShown(game);
        game.WaitFor<UIComposeGuide>();
        game.Tap("UIComposeGuide/Ok");

        // The same gain again. The one difference from the first round is that the merge hint has
        // been closed, so a story here would mean that its flag was not kept.
        game.Open(new UISoldierGetData { SoldierInfo = new([new SoldierGain(kind, 1, 1)]) });
        game.WaitUntil(() => game.CanTap("UISoldierGet/BtnConfirm"));
        game.Tap("UISoldierGet/BtnConfirm");
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuideDialog>());
    }

    /// <summary>
    /// Each row pairs a stage with the guide that reminds there: 27 at stage 6 and 21 at stage 11.
    /// The finger can be left in two ways, and just the press on buy is final.
    /// </summary>
    [Theory]
    [InlineData(6, 27)]
    [InlineData(11, 21)]
    public void The_buy_reminder_comes_back_until_buy_is_pressed(int stage, int guideIndex)
    {
        using var game = Guided(stage, $"guide_{guideIndex}", "click_battle_buy");
        game.ToBoard();
        AssertFinger(game, guideIndex, game.WaitFor<UIBattleArrange>().BtnBuy);
        game.Wait(1.2f);
        game.Tap(new Vector2(540, 1400));
        Assert.False(game.IsShowing<UIGuide>());

        game.Restart();
        game.ToBoard();
        AssertFinger(game, guideIndex, game.WaitFor<UIBattleArrange>().BtnBuy);
        game.Tap("UIGuide/Btn");
        game.WaitFor<UIDrawCard>();
        game.Restart();
        game.ToBoard();
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());
    }

    /// <summary>
    /// The rows sit on both sides of the merge limit of a stage: at 7 the hint shows with 0 merges
    /// but not with 1, at 12 with 1 but not with 2, at 29 with 3 but not with 4. Changing a limit
    /// means changing its pair of rows.
    /// </summary>
    [Theory]
    [InlineData(7, 0, true)]
    [InlineData(7, 1, false)]
    [InlineData(12, 1, true)]
    [InlineData(12, 2, false)]
    [InlineData(18, 2, true)]
    [InlineData(24, 3, true)]
    [InlineData(29, 3, true)]
    [InlineData(29, 4, false)]
    public void The_merge_hint_shows_once_to_a_player_who_has_merged_little(int stage, int merges, bool shown)
    {
        using var game = Guided(stage, $"Guide_CombineSoldier_{stage}", "click_battle_buy");
        // The merge count is written directly, and the buy button is recorded as pressed, so that
        // the case turns on the number of merges.
        Settings.SetInt("playerCombineSoldier", merges);
        Settings.SetInt("click_battle_buy", 1);
        // Puts two soldiers of one kind and level on the board, saves and restarts; the settings
        // written above must survive that restart.
        TwinsOnBoard(game);
        game.ToBoard();
        game.Wait(1);
        Assert.Equal(shown, game.IsShowing<UIComposeGuide>());
        // The flag is used up by showing the hint. A player with too many merges leaves it due, so
        // !IsDue equals shown in both kinds of row.
        Assert.Equal(shown, !Guide.IsDue($"Guide_CombineSoldier_{stage}"));
        if (!shown)
            return;
        game.Tap("UIComposeGuide/Ok");
        game.Restart();
        game.ToBoard();
        game.Wait(1);
        Assert.False(game.IsShowing<UIComposeGuide>());
    }

    /// <summary>
    /// The story has no lasting end: tapping it away closes the dialog but leaves guide_4 due, so
    /// the second pass of the loop must find it again after the restart.
    /// </summary>
    [Fact]
    public void Stage_ten_tells_of_the_caged_hero_on_every_visit()
    {
        using var game = Guided(stage: 10, "guide_4");
        for (var visit = 0; visit < 2; visit++)
        {
            game.ToBoard();
            game.ExpectText("They have Wrecker in a cage");
            game.Tap("UIGuideDialog/Bg");
            Assert.False(game.IsShowing<UIGuideDialog>());
            game.Restart();
        }
        Assert.True(Guide.IsDue("guide_4"));
    }

    [Fact]
    public void Stage_thirteen_points_at_the_missile_button_and_a_quit_brings_it_back()
    {
        using var game = Guided(stage: 13, "guide_7");
        game.StartFightWithLessons();
        var guide = WaitForFinger(game, 7);
        var missile = game.Find("UIBattleLayer/RecruitSkillItem")!;
        // Allows 40 units between the centres, where AssertFinger allows 2, so this step is
        // checked by hand rather than through that helper.
        Assert.True(Vector2.Distance(guide.Btn.Node.ScreenRect.Center, missile.ScreenRect.Center) < 40);
        Assert.True(Screen.Bounds.Contains(guide.Finger.Node.ScreenRect.Center));

        // Cut off by a restart, the step is not done.
        game.Restart();
        Assert.True(Guide.IsDue("guide_7"));
        game.StartFightWithLessons();
        WaitForFinger(game, 7);
        game.Tap("UIGuide/Btn");
        Assert.False(Guide.IsDue("guide_7"));
    }

    /// <summary>
    /// Here the step is cut off by the battle itself and not by a restart. No missile is fired, and
    /// the test counts on a defeat, since it leaves through UIDefeatLayer.
    /// </summary>
    [Fact]
    public void The_missile_finger_cut_off_by_the_battles_end_comes_back_in_the_next_fight()
    {
        using var game = Guided(stage: 13, "guide_7");
        game.StartFightWithLessons();
        WaitForFinger(game, 7);
        game.WaitUntil(() => !StageManager.IsFighting, seconds: 300, what: "the battle's end");
        game.Tap("UIDefeatLayer/BtnBack");
        game.WaitFor<UIMainMap>();
        Assert.True(Guide.IsDue("guide_7"));

        game.StartFightWithLessons();
        WaitForFinger(game, 7);
    }

    [Fact]
    public void The_single_tap_lesson_stops_the_clock_until_the_truck_is_struck()
    {
        // The stage is passed as a function because it comes from the game's tables, which can be
        // read only once they are loaded; Guided calls it at that point.
        using var game = Guided(() => ConstKey.SingleClickBombGuideLevel.Int(), "guide_6");
        game.StartFightWithLessons();
        WaitForFinger(game, 6);
        game.ExpectText("Tap their truck");
        Assert.Equal(0, Time.Scale);

        // Quitting in the frozen battle neither completes the lesson nor leaves the clock stopped.
        game.Restart();
        Assert.True(Guide.IsDue("guide_6"));
        // Time.Scale is shared by the whole game, so a zero left over from the lesson would freeze
        // whatever runs after the restart.
        Assert.NotEqual(0, Time.Scale);
        game.StartFightWithLessons();
        WaitForFinger(game, 6);
        StrikeTruck(game);
        // The strike, not the tap on a guide button, ends this lesson; the clock starts again some
        // frames later, so the flag is checked after that.
        game.WaitUntil(() => Time.Scale > 0);
        Assert.False(Guide.IsDue("guide_6"));
        Assert.False(game.IsShowing<UIGuide>());
    }

    /// <summary>
    /// Covers both orders: a pause before the finger holds the lesson back, and a pause over a
    /// finger already shown hides it and gives it back.
    /// </summary>
    [Fact]
    public void The_strike_lesson_waits_for_the_pause_stands_below_it_and_holds_the_battle_still_after_it()
    {
        using var game = Guided(() => ConstKey.SingleClickBombGuideLevel.Int(), "guide_6");
        game.StartFightWithLessons();
        game.Tap("UIBattleLayer/BtnPause");
        game.Wait(2);
        Assert.False(game.IsShowing<UIGuide>());
        game.Tap("UIBattlePause/BtnContinue");

        var guide = WaitForFinger(game, 6);
        UILoadManager.Instance.OpenPanel<UIBattlePause>();
        game.Step(2);
        // The guide is switched off, not closed: the same instance is asked again after the pause
        // and must be active once more, with the clock still at zero.
        Assert.False(guide.Node.ActiveInHierarchy);
        Assert.True(game.CanTap("UIBattlePause/BtnBack"));
        game.Tap("UIBattlePause/BtnContinue");
        game.Step(2);
        Assert.True(guide.Node.ActiveInHierarchy);
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// Two strikes 0.2 seconds apart count as a double tap and finish both flags. Compare the next
    /// test, where 1.2 seconds pass and the first strike stands alone.
    /// </summary>
    [Fact]
    public void A_double_tap_in_the_lesson_spares_the_player_its_repeat_at_stage_27()
    {
        using var game = Guided(() => ConstKey.DoubleClickBombGuideLevel.Int(), "guide_15", "guide_doubleclick_done");
        game.StartFightWithLessons();
        WaitForFinger(game, 15);
        game.ExpectText("Two missiles ready");
        StrikeTruck(game);
        game.Wait(0.2f);
        StrikeTruck(game);
        game.Wait(1.5f);
        Assert.False(game.IsShowing<UIGuide>());
        Assert.False(Guide.IsDue("guide_15"));
        Assert.False(Guide.IsDue("guide_doubleclick_done"));
    }

    [Fact]
    public void A_single_tap_in_the_double_tap_lesson_brings_a_second_finger_and_the_lesson_again_at_27()
    {
        using var game = Guided(() => ConstKey.DoubleClickBombGuideLevel.Int(), "guide_15", "guide_doubleclick_done");
        game.StartFightWithLessons();
        WaitForFinger(game, 15);
        StrikeTruck(game);
        game.Wait(1.2f);
        // The second finger carries the same guide index, 15, so the text is what tells it from
        // the first.
        WaitForFinger(game, 15);
        game.ExpectText("One left.");
        Assert.Equal(0, Time.Scale);
        StrikeTruck(game);
        game.WaitUntil(() => Time.Scale > 0);
        // The single strikes let the battle go on but leave this flag due, and it is what brings
        // guide 15 back at stage 27.
        Assert.True(Guide.IsDue("guide_doubleclick_done"));

        game.RestartAt(27);
        Settings.SetInt("no_guide", 0);
        game.StartFightWithLessons();
        WaitForFinger(game, 15);
    }

    /// <summary>
    /// first_fail carries the state: it takes the number of the lost stage, here 9, and goes to -1
    /// once the finger has been tapped, which is why the finger comes once.
    /// </summary>
    [Fact]
    public void A_defeat_brings_the_buy_finger_at_that_stage_once()
    {
        using var game = Guided(stage: 9, "guide_4", "first_fail", "click_battle_buy");
        // One slot at level 1 is meant to lose; the wait for the defeat panel fails if the board
        // is ever strong enough to win.
        TestGame.FillBoard(game.Hub, slots: 1, level: 1);
        Settings.SetInt("click_battle_buy", 1);
        game.ToBoard();
        game.StartFight();
        game.WaitFor<UIDefeatLayer>(seconds: 200);
        game.WaitUntil(() => Settings.GetInt("first_fail") == 9);
        game.Tap("UIDefeatLayer/BtnBack");
        game.WaitFor<UIMainMap>();
        game.ToBoard();
        AssertFinger(game, 4, game.WaitFor<UIBattleArrange>().BtnBuy);
        game.Tap("UIGuide/Btn");
        Assert.Equal(-1, Settings.GetInt("first_fail"));
        Assert.False(Guide.IsDue("guide_4"));
    }

    /// <summary>
    /// Writes the defeat straight into first_fail instead of fighting. With no free slot a hire has
    /// nowhere to go, so the finger stays away.
    /// </summary>
    [Fact]
    public void After_a_defeat_with_every_slot_taken_no_finger_points_at_the_hire()
    {
        using var game = Guided(stage: 9, "guide_4", "first_fail", "click_battle_buy");
        TestGame.FullConvoy(level: 1)(game.Hub);
        Settings.SetInt("click_battle_buy", 1);
        Settings.SetInt("first_fail", 9);
        game.ToBoard();
        game.Wait(3);

        Assert.False(game.IsShowing<UIGuide>());
        // The value is still 9 and not -1: the unshown finger has not been used up.
        Assert.Equal(9, Settings.GetInt("first_fail"));
    }
}
