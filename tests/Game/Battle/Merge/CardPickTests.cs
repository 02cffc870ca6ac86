/*
 * Plays the card draws of the board through a headless game built afresh for each test, since
 * xUnit makes a new instance per test and disposes it afterwards. The tests reach the panels by
 * the same buy button: a full lucky meter brings up the lucky pick, otherwise the section chooser
 * opens. They then tap, wait out the deal and compare the board, the purse and the labels with the
 * known starting amounts. The helpers at the bottom leave the panel open, so they must run while
 * the board screen is showing.
 */
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class CardPickTests : IDisposable
{
    private const int Gems = 5000;
    private const int Cash = 10_000;
    private const float DealSeconds = 2;

    private readonly TestGame game = TestGame.AtArrange(
        [(1001, 1)],
        stage: 50,
        hub =>
        {
            hub.ItemListData.SetItemNum(ConstValue.ItemGem, Gems);
            hub.ItemListData.SetItemNum(ConstValue.ItemMoney, Cash);
            hub.PlayerData.BuyCardCount = 500;
            Guide.MarkDone("show_ui_compose_guide");
        }
    );

    /// <summary>
    /// Measured against the starting amount, so it holds only while a test changes gems through
    /// play; the price test sets the purse by hand and doesn't read it.
    /// </summary>
    private long GemsSpent => Gems - game.Hub.ItemListData.GetGemNum();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_lucky_pick_gives_one_free_card_and_sells_each_other_once()
    {
        var cards = OpenLuckyPick();
        Assert.Equal(3, cards.DistinctBy(card => card.Reward.Id).Count());
        game.Tap(cards[1].BtnCard);
        // Once a card is taken, tapping another face or the redraw button must do nothing: the
        // board gains just the picked reward and no gems are spent.
        game.Tap(cards[0].BtnCard);
        game.Tap("BtnRefreshGem");
        game.Wait(1.5f);
        Assert.Equal([(1001, 1), (cards[1].Reward.Id, cards[1].Reward.Level)], game.Board);
        Assert.Equal((0, 0), (game.Hub.PlayerData.LuckyPoint, GemsSpent));

        var forGems = cards.First(card => card.Node.ActiveSelf && !card.IsAd);
        // The second click comes before any frame has passed, and must neither charge again nor
        // add another squad: the board ends with three, the starter, the free card and the bought
        // one.
        forGems.BtnGem.Click();
        forGems.BtnGem.Click();
        game.Tap("UIDrawCardLucky/BtnClose");
        Assert.True(forGems.GemPrice > 0);
        Assert.Equal(forGems.GemPrice, GemsSpent);
        var shown = TeamController.Instance.Node.GetAllInChildren<SoldierMerge>().Where(piece => piece.IsPlayer);
        Assert.Equal(3, game.Board.Count);
        Assert.Equal(3, shown.Count(piece => !piece.SoldierData.IsEmpty));
    }

    [Fact]
    public void The_cards_can_be_redrawn_five_times()
    {
        OpenLuckyPick();
        // Six taps at 400 gems would cost 2,400 of the 5,000 held, so it is the limit of five that
        // stops the last tap, not the purse.
        for (var tap = 0; tap < 6; tap++)
            game.Tap("BtnRefreshGem");
        game.Wait(DealSeconds);
        Assert.Equal(5 * 400, GemsSpent);
        game.ExpectText("0/5");
        game.ExpectText("Take one card");
    }

    [Fact]
    public void A_gem_price_shows_red_while_the_gems_fall_short_of_it()
    {
        var cards = OpenLuckyPick();
        var refresh = PriceOn(game.Find("UIDrawCardLucky/BtnRefreshGem")!, 400);
        Assert.Equal(Color.White, refresh.Color);
        // Leaves 399 gems, one short of the redraw price of 400.
        game.Hub.ItemListData.DelItemNum(ConstValue.ItemGem, Gems - 399);
        game.Step();
        Assert.Equal(UiColors.Unaffordable, refresh.Color);

        game.Tap(cards[0].BtnCard);
        game.Wait(1.5f);
        var forGems = cards.First(card => card.Node.ActiveSelf && !card.IsAd);
        var price = PriceOn(forGems.BtnGem.Node, forGems.GemPrice);
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, 0);
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemGem, forGems.GemPrice - 1, playEffect: false);
        game.Step();
        Assert.Equal(UiColors.Unaffordable, price.Color);
        // The last gem brings the purse to exactly the price, which counts as enough.
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemGem, 1, playEffect: false);
        game.Step();
        Assert.Equal(Color.White, price.Color);

        static Label PriceOn(RectNode button, int price) =>
            button.GetAllInChildren<Label>().Single(label => label.Text == $"{price}");
    }

    [Fact]
    public void The_chooser_stops_at_the_highest_unlocked_section_and_remembers_it()
    {
        var second = EntityData_SoldierDrawCfgMgr.Instance[2];
        OpenChooser();
        game.ExpectText("Level 1 soldiers");
        // Three swipes are more than it takes to reach the second section, so the chooser must
        // stop there.
        for (var swipe = 0; swipe < 3; swipe++)
            game.Drag(new Vector2(800, 1200), new Vector2(300, 1200));
        game.Tap("UIDrawCardSection/BtnOpen");
        game.WaitFor<UIDrawCard>();
        Assert.Equal(Cash - second.Price, game.Hub.ItemListData.GetMoneyNum());
        Assert.Equal(second.SoldierLevel, game.Board[^1].Level);

        game.Restart();
        game.ToBoard();
        OpenChooser();
        game.ExpectText("Level 2 soldiers");
    }

    private void OpenChooser()
    {
        game.Tap("UIBattleArrange/BtnBuy");
        game.WaitFor<UIDrawCardSection>();
    }

    private List<ItemLuckyCard> OpenLuckyPick()
    {
        // Must be set before the tap, as the full meter is what makes the buy button open the
        // lucky pick.
        game.Hub.PlayerData.LuckyPoint = BagManager.HighestSection.MaxLuckyPoint;
        game.Tap("UIBattleArrange/BtnBuy");
        var panel = game.WaitFor<UIDrawCardLucky>();
        game.Wait(DealSeconds);
        return panel.Node.GetAllInChildren<ItemLuckyCard>();
    }
}
