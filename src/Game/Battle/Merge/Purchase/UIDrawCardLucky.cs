/*
 * Runs a lucky pick from the deal to the last sale. Deal draws the rewards and may be repeated
 * through a refresh until PickFree takes one card for the lucky points. Free picks, gem purchases
 * and advertisement purchases all end in Take, which hands over the soldier at once and starts
 * SendOff for the animation. SendOff then puts the remaining cards up for sale or closes the
 * panel. isPicked and isFlying decide which taps count at each stage, and OnHide completes a
 * flight that was cut short.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>Opens a lucky pick.</summary>
public sealed record UIDrawCardLuckyData : IOpenData<UIDrawCardLucky>
{
    /// <summary>The highest unlocked section.</summary>
    public EntityData_SoldierDrawCfg SoldierDrawCfg { get; init; } = new();

    /// <summary>The purchase that led here sent its soldier to the barracks.</summary>
    public bool ToBarracks { get; init; }
}

/// <summary>Three different soldiers: one is free for a full lucky bar, and the others are then for sale.</summary>
public sealed partial class UIDrawCardLucky : UIPanel<UIDrawCardLuckyData>
{
    /// <summary>
    /// Deal centres the row with place - 1, which holds for three cards, so another count needs
    /// another formula there.
    /// </summary>
    private const int CardCount = 3;
    private const int MostRefreshes = 5;
    private const int RefreshGems = 400;
    /// <summary>
    /// The best quality that may be given for an advertisement. If the cheaper of the two remaining
    /// cards is above it, both are sold for gems.
    /// </summary>
    private const UnitQuality BestAdQuality = UnitQuality.Rare;
    private const float CardSpacing = 316;
    private const float SmallTime = 0.2f;

    /// <summary>After this many draws a pool is taken to be too small, and its soldiers may repeat.</summary>
    private const int MostDraws = 200;

    private static readonly Vector3 BagPlace = new(-400, -800, 0);

    private int refreshCount;
    /// <summary>
    /// Set once the free card is taken. From then on there are no more refreshes and no second free
    /// pick.
    /// </summary>
    private bool isPicked;
    /// <summary>
    /// True from Take until Land. It blocks a purchase while another soldier is on its way, because
    /// slotInFlight holds just one slot.
    /// </summary>
    private bool isFlying;
    private GridData? slotInFlight;

    /// <summary>The notice that the purchase's soldier is in the barracks waits until the cards are gone.</summary>
    private bool toBarracks;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// A card counts as left while its node is active, so SendOff must hide the taken card before
    /// it asks.
    /// </summary>
    private List<ItemLuckyCard> CardsLeft => [.. cards.Where(card => card.Node.ActiveSelf)];

    private bool CanRefresh => refreshCount > 0 && !isPicked;

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        ListenerType.OnRefreshGemText.Listen(this, ShowPrices);
        UIHelp.OnBtnClick(BtnRefreshGem, OnRefreshByGem);
        UIHelp.OnBtnClick(BtnRefreshAd, OnRefreshByAd);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        foreach (var card in cards)
        {
            UIHelp.OnBtnClick(card.BtnCard, () => PickFree(card));
            UIHelp.OnBtnClick(card.BtnGem, () => BuyForGems(card));
            UIHelp.OnBtnClick(card.BtnAd, () => BuyForAd(card));
        }
    }

    protected override void OnOpen()
    {
        // The cards take the middle of the screen, where the last purchase's toast may still be fading.
        Panels.HidePanel<UICommonToast>();
        // Must be set before Deal, which shows the count and enables the refresh buttons by it.
        refreshCount = MostRefreshes;
        toBarracks = Data.ToBarracks;
        BtnClose.Node.SetActive(false);
        Deal();
    }

    protected override void OnHide()
    {
        // The soldier is the player's already, so the board must hear of him even if his ball never lands.
        if (isFlying)
            Land();
        if (toBarracks)
            UIHelp.Toast(Texts.UIDrawCard.ToBarracks);
        toBarracks = false;
        ArrangeSteps.OfferMergeStory();
    }

    /// <summary>
    /// Gives places 0, 1 and 2 the delays 0, 0.2 and 0.4 s and the x positions -316, 0 and 316. The
    /// first deal and each refresh both come through here.
    /// </summary>
    private void Deal()
    {
        foreach (var (place, reward) in DrawCards(Data.SoldierDrawCfg).Index())
            cards[place].Deal(reward, delay: place * 0.2f, x: (place - 1) * CardSpacing);
        PanelRefresh.SetActive(Hub.PlayerData.Stage > ConstKey.LuckyRefreshstage.Int());
        TextRefreshCount.Text = $"{refreshCount}/{MostRefreshes}";
        BtnRefreshGem.Interactable = BtnRefreshAd.Interactable = CanRefresh;
        // Comes after the cards are dealt, because each gem price is read from the card's current
        // reward.
        ShowPrices();
        ShowTitle(Texts.UIDrawCardLucky.Select, delay: 0.9f);
    }

    /// <summary>A price in gems that the player cannot pay shows red, as every other price does.</summary>
    private void ShowPrices()
    {
        var gems = Hub.ItemListData.GetGemNum();
        (TextRefreshGem.Text, TextRefreshGem.Color) = ($"{RefreshGems}", PriceColor(RefreshGems, gems));
        foreach (var card in cards)
            card.ShowGemPrice(PriceColor(card.GemPrice, gems));
    }

    private static Color PriceColor(int price, long gems) => gems >= price ? Color.White : UiColors.Unaffordable;

    /// <summary>Three different cards of the section's lucky pool, as far as the pool has them.</summary>
    public static List<RewardWeight> DrawCards(EntityData_SoldierDrawCfg section)
    {
        List<RewardWeight> drawn = [];
        // Draws until three cards are held, skipping a soldier already drawn. From draw index 200
        // on, whatever comes is accepted, so the loop ends after 203 draws at the latest, even if
        // the pool holds a single soldier.
        for (var draws = 0; drawn.Count < CardCount; draws++)
        {
            var card = DrawCardManager.Instance.GetCard(section.LuckyPrice, false, DrawType.Soldier, DrawType.None);
            if (draws >= MostDraws || drawn.TrueForAll(other => other.Id != card.Id))
                drawn.Add(card);
        }
        return drawn;
    }

    private void ShowTitle(string instructionKey, float delay)
    {
        TextSelect.Bind(instructionKey);
        // A refresh may come while the last title is still waiting or growing, and the two
        // animations would then both set the scale. The zero scale keeps the new text out of sight
        // until the delay is over.
        PanelUI.KillTweens();
        PanelUI.LocalScale = Vector3.Zero;
        PanelUI.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetDelay(delay);
    }

    private void OnRefreshByGem()
    {
        // The order matters: CanRefresh is asked first, so no gems are spent on a refresh that
        // cannot happen.
        if (CanRefresh && PayGems(RefreshGems, "draw_card_lucky_refresh"))
            Refresh();
    }

    private void OnRefreshByAd()
    {
        if (CanRefresh)
            AfterAd("LuckyCardRefresh", Refresh);
    }

    private void Refresh()
    {
        // Asked again because an advertisement ends later than the tap that started it, and a card
        // may have been picked in the meantime.
        if (!CanRefresh)
            return;
        refreshCount--;
        Deal();
    }

    private void PickFree(ItemLuckyCard card)
    {
        // isPicked covers a second tap on another card, which stays tappable until the sale
        // begins.
        if (isPicked || Hub.PlayerData.LuckyPoint < Data.SoldierDrawCfg.MaxLuckyPoint)
            return;
        isPicked = true;
        // Subtracts the cost instead of clearing the points, so a surplus is kept: 130 points with
        // a maximum of 100 leave 30.
        Hub.PlayerData.LuckyPoint -= Data.SoldierDrawCfg.MaxLuckyPoint;
        Take(card);
        ZetSdk.LogEvent(
            "luckyTimeSelectFree",
            ("soldier", card.Reward.Id),
            ("beSelected", string.Join(',', cards.Select(offered => offered.Reward.Id))),
            ("level", Hub.PlayerData.Stage)
        );
    }

    private void BuyForGems(ItemLuckyCard card)
    {
        // isFlying is tested before PayGems, so a tap during a flight costs nothing.
        if (isFlying || !PayGems(card.GemPrice, "draw_card_lucky_buy"))
            return;
        ZetSdk.LogEvent(
            "luckyTimeSelectGem",
            ("gem", card.GemPrice),
            ("soldier", card.Reward.Id),
            ("level", Hub.PlayerData.Stage)
        );
        Take(card);
    }

    private void BuyForAd(ItemLuckyCard card)
    {
        if (isFlying)
            return;
        AfterAd(
            "LuckyCardSelect",
            () =>
            {
                // The state may have changed while the advertisement ran. The reward is dropped if
                // another soldier is in flight or this card has already gone.
                if (isFlying || !card.Node.ActiveSelf)
                    return;
                ZetSdk.LogEvent("luckyTimeSelectAd", ("soldier", card.Reward.Id), ("level", Hub.PlayerData.Stage));
                Take(card);
            }
        );
    }

    /// <summary>
    /// Returns true once the gems are paid. Otherwise it offers the missing amount, for example 150
    /// for a price of 400 with 250 in hand, and the caller must hand out nothing.
    /// </summary>
    private bool PayGems(int price, string source)
    {
        if (UIHelp.CostGem(price, source))
            return true;
        ShortfallOffer.Show(price - Hub.ItemListData.GetGemNum(), ShopSection.GemPacks, CloseSelf);
        return false;
    }

    /// <summary>
    /// Runs the reward after a completed advertisement, provided the panel still exists by then.
    /// </summary>
    private void AfterAd(string placement, Action reward) =>
        UIHelp.WatchVideo(
            placement,
            isRewarded =>
            {
                if (isRewarded && this.Exists())
                    reward();
            },
            num: 1
        );

    private void Take(ItemLuckyCard card)
    {
        isFlying = true;
        // The empty slot is looked up before the soldier is added, as adding him may fill it. Land
        // needs this slot to show where he arrived.
        Hub.TryGetEmptyGridData(out slotInFlight);
        // The soldier is granted before any animation starts, so closing the panel in mid-flight
        // cannot lose him.
        Hub.AddSoldierById(card.Reward.Id, card.Reward.Level, nowShow: false);
        DailyQuestData.GetSoldier(card.Reward.Id, 1);
        StartRoutine(SendOff(card));
    }

    private IEnumerable<Wait> SendOff(ItemLuckyCard card)
    {
        FlyBall.Position = card.Node.Position;
        FlyBall.SetActive(true);
        card.Node.TweenScale(0, SmallTime);
        yield return Wait.Seconds(SmallTime);
        CardFlight.Fly(FlyBall, slotInFlight, BagPlace);
        yield return Wait.Seconds(CardFlight.JunpTime);

        Land();
        card.Node.SetActive(false);
        if (CardsLeft is [_, ..] left)
            ShowBuyView(left);
        else
            CloseSelf();
    }

    /// <summary>
    /// Reached from the end of SendOff, or from OnHide if the panel closes first. Clearing isFlying
    /// keeps OnHide from landing the same soldier twice.
    /// </summary>
    private void Land()
    {
        isFlying = false;
        FlyBall.SetActive(false);
        BagManager.CreateStar(slotInFlight);
    }

    private void ShowBuyView(List<ItemLuckyCard> left)
    {
        // Two cards are left only after the free pick, so the advertisement offer is made once. It
        // must be set before ShowCostButton, which picks the button by it.
        if (left.Count == 2 && left.MinBy(card => card.Quality) is { Quality: <= BestAdQuality } cheapest)
            cheapest.IsAd = true;
        foreach (var (place, card) in left.Index())
        {
            card.ShowCostButton();
            // Centres what is left: two cards go to -158 and 158, a single one to 0.
            card.Node.TweenAnchoredMoveX((place - (left.Count - 1) / 2f) * CardSpacing, 0.3f);
        }
        PanelRefresh.SetActive(false);
        BtnClose.Node.SetActive(true);
        ShowTitle(Texts.UIDrawCardLucky.Purchase, delay: 0);
    }
}
