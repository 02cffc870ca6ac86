/*
 * Drives the fusion pages by taps and checks what they leave behind: soldiers fused into one of
 * the next class, spare hero copies melted into chips, and chips turned into a hero copy. Each
 * test starts from the same setup, with equal stocks of cash and gems, so a price is read as the
 * drop from that stock. Enter walks from the home tabs through a named door, and Choose builds on
 * it to add soldiers, pick them and pass the warning. Where a result must last, the game is
 * restarted before it is checked.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Heroes;

public sealed class FusionTests : IDisposable
{
    private const long Purse = 500_000;

    private readonly TestGame game = TestGame.AtHome(
        stage: 60,
        hub =>
        {
            // Soldiers covers the whole pool, so the checks for a single soldier hold only if the
            // game starts without one.
            TestGame.FillBoard(hub, slots: 0, level: 1);
            hub.ItemListData.SetItemNum(ConstValue.ItemMoney, Purse);
            hub.ItemListData.SetItemNum(ConstValue.ItemGem, Purse);
        }
    );

    /// <summary>
    /// Read through game.Hub on each use, so that nothing fetched before a Restart is compared
    /// after it.
    /// </summary>
    private ItemListData Items => game.Hub.ItemListData;
    private List<SoldierData> Soldiers => [.. game.Hub.PlatformData.FromPool.Values.Where(unit => !unit.IsHero)];
    /// <summary>
    /// A spend counts as positive and a gain would be negative. This holds only while Purse is the
    /// amount that the setup puts in for both currencies.
    /// </summary>
    private (long Cash, long Gems) Spent => (Purse - Items.GetMoneyNum(), Purse - Items.GetGemNum());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cash row fits a price of 500 that doubles with each level: 500 + 1000 + 2000 = 3500. The
    /// same rule gives 64,000 for level 8, so 192,000 for the three in the next test.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1001, 1001, 1002 }, new[] { 1, 2, 3 }, 3500, 0)]
    [InlineData(1, new[] { 1005, 1006, 1007 }, new[] { 1, 1, 1 }, 0, 24)]
    [InlineData(2, new[] { 1011, 1016, 1017 }, new[] { 1, 1, 1 }, 0, 24)]
    public void Three_soldiers_become_one_of_the_next_class_for_their_price(
        int page,
        int[] ids,
        int[] levels,
        long cash,
        long gems
    )
    {
        Choose(page, ids.Zip(levels));
        game.Tap("UIFusionConfirm/BtnFuse");
        // The button must stay away for the first 3.3 seconds, while the draw plays; only after
        // that does the test press it.
        Assert.False(game.TryWaitUntil(() => game.Find("UIFusionDrawCard/BtnConfirm") is not null, 3.3f));
        game.Tap("UIFusionDrawCard/BtnConfirm");
        game.Restart();

        // Single also proves that the three soldiers put in are gone, since any left over would
        // make the pool hold more than one.
        Assert.Equal(SoldierFusion.Yield(page), SoldierFusion.QualityOf(Assert.Single(Soldiers)));
        Assert.Equal((cash, gems), Spent);
    }

    [Fact]
    public void Three_soldiers_of_level_8_give_level_8_even_if_the_game_is_quit_at_once()
    {
        Choose(page: 0, [(1001, 8), (1002, 8), (1003, 8)]);
        game.ExpectText("Level 8: 100%");
        // Exactly one chance may be listed, so three soldiers of level 8 are offered no second
        // outcome beside level 8.
        Assert.Single(game.Texts, text => text.StartsWith("Level ") && text.EndsWith('%'));
        game.Tap("UIFusionConfirm/BtnFuse");
        // No wait and no confirmation come before this restart, so the soldier and the price must
        // already be saved when the fuse button has been pressed.
        game.Restart();

        Assert.Equal((8, 192_000L), (Assert.Single(Soldiers).Level, Spent.Cash));
    }

    [Fact]
    public void The_wish_list_refuses_a_fifth_rare_asks_before_leaving_and_is_saved()
    {
        // Makes 1005 to 1009 available, adding only the ids not yet unlocked so that none stands
        // in the list twice.
        game.Hub.PlayerData.UnlockSoldierList.AddRange(
            Enumerable.Range(1005, 5).Except(game.Hub.PlayerData.UnlockSoldierList).ToList()
        );
        Enter("BtnFusion");
        game.Tap("UIFusionLayer/BtnWishlist");
        game.Tap("UIFusionWishlist/ItemWishPlace#4");
        // The first four cards fill the wish list with 1005 to 1008; the fifth, 1009, brings up
        // the notice and is left out.
        for (var rare = 0; rare < 5; rare++)
            game.Tap($"UIFusionWishlist/ItemWishSoldier#{rare}");
        game.ExpectText(Loc.Get("UIFusion/WishlistTips6"));
        game.Tap("UIFusionWishlist/BtnClose");
        game.Tap("UIFusionWishNotic/BtnConfirm");
        // The page must be gone before the restart, so that leaving it has run its course and the
        // list is read back from the save.
        game.WaitUntil(() => !game.IsShowing<UIFusionWishlist>());
        game.Restart();

        Assert.Equal([1005, 1006, 1007, 1008], game.Hub.FusionData.WishList);
    }

    [Fact]
    public void A_chosen_card_that_rides_on_the_convoy_keeps_its_flag_above_the_dimming()
    {
        game.Hub.AddSoldierInPos(0, SoldierData.Soldier(1001, 1));
        Enter("BtnFusion");
        game.Tap("UIFusionLayer/ItemFussionSoldier#0");

        // Drawn in this order, the later over the earlier.
        var card = game.Find("UIFusionLayer/ItemFussionSoldier#0")!.Path;
        var shown = UiRoot.Instance.Visible().Select(entry => entry.Node).Where(node => node.Path.StartsWith(card));
        var flag = shown.ToList().FindIndex(node => node.Get<Label>()?.Text == Loc.Get("UIMainHero/Riding"));
        var dimmed = shown.ToList().FindIndex(node => node.Get<Image>()?.Color == UiColors.Dim);
        // FindIndex gives -1 for a node that is not there. A missing dimming falls below 0 and a
        // missing flag turns the upper bound into -2, so this passes only if both are drawn and
        // the dimming comes first.
        Assert.InRange(dimmed, 0, flag - 1);
    }

    [Fact]
    public void Melted_copies_are_paid_for_once()
    {
        // The two heroes differ in rarity: two epic copies and one legendary, which is why the
        // sums below weigh the epic rates twice and the legendary ones once.
        foreach (var (heroId, copies) in ((int, int)[])[(10405, 2), (10401, 1)])
            game.Hub.AddHeroData(SoldierData.Hero(heroId) with { FragmentCount = copies });
        Enter("BtnChips");
        // The same path is tapped for all three copies, so it has to lead on to the second hero
        // once the first has no copy left to give.
        for (var copy = 0; copy < 3; copy++)
            game.Tap("UIFusionFragmentLayer/ContentSoldier/ItemFussionFragment");
        game.Tap("UIFusionFragmentLayer/BtnFusion");
        game.Tap("UIFusionFragmentConfirm/BtnConfirm");
        // Checked with no wait after the confirmation: with the button gone at once, a second
        // press cannot pay again.
        Assert.Null(game.Find("UIFusionFragmentLayer/BtnFusion"));
        game.Wait(3);
        game.Restart();

        Assert.Equal(2 * ConstKey.FactionCostEpic.Int() + ConstKey.FactionCostLegend.Int(), Spent.Gems);
        Assert.Equal(
            2 * ConstKey.RatioEpicGold.Int() + ConstKey.RatioLegendGold.Int(),
            Items.GetItemNum(FragmentFusion.ChipItem(faction: 1))
        );
        Assert.All(game.Hub.GetUnLockList(), hero => Assert.Equal(0, hero.FragmentCount));
    }

    [Fact]
    public void A_melt_takes_no_card_until_its_chips_have_reached_their_counter()
    {
        game.Hub.AddHeroData(SoldierData.Hero(10405) with { FragmentCount = 2 });
        Enter("BtnChips");
        game.Tap("UIFusionFragmentLayer/ContentSoldier/ItemFussionFragment");
        game.Tap("UIFusionFragmentLayer/BtnFusion");
        game.Tap("UIFusionFragmentConfirm/BtnConfirm");
        const string Held = "UIFusionFragmentLayer/Faction/TextFusionCount";

        // The copy left in the bag still shows while the chosen one sinks into the furnace.
        Assert.False(game.CanTap("UIFusionFragmentLayer/ContentSoldier/ItemFussionFragment"));
        // The chips are not counted yet, although the melt has been confirmed; the counter may
        // rise only when they arrive.
        Assert.Equal("0", game.TextOf(Held));
        game.Wait(2);

        Assert.Equal($"{ConstKey.RatioEpicGold.Int()}", game.TextOf(Held));
        game.Tap("UIFusionFragmentLayer/ContentSoldier/ItemFussionFragment");
        // One of the two copies was melted. Choosing the other only marks it, so the stored count
        // stays at 1 until a further confirmation.
        Assert.Equal(1, game.Hub.GetHeroData(10405).FragmentCount);
        Assert.True(game.CanTap("UIFusionFragmentLayer/BtnFusion"));
    }

    [Fact]
    public void Chips_give_one_copy_of_an_owned_hero_and_cost_nothing_without_one()
    {
        var fusion = new HeroFusion(UnitQuality.Epic, Faction: 1);
        // One chip more than a fusion costs, so that a correct charge leaves exactly 1 and not
        // merely an empty stock.
        Items.SetItemNum(fusion.ChipItem, fusion.Chips + 1);
        game.Open<UIFusionHeroLayer>();
        game.Tap("UIFusionHeroLayer/ItemFaction");
        game.Tap("UIFusionHeroLayer/BtnFusion");
        game.ExpectText(Loc.Get("UIFusionHeroLayer/noHeroesAvailable"));

        // The first press found no owned hero to give a copy of. The same press now succeeds, and
        // the totals at the end show that the first one took nothing.
        game.Hub.AddHeroData(SoldierData.Hero(10405));
        game.Tap("UIFusionHeroLayer/BtnFusion");
        game.WaitFor<UITavernSoldier>();
        // A second fusion is tried with the single chip left over. It has to give nothing, and the
        // gems checked below must still be those of one fusion.
        Assert.Null(fusion.Fuse());
        game.Restart();
        Assert.Equal(
            (1, 1L, (long)fusion.Gems),
            (game.Hub.GetHeroData(10405).FragmentCount, fusion.ChipsHeld, Spent.Gems)
        );
    }

    [Fact]
    public void The_hub_opens_on_the_chips_is_swiped_to_the_soldiers_and_closes_both()
    {
        game.Open(new UIChipChangeTipsData { BossDatas = [SoldierData.Hero(10405)], IsLevelType = true });
        game.Tap("UIChipChangeTips/BtnGo");
        game.Wait(1);
        // Both pages belong to the hub, so being able to tap a page's own info button tells which
        // of them is in front.
        Assert.True(game.CanTap("UIFusionFragmentLayer/BtnInfo"));
        game.Drag(new(100, 1300), new(900, 1300));
        game.Wait(1);
        Assert.True(game.CanTap("UIFusionLayer/BtnInfo"));

        game.Tap("UIMainFusionLayer/BtnClose");
        game.Tap("UIChipChangeTips/BtnClose");
        // Opened by itself after the hub has been closed, the soldiers' page must still come up
        // and answer to its own close button.
        game.Open<UIFusionLayer>();
        game.Tap("UIFusionLayer/BtnClose");
    }

    [Fact]
    public void The_portraits_found_ahead_change_nothing_yet_hold_every_one_that_the_list_first_shows()
    {
        // Sorted by level, the rarest kind comes first: sorted by kind, it would come after more than the list shows.
        const int Last = 1004;
        game.Hub.FusionData.IsSortById = false;
        game.Hub.AddSoldierById(Last, 1);
        // Gives ids 1001 to 1003 in turn with levels 2 to 5, for example 1001 at level 2 for copy
        // 0 and 1003 at level 3 for copy 5. The lone 1004 of level 1 thus leads by level and
        // trails by id.
        for (var copy = 0; copy < 14; copy++)
            game.Hub.AddSoldierById(1001 + copy % 3, 2 + copy % 4);
        var store = Runtime.Current.Store;
        Dictionary<string, string?> Saved() => store.Keys.ToDictionary(key => key, store.Get);
        // Both are copies taken before the search; comparing the live pool with itself would never
        // show a change.
        var (saved, pool) = (Saved(), game.Hub.PlatformData.FromPool.ToDictionary());

        var ahead = GameMain.PortraitsAhead().ToHashSet();

        Assert.Equal(saved, Saved());
        Assert.Equal(pool, game.Hub.PlatformData.FromPool);
        Assert.False(game.Hub.FusionData.IsSortById);
        Enter("BtnFusion");
        var list = game.Find("UIFusionLayer/ContentSoldier")!.ScreenRect;
        // Keeps what the player can see at first: active images that touch the list's rectangle
        // and whose sprite is drawn from a portrait.
        var shown = game.Find("UIFusionLayer")!
            .GetAllInChildren<Image>()
            .Where(image => image.Node.ActiveInHierarchy && image.Node.ScreenRect.Overlaps(list))
            .Select(image => image.SpriteName)
            .OfType<string>()
            .Where(name => Sprite.Find(name)?.Texture is Portrait)
            .ToHashSet();
        // Proves that the list is sorted by level. Without it, the check below could pass on a
        // list that never showed the card it is meant to catch.
        Assert.Contains(ItemSoldierBase.LongIcon(Last, isSoldier: true), shown);
        // The first argument is the superset: the search may find more than the page shows, but
        // must not miss a portrait.
        Assert.Subset(ahead, shown);
    }

    [Fact]
    public void The_red_dot_goes_for_good_with_the_first_visit()
    {
        const string Dot = "UIMainTerritory/BtnFusion/RedDot";
        game.Tap("UIMainTab/TabResour");
        game.WaitUntil(() => game.Find(Dot) is not null, what: "the red dot");
        game.Tap("UIMainTerritory/BtnFusion");
        game.Tap("UIFusionEntry/BtnClose");
        Assert.Null(game.Find(Dot));

        game.Restart();
        game.Tap("UIMainTab/TabResour");
        // An absence proves something only after the dot has had time to appear, hence the wait.
        game.Wait(1);
        Assert.Null(game.Find(Dot));
    }

    /// <summary>
    /// The page opens on the blue class. A long swipe to the left lights purple, one to the right
    /// lights yellow, and 50 units are too short to leave blue.
    /// </summary>
    [Theory]
    [InlineData(-300, "Effect_Melting_BgPurple")]
    [InlineData(300, "Effect_Melting_BgYellow")]
    [InlineData(-50, "Effect_Melting_BgBlue")]
    public void A_swipe_on_the_strip_moves_one_class_and_lights_its_furnace(float swipe, string furnace)
    {
        Enter("BtnFusion");
        var strip = game.Find("UIFusionLayer/ContentCardback")!.ScreenRect.Center;
        game.Drag(strip, strip + new Vector2(swipe, 0));
        game.Wait(0.5f);
        Assert.True(game.Find($"UIFusionLayer/{furnace}")!.ActiveInHierarchy);
        // Exactly one furnace may burn. A furnace that cannot be found counts as unlit, because
        // the comparison with true fails on null.
        Assert.Single(
            ["Effect_Melting_BgBlue", "Effect_Melting_BgPurple", "Effect_Melting_BgYellow"],
            name => game.Find($"UIFusionLayer/{name}")?.ActiveInHierarchy == true
        );
    }

    [Fact]
    public void The_chip_foundry_glows_in_the_colour_of_its_faction()
    {
        Enter("BtnChips");
        game.Tap("UIFusionFragmentLayer/Faction#1");
        Assert.True(game.Find("UIFusionFragmentLayer/Effect_Melting_BgGreen")!.ActiveInHierarchy);
        // Passes both when the blue glow is inactive and when it cannot be found at all.
        Assert.NotEqual(true, game.Find("UIFusionFragmentLayer/Effect_Melting_BgBlue")?.ActiveInHierarchy);
    }

    private void Enter(string door)
    {
        game.Tap("UIMainTab/TabResour");
        game.Tap("UIMainTerritory/BtnFusion");
        game.Tap($"UIFusionEntry/{door}");
    }

    /// <summary>The soldiers ride on the convoy, so the warning comes first.</summary>
    private void Choose(int page, IEnumerable<(int Id, int Level)> soldiers)
    {
        // The soldiers join the pool before the page is opened, so that its list already holds
        // them.
        foreach (var (id, level) in soldiers)
            game.Hub.AddSoldierById(id, level);
        Enter("BtnFusion");
        // The page opens on class 0, so the page number is also the number of steps to take. Each
        // step is given time to settle before the next tap.
        for (var turn = 0; turn < page; turn++)
        {
            game.Tap("UIFusionLayer/BtnNext");
            game.Wait(0.4f);
        }
        // Takes the first cards in the list. These are the soldiers just added, as long as the
        // caller passes as many as there are places, all of the class on that page.
        for (var card = 0; card < SoldierFusion.Places; card++)
            game.Tap($"UIFusionLayer/ItemFussionSoldier#{card}");
        game.Tap("UIFusionLayer/BtnFusion");
        game.Tap("UIFusionNotic/BtnConfirm");
    }
}
