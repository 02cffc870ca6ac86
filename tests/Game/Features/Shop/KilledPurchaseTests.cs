using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Shop;

/// <summary>
/// Every kind of product, with the game killed at the two moments that a purchase can be cut between payment and
/// grant: as the store hands the payment over, and once the grant is on the disk but the store has not yet been told.
/// The next start must leave the player with what the purchase gave, to the unit: nothing lost, nothing twice.
/// </summary>
public sealed class KilledPurchaseTests
{
    private const string Settings = "settings.json*";

    /// <summary>What the bridge notes as a message of the store reaches it, before it is handed on.</summary>
    private const string StoreAnswer = "------CCCallback------";

    public enum Moment
    {
        /// <summary>The store has the payment on the disk; the game has granted nothing.</summary>
        Paid,

        /// <summary>The grant is on the disk; the store still holds the purchase as unfinished.</summary>
        Granted,
    }

    public static TheoryData<int, Moment> Products()
    {
        TheoryData<int, Moment> cases = [];
        int[] products =
        [
            2001, // gem pack
            1001, // once-per-player bundle
            1102, // daily pack
            WarMasterData.PackId,
            4001, // premium pass
            5001, // timed gift
            ConstValue.IapVipWeek,
            ConstValue.IapVipMonth,
            ConstValue.IapVipYear,
            8001, // royal pack
            ShopData.GemMonthCard1,
            ShopData.GemMonthCard2,
            SoldierBoxData.FirstBox,
            20001, // growth fund
            30001, // cash boost
            ChampionGiftData.FirstPack,
        ];
        foreach (var product in products)
        foreach (var moment in Enum.GetValues<Moment>())
            cases.Add(product, moment);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void A_purchase_killed_between_payment_and_grant_is_granted_exactly_once(int productId, Moment moment)
    {
        using var game = TestGame.AtHome(stage: 46, prepare: TestGame.Veteran);
        Prepare(game, productId);
        var before = Ledger(game);

        // The store's answer is on its way to the game, which has heard nothing of it yet.
        Dictionary<string, byte[]>? onDisk = null;
        game.Runtime.Logs.Written += entry =>
        {
            if (
                moment == Moment.Paid
                && onDisk is null
                && entry.Message.StartsWith(StoreAnswer, StringComparison.Ordinal)
            )
                onDisk = Disk(game);
        };
        var isGranted = false;
        UIHelp.PayForProduct(
            productId,
            _ =>
            {
                isGranted = true;
                if (moment == Moment.Granted)
                    onDisk = Disk(game);
            },
            errListener: null,
            "shop"
        );
        game.Tap("UIStoreSheet/BtnBuy");
        game.WaitUntil(() => isGranted, what: "the grant");
        var granted = Ledger(game);
        Assert.NotEqual(before, granted);

        // The kill: the next start finds the disk as it was at that moment.
        game.Runtime.Store.WaitForWrite();
        foreach (var written in Directory.GetFiles(game.DataFolder, Settings))
            File.Delete(written);
        foreach (var (path, bytes) in onDisk!)
            File.WriteAllBytes(path, bytes);
        game.Kill();
        game.WaitUntil(
            () => game.Hub.IAPData.PurchaseList.Count == 0 && !DesktopStore.Instance.Unfinished.Any(),
            what: "the purchase to be granted and confirmed at start"
        );
        game.Wait(1);
        Assert.Equal(granted, Ledger(game));

        game.Kill();
        game.Wait(2);
        Assert.Empty(DesktopStore.Instance.Unfinished);
        Assert.Equal(granted, Ledger(game));
    }

    private static void Prepare(TestGame game, int productId)
    {
        var hub = game.Hub;
        // The first purchase's hero has been shown: it comes by a road of its own.
        hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        if (productId == 5001)
            hub.ShopData.AddTimeLimitGift(EntityData_ShopCfgMgr.Instance[5001], TimeTool.GetTimeStamp() + 600, true);
        hub.ChampionGiftData.PrepareBuy([CardOf(1016), CardOf(1019)]);
        hub.WriteNow();
    }

    private static int CardOf(int soldierId) => ItemRows.FindCard(ItemType.SoldierCard, soldierId)!.Id;

    /// <summary>What the player owns that any product adds to: a grant lost or made twice changes a line.</summary>
    private static List<string> Ledger(TestGame game)
    {
        var hub = game.Hub;
        var now = TimeTool.GetTimeStamp();
        var vip = VipSubscribeData.Instance;
        return
        [
            .. hub
                .ItemListData.ItemList.Values.Where(item => item.Num != 0)
                .Select(item => $"item {item.ItemId}: {item.Num}"),
            // A hero box picks its hero at random, and a hero already owned comes as a copy: count both alike.
            $"units and copies {hub.PlatformData.FromPool.Count + hub.PlatformData.FromPool.Values.Sum(unit => unit.FragmentCount)}",
            $"arena tickets {ArenaData.Instance.GetTicketNum()}",
            $"premium pass {hub.BattlePassData.IsVIP}",
            $"subscription {vip.IsSubscribe}, bought {vip.LastSubscribeTime > 0}",
            .. hub.ShopData.WeekMonthCardDic.Values.Select(card =>
                $"card {card.Id}: {(card.EndTime - now + TimeTool.Hour) / TimeTool.Day} days"
            ),
            $"cash boost {(hub.CashBoostData.GetEndTimeStamp() - now + TimeTool.Hour) / TimeTool.Day} days",
            $"funds {string.Join(",", Enum.GetValues<FundType>().Where(hub.GrowthFundData.IsGrowthFundBuy))}",
            $"daily packs {string.Join(",", hub.DailyPackData.DailyItem.Where(pack => pack.Value.IsClaimed).Select(pack => pack.Key))}",
            $"royal packs {string.Join(",", hub.PlayerData.RoyalPkgRecord.Keys)}",
            $"timed gifts {string.Join(",", hub.ShopData.TimeLimitGift.Keys)}",
            $"shop counts {string.Join(",", hub.ShopData.ShopItems.Values.Select(offer => offer.BuyCount))}",
            $"soldier box {hub.SoldierBoxData.HasPending}",
            $"war master {hub.WarMasterData.Cards.Count}",
            $"champion {hub.ChampionGiftData.HasItemBuy(ChampionGiftData.FirstPack)}",
        ];
    }

    /// <summary>The save files as a kill at this moment would leave them.</summary>
    private static Dictionary<string, byte[]> Disk(TestGame game)
    {
        game.Runtime.Store.WaitForWrite();
        return Directory.GetFiles(game.DataFolder, Settings).ToDictionary(path => path, File.ReadAllBytes);
    }
}
