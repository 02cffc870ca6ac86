/*
 * Plays the card-flip event by tapping through its pages in a test game, from the home map's
 * button over the heroes' page to the deck of nine cards, and compares what is shown with the
 * event's model and the gem balance. The tests start from AtEvent, which puts a known number of
 * gems in the player's hands. Order matters on the deck: a card takes a tap only once the shuffle
 * and deal have run. PriceOfFlip then flips a card, checks when the reward appears and returns the
 * net cost, with Dismiss clearing any presentation that a prize raises over the deck.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Shell;
using static System.FormattableString;

namespace RacketRoad.Tests.Game.Features.Events;

public sealed class CardFlipScreenTests
{
    /// <summary>
    /// Set as the exact balance, not added to what the player has, so the restart test can demand
    /// this very number after a deck is left unflipped.
    /// </summary>
    private const int Gems = 100_000;

    [Fact]
    public void The_deck_is_previewed_dealt_and_flipped_without_a_reward_twice()
    {
        using var game = AtEvent();
        var activity = game.Hub.GetActiveActivity()!;
        game.Tap("UIMainMap/BtnMasterCard");
        game.Tap("UICardMaster/BtnChoose");
        var screen = game.WaitFor<UICardMasterDraw>();
        var cards = Cards(screen);
        Assert.Equal(9, cards.Count);
        Assert.All(cards, card => Assert.False(card.isCardBack()));

        game.Tap("UICardMasterDraw/BtnShuffle");
        // The two waits bracket the end of the deal: at 2.7 seconds a card must still refuse taps,
        // and at 2.9 all nine must lie face down and accept them.
        game.Wait(2.7f);
        Assert.False(cards[0].Button.Interactable);
        game.Wait(0.2f);
        Assert.All(cards, card => Assert.True(card.isCardBack() && card.Button.Interactable));

        // The first flip is made on a card from the middle of the list, so the first price has to
        // follow the order of flips and not the card's place in the deck.
        Assert.Equal(activity.FirstDrawPrice, PriceOfFlip(game, cards[4]));
        Assert.Equal(1, game.Hub.CardMasterData.SelectNum);
        foreach (var card in cards.Where(card => card != cards[4]))
            Assert.Equal(activity.SingleDrawPrice, PriceOfFlip(game, card));

        // Still 1 after nine flips, so SelectNum goes up with the first flip of a round and not
        // with the later ones.
        Assert.Equal(1, game.Hub.CardMasterData.SelectNum);
        var round = game.Hub.CardMasterData.CardMasterAwards.Single(round => round.IsRoundStart);
        // The cards were flipped in another order than the round lists its rewards, so both sides
        // are sorted. Sorting keeps duplicates, so a reward shown twice in place of another fails
        // here.
        Assert.Equal(
            round.RewardItems.Select(card => (card.ItemId, card.Count)).Order(),
            cards.Select(card => (card.GetItemId(), card.GetItemNumber())).Order()
        );
        Assert.Equal("9/9", game.TextOf("UICardMasterDraw/TextProgress"));
    }

    /// <summary>The event's days in the short form of the game's language, on the heroes' page and the deck's.</summary>
    [Theory]
    [InlineData(false, @"^\d{1,2}/\d{1,2}/\d{4} to \d{1,2}/\d{1,2}/\d{4}$")]
    [InlineData(true, @"^\d{4}/\d{1,2}/\d{1,2} 至 \d{4}/\d{1,2}/\d{1,2}$")]
    public void The_event_s_dates_take_the_short_form_of_the_game_s_language(bool chinese, string form)
    {
        using var game = AtEvent();
        var activity = game.Hub.GetActiveActivity()!;
        var end = TimeTool.ConvertDateTimeUTC(activity.EndTime);
        try
        {
            // Set before the page is opened, so that the page's text is built in the language
            // under test.
            Loc.Language = chinese ? Loc.Chinese : Loc.English;
            game.Tap("UIMainMap/BtnMasterCard");
            var shown = game.TextOf("UICardMaster/TextTime");
            Assert.Matches(form, shown);
            // The pattern alone would let day and month change places. An end on the fifth of
            // March must begin 3/5 in English and finish with 3/5 after the year in Chinese.
            Assert.EndsWith(
                chinese
                    ? Invariant($"{end.Year}/{end.Month}/{end.Day}")
                    : Invariant($"{end.Month}/{end.Day}/{end.Year}"),
                shown
            );
            game.Tap("UICardMaster/BtnChoose");
            game.WaitFor<UICardMasterDraw>();
            Assert.Equal(shown, game.TextOf("UICardMasterDraw/TextTime"));
        }
        finally
        {
            // The language is static and outlives the game, so without this a Chinese case, passed
            // or failed, would change the texts that later tests read.
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void A_round_resumes_after_a_restart_and_leaving_before_a_flip_costs_nothing()
    {
        using var game = AtEvent();
        game.Tap("UIMainMap/BtnMasterCard");
        game.Tap("UICardMaster/BtnChoose");
        game.Tap("UICardMasterDraw/BtnShuffle");
        game.Wait(3);
        game.Tap("UICardMasterDraw/BtnClose");
        Assert.Equal((0, Gems), (game.Hub.CardMasterData.SelectNum, game.Hub.ItemListData.GetGemNum()));
        Assert.True(game.IsShowing<UICardMaster>());

        game.Tap("UICardMaster/BtnChoose");
        game.Tap("UICardMasterDraw/BtnShuffle");
        game.Wait(3);
        var cards = Cards(game.WaitFor<UICardMasterDraw>());
        foreach (var card in cards.Take(3))
            PriceOfFlip(game, card);
        // Turned into a list at once, because a lazy query would read the cards only when
        // compared, after the restart.
        var shown = cards.Take(3).Select(card => (card.GetItemId(), card.GetItemNumber())).ToList();

        game.Restart();
        game.Tap("UIMainMap/BtnMasterCard");
        // With a round under way, the home button leads straight to the deck, without the heroes'
        // page or a new shuffle.
        var resumed = Cards(game.WaitFor<UICardMasterDraw>());
        Assert.Equal(shown, resumed.Take(3).Select(card => (card.GetItemId(), card.GetItemNumber())));
        Assert.All(resumed.Skip(3), card => Assert.True(card.isCardBack()));
        Assert.Equal("3/9", game.TextOf("UICardMasterDraw/TextProgress"));

        game.Tap("UICardMasterDraw/BtnEnd");
        game.Tap("UICardMasterConfirm/BtnConfirm");
        Assert.True(game.IsShowing<UICardMaster>());
        Assert.DoesNotContain(game.Hub.CardMasterData.CardMasterAwards, round => round.IsRoundStart);
    }

    [Fact]
    public void With_no_rounds_left_the_heroes_say_so_instead_of_dealing()
    {
        using var game = AtEvent();
        var activity = game.Hub.GetActiveActivity()!;
        game.Hub.CardMasterData.Enter(activity);
        // Uses up the rounds on the model, without the screens, so that the tap on BtnChoose below
        // finds none left.
        for (var round = 0; round < activity.Rewardtimelimit; round++)
        {
            game.Hub.CardMasterData.SetRewardData(activity.Rewards[0], 0, 0, 9);
            game.Hub.CardMasterData.EndAwardRound(activity.Rewards[0]);
        }

        game.Tap("UIMainMap/BtnMasterCard");
        game.Tap("UICardMaster/BtnChoose");
        Assert.True(game.IsShowing<UICardMasterConfirm>());
        Assert.False(game.IsShowing<UICardMasterDraw>());
        game.Tap("UICardMasterConfirm/BtnConfirm");
        Assert.False(game.IsShowing<UICardMasterConfirm>());
        Assert.False(game.IsShowing<UICardMasterDraw>());
    }

    /// <summary>Flips a card, sees its reward come up a second later, and gives the gems that the flip cost.</summary>
    private static long PriceOfFlip(TestGame game, ItemCardMaster card)
    {
        var before = game.Hub.ItemListData.GetGemNum();
        game.Tap(card);
        // Brackets the one-second reveal: hidden at 0.9 seconds, shown at 1.1.
        game.Wait(0.9f);
        Assert.False(card.IsRewardShown);
        game.Wait(0.2f);
        Assert.True(card.IsRewardShown);
        // A hero or soldier won is presented over the screen; the player closes that before going on.
        Dismiss(game);
        game.Wait(0.2f);
        // A card that pays gems hides part of its price, so the win is added back. With 1000 gems,
        // a price of 100 and a win of 50, the balance ends at 950, and 1000 - 950 + 50 gives 100.
        var gemsWon = card.GetItemId() == ConstValue.ItemGem ? card.GetItemNumber() : 0;
        return before - game.Hub.ItemListData.GetGemNum() + gemsWon;
    }

    private static List<ItemCardMaster> Cards(UICardMasterDraw screen) =>
        [.. screen.Node.GetAllInChildren<ItemCardMaster>()];

    private static TestGame AtEvent() =>
        TestGame.AtHome(
            stage: 46,
            hub =>
            {
                hub.ItemListData.SetItemNum(ConstValue.ItemGem, Gems);
                hub.ItemListData.SaveData();
            }
        );

    /// <summary>Closes the presentations of units won, which may take a moment to arrive, as a player does.</summary>
    private static void Dismiss(TestGame game)
    {
        string[] reveals = ["UITavernHero/BtnConfirm", "UISoldierGet/BtnConfirm", "UITavernGetCardTips/BtnConfirm"];
        // Ends after two seconds in which nothing could be closed, at twenty looks a tenth of a
        // second apart. A tap starts the count again, as closing one presentation may bring up
        // another.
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
