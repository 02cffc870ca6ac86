/*
 * Tests purchases from the order to the granted goods. Buying goes through UIHelp.PayForProduct
 * and the desktop store's sheet; the server then checks the order on the FinishStoreOrder route,
 * and only after that is the pack granted and its record removed. The tests delay, refuse or cut
 * off that check through `wire` and compare gems, records and the texts in `outcomes`. Throughout,
 * a pack must be granted once, however late the check or however often the game restarts.
 */
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Game.Net;
using ErrorCode = RacketRoad.Protocol.ErrorCode;
using RouterMap = RacketRoad.Protocol.RouterMap;

namespace RacketRoad.Tests.Game.Platform;

public sealed class PurchaseTests : IDisposable
{
    private const int GemPack = 2002;

    private readonly TestGame game = TestGame.AtHome();
    /// <summary>
    /// Field initialisers run from top to bottom: the game must exist before the tap takes over its
    /// transport.
    /// </summary>
    private readonly Wiretap wire = new();
    private readonly List<string> outcomes = [];

    private long Gems => game.Hub.ItemListData.GetGemNum();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_gem_pack_is_checked_doubled_and_brings_a_hero_without_its_token_being_logged()
    {
        List<string> log = [];
        game.Runtime.Logs.Written += entry => log.Add(entry.Message);
        var (gems, units) = (Gems, game.Hub.PlatformData.FromPool.Count);

        Buy(GemPack);

        Assert.Equal([$"paid {GemPack}"], outcomes);
        // A first purchase doubles the pack: the gems listed in its row are added twice, and one
        // hero joins the pool.
        Assert.Equal(gems + 2 * Product(GemPack).Item[ConstValue.ItemGem], Gems);
        Assert.Equal(units + 1, game.Hub.PlatformData.FromPool.Count);
        Assert.Empty(game.Hub.IAPData.PurchaseList);
        Assert.Equal(1, game.StoreOrders());
        // In spite of its name this panel shows the goods; UIPayLoading is the waiting screen.
        game.WaitFor("UIBuyLoading");
        Assert.False(game.IsShowing("UIPayLoading"));

        var token = Assert
            .Single(wire.Sent<RacketRoad.Protocol.FinishStoreOrderRequest>(RouterMap.FinishStoreOrder))
            .Token;
        Assert.EndsWith("==", token);
        // The token is searched for in parts, cut at each "+", so that a line in which that sign
        // is escaped is caught too. Parts of six characters or fewer are skipped, as they might
        // match by chance.
        Assert.DoesNotContain(log, line => token.Split('+').Any(part => part.Length > 6 && line.Contains(part)));
    }

    [Fact]
    public void The_waiting_screen_bars_the_game_during_a_purchase_but_gives_up_after_half_a_minute()
    {
        // Frames go on while the check is held, as they do on a slow network.
        game.Runtime.Lockstep = false;
        // Keeps the check open until the test answers it, so the waiting screen can be watched
        // over time.
        var check = wire.Hold(RouterMap.FinishStoreOrder);
        try
        {
            var gems = Gems;
            UIHelp.PayForProduct(
                GemPack,
                id => outcomes.Add($"paid {id}"),
                error => outcomes.Add($"failed {error}"),
                "shop"
            );
            game.Step();
            Assert.True(game.IsShowing("UIPayLoading"));
            Assert.False(game.CanTap("UIMainMap/BtnBattle"));

            Choose("BtnBuy");
            Assert.Equal(1, wire.Count(RouterMap.FinishStoreOrder));
            // With the second that Choose waits, this makes 28 seconds, short of the half minute;
            // the 3 seconds below make 31, and the screen is gone.
            game.Wait(27);
            Assert.True(game.IsShowing("UIPayLoading"));
            Assert.False(game.CanTap("UIMainMap/BtnBattle"));
            // Nothing is granted while the check is open.
            Assert.Equal(gems, Gems);

            game.Wait(3);
            Assert.False(game.IsShowing("UIPayLoading"));
            // The answer comes after the screen has given up, and still grants the pack.
            check.SetResult(Wiretap.Code(ErrorCode.Success));
            game.Runtime.Lockstep = true;
            game.Wait(1);
            Assert.Equal([$"paid {GemPack}"], outcomes);
            Assert.True(Gems > gems);
        }
        finally
        {
            // Does nothing if the answer was given above. After a failed assertion it releases the
            // held request, which must happen before frames wait for replies again.
            check.TrySetResult(Wiretap.Lost);
            game.Runtime.Lockstep = true;
        }
    }

    /// <summary>
    /// 40 seconds lies beyond the half minute after which the waiting screen gives up; 5 and 15 lie
    /// within it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(40)]
    public void A_check_that_comes_late_grants_the_pack_once(int seconds)
    {
        var gems = Gems;
        wire.Lag = TimeSpan.FromSeconds(seconds);
        game.Runtime.Lockstep = false;
        Buy(GemPack);
        game.Wait(seconds + 1);
        // The lag goes before lockstep comes back, because frames must not wait for late replies.
        wire.Lag = TimeSpan.Zero;
        game.Runtime.Lockstep = true;

        Assert.Equal([$"paid {GemPack}"], outcomes);
        Assert.Equal(gems + 2 * Product(GemPack).Item[ConstValue.ItemGem], Gems);
        Assert.Empty(game.Hub.IAPData.PurchaseList);
        Assert.False(game.IsShowing("UIPayLoading"));
        // A record or store purchase left behind would be granted again at this start and raise
        // the gems.
        game.Restart();
        Assert.Equal(gems + 2 * Product(GemPack).Item[ConstValue.ItemGem], Gems);
    }

    [Fact]
    public void A_soldier_box_is_paid_out_by_its_own_panel_and_not_as_items()
    {
        // Marks the first purchase as made, so its extra hero does not change the holdings
        // compared below.
        game.Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        var before = Holdings();
        Buy(10002);
        Assert.Equal(["paid 10002"], outcomes);
        game.WaitFor<UISoldierBox>();
        Assert.True(game.Hub.SoldierBoxData.HasPending);
        Assert.Equal(before, Holdings());
        Assert.Empty(game.Hub.IAPData.PurchaseList);

        // Heroes from the pool and the count of every item as one text, so any grant shows up as a
        // difference.
        string Holdings() =>
            $"{game.Hub.PlatformData.FromPool.Count} "
            + string.Join(",", game.Hub.ItemListData.ItemList.Select(item => $"{item.Key}:{item.Value.Num}"));
    }

    [Fact]
    public void Cancelling_grants_nothing_and_leaves_no_record()
    {
        var gems = Gems;
        Buy(GemPack, "BtnCancel");
        Assert.Equal([$"failed {DesktopStore.Cancelled}"], outcomes);
        Assert.Equal(gems, Gems);
        Assert.Empty(game.Hub.IAPData.PurchaseList);
        // The order never reached the server.
        Assert.Equal(0, game.StoreOrders());
    }

    /// <summary>
    /// One case is a refusal by the server, the other an Ok reply with an empty body, which must
    /// not pass for approval. Both keep the record, so the purchase is not forgotten.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_order_that_fails_its_check_grants_nothing_and_keeps_its_record(bool isRefused)
    {
        var gems = Gems;
        wire.Answer(
            RouterMap.FinishStoreOrder,
            isRefused ? Wiretap.Code(ErrorCode.ErrorPayStoreOrderPending) : new HttpReply(HttpReply.Ok, [])
        );
        game.Expecting(() => Buy(GemPack));
        Assert.Equal([$"failed {ProductManager.VerificationFailed}"], outcomes);
        Assert.Equal(gems, Gems);
        Assert.Single(game.Hub.IAPData.PurchaseList);
    }

    /// <summary>
    /// The first receipt names a real product without an open order, the second a product that does
    /// not exist. Each has its own error, and neither grants anything.
    /// </summary>
    [Theory]
    [InlineData(true, ProductManager.NoPendingOrder)]
    [InlineData(false, ProductManager.UnknownProduct)]
    public void A_receipt_that_nobody_ordered_fails(bool isKnown, string error)
    {
        var gems = Gems;
        var receipt = new ZetPayResultInfo
        {
            OrderId = "1",
            Sku = isKnown ? Product(GemPack).StoreSku : "?",
            Token = "t",
        };
        ProductManager.Instance.FinishOrder(receipt, _ => outcomes.Add("paid"), outcomes.Add);
        game.Step();
        Assert.Equal([error], outcomes);
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void A_pack_grants_the_items_chosen_for_it_and_leaves_its_row_alone()
    {
        var pack = EntityData_IAPCfgMgr.Instance.Rows.First(row => row.Type == ProductManager.ChosenItemsType);
        // ToList copies the row's items, so a change made to the row itself would show in the last
        // comparison.
        var (gems, listed) = (Gems, pack.Item.ToList());
        Buy(pack.ID, items: new() { [ConstValue.ItemGem] = 77 });
        Assert.Equal(gems + 77, Gems);
        Assert.Equal(listed, Product(pack.ID).Item);
    }

    [Fact]
    public void The_premium_pass_is_switched_on()
    {
        // Keeps the first-purchase gift out, so that the ten tickets can only come from the pass.
        game.Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        var tickets = ArenaData.Instance.GetTicketNum();
        Buy(4001);
        Assert.True(game.Hub.BattlePassData.IsVIP);
        Assert.Equal(tickets + 10, ArenaData.Instance.GetTicketNum());
    }

    /// <summary>
    /// For 4001 the expected panel is the hero's own, so there both checks look for the same single
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(GemPack, "UIBuyLoading")]
    [InlineData(9001, "UIMailItemsGetDialog")]
    [InlineData(7001, "UISoldierGet")]
    [InlineData(4001, "UITavernHero")]
    public void A_first_purchase_shows_its_goods_and_its_hero_once_each_and_ends_at_home(int productId, string panel)
    {
        // Only a pack of chosen items heeds these.
        var card = EntityData_ItemCfgMgr.Instance.Rows.First(item => item.Kind == ItemType.SoldierCard);
        Buy(productId, items: new() { [card.Id] = 1 });

        var confirmed = ConfirmEverything();

        Assert.Single(confirmed, panel);
        Assert.Single(confirmed, "UITavernHero");
        Assert.True(game.CanTap("UIMainMap/BtnBattle"));
    }

    [Fact]
    public void A_subscription_needs_no_check_and_is_still_running_after_a_restart()
    {
        Buy(ConstValue.IapVipMonth);
        // A subscription is granted without the server's check that packs go through.
        Assert.Equal(0, wire.Count(RouterMap.FinishStoreOrder));
        game.Restart(away: TimeSpan.FromDays(3));
        Assert.True(VipSubscribeData.Instance.IsSubscribe);
    }

    [Fact]
    public void A_purchase_paid_just_before_the_game_is_killed_is_granted_once_at_the_next_start()
    {
        var gems = Gems;
        game.Runtime.Lockstep = false;
        var check = wire.Hold(RouterMap.FinishStoreOrder);
        try
        {
            UIHelp.PayForProduct(GemPack, listener: null, errListener: null, "shop");
            // Tapped directly, since Choose would let a second pass before the game is killed.
            game.Tap("UIStoreSheet/BtnBuy");
            game.Kill();
        }
        finally
        {
            check.TrySetResult(Wiretap.Lost);
        }

        var granted = gems + 2 * Product(GemPack).Item[ConstValue.ItemGem];
        // The held answer covered one request only, so the check made at the next start is
        // answered by the server and the pack is granted.
        game.WaitUntil(() => Gems == granted);
        Assert.Empty(game.Hub.IAPData.PurchaseList);
        // A further start must not grant it again, and the store must hold nothing unfinished.
        game.Kill();
        game.Wait(2);
        Assert.Equal(granted, Gems);
        Assert.Empty(DesktopStore.Instance.Unfinished);
    }

    [Fact]
    public void The_billing_facility_keeps_a_purchase_until_it_has_been_granted()
    {
        var gems = Gems;
        // Pay is called below UIHelp here, so the test files the record itself; without one the
        // receipt would fail as having no pending order.
        game.Hub.IAPData.AddPurchaseRecord(new() { OrderId = $"{GemPack}" });
        wire.Answer(RouterMap.FinishStoreOrder, Wiretap.Code(ErrorCode.ErrorPayStoreOrderPending));
        VantorExtension.Instance.Pay(GemPack, _ => outcomes.Add("paid"), _ => outcomes.Add("failed"));
        game.Expecting(() => Choose("BtnBuy"));
        Assert.Equal(["failed"], outcomes);

        // The first restore repeats the check and grants the pack; the second finds nothing left
        // to check. With the refused one that makes two requests.
        for (var i = 0; i < 2; i++)
        {
            PlatformServices.Instance.Billing.RestoreTransactions();
            game.Step();
        }
        Assert.True(Gems > gems);
        Assert.Equal(2, wire.Count(RouterMap.FinishStoreOrder));
    }

    private static EntityData_IAPCfg Product(int id) => EntityData_IAPCfgMgr.Instance[id];

    /// <summary>
    /// Returns a second after the button is tapped. With a delayed or held check the outcome may
    /// come later.
    /// </summary>
    private void Buy(int productId, string button = "BtnBuy", Dictionary<int, int>? items = null)
    {
        UIHelp.PayForProduct(
            productId,
            id => outcomes.Add($"paid {id}"),
            error => outcomes.Add($"failed {error}"),
            "shop",
            items
        );
        Choose(button);
    }

    /// <summary>Confirms panel after panel until no more come, and returns their names.</summary>
    private List<string> ConfirmEverything()
    {
        List<string> confirmed = [];
        // Ten seconds without a panel to confirm end the loop. A panel shown twice is listed
        // twice, which the callers' Assert.Single relies on.
        while (game.TryWaitUntil(() => Confirmable() is not null, seconds: 10))
        {
            confirmed.Add(Confirmable()!);
            game.Tap($"{confirmed[^1]}/BtnConfirm");
            // Gives the confirmed panel time to close, so it is not taken for the next one.
            game.Wait(1);
        }
        return confirmed;

        // Of the shown panels, the last whose confirm button can be tapped, or null if there is
        // none.
        string? Confirmable() =>
            game.ShownPanels.Select(panel => panel.Name).LastOrDefault(name => game.CanTap($"{name}/BtnConfirm"));
    }

    private void Choose(string button)
    {
        game.Tap($"UIStoreSheet/{button}");
        game.Wait(1);
    }
}
