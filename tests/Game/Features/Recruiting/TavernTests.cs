/*
 * Plays the tavern through its screens and checks what a draw costs, what it gives and what
 * survives a restart. xUnit builds a new instance for each test case, so each has its own game
 * with 10,000 gems and 60,000 cash, which Dispose ends. Enter and DrawTen walk from the map to the
 * draw; Items, Tavern, Soldiers and Specials read the state that the assertions compare. Some
 * tests swap the config tables first, to force a result that chance would otherwise decide.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Recruiting;

public sealed class TavernTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(
        stage: 55,
        hub =>
        {
            hub.ItemListData.SetItemNum(ConstValue.ItemGem, 10_000);
            hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 60_000);
            hub.ItemListData.SaveData();
        }
    );

    /// <summary>
    /// Looked up through game.Hub at each use, so that a check after Restart sees the data of the
    /// running game.
    /// </summary>
    private ItemListData Items => game.Hub.ItemListData;
    private TavernData Tavern => game.Hub.TavernData;
    private int Soldiers => game.Hub.GetAllGetUnits().Values.Count(unit => !unit.IsHero);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The free draw leaves the gems alone and earns 1 experience, where the paid single draw in
    /// the next test earns 10.
    /// </summary>
    [Fact]
    public void The_first_gem_draw_is_free_and_a_hero()
    {
        Enter();
        game.ExpectText("Free");
        game.Tap("UITavernLayer/BtnGemOne");
        game.Tap("UITavernHero/BtnConfirm");
        game.Tap("UITavernSoldier/BtnLeft");

        Assert.False(game.Hub.CheckIsNewHero(ConstKey.FirstFreeDrawReward.Int()));
        Assert.Equal((10_000L, 25L, 1), (Items.GetGemNum(), Items.GetHonorNum(), Tavern.TavernExp));
        game.ExpectText("sure hero: 10");
    }

    [Fact]
    public void The_tenth_single_draw_without_a_hero_is_one_even_after_a_restart()
    {
        // Uses up the free first draw, which would give a hero anyway. Nine misses then make the
        // next draw the tenth, and the restart shows that the count is kept in the save.
        Tavern.SpendFirstDraw();
        for (var draw = 0; draw < 9; draw++)
            Tavern.CountHeroGuarantee(wasHero: false);
        game.Restart();
        Enter();
        game.Tap("UITavernLayer/BtnGemOne");
        game.Tap("UICommonTips/BtnTipsOk");

        Assert.True(game.WaitFor<UITavernSoldier>().Data.Result.IsHero);
        Assert.Equal((9_500L, 10, 0), (Items.GetGemNum(), Tavern.TavernExp, Tavern.HeroGuarantee10));
    }

    [Fact]
    public void A_ten_draw_keeps_its_promises_and_quitting_during_the_deal_loses_nothing()
    {
        var soldiersBefore = Soldiers;
        // The panel is returned while the cards are still being dealt, so the restart cuts the
        // show short; units, payment and experience must be in the save by then.
        var cards = DrawTen().Data.Cards;
        game.Restart();

        Assert.Contains(cards, card => card.IsHero);
        Assert.All(cards.Where(card => card.IsHero), hero => Assert.False(game.Hub.CheckIsNewHero(hero.SoldierId)));
        // IntersectBy works as a set, so a count of 2 means that the first two cards are two
        // different specials.
        Assert.Equal(2, cards.Take(2).IntersectBy(Specials(), card => card.SoldierId).Count());
        Assert.Equal(soldiersBefore + cards.Count(card => !card.IsHero), Soldiers);
        Assert.Equal((5_500L, 100), (Items.GetGemNum(), Tavern.TavernExp));
        // The honor varies with the cards drawn, so one of four totals is accepted.
        Assert.Contains(Items.GetHonorNum(), new long[] { 250, 300, 350, 400 });
    }

    [Fact]
    public void Tickets_replace_the_gems_and_specials_never_replace_a_hero()
    {
        // SettlePool gives the pool that the draw will use, so the rows changed here are the ones
        // that count. With weight 0 on its soldier groups the cards all come out as heroes,
        // leaving the specials no soldier to replace.
        var soldierGroups = DrawCardManager
            .Instance.GetDrawPool(DrawKind.TavernGems.SettlePool())
            .Where(row => row.Type == DrawType.Soldier);
        TableSet.Current = ConfigManager.Shipped.With([
            .. soldierGroups.Select(row => row with { GroupWeightReal = 0 }),
        ]);
        Items.SetItemNum(TavernData.DrawTicket, 10);
        new DrawCounter(isHeroPool: true).Buy(isOne: false);
        var cards = game.WaitFor<UITavernTenItems>().Data.Cards;

        Assert.Equal(10, cards.Count(card => card.IsHero));
        Assert.Equal((10_000L, 0L), (Items.GetGemNum(), Items.GetItemNum(TavernData.DrawTicket)));

        // Repeated heroes are revealed once with their number, in the order of first appearance,
        // which GroupBy keeps. A hero drawn three times gives one screen with Num 3.
        foreach (var hero in cards.GroupBy(card => card.SoldierId))
        {
            var shown = game.WaitFor<UITavernHero>().Data.Result;
            Assert.Equal((hero.Key, hero.Count()), (shown.SoldierId, shown.Num));
            game.Tap("UITavernHero/BtnConfirm");
        }
        game.Tap("UITavernTenItems/BtnLeft");
    }

    /// <summary>
    /// Only the first purchase is confirmed in UICommonTips; BtnRight pays straight away. Thirty
    /// cards cost 27,000, so two rounds leave 6,000 of the 60,000 and add 60 soldiers.
    /// </summary>
    [Theory]
    [InlineData("BtnCashOne", "UITavernSoldierThree", 3, 3_000)]
    [InlineData("BtnCashTen", "UITavernSoldierThirty", 30, 27_000)]
    public void Drawing_again_for_cash_pays_once_more_without_asking(string button, string result, int cards, int price)
    {
        var soldiersBefore = Soldiers;
        Enter();
        game.Tap($"UITavernLayer/{button}");
        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitUntil(() => game.CanTap($"{result}/BtnRight"), seconds: 12);
        game.Tap($"{result}/BtnRight");
        game.Wait(3);

        Assert.True(game.IsShowing(result));
        Assert.Equal(
            (soldiersBefore + 2 * cards, 60_000L - 2 * price, 0L),
            (Soldiers, Items.GetMoneyNum(), Items.GetHonorNum())
        );
    }

    /// <summary>
    /// Holding exactly the price is enough: 3,000 is not red, 2,999 is.
    /// </summary>
    [Theory]
    [InlineData(2_999, true)]
    [InlineData(3_000, false)]
    public void A_price_beyond_the_cash_held_is_shown_in_red_before_the_tap(long cash, bool isShort)
    {
        Items.SetItemNum(ConstValue.ItemMoney, cash);
        Enter();
        var price = game.Find("UITavernLayer/BtnCashOne/text#1")!.Require<Label>();
        Assert.True(isShort == (price.Color == UiColors.Unaffordable), $"{price.Text} {price.Color}");

        // The question before the purchase names the price in the same red.
        game.Tap("UITavernLayer/BtnCashOne");
        var question = game.Find("UICommonTips/TxtTips")!.Require<Label>().Text;
        Assert.Equal(isShort, question.Contains($"<color={UiColors.Unaffordable.ToHex()}>3000</color>"));
        Assert.Contains("3000", question);
    }

    [Fact]
    public void A_draw_that_cannot_be_paid_gives_nothing()
    {
        // One gem short of the 4,500 that ten draws cost, hence a LackNum of 1.
        Items.SetItemNum(ConstValue.ItemGem, 4_499);
        Enter();
        game.Tap("UITavernLayer/BtnGemTen");
        game.Tap("UITavernTenBuyTips/BtnTipsOk");

        Assert.Equal(1, game.WaitFor<UIBuyDiamondTips>().Data.LackNum);
        Assert.Equal((4_499L, 0), (Items.GetGemNum(), Tavern.TavernExp));
    }

    /// <summary>
    /// BtnLeft ends the drawing and lets the level-up appear. BtnRight runs Call, which opens
    /// another card, and the level-up is held back while that one stands.
    /// </summary>
    [Theory]
    [InlineData("BtnLeft", true)]
    [InlineData("BtnRight", false)]
    public void A_level_up_waits_until_no_card_is_coming(string button, bool levelUpShown)
    {
        const int Exp = 100_000;
        UIHelp.AddPlayerExp(Exp, playEffect: false);
        game.Open(
            new UITavernSoldierData
            {
                Result = CardResult.Of(1001),
                PlayerExp = Exp,
                Price = 500,
                Call = () => game.Open(new UITavernSoldierData { Result = CardResult.Of(1002) }),
            }
        );
        game.Tap($"UITavernSoldier/{button}");
        game.Wait(4);

        Assert.Equal(levelUpShown, game.IsShowing(nameof(UIPlayerLevelUp)));
    }

    [Fact]
    public void Drawing_again_works_on_a_hero_who_can_grow_no_further()
    {
        const int Hero = 10301;
        var top = game.Hub.GetHeroMaxLevel(EntityData_HeroCfgMgr.Instance[Hero].StarUp);
        game.Hub.AddHeroData(SoldierData.Hero(Hero));
        var draws = 0;
        game.Open(
            new UITavernSoldierData
            {
                Result = CardResult.Of(Hero),
                Price = 500,
                Call = () => draws++,
            }
        );
        game.Tap("UITavernHero/BtnConfirm");
        // The hero reaches the limit only after the reveal, with the card already on screen, and
        // the button must still run Call. The next assertion guards this setup: without it, a hero
        // below the limit would prove nothing.
        game.Hub.SetHeroData(game.Hub.GetHeroData(Hero) with { Level = top, StarLevel = 5 });
        Assert.True(game.Hub.IsHeroLevelMax(Hero));
        game.Tap("UITavernSoldier/BtnRight");

        Assert.Equal(1, draws);
    }

    /// <summary>
    /// ChestCosts.Count is one past the last index, so this asks for a chest without a listed cost.
    /// The state turns at 999,999.
    /// </summary>
    [Theory]
    [InlineData(999_998, BoxState.Unmet)]
    [InlineData(999_999, BoxState.Meet)]
    public void A_chest_past_the_cost_list_asks_more_experience_than_a_player_holds(int experience, BoxState state)
    {
        Tavern.TavernExp = experience;
        Assert.Equal(state, Tavern.GetBoxState(TavernData.ChestCosts.Count));
    }

    [Fact]
    public void The_chests_pay_in_turn_and_then_start_again()
    {
        Tavern.TavernExp = TavernData.ChestCosts.Sum() + 7;
        Enter();
        game.Tap("UITavernLayer/BtnBox");
        game.Tap("UITavernLayer/BtnBox");

        Assert.Equal((100L, 1L), (Items.GetHonorNum(), Items.GetItemNum(TavernData.DrawTicket)));
        Assert.Equal(
            ("100/100", "1"),
            (game.TextOf("UITavernLayer/TextProgress"), game.TextOf("UITavernLayer/DrawTicketNum"))
        );

        // Opens the rest of the round. The index returns to 0, and of the experience just the 7
        // beyond the sum of the costs is left.
        for (var chest = 2; chest < TavernData.ChestCount; chest++)
            Tavern.AddOpenBox(chest);
        Assert.Equal((0, 7), (Tavern.SelfBoxIdx, Tavern.TavernExp));
    }

    [Fact]
    public void The_specials_hold_for_the_day_and_then_change()
    {
        var today = Specials();
        game.Restart();
        Assert.Equal(today, Specials());
        game.LeaveFor(TimeSpan.FromDays(1));
        Assert.NotEqual(today, Specials());
        Assert.Equal(3, Specials().Distinct().Count());
    }

    [Fact]
    public void Too_few_special_soldiers_in_the_tables_end_the_search_with_those_that_exist()
    {
        const int Library = 99;
        // Each guaranteed place points to library 99, that to pool 99 and that to group 99, which
        // holds only soldier 1001 at level 3. A search for three different specials can therefore
        // find just one.
        var tables = TableSet.Current = ConfigManager.Shipped.With([
            .. TavernData.AllRecruitBarGuaranteedCfg.Select(place => place with { LibraryID = Library }),
            new EntityData_NewDrawLibraryCfg
            {
                ID = Library,
                LibraryID = Library,
                DrawPoolID = Library,
                DrawPoolWeight = 1,
            },
            new EntityData_NewDrawPoolCfg
            {
                ID = Library,
                PoolID = Library,
                GroupID = Library,
                GroupWeightReal = 1,
                Type = DrawType.Soldier,
            },
            new EntityData_NewDrawGroupCfg
            {
                ID = Library,
                GroupID = Library,
                CardID = 1001,
                CardType = DrawType.Soldier,
                CardWeightReal = 1,
                CardLevel = 3,
            },
        ]);
        // Sets the altered tables again as the game returns, so that the new day's specials are
        // drawn from them.
        game.Runtime.Activated += () => TableSet.Current = tables;
        game.LeaveFor(TimeSpan.FromDays(1));

        // The three places are still filled, by the same soldier, while GetConSpecialCards lists
        // that soldier once.
        Assert.Equal([1001, 1001, 1001], Specials());
        Assert.Equal(new TavernSpecialSoldier(1001, Library, 3), Assert.Single(Tavern.GetConSpecialCards()));
        Assert.Equal(Library, Settings.GetInt("current_special_tavern_pool_id"));
    }

    [Fact]
    public void The_portraits_found_ahead_choose_no_pool_and_draw_no_specials_yet_hold_what_the_tavern_shows()
    {
        (bool IsHeroPool, DrawKind Kind)[] slots = [(true, DrawKind.TavernGems), (false, DrawKind.TavernCash)];
        game.LeaveFor(TimeSpan.FromDays(1));
        string[] keys = [.. slots.SelectMany(slot => (string[])[slot.Kind.LibraryKey, slot.Kind.PoolKey])];
        // Zero stands for no choice made, so any write by the look-ahead would show.
        foreach (var key in keys)
            Settings.SetInt(key, 0);

        // ToList runs the whole sequence here; left lazy, its side effects could not show in the
        // next two checks.
        var ahead = UITavernLayer.PortraitsAhead().ToList();

        Assert.All(keys, key => Assert.Equal(0, Settings.GetInt(key)));
        Assert.Empty(Tavern.KnownSpecialSoldiers());
        Enter();
        // This query runs only at ToHashSet, after the keys are checked, so the non-zero keys come
        // from entering the tavern and not from PoolOdds.Of.
        var shown = slots.SelectMany(slot =>
            ItemDrawSlot
                .FanCards(PoolOdds.Of(slot.Kind), slot.IsHeroPool)
                .Select(id => ItemSoldierBase.LongIcon(id, isSoldier: !CardResult.IsHeroId(id)))
        );
        Assert.All(keys, key => Assert.NotEqual(0, Settings.GetInt(key)));
        // Assert.Subset takes the larger set first: what is shown must lie within what was found
        // ahead, which may hold more.
        Assert.Subset(ahead.ToHashSet(), shown.ToHashSet());
        Assert.Equal(Specials(), Tavern.KnownSpecialSoldiers().Select(special => special.Id));
        var specials = Specials().Select(id => ItemSoldierBase.LongIcon(id, isSoldier: true));
        Assert.Subset(UITavernLayer.PortraitsAhead().ToHashSet(), specials.Concat(shown).ToHashSet());
    }

    private List<int> Specials() => [.. Tavern.GetTenCardSpecialSoldier().Select(special => special.Id)];

    private void Enter() => game.Tap("UIMainMap/BtnTavern");

    private UITavernTenItems DrawTen()
    {
        Enter();
        game.Tap("UITavernLayer/BtnGemTen");
        game.Tap("UITavernTenBuyTips/BtnTipsOk");
        return game.WaitFor<UITavernTenItems>();
    }
}
