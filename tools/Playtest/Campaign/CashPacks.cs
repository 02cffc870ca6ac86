using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// The shop's cash pack that is paid in gems, as a player who never pays weighs it. Early on its cash is many stages'
/// pay and its gems more than such a player ever holds; once its cash buys no more than sixty of the board's
/// next cards it is worth saving for, so the bot's other gem errands leave its price aside, and whenever the board's
/// next card is beyond the cash held and the gems are there, the bot goes home and through the top bar's cash to the
/// shop to buy it.
/// </summary>
internal sealed class CashPacks(TestGame game, Navigator way)
{
    /// <summary>What the books call the pack's gems and cash.</summary>
    public const string Source = "cash_pack";

    public const string Deed = "shop_cash_packs";

    /// <summary>Board cards that the pack's cash may buy at most for the pack to be worth its gems.</summary>
    private const int CardsAPack = 60;

    /// <summary>The pack paid in gems, while the shop sells it.</summary>
    private static ShopItemData? Offer =>
        ShopManager
            .Instance.GetShopBuyType(ShopSection.CashPacks)
            .Find(pack => pack.Row.PriceType == ConstValue.ItemGem && pack.CanBuy);

    private static int NextCard => BagManager.Instance.CostMoney(BagManager.Instance.OfferedSection);

    /// <summary>The gems that the other errands leave aside for the pack: its price once it is worth them, else none.</summary>
    public static int GemsKept => Offer is { } pack && IsWorthIt(pack) ? (int)pack.Row.Price : 0;

    private static bool IsWorthIt(ShopItemData pack) =>
        pack.Row.Item.GetValueOrDefault(ConstValue.ItemMoney) <= (long)CardsAPack * NextCard;

    /// <summary>
    /// On the board, short of cash for the next card, with the pack worth its gems and the gems held: goes to the shop
    /// through the top bar's cash, buys the pack there and comes back to the board. True when the cash came.
    /// </summary>
    public bool TryBuyFromTheBoard()
    {
        var shop = BagManager.Instance;
        if (
            Offer is not { } pack
            || !IsWorthIt(pack)
            || game.Hub.ItemListData.GetGemNum() < pack.Row.Price + Errands.Reserve
            || shop.BuyCardCheck(showLog: false, shop.OfferedSection)
            || BagManager.IsLuckyFull(shop.OfferedSection)
        )
            return false;
        using var _ = way.Books.For(Source);
        var cash = game.Hub.ItemListData.GetMoneyNum();
        var bought = GoToTheShop() && Buy(pack);
        if (bought && game.TryWaitUntil(() => game.Hub.ItemListData.GetMoneyNum() > cash, 5))
            way.Done.Add(Deed);
        else
            bought = false;
        way.Home();
        way.Board("UIMainMap/BtnBattle");
        return bought;
    }

    /// <summary>
    /// From home the top bar's cash opens the shop at its cash packs. The board's own offer of cash is no way there: its
    /// button first draws from the section last drawn from, which the cash left may still pay.
    /// </summary>
    private bool GoToTheShop()
    {
        way.Home();
        return way.TryTap("UITopLayer/ContentMoney") && game.TryWaitUntil(() => game.IsShowing<UIMainShop>(), 5);
    }

    /// <summary>The pack's card in the shop's cash section, turned into reach, and its price confirmed.</summary>
    private bool Buy(ShopItemData pack)
    {
        var page = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !page.Initing && ShopManager.Instance.PendingJump is null, what: "the shop's rows");
        var price = $"{pack.Row.Price}";
        var card = page
            .Node.GetAllInChildren<ActivityRewardItem>()
            .Find(cell => cell.Node.ActiveInHierarchy && cell.Node.GetAllInChildren<Label>().Any(l => l.Text == price));
        if (card is null || !way.TryTapInList(page.Node, () => TestGame.Within(card.Node, "ImgRewardBtn")))
            return false;
        return game.TryWaitUntil(() => game.CanTap("UIMainShop/BtnTipsBuy"), 3) && way.TryTap("UIMainShop/BtnTipsBuy");
    }
}
