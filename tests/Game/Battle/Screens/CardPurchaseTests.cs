/*
 * Hires soldiers on the arrange board and checks the money, the army, the lucky points and the
 * screens that follow. Apart from the price table, which asks the shop directly, the tests start
 * in OnBoard, which sets the cash, lets the test prepare the saved data and only then opens the
 * board. They tap the hire button and in general wait until a button of the card screen can be
 * tapped, because the cards take time to appear. The price starts at 30 and rises by 8 with each
 * hire up to 500, and the cash amounts in the tests are chosen around that.
 */
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class CardPurchaseTests
{
    private const string Hire = "UIBattleArrange/BtnBuy";

    private static BagManager Shop => BagManager.Instance;

    /// <summary>
    /// The first hire costs 30 of the 31 coins, so one coin is left if it is charged exactly once.
    /// The shop and quit cases leave without confirming the card, yet must end with the same coin,
    /// the same new soldier and a larger crew on the truck.
    /// </summary>
    [Theory]
    [InlineData("take")]
    [InlineData("shop")]
    [InlineData("quit")]
    public void However_a_purchase_is_left_it_is_paid_once_and_its_soldier_rides_the_truck(string exit)
    {
        using var game = OnBoard(cash: 31);
        var (before, fighters) = (Army(game).Count, TeamController.Instance.SelfSoldierCount);

        game.Tap(Hire);
        game.WaitUntil(() => game.CanTap("UIDrawCard/BtnConfirm"));
        if (exit == "take")
        {
            // The centre is kept as a point, so the second tap lands on the same spot whatever has
            // become of the button after the first.
            var take = game.Find("UIDrawCard/BtnConfirm")!.ScreenRect.Center;
            game.Tap(take);
            game.Tap(take);
            // The fight cannot be started while the bought soldier is still on his way.
            Assert.False(game.CanTap("UIBattleArrange/BtnFight"));
            game.WaitUntil(() => !game.IsShowing<UIDrawCard>());
            game.WaitForBoard();
        }
        else
        {
            if (exit == "shop")
                game.Tap("UITopLayer/ContentMoney");
            game.Wait(1);
            if (exit == "quit")
                game.Restart();
            else
                game.Tap("UIMainTab/TabMap");
            // Both ways out lead home first, so the board is opened anew and must place the
            // soldier from the saved data.
            game.ToBoard();
        }

        Assert.Equal((1, before + 1), (Cash(game), Army(game).Count));
        Assert.True(TeamController.Instance.SelfSoldierCount > fighters);
    }

    /// <summary>
    /// Filling 4 times GridCount slots leaves no room for the new soldier, while a single filled
    /// slot leaves plenty and must bring no notice.
    /// </summary>
    [Theory]
    [InlineData(4 * GameDataMgr.GridCount, true)]
    [InlineData(1, false)]
    public void A_soldier_bought_onto_a_full_board_is_said_to_wait_in_the_barracks(int filled, bool isFull)
    {
        using var game = OnBoard(cash: 100, hub => TestGame.FillBoard(hub, filled, level: 1));
        game.Tap(Hire);
        game.WaitUntil(() => game.CanTap("UIDrawCard/BtnConfirm"));
        game.Tap("UIDrawCard/BtnConfirm");
        game.WaitUntil(() => !game.IsShowing<UIDrawCard>());
        // The notice follows the closing of the card screen, so it is given a moment to appear.
        game.Wait(0.2f);
        Assert.Equal(isFull, game.Texts.Any(text => text.Contains("waits in the barracks")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_barracks_notice_never_lies_over_the_cards_of_a_lucky_pick(bool takenForThePick)
    {
        // The bar is one point short of full, so this hire fills it and brings up the button for
        // the lucky pick. The full board makes the same hire cause a barracks notice.
        using var game = OnBoard(
            cash: 100,
            hub =>
            {
                TestGame.FillBoard(hub, 4 * GameDataMgr.GridCount, level: 1);
                hub.PlayerData.LuckyPoint = BagManager.BaseSection.MaxLuckyPoint - 1;
            }
        );
        game.Tap(Hire);
        game.WaitUntil(() => game.CanTap("UIDrawCard/BtnLuckyTime"));
        if (takenForThePick)
            game.Tap("UIDrawCard/BtnLuckyTime");
        else
        {
            // The notice of this purchase is still on the screen when the full bar's free hire deals the cards.
            game.Tap("UIDrawCard/BtnConfirm");
            game.WaitUntil(() => game.Texts.Any(text => text.Contains("waits in the barracks")));
            game.WaitUntil(() => game.CanTap(Hire));
            game.Tap(Hire);
        }
        var pick = game.WaitFor<UIDrawCardLucky>();

        // The wait is the loop's step: the texts are checked at 0, 0.5, 1 and 1.5 seconds, and the
        // last wait gives the cards two seconds in all before one is tapped.
        for (var second = 0; second < 4; second++, game.Wait(0.5f))
            Assert.DoesNotContain(game.Texts, text => text.Contains("waits in the barracks"));
        game.Tap(pick.Node.GetAllInChildren<ItemLuckyCard>()[0].BtnCard);
        game.Tap("UIDrawCardLucky/BtnClose");
        game.WaitUntil(() => !game.IsShowing<UIDrawCardLucky>());
        game.Wait(0.2f);

        // A soldier taken for the pick is told of once the cards are gone.
        Assert.Equal(takenForThePick, game.Texts.Any(text => text.Contains("waits in the barracks")));
    }

    [Fact]
    public void One_coin_short_offers_the_shop_and_buys_nothing()
    {
        // The first hire costs 30, so 29 is the largest sum that must be refused. Neither the cash
        // nor the count of hires may move.
        using var game = OnBoard(cash: 29);
        game.Tap(Hire);
        game.WaitFor<UIBuyDiamondTips>();
        Assert.Equal((29, 0), (Cash(game), game.Hub.PlayerData.BuyCardCount));
    }

    [Fact]
    public void Buying_on_raises_the_price_until_the_lucky_pick_takes_the_buttons_place()
    {
        using var game = OnBoard(cash: 1000, hub => hub.PlayerData.LuckyPoint = 60);
        game.Tap(Hire);
        while (true)
        {
            // A hire can raise the player's level, and that screen then comes first. Waiting for
            // either button keeps the loop from stalling on the one that is covered.
            game.WaitUntil(() => game.CanTap("UIDrawCard/BtnConfirm") || game.CanTap("UIPlayerLevelUp/BtnConfirm"));
            if (game.IsShowing<UIPlayerLevelUp>())
                game.Tap("UIPlayerLevelUp/BtnConfirm");
            else if (game.Hub.PlayerData.LuckyPoint < 100)
                game.Tap("UIDrawCard/BtnOpen");
            else
                break;
        }

        var bought = game.Hub.PlayerData.BuyCardCount;
        Assert.InRange(bought, 2, 4);
        // Hire n, counted from 0, costs 30 + 8n. Three hires cost 30 + 38 + 46 = 114 and leave
        // 886.
        Assert.Equal(1000 - Enumerable.Range(0, bought).Sum(n => 30 + 8 * n), Cash(game));
        Assert.False(game.CanTap("UIDrawCard/BtnOpen"));
        game.Tap("UIDrawCard/BtnLuckyTime");
        game.WaitFor<UIDrawCardLucky>();
    }

    [Fact]
    public void A_full_lucky_bar_makes_the_hire_free_and_says_so_until_the_pick_is_taken()
    {
        // With no cash at all, the hire can only go through because the bar is full, and it leads
        // straight to the pick without the ordinary card.
        using var game = OnBoard(cash: 0, hub => hub.PlayerData.LuckyPoint = BagManager.BaseSection.MaxLuckyPoint);
        Assert.Equal((true, false, true), (Shows("PanelFree"), Shows("PanelPrice"), Shows("ImgBuyRp")));

        game.Tap(Hire);
        var pick = game.WaitFor<UIDrawCardLucky>();
        game.Wait(2);
        game.Tap(pick.Node.GetAllInChildren<ItemLuckyCard>()[0].BtnCard);
        game.Tap("UIDrawCardLucky/BtnClose");
        game.WaitUntil(() => !game.IsShowing<UIDrawCardLucky>());

        Assert.Equal((false, true, false), (Shows("PanelFree"), Shows("PanelPrice"), Shows("ImgBuyRp")));
        // The free hire does not count towards the price, which is still the first one. The label
        // takes its warning colour because there is no cash to pay it.
        Assert.Equal("30", game.TextOf("UIBattleArrange/TextBuyMoney"));
        Assert.Equal(new Color(1, 0.5f, 0.4f, 1), game.Find("UIBattleArrange/TextBuyMoney")!.Require<Label>().Color);

        // The pattern is also false when the part cannot be found, so a missing part counts as not
        // shown.
        bool Shows(string part) => game.Find($"UIBattleArrange/{part}") is { ActiveInHierarchy: true };
    }

    [Fact]
    public void A_newly_unlocked_soldier_is_dealt_first_and_a_full_truck_sends_him_to_the_bag()
    {
        const int Owed = 1011;
        using var game = OnBoard(
            cash: 1000,
            hub =>
            {
                // Eight filled slots leave this truck no room, so the soldier who is owed has to
                // end up in the bag.
                TestGame.FillBoard(hub, slots: 8, level: 2);
                hub.PlayerData.LastUnlockSoldier = new(Owed, 1);
            }
        );
        game.Tap(Hire);
        game.Tap("UIDrawCard/BtnConfirm");
        game.WaitUntil(() => !game.IsShowing<UIDrawCard>());

        // Assert.Single returns the only element, so this checks both that the bag holds one
        // soldier and that he is the one owed.
        Assert.Equal(Owed, game.Hub.GetSoldier(Assert.Single(game.Hub.PlatformData.GetSoldierList())).SoldierId);
        Assert.NotNull(game.Find("UIBattleArrange/ImgBagRp"));
        // The debt is paid once: the next card drawn must not be him again.
        Assert.NotEqual(Owed, BagManager.GetCardId(BagManager.BaseSection));
    }

    /// <summary>
    /// After 58 hires the price is 30 + 8 * 58 = 494, below the cap. After 59 it would be 502 and
    /// is held at 500. The first row fails on price alone and the second on stage alone, so both
    /// conditions are shown to be needed.
    /// </summary>
    [Theory]
    [InlineData(58, 26, 494, false)]
    [InlineData(59, 25, 500, false)]
    [InlineData(900, 26, 500, true)]
    public void Sections_open_once_the_price_has_topped_out_and_their_stage_is_passed(
        int bought,
        int stage,
        int price,
        bool open
    )
    {
        using var game = TestGame.AtHome(stage, hub => hub.PlayerData.BuyCardCount = bought);
        Assert.Equal((price, open), (Shop.CostMoney(), Shop.CheckUnlockSectionDrawCard()));
    }

    private static long Cash(TestGame game) => game.Hub.ItemListData.GetMoneyNum();

    /// <summary>
    /// Uid 0 marks an empty slot and is left out of the count.
    /// </summary>
    private static List<int> Army(TestGame game) => [.. game.Hub.PlatformData.Soldiers.Where(uid => uid != 0)];

    /// <summary>
    /// The preparation runs after the cash and the guide flag are set, so it can override both, and
    /// before the board opens, so the board is built from its data. The compose guide is marked
    /// done to keep it out of these purchases.
    /// </summary>
    private static TestGame OnBoard(long cash, Action<GameDataMgr>? prepare = null)
    {
        var game = TestGame.AtHome(
            stage: 9,
            hub =>
            {
                hub.ItemListData.SetItemNum(ConstValue.ItemMoney, cash);
                Guide.MarkDone(UIComposeGuide.Flag);
                prepare?.Invoke(hub);
            }
        );
        game.ToBoard();
        return game;
    }
}
