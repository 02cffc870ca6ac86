/*
 * Sells and pays out three timed cards whose state lives in ShopData.WeekMonthCardDic, keyed by
 * shop id. OnInit wires the buttons once, and InitPanel redraws the cards from the config rows and
 * those records on show, after a claim and when OnBuyWeekMonthCard fires. The hero card needs one
 * more step: a hero is picked with ChooseHero, and OnBtnBuy writes the pick into the record before
 * it starts the purchase. OnBtnClaim stamps the record, adds the day's items and redraws.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The two month cards and the hero week card: each is bought, then claimed once a game day while it runs.</summary>
public sealed partial class UIShopMonthCard : UIPanel
{
    private const float CardFadeStep = 0.1f;

    /// <summary>
    /// Position of the picked hero, or -1 for no pick. The same number indexes HeroOptions,
    /// row.Item and row.DailyGet, so the three must list the heroes in the same order.
    /// </summary>
    private int selectHeroIndex = -1;
    /// <summary>
    /// Item id of the hero on view, 0 when the options are showing. It is not a SoldierId;
    /// OnClickSelectHero translates it through the item's ExtValue.
    /// </summary>
    private int selectHeroId;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static ShopData Shop => Hub.ShopData;
    private static EntityData_ShopCfg HeroRow => EntityData_ShopCfgMgr.Instance[ShopData.GemHeroCard];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, () => Panels.ClosePanel<UIShopMonthCard>());
        UIHelp.OnBtnClick(BtnBackHero, OnBtnBackHero);
        UIHelp.OnBtnClick(SelectHero, OnClickSelectHero);
        UIHelp.OnBtnClick(SelectHeroInfo, OnClickSelectHero);
        // The loop variables are new on each pass, so each handler keeps the index of its own
        // option.
        foreach (var (button, index) in HeroOptions.Select((option, index) => (option.Button, index)))
            UIHelp.OnBtnClick(button, () => ChooseHero(index));
        foreach (var card in (MonthCardView[])[MonthCard_1, MonthCard_2])
        {
            UIHelp.OnBtnClick(card.BtnBuy, () => OnBtnBuy(card.ShopId));
            UIHelp.OnBtnClick(card.BtnClaim, () => OnBtnClaim(card.ShopId));
        }
        UIHelp.OnBtnClick(HeroCard.BtnBuy, () => OnBtnBuy(ShopData.GemHeroCard));
        UIHelp.OnBtnClick(HeroCard.BtnClaim, () => OnBtnClaim(ShopData.GemHeroCard));
    }

    protected override void OnShow()
    {
        // Paired with EventBus.Forget in OnHide: the panel listens only between show and hide, and
        // a purchase that ends in that time redraws the cards.
        ListenerType.OnBuyWeekMonthCard.Listen(this, InitPanel);
        UITweenAnim.ItemFadeIn(TitleBg);
        UITweenAnim.ItemFadeIn(MonthCard_1.Node, CardFadeStep);
        UITweenAnim.ItemFadeIn(MonthCard_2.Node, CardFadeStep);
        UITweenAnim.ItemFadeIn(HeroCard.Node, 2 * CardFadeStep);
        InitPanel();
    }

    protected override void OnHide() => EventBus.Forget(this);

    private void InitPanel()
    {
        InitGemMonthCard(MonthCard_1);
        InitGemMonthCard(MonthCard_2);
        InitHeroWeekCard();
    }

    /// <summary>
    /// Fills a card that pays the same items to everyone. The texts add up amounts across items: a
    /// DailyGet of 100 with a TimeLimit of 30 reads as 100 a day and 3000 in all.
    /// </summary>
    private static void InitGemMonthCard(MonthCardView card)
    {
        var row = EntityData_ShopCfgMgr.Instance[card.ShopId];
        card.Name.Text = Loc.Format(row.Name, row.TimeLimit);
        card.Desc.Bind(Texts.UIMonthCard.DescMonthCard1, row.Item.Values.Sum());
        var daily = row.DailyGet.Values.Sum();
        card.Desc2.Bind(Texts.UIMonthCard.DescMonthCard2, daily, daily * row.TimeLimit);
        InitButton(card, row);
    }

    /// <summary>A running card shows its claim, and its renewal once today's claim is made; any other, its price.</summary>
    private static void InitButton(MonthCardView card, EntityData_ShopCfg row)
    {
        card.BtnBuy.Node.SetActive(false);
        // The branch for a card that is not running never touches BtnClaim, so this reset is what
        // hides the claim once a card has ended.
        card.BtnClaim.Node.SetActive(false);
        var record = Shop.WeekMonthCardDic.GetValueOrDefault(row.ID);
        // A card never bought has no record; both times become 0, which the test below treats as
        // not running.
        var (claimTime, endTime) = (record?.ClaimTime ?? 0, record?.EndTime ?? 0);
        var now = TimeTool.GetTimeStamp();
        var price = $"$ {row.Price.ToString(CultureInfo.InvariantCulture)}";
        // Both labels get the price here; the branches below only choose which of them is visible.
        card.Price.Text = card.RenewPrice.Text = price;
        // The end is exclusive: at endTime itself the card already counts as over, so the time
        // left below is always positive.
        if (now < endTime)
        {
            var isClaimed = TimeTool.IsToday(claimTime);
            card.BtnBuy.Node.SetActive(isClaimed);
            card.BtnClaim.Node.SetActive(!isClaimed);
            card.Price.Node.SetActive(false);
            card.Renew.SetActive(true);
            card.LeftDays.Text = Loc.Get(Texts.UIMonthCard.TimeRemaining) + TimeTool.TimeFormatDH(endTime - now);
        }
        else
        {
            card.BtnBuy.Node.SetActive(true);
            card.Price.Node.SetActive(true);
            card.Renew.SetActive(false);
            card.LeftDays.Bind(Texts.UIMonthCard.Validity, row.TimeLimit);
        }
    }

    /// <summary>
    /// Everything one hero option pays over the card's run: with 10 at once, 5 a day and a
    /// TimeLimit of 7, 5 * 7 + 10 = 45. Both lookups go by position, so Item and DailyGet must
    /// share their order.
    /// </summary>
    private static int TotalOf(EntityData_ShopCfg row, int option) =>
        row.DailyGet.ElementAt(option).Value * row.TimeLimit + row.Item.ElementAt(option).Value;

    /// <summary>
    /// Draws the hero card in one of three states: a running card shows the hero in its record, a
    /// pending pick keeps its view, and otherwise the options return.
    /// </summary>
    private void InitHeroWeekCard()
    {
        var row = HeroRow;
        HeroCard.Name.Text = Loc.Format(row.Name, row.TimeLimit);
        // A refresh keeps a pending choice and its view: the player picked a hero and has not bought yet.
        for (var option = 0; option < HeroOptions.Length; option++)
        {
            var view = HeroOptions[option];
            // Slots beyond the row's items are hidden and skipped, as ElementAt would throw for
            // them.
            var isOffered = option < row.Item.Count;
            view.Button.Node.SetActive(isOffered);
            if (!isOffered)
                continue;
            UIHelp.GetItemIconById(row.Item.ElementAt(option).Key, view.Icon);
            view.Num.Text = $"x{TotalOf(row, option)}";
        }
        InitButton(HeroCard, row);
        BtnBackHero.Node.SetActive(true);
        if (Shop.WeekMonthCardDic.GetValueOrDefault(ShopData.GemHeroCard) is { } card && card.IsRunning())
        {
            ShowSelectHero(card.ItemId, card.FirstGet, card.DailyGet, card.DailyGet * row.TimeLimit);
            // The hero is fixed while the card runs, so the way back to the options is taken away.
            BtnBackHero.Node.SetActive(false);
        }
        else if (selectHeroIndex < 0)
            OnBtnBackHero();
    }

    /// <summary>
    /// Previews a pick without saving it; the record changes only in OnBtnBuy.
    /// </summary>
    private void ChooseHero(int option)
    {
        var row = HeroRow;
        selectHeroIndex = option;
        var (itemId, first) = row.Item.ElementAt(option);
        var total = TotalOf(row, option);
        // Undoes TotalOf to get the daily amount: (45 - 10) / 7 = 5. The division is exact because
        // the total was built from that same product.
        ShowSelectHero(itemId, first, (total - first) / row.TimeLimit, total);
    }

    /// <summary>
    /// Swaps the options for one hero's view. It leaves selectHeroIndex alone, so showing a running
    /// card's hero does not count as a pick.
    /// </summary>
    private void ShowSelectHero(int itemId, int firstGet, int dailyGet, int total)
    {
        DescHero.Bind(Texts.UIMonthCard.DescHeroCard1, firstGet);
        DescHero2.Bind(Texts.UIMonthCard.DescHeroCard2, dailyGet, total);
        UIHelp.GetItemIconById(itemId, SelectHeroIcon);
        HeroRoot.SetActive(false);
        SelectHeroRoot.SetActive(true);
        selectHeroId = itemId;
    }

    private void OnBtnBackHero()
    {
        selectHeroIndex = -1;
        selectHeroId = 0;
        HeroRoot.SetActive(true);
        SelectHeroRoot.SetActive(false);
    }

    private void OnClickSelectHero()
    {
        // Unlocked heroes come first, then locked ones; the index passed below refers to this
        // joined list.
        List<SoldierData> heroes = [.. Hub.GetUnLockList(), .. Hub.GetLockHeroList()];
        var heroId = StringExt.Convert2Int(EntityData_ItemCfgMgr.Instance.GetDataById(selectHeroId)?.ExtValue);
        // FindIndex gives -1 when no hero matches, and Math.Max turns that into 0, so the page
        // opens on the first hero.
        Offered.Get<IHeroPages>().ShowHeroes(heroes, Math.Max(0, heroes.FindIndex(hero => hero.SoldierId == heroId)));
    }

    /// <summary>
    /// BuyShopItem receives only the shop id, so the chosen hero and its amounts must already be in
    /// the saved record when it is called.
    /// </summary>
    private void OnBtnBuy(int shopId)
    {
        if (shopId == ShopData.GemHeroCard)
        {
            // TryAdd leaves an existing record as it is, so a renewal keeps its times and hero.
            Shop.WeekMonthCardDic.TryAdd(shopId, new WeekMonthCard { Id = shopId });
            var card = Shop.WeekMonthCardDic[shopId];
            // Renewing a running card skips the choice and keeps the hero already stored;
            // selectHeroIndex may well be -1 then.
            if (!card.IsRunning())
            {
                if (selectHeroIndex < 0)
                {
                    UIHelp.Toast(Texts.UIMonthCard.ChooseHero);
                    return;
                }
                var row = HeroRow;
                (card.ItemId, card.DailyGet) = row.DailyGet.ElementAt(selectHeroIndex);
                // The first payment comes from Item, while the hero's id and daily amount come
                // from DailyGet at the same position.
                card.FirstGet = row.Item.ElementAt(selectHeroIndex).Value;
            }
            Shop.SaveData();
        }
        Shop.BuyShopItem(shopId);
    }

    /// <summary>
    /// Pays one day's share. Without a record, or with a claim already stamped today, it does
    /// nothing.
    /// </summary>
    private void OnBtnClaim(int shopId)
    {
        if (Shop.WeekMonthCardDic.GetValueOrDefault(shopId) is not { } card || TimeTool.IsToday(card.ClaimTime))
            return;
        // Stamped first: a second tap finds today's claim made.
        card.ClaimTime = TimeTool.GetTimeStamp();
        Shop.SaveData();
        var inventory = Hub.ItemListData;
        if (shopId == ShopData.GemHeroCard)
            inventory.AddItemNum(card.ItemId, card.DailyGet, "week_month_card", isSave: true, playEffect: true);
        else
        {
            // Each item's own effect is off because one screen lists them all, in the form
            // id;amount|. Items 1 and 2 with amounts 50 and 3 give "1;50|2;3|".
            var daily = EntityData_ShopCfgMgr.Instance[shopId].DailyGet;
            foreach (var (itemId, amount) in daily)
                inventory.AddItemNum(itemId, amount, "week_month_card", isSave: true, playEffect: false);
            GainScreens.Instance.Items(string.Concat(daily.Select(item => $"{item.Key};{item.Value}|")), null);
        }
        // Redraws with the new stamp, which swaps the claim button for the renewal.
        InitPanel();
        ListenerType.CheckMonthCardRedPoint.Fire();
    }
}
