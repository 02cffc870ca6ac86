/*
 * Spins the lucky wheel in a test game and checks where the plate stops, what a spin costs, in
 * what order the prize window and a soldier pack appear, and what is left when the wheel is closed
 * early. AtWheel prepares the player and adjusts the wheel's config or save before OpenWheel shows
 * the screen. The prizes are settled as soon as a spin is tapped, so the tests read them from
 * LastAwards first and then watch the plate turn to them. Prizes can themselves be gems or
 * tickets, which TicketsWon and GemsWon take out of the cost checks, while Skip and Dismiss close
 * what a prize brings up.
 */
using System.Text.RegularExpressions;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Events;

public sealed class WheelScreenTests
{
    private const int Gems = 100_000;

    [Fact]
    public void A_spin_turns_onto_the_slot_it_won_and_five_spins_land_five_chips_before_the_window()
    {
        using var game = AtWheel();
        var wheel = OpenWheel(game);
        var slots = game.Hub.LuckyWheelData.WheelRewards.Count;
        // This title marks the row of prizes won: absent before the first spin, present once the
        // prize window has closed, and gone again as soon as the next spin starts.
        var rowTitle = Loc.Get("UITurnplate/Prizes");
        Assert.DoesNotContain(rowTitle, game.Texts);

        game.Tap("UITurnplate/img_Lottery");
        var won = Awards(wheel);
        Assert.Single(won);
        // Brackets the landing: still turning at 2.5 seconds, on the slot by 2.7.
        game.Wait(2.5f);
        Assert.NotEqual(TurnplateState.flashAward, wheel.State);
        game.Wait(0.2f);
        Assert.Equal(TurnplateState.flashAward, wheel.State);
        AssertUnderPointer(Plate(wheel), won[0], slots);
        game.Wait(1.6f);
        game.WaitFor<UITurnplateWindow>().CloseView();
        game.Wait(0.1f);
        Assert.Contains(rowTitle, game.Texts);

        game.Tap("UITurnplate/img_Lottery_five");
        Assert.DoesNotContain(rowTitle, game.Texts);
        won = Awards(wheel);
        // Each landing is awaited and then seen to end. Without the second wait the next pass
        // would meet the same landing again and compare it with the wrong prize.
        for (var landing = 0; landing < 5; landing++)
        {
            game.WaitUntil(() => wheel.State == TurnplateState.flashAward, 4, "a landing");
            AssertUnderPointer(Plate(wheel), won[landing], slots);
            game.WaitUntil(() => wheel.State != TurnplateState.flashAward, 2, "the next turn");
        }
        Assert.Equal(5, Chips(wheel));
        // The window must hold back after the last landing, long enough for the fifth chip to be
        // seen: not there after 0.4 seconds, there after 0.6.
        game.Wait(0.4f);
        Assert.False(game.IsShowing<UITurnplateWindow>());
        game.Wait(0.2f);
        Assert.True(game.IsShowing<UITurnplateWindow>());
    }

    [Fact]
    public void Tickets_pay_single_spins_the_daily_limit_refuses_five_and_a_chest_pays_once()
    {
        using var game = AtWheel(tickets: 4, dailyLimit: 10);
        var wheel = OpenWheel(game);
        var model = game.Hub.LuckyWheelData;

        game.Tap("UITurnplate/img_Lottery");
        // One of four tickets is spent, leaving 3. If the spin won 2 tickets the model holds 5,
        // and taking the win off gives 3 again. The gems are checked in the same way and must be
        // untouched.
        Assert.Equal(3, model.GetCurrentDrawTicket() - TicketsWon(model, Awards(wheel)));
        Assert.Equal(Gems, game.Hub.ItemListData.GetGemNum() - GemsWon(model, Awards(wheel)));
        Skip(game);

        var gems = game.Hub.ItemListData.GetGemNum();
        var tickets = model.GetCurrentDrawTicket();
        game.Tap("UITurnplate/img_Lottery_five");
        var five = Awards(wheel);
        // Five spins at once are paid in gems even with tickets in hand: the balance falls by the
        // config's price, once gems won are set aside, and the ticket count stays.
        Assert.Equal(
            model.WheelRewards.Count == 0 ? 0 : game.Hub.ActivityData.CurLuckyWheelCfg!.FiveConsecutiveDrawsPrice,
            gems - game.Hub.ItemListData.GetGemNum() + GemsWon(model, five)
        );
        Assert.Equal(tickets, model.GetCurrentDrawTicket() - TicketsWon(model, five));
        Skip(game);

        // Six made today: another five would pass the limit of ten.
        game.Tap("UITurnplate/img_Lottery_five");
        Assert.True(game.IsShowing<UICardMasterConfirm>());
        Assert.Equal(6, model.GetDrawCount());
        game.Tap("UICardMasterConfirm/BtnConfirm");
        Assert.False(game.IsShowing<UICardMasterConfirm>());

        // Four single spins bring the count from six to exactly ten, so the limit itself can still
        // be reached. Ten is also the number of spins that the first chest asks for.
        for (var spin = 0; spin < 4; spin++)
        {
            game.Tap("UITurnplate/img_Lottery");
            Skip(game);
        }
        var first = model.BoxTreasures[0];
        Assert.Equal((10, BoxTreasureState.CanGet), (first.Press, game.Hub.LuckyWheelData.BoxTreasures[0].State));
        game.Tap("UITurnplate/BtnTreasure");
        // Read between the two taps, so that the comparison shows whether the second one paid
        // anything.
        var honour = game.Hub.ItemListData.GetItemNum(first.Id);
        game.Tap("UITurnplate/BtnTreasure");
        Assert.Equal(honour, game.Hub.ItemListData.GetItemNum(first.Id));
    }

    [Fact]
    public void Thirty_spins_of_the_event_read_thirty_of_forty_on_a_bar_three_tenths_full()
    {
        var (thresholds, total) = (new[] { 10, 20, 40, 60, 100 }, 30);
        // The bar is the share of the last threshold: 30 of 100, 100 of 100 and 5 of 100. Equal
        // parts for the five chests would put 30 at 0.5, two fifths plus half of the next. The
        // label differs from the bar in counting towards the next chest, at 40.
        Assert.Equal(0.30f, UITurnplate.GetSliderValue(thresholds, total), 4);
        Assert.Equal(1f, UITurnplate.GetSliderValue(thresholds, 100));
        Assert.Equal(0.05f, UITurnplate.GetSliderValue(thresholds, 5), 4);

        using var game = AtWheel(spinsMade: total);
        OpenWheel(game);
        Assert.Equal("30/40", game.TextOf("UITurnplate/txt_turn_count"));
        Assert.Equal(0.30f, game.Find("UITurnplate/img_slider")!.Require<Image>().FillAmount, 4);
    }

    [Fact]
    public void Closing_mid_turn_frees_the_top_bar_and_skipping_with_no_turn_does_nothing()
    {
        using var game = AtWheel();
        var wheel = OpenWheel(game);
        Assert.False(game.CanTap("UITurnplate/img_skip"));

        game.Tap("UITurnplate/img_Lottery");
        game.Wait(0.5f);
        Assert.True(TopBar(game).Node.IgnoresPointer);
        // Fires the event that closes the wheel in the middle of a turn. The top bar ignores the
        // pointer while the plate turns, so if closing didn't undo that, the home screen would be
        // left with a dead bar.
        ListenerType.OnTopLayerChangeTo.Fire();
        game.Wait(0.2f);
        Assert.False(game.IsShowing<UITurnplate>());
        Assert.False(TopBar(game).Node.IgnoresPointer);

        wheel = OpenWheel(game);
        Assert.Equal(TurnplateState.normal, wheel.State);
        Assert.False(game.CanTap("UITurnplate/img_skip"));
        // A turn lands within 2.7 seconds of its tap, so one that had survived the closing would
        // have finished by now and gone on towards its prize window.
        game.Wait(4);
        Assert.False(game.IsShowing<UITurnplateWindow>());
    }

    [Fact]
    public void Tickets_held_before_the_first_spin_stay_on_the_home_screen()
    {
        using var game = AtWheel(tickets: 3);
        game.Wait(1);
        // Tickets are held here with no spin made yet, and refreshing the home icon must leave
        // them alone.
        ListenerType.OnRefreshLuckyWheelIcon.Fire();
        game.Wait(0.5f);
        Assert.Equal(3, game.Hub.LuckyWheelData.GetCurrentDrawTicket());
        OpenWheel(game);
        Assert.Equal("3", game.TextOf("UITurnplate/txt_drawticket_num"));
    }

    [Fact]
    public void The_prize_window_asks_the_wheels_own_model_whether_a_hero_was_new()
    {
        using var game = AtWheel();
        var model = game.Hub.LuckyWheelData;
        var hero = model.GetCurrentHero();
        // Finds the slot that pays the current hero through the item's ExtValue, which holds the
        // hero's number as text.
        var card = model.WheelRewards.FindIndex(slot => EntityData_ItemCfgMgr.Instance[slot.Id].ExtValue == $"{hero}");
        // The two negatives together demand that the hero is still new before the award.
        Assert.False(!game.Hub.CheckIsNewHero(hero));
        model.SendAward([card]);
        Assert.True(model.HasNewHero);

        var experience = new List<long>();
        // Listens before the window opens, as an event fired earlier would be missed. The list
        // serves both as the listener's owner and as the record of what came.
        ListenerType.OnTopLayerPlayerExpChangeEff.Listen(experience, experience.Add);
        game.Open<UITurnplateWindow>().InitAward(model, [card], 100, isTicket: false, () => { }, () => { });
        game.Wait(1);
        Dismiss(game);
        game.Wait(0.5f);
        Assert.Contains(10L, experience);
    }

    [Fact]
    public void A_soldier_pack_opens_after_the_prize_window_and_spinning_again_waits_for_it()
    {
        const int Pack = 710002;
        // With a single slot on the wheel, every spin has to win the pack.
        using var game = AtWheel(slots: $"{Pack};1;100");
        var wheel = OpenWheel(game);

        game.Tap("UITurnplate/img_Lottery");
        game.Wait(1);
        Assert.False(game.IsShowing<UISoldierGet>());
        game.WaitFor<UITurnplateWindow>();
        game.Wait(1);
        // The pack stays back while the plate turns and while the prize window is open, and shows
        // only after that window has been left.
        Assert.False(game.IsShowing<UISoldierGet>());

        game.Tap("UITurnplateWindow/img_draw");
        game.Wait(0.2f);
        Assert.True(game.IsShowing<UISoldierGet>());
        // Spinning again has been asked for, but the wheel stays at rest until the pack on top of
        // it is closed.
        Assert.Equal(TurnplateState.normal, wheel.State);
        Dismiss(game);
        game.WaitUntil(() => wheel.State != TurnplateState.normal, 2, "the second spin");
        Assert.False(game.IsShowing<UISoldierGet>());
    }

    [Fact]
    public void The_odds_list_leaves_out_an_index_that_names_no_slot()
    {
        using var game = AtWheel();
        var activity = game.Hub.ActivityData;
        // The config has no slot 99, so the list must pass over it and still show slots 2 and 0 in
        // the order given.
        activity.SetCurLuckyWheelCfg(activity.GetCurrentLWCfg()! with { Probsorting = [99, 2, 0] });
        OpenWheel(game);
        game.Tap("UITurnplate/img_tips");
        var tips = game.WaitFor<UITurnplateTips>();
        var slots = game.Hub.LuckyWheelData.WheelRewards;
        string[] expected =
        [
            UITurnplateTips.OddsTexts(slots[2].Id, slots[2].Num, slots[2].Chance).Left,
            UITurnplateTips.OddsTexts(slots[0].Id, slots[0].Num, slots[0].Chance).Left,
        ];
        var rows = tips.Node.Descendants().Where(node => node.Name == "item_left").ToList();
        Assert.Equal(expected, rows.Select(row => row.Require<Label>().Text));
    }

    [Fact]
    public void A_spin_again_that_waits_for_a_pack_is_dropped_when_the_wheel_is_left_meanwhile()
    {
        using var game = AtWheel(slots: "710002;1;100");
        OpenWheel(game);
        game.Tap("UITurnplate/img_Lottery");
        game.WaitFor<UITurnplateWindow>();
        game.Wait(1);
        game.Tap("UITurnplateWindow/img_draw");
        game.Wait(0.2f);
        // Taken while the second spin is still waiting behind the pack. Closing the pack would
        // normally start it, so equal numbers at the end show that leaving the wheel dropped it
        // without a charge.
        var (gems, spins) = (game.Hub.ItemListData.GetGemNum(), game.Hub.LuckyWheelData.GetDrawCount());

        ListenerType.OnTopLayerChangeTo.Fire();
        Dismiss(game);
        game.Wait(1);
        Assert.False(game.IsShowing<UITurnplate>());
        Assert.Equal((gems, spins), (game.Hub.ItemListData.GetGemNum(), game.Hub.LuckyWheelData.GetDrawCount()));
    }

    /// <summary>
    /// Takes a spin that has just been tapped through to its end and closes the prize window,
    /// leaving the wheel ready for another tap.
    /// </summary>
    private static void Skip(TestGame game)
    {
        game.Wait(0.3f);
        Dismiss(game);
        // Dismiss alone lets about two seconds pass, so the turn may be over by now, and the
        // button can be tapped only during a turn.
        if (game.CanTap("UITurnplate/img_skip"))
            game.Tap("UITurnplate/img_skip");
        game.WaitFor<UITurnplateWindow>();
        // Presentations can arrive late and cover the window, so they are cleared twice before its
        // OK button is tapped.
        game.Wait(2);
        Dismiss(game);
        game.Wait(2);
        Dismiss(game);
        game.Tap("UITurnplateWindow/img_OK");
        // Soldier packs among the prizes open once the window has gone.
        Dismiss(game);
    }

    private static void AssertUnderPointer(float plate, int slot, int slots)
    {
        // Whole-number division: eight slots give 45 degrees each.
        var step = 360 / slots;
        // Brings the difference into -180 to 179 degrees, so that whole turns don't count. With
        // slot 7 of eight at 315 and the plate at -43, the difference is -358; adding 540 gives
        // 182, and taking off 180 leaves 2.
        var off = ((plate - step * slot) % 360 + 540) % 360 - 180;
        // A third of a slot either way, -15 to 14 degrees for a slot of 45, so the pointer must
        // stand clear of the borders at 22.5.
        Assert.InRange(off, -(step / 3), step / 3 - 1);
    }

    private static float Plate(UITurnplate wheel) => wheel.Node.FindDeep("img_turnplate")!.LocalEulerAngles.Z;

    private static int Chips(UITurnplate wheel) => wheel.Node.GetAllInChildren<TurnplateGiftItem>().Count;

    /// <summary>
    /// Indexes into WheelRewards, one for each spin in the order they land. Read them again after a
    /// new spin.
    /// </summary>
    private static List<int> Awards(UITurnplate wheel) => wheel.LastAwards;

    /// <summary>
    /// Adds up spin by spin, so a slot won twice counts twice.
    /// </summary>
    private static int TicketsWon(LuckyWheelData model, List<int> slots) =>
        slots.Sum(slot => model.WheelRewards[slot].Id == LuckyWheelData.DrawTicket ? model.WheelRewards[slot].Num : 0);

    private static long GemsWon(LuckyWheelData model, List<int> slots) =>
        slots.Sum(slot => model.WheelRewards[slot].Id == ConstValue.ItemGem ? model.WheelRewards[slot].Num : 0);

    private static UITopLayer TopBar(TestGame game) => UILoadManager.Instance.GetPanel<UITopLayer>()!;

    [Theory]
    [InlineData(false, @"\d{1,2}/\d{1,2}/\d{4}")]
    [InlineData(true, @"\d{4}/\d{1,2}/\d{1,2}")]
    public void The_wheel_s_dates_take_the_short_form_of_the_game_s_language(bool chinese, string date)
    {
        using var game = AtWheel();
        try
        {
            Loc.Language = chinese ? Loc.Chinese : Loc.English;
            OpenWheel(game);
            var dates = game.TextOf("UITurnplate/txt_count_time").Split('\n')[1];
            // Exactly two dates, start and end. The lookarounds refuse a match that is only a
            // piece of a longer run of digits and slashes.
            Assert.Equal(2, Regex.Count(dates, $"(?<![\\d/]){date}(?![\\d/])"));
        }
        finally
        {
            Loc.Language = Loc.English;
        }
    }

    private static UITurnplate OpenWheel(TestGame game)
    {
        game.Tap("UIMainMap/BtnLuckyWheel");
        return game.WaitFor<UITurnplate>();
    }

    /// <summary>A player at home while a wheel runs, with gems; the wheel's daily limit and spins made are set here.</summary>
    private static TestGame AtWheel(int tickets = 0, int spinsMade = 0, int dailyLimit = 0, string? slots = null)
    {
        var game = TestGame.AtHome(
            stage: 46,
            hub =>
            {
                hub.ItemListData.SetItemNum(ConstValue.ItemGem, Gems);
                hub.ItemListData.SetItemNum(LuckyWheelData.DrawTicket, tickets);
                hub.ItemListData.SaveData();
            }
        );
        // The changes below are made on copies of this config, and they must be in place before
        // the wheel is opened. A limit of 0 or slots of null leave the event as it was served.
        var wheel = game.Hub.ActivityData.GetCurrentLWCfg()!;
        if (dailyLimit > 0)
            game.Hub.ActivityData.SetCurLuckyWheelCfg(wheel with { Rewardtimelimit = dailyLimit });
        if (slots is not null)
            game.Hub.ActivityData.SetCurLuckyWheelCfg(wheel with { Rewards = slots });
        // The count is kept under the second at which the wheel's first day begins: a start at
        // 90000 gives 90000 - 3600 = 86400.
        if (spinsMade > 0)
            game.Hub.GetSaveData().Part<EventsSave>().LuckyDrawCount[(int)(wheel.StartTime - wheel.StartTime % 86400)] =
                spinsMade;
        return game;
    }

    /// <summary>Closes the presentations of units won, which may take a moment to arrive, as a player does.</summary>
    private static void Dismiss(TestGame game)
    {
        string[] reveals =
        [
            "UITavernHero/BtnConfirm",
            "UISoldierGet/BtnConfirm",
            "UITavernGetCardTips/BtnConfirm",
            "UIPlayerLevelUp/BtnConfirm",
        ];
        // Gives up after two seconds with nothing to close, and a tap starts that count again.
        // Even with nothing on show those two seconds of game time pass, which tests with exact
        // waits must allow for.
        for (var look = 0; look < 20; look++)
        {
            if (reveals.FirstOrDefault(game.CanTap) is { } button)
            {
                game.Tap(button);
                look = 0;
            }
            game.Wait(0.1f);
        }
    }
}
