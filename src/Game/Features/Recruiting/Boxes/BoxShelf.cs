/*
 * Shows the queue of one box kind and handles its buttons. Update calls Refresh whenever the clock
 * reaches another second, and Refresh rereads the queue and sets the visibility and text of the
 * widgets that Layout made. Opening a box, watching an advertisement and adding a box change the
 * queue first and then go through OnQueueChanged, which also tells the home map's button.
 */
using System.Globalization;
using RacketRoad.Engine.Controls;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>One kind's half of the box panel. Everything it shows is read from the clock, so it cannot fall behind.</summary>
public sealed partial class BoxShelf(BoxKind kind) : Widget
{
    public const int AdsPerDay = 3;
    private const int SecondsPerAd = 3600;

    /// <summary>
    /// The clock second last drawn; it starts at 0, so the first Update draws.
    /// </summary>
    private long shownSecond;
    private bool isJumping;

    /// <summary>The panel places the tip, so that it lies above both halves.</summary>
    public ItemSlotTip OddsTip { get; } = ItemSlotTip.Create(ItemSlotTip.BoxPercent);

    private BoxQueue Queue => kind.Queue;

    public static BoxShelf Create(BoxKind kind)
    {
        var shelf = new BoxShelf(kind);
        return shelf.Layout().Add(shelf);
    }

    /// <summary>
    /// The advertisement count is checked before anything is shown, so that the first refresh of a
    /// new day already offers the full number. ResetAd stamps the current time, so it saves once
    /// for the day and not on each refresh.
    /// </summary>
    public void Refresh()
    {
        shownSecond = TimeTool.GetTimeStamp();
        if (!TimeTool.IsToday(Queue.Ad.AdStamp))
            Queue.ResetAd();
        ShowBox();
        ShowButtons();
        ShowVipHint();
    }

    protected override void OnCreate()
    {
        UIHelp.OnBtnClick(BtnOpen, Open, sound: null);
        UIHelp.OnBtnClick(BtnAds, () => UIHelp.WatchVideo(kind.Tag, OnAdEnded, itemId: 0, num: 1));
        UIHelp.OnBtnClick(BtnGet, AddBox);
        UIHelp.OnBtnClick(BtnTips, ShowOdds);
        UIHelp.OnBtnClick(BtnVipTips, () => ImgVipTips.SetActive(true));
        UIHelp.OnBtnClick(BtnVipBuy, () => Offered.Get<IVipSubscription>().ShowOffer());
    }

    protected override void Update()
    {
        if (TimeTool.GetTimeStamp() != shownSecond)
            Refresh();
        // A press inside the hint leaves it open, so that its subscribe button can be used.
        if (Input.PointerPressed && !ImgVipTips.Contains(Input.PointerPosition))
            ImgVipTips.SetActive(false);
    }

    private void ShowBox()
    {
        var count = Queue.Boxes.Count;
        Box.SetActive(count > 0);
        EmptyBox.SetActive(count == 0);
        NoBox.SetActive(count == 0);
        BoxNumBg.SetActive(count > 1);
        BoxNum.Text = count.ToString();
        TimeBg.SetActive(Queue.SecondsLeft > 0);
        BoxTime.Text = UIHelp.GetTimeFormatH(Queue.SecondsLeft);
        ReadyGlow.SetActive(Queue.IsReady);
        // Refresh runs every second, so the shake is switched only when readiness changes;
        // otherwise it would be set off again each time.
        if (isJumping != Queue.IsReady)
            UITweenAnim.CardShake(Box, isJumping = Queue.IsReady);
    }

    private void ShowButtons()
    {
        var (secondsLeft, adsLeft) = (Queue.SecondsLeft, AdsPerDay - Queue.Ad.AdCnt);
        BtnOpen.Node.SetActive(Queue.Boxes.Count > 0);
        BtnOpen.Restyle(Queue.IsReady ? ButtonStyle.Main : ButtonStyle.Confirm);
        // A price is worked out even for a ready box: a troop box gives 74 at 0 seconds. The row
        // must then be hidden, because BoxKind.Open charges nothing once the time is up.
        PriceRow.SetActive(secondsLeft > 0);
        Price.Text = kind.Price(secondsLeft).ToString();
        AdOffer.SetActive(secondsLeft > 0 && adsLeft > 0);
        LeftTimeCount.Bind(Texts.UITreasureBox.AdsLeft, $"{adsLeft}/{AdsPerDay}");
    }

    private void ShowVipHint()
    {
        var isVip = Offered.Get<IVipSubscription>().IsSubscribed;
        // Seven significant digits drop the rounding noise of the float product, so 0.25 reads as
        // "25%".
        var percent = (ConstKey.VIPBoxspeedup.Float() * 100).ToString("G7", CultureInfo.InvariantCulture);
        TextVipSpeedAdd.SetActive(isVip);
        BtnVipTips.Node.SetActive(!isVip);
        TextVipTips.Bind(Texts.UIVipSubscribe.Entrance3, $"{percent}%");
    }

    private void ShowOdds()
    {
        OddsTip.SetData(kind.Odds());
        OddsTip.Show();
    }

    private void Open()
    {
        // An empty queue also reports 0 seconds left, so without this check kind.Open would grant
        // a free card and then fail on removing the first box.
        if (Queue.Boxes.Count == 0)
            return;
        if (kind.Open() is { } opening)
            UILoadManager.Instance.OpenPanel(opening);
        else
            ShowShortage();
        OnQueueChanged();
    }

    /// <summary>
    /// The lack is the current price less what the player holds: a capo box with 3600 seconds to go
    /// costs 100 gems, so a player with 30 lacks 70.
    /// </summary>
    private void ShowShortage() =>
        UILoadManager.Instance.OpenPanel(
            new UIBuyDiamondTipsData
            {
                Type = kind.Currency == ConstValue.ItemGem ? ShopSection.GemPacks : ShopSection.CashPacks,
                LackNum = kind.Price(Queue.SecondsLeft) - GameDataMgr.Instance.ItemListData.GetItemNum(kind.Currency),
                CloseListener = () => UILoadManager.Instance.ClosePanel<UITreasureBox>(forceDestroy: true),
            }
        );

    private void OnAdEnded(bool watched)
    {
        if (!watched)
            return;
        // The view uses up one of the day's speed-ups and moves the first box's opening time an
        // hour earlier. With 5400 seconds to go 1800 remain; with 1800 to go the box is ready, as
        // SecondsLeft stops at 0.
        Queue.AddAdCount();
        Queue.DeductTime(SecondsPerAd);
        OnQueueChanged();
    }

    private void AddBox()
    {
        Queue.Add(1);
        GameMain.Instance.ShowGuideHome();
        OnQueueChanged();
    }

    private void OnQueueChanged()
    {
        ListenerType.OnRefreshBoxSlot.Fire();
        // An advertisement ends some time after the tap, and the shelf may be gone by then.
        if (this.Exists())
            Refresh();
    }
}
