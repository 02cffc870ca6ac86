/*
 * Drives the card flip and the lucky wheel by tapping the same buttons a player would, starting on
 * the home map. Simple screens are a list of taps given to FromHome, while Flip, SpinFive and
 * OpenChest handle those that need timing, prizes closed on the way or a prepared save. Prizes can
 * put reveal panels over the page, so Dismiss and SkipToWindow close them before the next tap. The
 * waits match the animations, and changing one changes the frame an exhibit shows.
 */
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The card flip and the lucky wheel, as a player reaches them from the home map.</summary>
public sealed class EventsWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            FromHome(nameof(UICardMaster), 1, "UIMainMap/BtnMasterCard"),
            FromHome(nameof(UICardMasterTip), 1, "UIMainMap/BtnMasterCard", "UICardMaster/BtnTips"),
            FromHome(nameof(UICardMasterDraw), 1, "UIMainMap/BtnMasterCard", "UICardMaster/BtnChoose"),
            FromHome(
                "UICardMasterDraw_Dealing",
                1.2f,
                "UIMainMap/BtnMasterCard",
                "UICardMaster/BtnChoose",
                "UICardMasterDraw/BtnShuffle"
            ),
            FromHome(
                "UICardMasterDraw_Dealt",
                3.2f,
                "UIMainMap/BtnMasterCard",
                "UICardMaster/BtnChoose",
                "UICardMasterDraw/BtnShuffle"
            ),
            new("UICardMasterDraw_Flipped", game => Flip(game, flips: 3)) { Settle = 1.5f },
            new("UICardMasterDraw_Turning", game => Flip(game, flips: 1, settle: 0.35f)) { Settle = 0 },
            new(
                "UICardMasterDraw_Rewards",
                game =>
                {
                    Flip(game, flips: 2);
                    game.Tap("UICardMasterDraw/BtnProgress");
                }
            )
            {
                Settle = 0.3f,
            },
            new(
                nameof(UICardMasterConfirm),
                game =>
                {
                    Flip(game, flips: 1);
                    game.Tap("UICardMasterDraw/BtnEnd");
                }
            ),
            FromHome(nameof(UITurnplate), 1, "UIMainMap/BtnLuckyWheel"),
            FromHome("UITurnplate_Turning", 1.4f, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_Lottery_five"),
            new("UITurnplate_Landed", game => SpinFive(game, closeWindow: true, landings: 2)) { Settle = 0 },
            new(nameof(UITurnplateWindow), game => SpinFive(game, closeWindow: false)) { Settle = 2.5f },
            FromHome(nameof(UITurnplateTips), 1, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_tips"),
            FromHome("UITurnplate_Tickets", 0.5f, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_juanzi_icon"),
            new("UITurnplate_Chest", OpenChest) { Settle = 0.5f },
        ];

    /// <summary>
    /// Taps the addresses in order with a wait of 1 after each, the last included, so the page one
    /// tap opens is there for the next. Settle therefore comes on top of that final wait: a settle
    /// of 1.2 shows the page about 2.2 after the last tap.
    /// </summary>
    private static Exhibit FromHome(string name, float settle, params string[] taps) =>
        new(
            name,
            game =>
            {
                foreach (var address in taps)
                {
                    game.Tap(address);
                    game.Wait(1);
                }
            }
        )
        {
            Settle = settle,
        };

    /// <summary>
    /// Goes from the home map to a shuffled, dealt table and turns over the given number of cards.
    /// The wait of 3.2 after the shuffle is the one the Dealt exhibit settles for, so the cards lie
    /// ready before the first is tapped.
    /// </summary>
    private static void Flip(TestGame game, int flips, float settle = 1.5f)
    {
        game.Tap("UIMainMap/BtnMasterCard");
        game.Wait(1);
        game.Tap("UICardMaster/BtnChoose");
        game.Wait(1);
        game.Tap("UICardMasterDraw/BtnShuffle");
        game.Wait(3.2f);
        for (var card = 0; card < flips; card++)
        {
            // Steps by four around nine places, so three flips take cards 0, 4 and 8. As 4 and 9
            // share no factor, no card repeats within the first nine flips.
            game.Tap($"UICardMasterDraw/ItemCardMaster#{card * 4 % 9}");
            // The last card waits for settle and its reveal is left alone, so the caller gets the
            // table at that instant; 0.35 catches a card still turning. Earlier cards wait 1.1 and
            // then have their reveals closed, since a panel on top would be in the way of the next
            // tap.
            game.Wait(card == flips - 1 ? settle : 1.1f);
            if (card < flips - 1)
                Dismiss(game);
        }
    }

    /// <summary>Five spins, with the boxes' reveals closed as a player would; then the window, or a turn after it.</summary>
    private static void SpinFive(TestGame game, bool closeWindow, int landings = 0)
    {
        game.Tap("UIMainMap/BtnLuckyWheel");
        game.Wait(1);
        game.Tap("UITurnplate/img_Lottery_five");
        SkipToWindow(game);
        // Stopping here leaves the result window open for the exhibit that shows it. The other
        // path closes it and spins again.
        if (!closeWindow)
            return;
        game.Wait(2.5f);
        Dismiss(game);
        game.Tap("UITurnplateWindow/img_OK");
        // Packs among the prizes open once the window has gone.
        Dismiss(game);
        // This second round of five is the one whose landings are watched below.
        game.Tap("UITurnplate/img_Lottery_five");
        Dismiss(game);
        var wheel = game.WaitFor<UITurnplate>();
        for (var landing = 0; landing < landings; landing++)
        {
            // With two landings this waits for the first flash, then for the flash to end, then
            // for the second. Without the wait in between, the second pass would see the first
            // flash still on and count it twice. After the last landing the flash is left running.
            game.WaitUntil(() => wheel.State == TurnplateState.flashAward, 4, "a landing");
            if (landing < landings - 1)
                game.WaitUntil(() => wheel.State != TurnplateState.flashAward, 2, "the next turn");
        }
        game.Wait(0.4f);
    }

    /// <summary>Twelve spins made, so that the first chest waits to be opened and the second one's bubble shows.</summary>
    private static void OpenChest(TestGame game)
    {
        var wheel = game.Hub.ActivityData.GetCurrentLWCfg()!;
        // Keys the count by the wheel's start rounded down to a multiple of 86400, the seconds in
        // a day: a start of 100000 gives the key 86400. The count is written before the page is
        // opened, so the page finds it there.
        game.Hub.GetSaveData().Part<EventsSave>().LuckyDrawCount[wheel.StartTime - wheel.StartTime % 86400] = 12;
        game.Tap("UIMainMap/BtnLuckyWheel");
        game.Wait(1);
        game.Tap("UITurnplate/BtnTreasure#1");
    }

    /// <summary>Waits out the turning, closing any reveal of a box won that covers the wheel.</summary>
    private static void SkipToWindow(TestGame game)
    {
        string[] taps = ["UITavernHero/BtnConfirm", "UISoldierGet/BtnConfirm"];
        // Looks up to 300 times, 0.1 apart, so about 30 in all. If the window never shows, the
        // loop just ends and the caller's next step meets the missing window.
        for (var look = 0; look < 300 && !game.IsShowing<UITurnplateWindow>(); look++)
        {
            if (taps.FirstOrDefault(game.CanTap) is { } button)
                game.Tap(button);
            game.Wait(0.1f);
        }
    }

    /// <summary>Closes the presentations of units won, which may take a moment to arrive.</summary>
    private static void Dismiss(TestGame game)
    {
        string[] reveals = ["UITavernHero/BtnConfirm", "UISoldierGet/BtnConfirm", "UITavernGetCardTips/BtnConfirm"];
        for (var look = 0; look < 10; look++)
        {
            if (reveals.FirstOrDefault(game.CanTap) is { } button)
            {
                game.Tap(button);
                // Starts the count again because one reveal may be followed by another. The loop's
                // increment makes it 1, so nine more looks without a button end the wait; with no
                // reveal at all it takes ten looks, about 1 in all.
                look = 0;
            }
            game.Wait(0.1f);
        }
    }
}
