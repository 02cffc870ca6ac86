/*
 * Plays the shop's offers in a running test game and checks units, gems and saved state
 * afterwards. Tests that need no first-purchase bonus start from Veteran, while the one about the
 * doubled gem pack leaves it out. Store purchases are answered on UIStoreSheet; boxes, the war
 * master pack and the daily selection are also driven directly through their data classes. The
 * page tests wait until UIMainShop is no longer Initing, because its list is not complete before
 * that. After a restart the data objects are fetched from game.Hub again, as the old references
 * belong to the earlier run.
 */
using System.Text.Json;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Game.Net;
using RouterMap = RacketRoad.Protocol.RouterMap;

namespace RacketRoad.Tests.Game.Features;

/// <summary>The shop's own offers, bought through the store stand-in or for gems, as a player buys them.</summary>
public sealed class ShopOfferTests
{
    /// <summary>
    /// These are soldier ids, not item ids. Packs and placeholders deal in card items, so they go
    /// through CardOf first.
    /// </summary>
    private const int ChampionSoldier = 1016,
        SecondChampionSoldier = 1019;

    /// <summary>Each pack, paid just before the game is killed, is granted at the next start, and only once.</summary>
    [Theory]
    [InlineData(WarMasterData.PackId)]
    [InlineData(ChampionGiftData.FirstPack)]
    [InlineData(ChampionGiftData.FirstPack + 2)]
    [InlineData(SoldierBoxData.FirstBox)]
    [InlineData(2001)]
    public void A_pack_paid_just_before_a_kill_is_granted_once_at_the_next_start(int productId)
    {
        // The units and gems are compared exactly at the end, so the game starts as a Veteran: a
        // first-purchase hero would upset the unit count.
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var wire = new Wiretap();
        var before = Delivered(game);
        // The champion packs hold placeholders instead of soldiers, so the two cards must be named
        // before the payment. The other products pass through this step too, and their expected
        // results show no trace of it.
        game.Hub.ChampionGiftData.PrepareBuy([CardOf(ChampionSoldier), CardOf(SecondChampionSoldier)]);
        game.Runtime.Lockstep = false;
        // Keeps the order unfinished while the game is killed, so that the grant can come only
        // from the next start.
        var check = wire.Hold(RouterMap.FinishStoreOrder);
        try
        {
            UIHelp.PayForProduct(productId, listener: null, errListener: null, "shop");
            game.Tap("UIStoreSheet/BtnBuy");
            game.Kill();
        }
        finally
        {
            // Completes the held call even when a tap above has thrown, so nothing is left waiting
            // on it.
            check.TrySetResult(Wiretap.Lost);
        }

        game.WaitUntil(() => game.Hub.IAPData.PurchaseList.Count == 0, what: "the grant at start");
        var granted = Delivered(game);
        Assert.NotEqual(before, granted);
        // Starting once more must change nothing: an order still on record would be granted a
        // second time and alter the units, the gems or the pack's state.
        game.Kill();
        game.Wait(2);
        Assert.Equal(granted, Delivered(game));
        Assert.Equal(Expected(productId, before), granted);
    }

    [Fact]
    public void A_champion_pack_brings_the_champions_soldiers_and_one_the_champion_cannot_fill_is_not_offered()
    {
        // No game is started here, so the test has to set the tables itself before it looks up a
        // card or a pack.
        TableSet.Current = ConfigManager.Shipped;
        var pack = ChampionGiftData.PackItems(
            ChampionGiftData.FirstPack + 2,
            [CardOf(ChampionSoldier), CardOf(SecondChampionSoldier)]
        )!;
        // The order counts as well as the amounts: the first named soldier takes the larger share
        // of 8, the second takes 4, then come gems and money.
        Assert.Equal(
            [
                (CardOf(ChampionSoldier), 8),
                (CardOf(SecondChampionSoldier), 4),
                (ConstValue.ItemGem, 2000),
                (ConstValue.ItemMoney, 80000),
            ],
            pack.Select(item => (item.Key, item.Value))
        );
        Assert.DoesNotContain(pack.Keys, ChampionGiftData.Placeholders.Contains);

        // An item that is no soldier card names no soldier.
        Assert.Null(ChampionGiftData.PackItems(ChampionGiftData.FirstPack, [ConstValue.ItemGem]));

        // One card named: the packs that hold a second soldier are not offered.
        var single = ChampionGiftData.ParseSoldiers($"{CardOf(ChampionSoldier)}");
        Assert.NotNull(ChampionGiftData.PackItems(ChampionGiftData.FirstPack, single));
        Assert.Null(ChampionGiftData.PackItems(ChampionGiftData.FirstPack + 2, single));
        // Accepts full-width and plain semicolons and colons alike, and keeps the order of the
        // text. That order matters, as it decides which soldier fills which placeholder.
        Assert.Equal([1016, 1019, 1020, 1017], ChampionGiftData.ParseSoldiers("1016；1019:1020：1017"));
    }

    [Fact]
    public void The_days_first_box_doubles_its_changes_resumes_after_a_restart_and_pays_level_4_soldiers()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var boxes = game.Hub.SoldierBoxData;
        // The limit is read from the table instead of being written out, so the test follows a
        // change in the configuration. With 3 configured, the day's first box would allow 6
        // changes and the second 3.
        var configured = SoldierBoxData
            .ReadRow(EntityData_ShopCfgMgr.Instance[SoldierBoxData.FirstBox])
            .TimesMax!.Value;

        boxes.Roll(SoldierBoxData.FirstBox);
        Assert.Equal(2 * configured, boxes.TimesMax);
        // A change needs a card to swap in, so a group is chosen that holds more cards than it
        // gives out.
        var box = boxes.Boxes.First(group => group.Cards.Count > group.Count);
        Assert.NotNull(boxes.Change(box, 0));
        // Kept as text, because the restart builds new objects and the boxes can then be compared
        // only by content.
        var rolled = JsonSerializer.Serialize(boxes.Boxes);

        game.Restart();
        game.Open(new UISoldierBoxData());
        game.WaitUntil(() => game.CanTap("UISoldierBox/BtnConfirm"), seconds: 20, what: "the resumed reveal");
        boxes = game.Hub.SoldierBoxData;
        Assert.Equal(
            (rolled, 1, 2 * configured),
            (JsonSerializer.Serialize(boxes.Boxes), boxes.ChangeTimes, boxes.TimesMax)
        );

        // The results are counted before the claim, which clears the stored box.
        var soldiers = boxes.Boxes.SelectMany(group => group.Result).ToList();
        var army = game.Hub.PlatformData.FromPool.Count;
        game.Tap("UISoldierBox/BtnConfirm");
        game.Tap("UISoldierBox/BtnClaim");
        Assert.Equal(army + soldiers.Count, game.Hub.PlatformData.FromPool.Count);
        // Skipping the old army relies on the pool listing new units after those already there.
        Assert.All(
            game.Hub.PlatformData.FromPool.Values.Skip(army),
            unit => Assert.Equal(SoldierBoxData.SoldierLevel, unit.Level)
        );
        // The stored box has to go with the claim; if it stayed, the next start would resume a box
        // that has been paid out.
        Assert.False(Settings.HasKey("Soldier_Box_BoxInfo"));

        // The second box of the day allows the configured changes only.
        boxes.Roll(SoldierBoxData.FirstBox);
        Assert.Equal(configured, boxes.TimesMax);
    }

    [Fact]
    public void A_second_box_bought_before_the_first_is_claimed_claims_the_first()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var boxes = game.Hub.SoldierBoxData;
        boxes.Roll(SoldierBoxData.FirstBox);
        // Counted before the second roll, which puts the new box's groups in place of these.
        var first = boxes.Boxes.Sum(group => group.Result.Count);
        var army = game.Hub.PlatformData.FromPool.Count;

        var claimed = boxes.Roll(SoldierBoxData.LastBox);

        // Roll returns what it had to claim for the earlier box. If it claimed nothing, the result
        // is null and the comparison fails instead of throwing.
        Assert.Equal(first, claimed?.Soldiers.Count);
        Assert.Equal(army + first, game.Hub.PlatformData.FromPool.Count);
        Assert.Equal(SoldierBoxData.LastBox, boxes.SelectBoxId);
    }

    [Fact]
    public void The_war_master_pack_takes_one_choice_which_survives_a_restart_and_pays_its_rewards_once()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var pack = game.Hub.WarMasterData;
        pack.Grant();
        Assert.False(game.Hub.ShopData.CanBuyWarMaster());
        var (first, second) = (pack.Cards[0], pack.Cards[1]);
        Assert.NotEqual(first, second);
        // Exactly one row of the table may hold both cards, which shows that the pair was dealt
        // from a single group.
        Assert.Single(
            EntityData_WarMasterPackCfgMgr.Instance.Rows,
            group => group.CardGroup.Contains(first) && group.CardGroup.Contains(second)
        );

        var army = game.Hub.PlatformData.FromPool.Count;
        game.Open(new UIWarMasterGetData());
        game.Tap("UIWarMasterGet/card1");
        // The other card stays on screen while the choice shows, but takes no second tap.
        game.Tap("UIWarMasterGet/card2");
        Assert.False(game.Hub.WarMasterData.Choose(second));
        // The chosen unit joins the army at the choice, not at the claim. The same count is
        // checked again after the claim, where one more unit would mean that it was paid twice.
        Assert.Equal(army + 1, game.Hub.PlatformData.FromPool.Count);

        game.Restart();
        pack = game.Hub.WarMasterData;
        Assert.Equal(first, pack.Chosen);
        var gems = game.Hub.ItemListData.GetGemNum();
        game.Open(new UIWarMasterGetData());
        game.Tap("UIWarMasterGet/BtnClaim");
        // The button has already claimed the pack, so a direct second call must be refused. The
        // gem check that follows allows the fixed reward once.
        Assert.False(pack.Claim());
        Assert.Equal(
            gems + WarMasterData.FixedRewards.Single(item => item.Key == ConstValue.ItemGem).Value,
            game.Hub.ItemListData.GetGemNum()
        );
        Assert.Equal(army + 1, game.Hub.PlatformData.FromPool.Count);
    }

    [Fact]
    public void The_daily_selection_checks_its_limit_and_the_gems_before_it_grants()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var selection = game.Hub.DailySelectData;
        // The first call of a day draws and returns true; a repeat on the same day keeps the
        // offers and returns false.
        Assert.True(selection.DrawIfNewDay(stage: 40));
        Assert.False(selection.DrawIfNewDay(stage: 40));

        var gift = selection.Gift;
        var held = game.Hub.ItemListData.GetItemNum(gift.ItemId);
        Assert.True(selection.ClaimGift());
        Assert.False(selection.ClaimGift());
        Assert.Equal(held + gift.Amount, game.Hub.ItemListData.GetItemNum(gift.ItemId));

        const int Slot = 2;
        var offer = selection.OfferOf(Slot)!;
        // One gem short of the price: the purchase must return null. The unit count below would
        // also show a soldier granted without payment.
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, offer.Price - 1);
        var army = game.Hub.PlatformData.FromPool.Count;
        Assert.Null(selection.BuySoldier(Slot));
        // The gems suffice for one purchase more than the limit, so it is the limit that stops the
        // loop. With a price of 100 and a limit of 2, 300 gems and three tries leave two new units
        // and 100 gems. The 1L makes the product a long.
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, offer.Price * (offer.Limit + 1L));
        for (var i = 0; i < offer.Limit + 1; i++)
            selection.BuySoldier(Slot);
        Assert.Equal(
            (army + offer.Limit, (long)offer.Price),
            (game.Hub.PlatformData.FromPool.Count, game.Hub.ItemListData.GetGemNum())
        );
        Assert.Equal(0, selection.LeftOf(Slot));

        // A day away makes the draw due again, and with it the free gift, which had been used up.
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.True(game.Hub.DailySelectData.DrawIfNewDay(stage: 40));
        Assert.Equal(1, game.Hub.DailySelectData.LeftOf(DailySelectData.GiftSlot));
    }

    [Fact]
    public void Before_stage_101_the_selection_offers_no_legend()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        // The clock moves on before each draw, since a second draw on the same day would be
        // refused and would only test the old offers again. Stage 100 is the last one under the
        // rule.
        for (var day = 0; day < 30; day++)
        {
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Hub.DailySelectData.DrawIfNewDay(stage: 100);
            foreach (var slot in DailySelectData.SoldierSlots)
                Assert.True(game.Hub.DailySelectData.OfferOf(slot)!.Soldier.Quality <= 3);
        }
    }

    [Fact]
    public void The_shop_lists_its_sections_in_order_and_scrolls_to_a_jump_even_when_it_shows_already()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        // The gift ends a day from now and so is running when the shop opens; it supplies the
        // ChampionPack row that is expected first.
        game.Hub.ActivityData.SetChampionGift(
            new()
            {
                EndTime = TimeTool.GetTimeStamp() + TimeTool.Day,
                Name = "Sal",
                GiftType = 1,
                SoldierID = $"{CardOf(ChampionSoldier)};{CardOf(SecondChampionSoldier)}",
            }
        );
        game.Tap("UIMainTab/TabShop");
        var shop = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !shop.Initing);

        var list = game.Find("UIMainShop/List")!.GetInChildren<ScrollView>()!.Content;
        // The rows are told apart by node name. ActivityType rows are the section headers, so a
        // section that moves has to take its header along.
        Assert.Equal(
            [
                nameof(ChampionPack),
                nameof(ActivityType),
                nameof(Activity1),
                nameof(Activity1),
                nameof(ActivityDaily),
                nameof(TroopsRescruit),
                nameof(DailySelection),
                "STreasure",
                nameof(ActivityType),
                nameof(Treasure),
                nameof(ActivityType),
                nameof(Activity2),
                nameof(ActivityType),
                nameof(Activity2),
            ],
            list.Children.Select(KindOf)
        );

        var content = (RectNode)list;
        // The first jump goes down to the cash packs and the second returns to the top, where the
        // content's Y is 0. The page is already showing, so both must be carried out at once and
        // leave no jump pending.
        ShopManager.Instance.MoveToItem(ShopSection.CashPacks, 1, animal: true);
        game.Wait(1);
        var atCash = content.AnchoredPosition.Y;
        Assert.True(atCash > 0);
        ShopManager.Instance.MoveToItem(ShopSection.Bundles, 0, animal: false);
        game.Wait(1);
        Assert.Equal(0, content.AnchoredPosition.Y);
        Assert.Null(ShopManager.Instance.PendingJump);
    }

    [Fact]
    public void The_first_80_gem_pack_from_the_shop_page_is_doubled_and_the_next_is_not()
    {
        // Started without Veteran, because the doubling belongs to a first purchase that must
        // still be open.
        using var game = TestGame.AtHome(stage: 40);
        game.Tap("UIMainTab/TabShop");
        var shop = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !shop.Initing);

        Assert.Equal(160, BuyFromShop(game, "BtnBuy"));
        // The list was rebuilt for the doubling that ended, and comes back to the gem packs that the player saw.
        var content = (RectNode)game.Find("UIMainShop/List")!.GetInChildren<ScrollView>()!.Content;
        // Noted before the jump below, which moves the list to the gem packs on purpose. If the
        // rebuild brought the player back to the right place, the two positions agree.
        var atGems = content.AnchoredPosition.Y;
        ShopManager.Instance.MoveToItem(ShopSection.GemPacks, 0, animal: false);
        game.Wait(1);
        Assert.True(atGems > 0);
        Assert.Equal(content.AnchoredPosition.Y, atGems, tolerance: 1);
        Assert.Equal(
            FirstRechargeState.Granted,
            (FirstRechargeState)game.Hub.GetSaveData().Part<ShopSave>().FirstPurchase
        );
        // The doubling has ended, so the same card now pays its plain 80, and a cancelled sheet
        // pays nothing.
        Assert.Equal(80, BuyFromShop(game, "BtnBuy"));
        Assert.Equal(0, BuyFromShop(game, "BtnCancel"));
    }

    /// <summary>Taps the first gem pack's card on the shop page and answers the store; returns the gems gained.</summary>
    private static long BuyFromShop(TestGame game, string answer)
    {
        var gems = game.Hub.ItemListData.GetGemNum();
        ShopManager.Instance.MoveToItem(ShopSection.GemPacks, 0, animal: false);
        game.Wait(1);
        // Other rows may hold cards of this type too, so the parent's name narrows the search to
        // the first Activity2 row, the gem packs.
        var cell = game.Find("UIMainShop/List")!
            .GetAllInChildren<ActivityRewardItem>()
            .First(card => card.Node.Parent?.Name == nameof(Activity2));
        game.Tap(cell.Node.GetInChildren<Button>()!);
        game.Tap($"UIStoreSheet/{answer}");
        // The purchase's result, the first purchase's hero and a level reached, each dismissed as it comes.
        string[] home = [nameof(UIMainShop), "UIMainTab", "UITopLayer", "UIHeroInfoLayer"];
        // Popups appear one after another with a delay, so each pass waits before it looks. The
        // loop ends when only the home panels are left, and the limit of 6 stops it when a panel
        // cannot be dismissed.
        for (var popups = 0; popups < 6; popups++)
        {
            game.Wait(1.5f);
            if (game.ShownPanels.LastOrDefault(panel => !home.Contains(panel.Name)) is not { } top)
                break;
            // Takes the first exit that can be tapped, with confirm before close and backdrop. If
            // none can be tapped yet, the next pass looks at the panel again.
            if (
                ((string[])["BtnConfirm", "BtnClose", "Backdrop"])
                    .Select(exit => $"{top.Name}/{exit}")
                    .FirstOrDefault(game.CanTap) is
                { } exit
            )
                game.Tap(exit);
        }
        return game.Hub.ItemListData.GetGemNum() - gems;
    }

    [Fact]
    public void The_shortage_dialogs_more_button_leads_to_the_pack_that_covers_the_price()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, 450);
        // 600 gems are needed: 150 are lacking, which the 500 pack covers; the 80 pack would not.
        game.Open(new UIBuyDiamondTipsData { LackNum = 150 });
        // Cleared so that the jump read below can come only from the tap on BtnMore.
        ShopManager.Instance.PendingJump = null;
        game.Tap("UIBuyDiamondTips/BtnMore");
        // Read before waiting for the shop, which uses up the pending jump once it has scrolled.
        // Index 1 is the second gem pack; the 80 pack is at 0.
        var jump = ShopManager.Instance.PendingJump ?? default;
        game.WaitFor<UIMainShop>();
        Assert.Equal((ShopSection.GemPacks, 1), (jump.Section, jump.Index));
    }

    /// <summary>
    /// The number is the header's place among the four on the page, counted from 0. The
    /// time-limited gifts lie under header 1, the other two ways in lead to the gems under header
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("home tip", 1)]
    [InlineData("hero source", 2)]
    [InlineData("top bar", 2)]
    public void A_jump_from_the_map_opens_the_shop_with_its_sections_header_at_the_top(string from, int header)
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        switch (from)
        {
            case "home tip":
                ShopManager.Instance.MoveToItem(ShopSection.TimeLimitedGifts, 0, animal: false);
                break;
            case "hero source":
                UIHelp.JumpUI(JumpDes.Shop);
                break;
            default:
                game.Tap("UITopLayer/ContentGem");
                break;
        }
        var shop = game.WaitFor<UIMainShop>();
        // The jump is requested before the list exists and can be carried out only when the rows
        // are in place, so the position is measured after that.
        game.WaitUntil(() => !shop.Initing);
        game.Wait(1);

        var list = game.Find("UIMainShop/List")!.GetInChildren<ScrollView>()!;
        var headers = list.Content.Children.OfType<RectNode>().Where(row => row.Name == nameof(ActivityType)).ToList();
        // Bundles, privileges, gems, cash.
        Assert.Equal(4, headers.Count);
        // Compares the upper edges of the list and the header, and allows 2 units either way for
        // layout rounding.
        Assert.InRange(list.Node.ScreenRect.Max.Y - headers[header].ScreenRect.Max.Y, -2, 2);
        Assert.Null(ShopManager.Instance.PendingJump);
    }

    [Fact]
    public void More_from_a_shortage_met_on_the_shop_page_scrolls_there_and_marks_the_covering_pack()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        game.Tap("UIMainTab/TabShop");
        var shop = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !shop.Initing);
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, 450);
        game.Open(new UIBuyDiamondTipsData { LackNum = 150 });
        game.Tap("UIBuyDiamondTips/BtnMore");

        var list = game.Find("UIMainShop/List")!.GetInChildren<ScrollView>()!;
        var packs = list.Content.Children.OfType<RectNode>().First(row => row.Name == nameof(Activity2));
        // Holds the largest scale that each of the six cards reaches in 120 frames, or two
        // seconds. The mark may rise and fall within that time, so one look at the end could miss
        // it. A card that is never found stays at 0 and fails against the expected 1.
        var largest = new float[6];
        for (var frame = 0; frame < 120; frame++)
        {
            game.Wait(1 / 60f);
            // Looked up again in each frame, so the measurement does not hang on to nodes of a row
            // that has been replaced.
            var cells = packs.GetAllInChildren<ActivityRewardItem>().Select(cell => cell.Node).ToList();
            for (var i = 0; i < cells.Count && i < largest.Length; i++)
                largest[i] = MathF.Max(largest[i], cells[i].LocalScale.X);
        }
        Assert.True(shop.IsShowing);
        Assert.Null(ShopManager.Instance.PendingJump);
        Assert.True(((RectNode)list.Content).AnchoredPosition.Y > 0);
        // The 500 pack covers the 150 lacking; only it is marked.
        Assert.Equal([1f, 1.2f, 1f, 1f, 1f, 1f], largest.Select(scale => MathF.Round(scale, 1)));
    }

    [Fact]
    public void A_card_box_opens_into_a_hero_and_soldiers_from_its_pools()
    {
        using var game = TestGame.AtHome(stage: 40, Veteran);
        var (heroes, units) = (game.Hub.GetUnLockList().Count, game.Hub.PlatformData.FromPool.Count);
        const int UnionChest = 720001;
        Assert.Equal(ItemType.CardBox, EntityData_ItemCfgMgr.Instance[UnionChest].Kind);

        // Adding the box is enough to open it: it is used up at once, which is why none is held
        // afterwards.
        game.Hub.ItemListData.AddItemNum(UnionChest, 1, "test");

        Assert.Equal(0, game.Hub.ItemListData.GetItemNum(UnionChest));
        // Heroes and units are added together, so the check holds however the draw divides its
        // three or more cards between them.
        Assert.True(game.Hub.GetUnLockList().Count + game.Hub.PlatformData.FromPool.Count >= heroes + units + 3);
    }

    private static string KindOf(Node node) => node.Name;

    /// <summary>A rich player whose first purchase is behind them, so that no bonus hero joins a count.</summary>
    private static void Veteran(GameDataMgr hub)
    {
        TestGame.Veteran(hub);
        hub.FirstRechargeData.UpdateState(FirstRechargeState.Granted);
    }

    /// <summary>
    /// An id without a soldier card ends in an exception here, not in a wrong item id.
    /// </summary>
    private static int CardOf(int soldierId) => ItemRows.FindCard(ItemType.SoldierCard, soldierId)!.Id;

    /// <summary>What a purchase leaves in the save: units, gems, the pack's own state.</summary>
    private static (int Units, long Gems, string Pack) Delivered(TestGame game) =>
        (
            game.Hub.PlatformData.FromPool.Count,
            game.Hub.ItemListData.GetGemNum(),
            string.Join(
                ",",
                game.Hub.WarMasterData.Cards.Count,
                game.Hub.ChampionGiftData.HasItemBuy(ChampionGiftData.FirstPack),
                Settings.GetString("Soldier_Box_BoxInfo").Length > 0,
                game.Hub.ShopData.ShopItems.GetValueOrDefault(2001)?.BuyCount
            )
        );

    /// <summary>
    /// Builds the state that Delivered should report. Its text lists, in order, the war master
    /// cards dealt, whether the first champion pack is bought, whether a soldier box is stored, and
    /// the BuyCount of 2001. A missing 2001 entry would be joined as an empty text, not as 0, and
    /// match none of the cases.
    /// </summary>
    private static (int, long, string) Expected(int productId, (int Units, long Gems, string Pack) before)
    {
        var product = EntityData_IAPCfgMgr.Instance[productId];
        // The war master pack and the soldier box add no units yet, since those come with the
        // choice and the claim. Pack 2001 pays twice its listed gems and counts one purchase. The
        // last arm serves FirstPack + 2: it fills two placeholders, and its text stays at False
        // because Delivered asks about the first pack alone.
        return productId switch
        {
            WarMasterData.PackId => (before.Units, before.Gems, "2,False,False,0"),
            ChampionGiftData.FirstPack => (
                before.Units + product.Item[ChampionGiftData.Placeholders[0]],
                before.Gems + product.Item[ConstValue.ItemGem],
                "0,True,False,0"
            ),
            SoldierBoxData.FirstBox => (before.Units, before.Gems, "0,False,True,0"),
            2001 => (before.Units, before.Gems + 2 * product.Item[ConstValue.ItemGem], "0,False,False,1"),
            _ => (
                before.Units
                    + product.Item[ChampionGiftData.Placeholders[0]]
                    + product.Item[ChampionGiftData.Placeholders[1]],
                before.Gems + product.Item[ConstValue.ItemGem],
                "0,False,False,0"
            ),
        };
    }
}
