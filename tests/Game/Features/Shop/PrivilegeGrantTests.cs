/*
 * Drives purchases through a running test game and checks what they leave in its data hub. A
 * purchase starts from UIHelp.PayForProduct or a panel's button, is answered on UIStoreSheet, and
 * is waited for by polling the hub or the screen before anything is asserted. The kill test also
 * holds back the order's finish call, then compares the state read by Snapshot with the text from
 * Expected, so those two switches and Products have to change together. xUnit builds a new
 * instance for each case, which gives every case its own game and wiretap.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Game.Net;
using RouterMap = RacketRoad.Protocol.RouterMap;

namespace RacketRoad.Tests.Game.Features.Shop;

/// <summary>What the purchase of a privilege or a pack leaves, also when the game is killed between payment and grant.</summary>
public sealed class PrivilegeGrantTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the game is already at home when the wiretap
    /// is made.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 46, prepare: TestGame.Veteran);
    private readonly Wiretap wire = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An id added here needs its own arm in Snapshot. Without one it falls to the last arm, which
    /// reads time-limited gift 5001 and says nothing about the new product.
    /// </summary>
    public static TheoryData<int> Products => [20002, 30002, 1102, 8001, 5001];

    [Theory]
    [MemberData(nameof(Products))]
    public void A_purchase_killed_before_its_grant_is_granted_once_with_its_mark_at_the_next_start(int productId)
    {
        // The mark of 5001 is that its gift leaves TimeLimitGift, so the gift has to be there
        // first. Without this step the snapshot would be False before and after, and the NotEqual
        // below would fail.
        if (productId == 5001)
            game.Hub.ShopData.AddTimeLimitGift(
                EntityData_ShopCfgMgr.Instance[5001],
                TimeTool.GetTimeStamp() + 60,
                true
            );
        var before = Snapshot(productId);
        var gems = game.Hub.ItemListData.GetGemNum();
        // A product that lists no gems counts as 0 here, so the same gem check serves all the
        // products.
        var paidGems = EntityData_IAPCfgMgr.Instance[productId].Item.GetValueOrDefault(ConstValue.ItemGem);

        game.Runtime.Lockstep = false;
        // The finish call stays unanswered until check is completed, which places the kill after
        // the payment and before the grant.
        var check = wire.Hold(RouterMap.FinishStoreOrder);
        try
        {
            UIHelp.PayForProduct(productId, listener: null, errListener: null, "shop");
            game.Tap("UIStoreSheet/BtnBuy");
            game.Kill();
        }
        finally
        {
            // Released in a finally, so that a failed tap does not leave the held call waiting for
            // ever.
            check.TrySetResult(Wiretap.Lost);
        }
        game.WaitUntil(() => game.Hub.IAPData.PurchaseList.Count == 0);
        // The second kill and the wait give a leftover order the chance to be granted again. Its
        // gems would then be added twice and break the exact sum below.
        game.Kill();
        game.Wait(2);
        game.Runtime.Lockstep = true;

        Assert.Empty(DesktopStore.Instance.Unfinished);
        Assert.Equal(gems + paidGems, game.Hub.ItemListData.GetGemNum());
        // Shows that the purchase made the difference: an expected state that had been there from
        // the start would satisfy the next line alone.
        Assert.NotEqual(before, Snapshot(productId));
        Assert.Equal(Expected(productId), Snapshot(productId));
    }

    [Fact]
    public void The_starter_bundle_leaves_the_free_daily_pack_of_the_same_id_alone()
    {
        game.Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        UIHelp.PayForProduct(1001, listener: null, errListener: null, "shop");
        game.Tap("UIStoreSheet/BtnBuy");
        // The assertion below expects no change and would also pass before the grant, so the order
        // has to be through first.
        game.WaitUntil(() => game.Hub.IAPData.PurchaseList.Count == 0);
        Assert.False(game.Hub.DailyPackData.DailyItem[1001].IsClaimed);
    }

    [Fact]
    public void The_cash_boost_shows_its_prices_in_dollars_and_a_period_bought_in_the_store()
    {
        var panel = game.Open<UICashBoost>();
        game.Wait(1);
        Assert.Equal("$ 0.99", game.TextOf("UICashBoost/Day1"));
        Assert.Equal("0", game.TextOf("UICashBoost/TimesLeftNum"));
        game.Tap("UICashBoost/Week1");
        game.Tap("UIStoreSheet/BtnBuy");
        game.WaitUntil(() => game.TextOf("UICashBoost/TimesLeftNum") == $"{CashBoostData.DailyUses}");
        // Seven full days read "7d ", but one second later 6 days, 23 hours and 59 minutes are
        // left. Both texts are right, depending on when the label was last written; the trailing
        // space is part of it.
        Assert.Matches("^(7d |6d 23h 59m )$", game.TextOf("UICashBoost/RemainingTimeNum"));
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void A_fund_tier_toasts_until_the_fund_is_bought_then_pays_once()
    {
        // The first purchase's hero has been shown, so nothing else comes up over the fund.
        game.Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        game.Open<UIGrowthFund>();
        game.Wait(1);
        var gems = game.Hub.ItemListData.GetGemNum();
        game.Tap("UIGrowthFund/GemItem_1/BtnClaim");
        game.ExpectText("Buy the fund to collect its rewards.");
        Assert.Equal(gems, game.Hub.ItemListData.GetGemNum());

        game.Tap("UIGrowthFund/ContentGems/PurchaseItem/BtnPurchase");
        game.Tap("UIStoreSheet/BtnBuy");
        game.WaitUntil(() => game.Hub.GrowthFundData.IsGrowthFundBuy(FundType.Gems));
        game.WaitFor("UIBuyLoading");
        game.Tap("UIBuyLoading/BtnConfirm");
        game.Wait(1);
        game.Tap("UIGrowthFund/GemItem_1/BtnClaim");
        game.Wait(1);
        // The count in gems was taken before the purchase, so the 500 covers buying the fund and
        // claiming the tier together.
        Assert.Equal(gems + 500, game.Hub.ItemListData.GetGemNum());
        Assert.False(game.CanTap("UIGrowthFund/GemItem_1/BtnClaim"));
        Assert.True(game.Hub.GrowthFundData.IsGrowthFundClaimed(FundType.Gems, 1));
    }

    [Fact]
    public void A_running_card_offers_its_claim_and_only_after_it_the_renewal()
    {
        // The card is put straight into ShopData without the store, which is why the order count
        // further down can still be 0.
        game.Hub.ShopData.BuyWeekMonthCard(ShopData.GemMonthCard1);
        var gems = game.Hub.ItemListData.GetGemNum();
        game.Open<UIShopMonthCard>();
        game.Wait(1);
        Assert.False(game.CanTap("UIShopMonthCard/MonthCard_1/BtnBuy"));
        game.Tap("UIShopMonthCard/MonthCard_1/BtnClaim");
        game.WaitFor("UIMailItemsGetDialog");
        Assert.Equal(gems + 100, game.Hub.ItemListData.GetGemNum());
        game.Tap("UIMailItemsGetDialog/BtnConfirm");
        game.Wait(1);
        Assert.False(game.CanTap("UIShopMonthCard/MonthCard_1/BtnClaim"));
        Assert.True(game.CanTap("UIShopMonthCard/MonthCard_1/BtnBuy"));
        Assert.True(game.Find("UIShopMonthCard/MonthCard_1/Renew")!.ActiveInHierarchy);

        game.Tap("UIShopMonthCard/BtnBuyHeroCard");
        game.ExpectText("Choose a hero first.");
        Assert.Equal(0, game.StoreOrders());

        game.Tap("UIShopMonthCard/HeroCard_1");
        // Both the hero and its info button lead to the same panel, which must be closed again
        // before the next tap can reach the card.
        foreach (var hero in (string[])["SelectHero", "SelectHero/Info"])
        {
            game.Tap($"UIShopMonthCard/{hero}");
            game.WaitFor("UIMainHeroInfo");
            game.Tap("UIMainHeroInfo/BtnClose");
            game.Wait(1);
        }
        game.Tap("UIShopMonthCard/BtnBuyHeroCard");
        game.Tap("UIStoreSheet/BtnBuy");
        game.WaitUntil(() => game.Hub.IAPData.PurchaseList.Count == 0);
        // HeroCard_1 matches index 1, the second entry of DailyGet, so this check depends on the
        // order in which the table lists its heroes.
        var (heroItem, daily) = EntityData_ShopCfgMgr.Instance[ShopData.GemHeroCard].DailyGet.ElementAt(1);
        var card = game.Hub.ShopData.WeekMonthCardDic[ShopData.GemHeroCard];
        Assert.Equal((heroItem, daily, true), (card.ItemId, card.DailyGet, card.IsRunning()));
    }

    [Fact]
    public void A_royal_pack_bought_from_its_panel_is_sold_out_for_the_day()
    {
        game.Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        game.Open<UIRoyalPackage>();
        game.Wait(1);
        game.Tap("UIRoyalPackage/ItemRoyalPkg_8002/BtnPurchase");
        game.Tap("UIStoreSheet/BtnBuy");
        // The panel closes by itself after the purchase, and that is the signal that the pack has
        // been granted. Pack 8001 stays buyable because the limit is kept per pack.
        game.WaitUntil(() => !game.IsShowing<UIRoyalPackage>());
        Assert.False(UIRoyalPackage.IsBuyable(8002));
        Assert.True(UIRoyalPackage.IsBuyable(8001));
    }

    [Fact]
    public void A_subscription_sent_by_mail_runs_its_time_and_is_no_purchase()
    {
        var vip = VipSubscribeData.Instance;
        // The mail's road: the product's grant, then the time that it sends.
        ProductManager.Instance.SendProductReward(EntityData_IAPCfgMgr.Instance[ConstValue.IapVipWeek]);
        Offered.Get<IVipSubscription>().Grant(ConstValue.IapVipWeek);
        // A time of 0 is what tells a mailed subscription from a bought one, although both count
        // as subscribed.
        Assert.Equal((true, 0L), (vip.IsSubscribe, vip.LastSubscribeTime));

        // The absences add up: after 6 days the week still runs, after 6 + 2 = 8 days it is over.
        // Instance is read anew after each restart instead of through vip.
        game.Restart(away: TimeSpan.FromDays(6));
        Assert.True(VipSubscribeData.Instance.IsSubscribe);
        game.Restart(away: TimeSpan.FromDays(2));
        Assert.False(VipSubscribeData.Instance.IsSubscribe);

        UIHelp.PayForProduct(ConstValue.IapVipMonth, listener: null, errListener: null, "vipsubscribe");
        game.Tap("UIStoreSheet/BtnBuy");
        game.WaitUntil(() => game.Hub.IAPData.PurchaseList.Count == 0);
        // The clock may move on between the grant and this line, hence the tolerance.
        Assert.Equal(TimeTool.GetTimeStamp(), VipSubscribeData.Instance.LastSubscribeTime, tolerance: 5);
    }

    [Fact]
    public void The_daily_packs_close_when_the_game_goes_home()
    {
        game.Open<UIDailyPack>();
        game.Wait(1);
        ListenerType.OnTopLayerChangeTo.Fire();
        game.Wait(1);
        Assert.False(game.IsShowing<UIDailyPack>());
    }

    /// <summary>
    /// Reduces the product's own mark to a text, so that states of different kinds can be compared
    /// in the same way. For 20002 the count of bought funds is included, which would show a second
    /// entry. For 30002 an hour is added before the whole-number division: 7 days less a few
    /// seconds would give 6, with the hour it gives 7.
    /// </summary>
    private string Snapshot(int productId)
    {
        var hub = game.Hub;
        return productId switch
        {
            20002 =>
                $"{hub.GrowthFundData.IsGrowthFundBuy(FundType.Cash)} {hub.GetSaveData().Part<ShopSave>().GrowthFundList.Count(fund => fund.IsBuy)}",
            30002 =>
                $"{(hub.CashBoostData.GetEndTimeStamp() - TimeTool.GetTimeStamp() + TimeTool.Hour) / TimeTool.Day}",
            1102 => $"{hub.DailyPackData.DailyItem[1102].IsClaimed}",
            8001 => $"{UIRoyalPackage.IsBuyable(8001)}",
            _ => $"{hub.ShopData.TimeLimitGift.ContainsKey(5001)}",
        };
    }

    /// <summary>
    /// 8001 and 5001 share the last arm: the pack is no longer buyable and the gift is gone, so
    /// both read False.
    /// </summary>
    private static string Expected(int productId) =>
        productId switch
        {
            20002 => "True 1",
            30002 => "7",
            1102 => "True",
            _ => "False",
        };

    /// <summary>
    /// Without a privacy address the clause button is hidden in the offer and in the purchase tips
    /// that BtnWeek opens. With one, a tap must request exactly that address, once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("https://example.org/privacy")]
    public void The_subscription_offer_shows_no_button_that_leads_nowhere(string? privacy)
    {
        // Set before the panel opens, since the panel decides on its buttons from it.
        PlatformServices.Instance.PrivacyPolicyUrl = privacy;
        var asked = new List<string>();
        App.Instance.UrlRequested += asked.Add;
        UILoadManager.Instance.OpenPanel(new UIVipSubscribeDialogData());
        game.Wait(0.5f);

        Assert.False(game.IsActive("UIVipSubscribeDialog/BtnRecover"));
        Assert.Equal(privacy is not null, game.IsActive("UIVipSubscribeDialog/BtnClause"));
        game.Tap("UIVipSubscribeDialog/BtnWeek");
        Assert.Equal(privacy is not null, game.IsActive("UIVipSubscribeBuyTips/BtnClause"));
        if (privacy is not null)
        {
            game.Tap("UIVipSubscribeBuyTips/BtnClause");
            Assert.Equal([privacy], asked);
        }
    }
}
