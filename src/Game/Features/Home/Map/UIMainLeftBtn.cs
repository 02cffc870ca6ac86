/*
 * Builds the column of purchase offers on the home map and decides which of them show. Create lays
 * the buttons out first, which fills the button fields, and only then attaches the widget to that
 * node; OnCreate wires the taps. On each enabling the widget rebuilds the timed gifts, refreshes
 * the fixed buttons and subscribes to the two events that repeat this work, and OnDisable drops
 * the subscriptions. The gifts list ties the timed cells to the countdown that ticks once a
 * second.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The offers down the left of the home map.</summary>
public sealed class UIMainLeftBtn : Widget
{
    private const float IconSize = 112;

    /// <summary>
    /// The timed gifts in the column, each with its end time in seconds, the cell to remove and the
    /// label to rewrite. InitTimeLimitGift fills the list and TimeCountDown walks it.
    /// </summary>
    private readonly List<(long EndTime, RectNode Button, Label Text)> gifts = [];
    private Button BtnFirstPkg = null!,
        BtnRoyalPkg = null!,
        BtnVipPkg = null!,
        BtnNovicePkg = null!,
        BtnHeroGift = null!,
        BtnGrowthFund = null!,
        BtnDailyPkg = null!;
    private RectNode ImgVipPkg = null!,
        ImgFirstPkg = null!;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// True while the feature is unlocked and the recharge state still has its default value.
    /// OnUpdateUnlockFunction shows the first purchase when this holds and the royal package when
    /// it does not, so one of the two buttons is up at a time.
    /// </summary>
    public static bool OffersFirstPurchase =>
        Hub.IsFunctionUnlock(UnlockFunKey.FirstPurchase) && Hub.FirstRechargeData.State == default;

    public static UIMainLeftBtn Create()
    {
        var column = new UIMainLeftBtn();
        return column.Layout().Add(column);
    }

    public static void ShowRoyalPackage()
    {
        ReportActivity(4);
        UILoadManager.Instance.OpenPanel<UIRoyalPackage>();
    }

    protected override void OnCreate()
    {
        // The first purchase always calls for attention while it is on offer.
        ImgFirstPkg.SetActive(true);
        UIHelp.OnBtnClick(
            BtnFirstPkg,
            () =>
            {
                ReportActivity(1);
                Entrance.FirstPurchase.Report();
                UILoadManager.Instance.OpenPanel<UIFristRecharge>();
            }
        );
        UIHelp.OnBtnClick(BtnRoyalPkg, ShowRoyalPackage);
        UIHelp.OnBtnClick(BtnVipPkg, () => UILoadManager.Instance.OpenPanel<UIVipAwardDialog>());
        UIHelp.OnBtnClick(
            BtnNovicePkg,
            () =>
            {
                ReportActivity(3);
                UILoadManager.Instance.OpenPanel<UISoldierBox>();
            }
        );
        UIHelp.OnBtnClick(BtnHeroGift, () => UILoadManager.Instance.OpenPanel<UIHeroGiftDialog>());
        UIHelp.OnBtnClick(BtnGrowthFund, () => UILoadManager.Instance.OpenPanel<UIGrowthFund>());
        UIHelp.OnBtnClick(
            BtnDailyPkg,
            () =>
            {
                ReportActivity(2);
                UILoadManager.Instance.OpenPanel<UIDailyPack>();
                Entrance.DailyPack.Report();
            }
        );
    }

    protected override void OnEnable()
    {
        InitTimeLimitGift();
        OnUpdateUnlockFunction();
        ListenerType.OnUpdateUnlockFunction.Listen(this, OnUpdateUnlockFunction);
        ListenerType.OnUpdateLimitTimeGift.Listen(this, InitTimeLimitGift);
    }

    protected override void OnDisable() => EventBus.Forget(this);

    /// <summary>
    /// The number tells the offers apart in the log: 1 for the first purchase, 2 for the daily
    /// pack, 3 for the crates and 4 for the royal package. The player's stage goes along with it.
    /// </summary>
    private static void ReportActivity(int activity) =>
        ZetSdk.LogEventWithTime("e_activity_click", ("interface", $"{activity}"), ("level", Hub.PlayerData.Stage));

    private RectNode Layout() =>
        Kit.Column(
                gap: 8,
                Kit.FeatureButton(Sprites.UnlockFirstpurchase, Texts.UIMainMap.FirstPack, out BtnFirstPkg, IconSize)
                    .With(Kit.RedDot(out ImgFirstPkg)),
                Kit.FeatureButton(Sprites.PackBig, Texts.UIMainMap.RoyalPack, out BtnRoyalPkg, IconSize),
                Kit.FeatureButton(Sprites.UnlockDailypack, Texts.UIMainMap.DailyPack, out BtnDailyPkg, IconSize),
                Kit.FeatureButton(Sprites.RankLevelIcon8, Texts.UIMainMap.Vip, out BtnVipPkg, IconSize)
                    .With(Kit.RedDot(out ImgVipPkg)),
                Kit.FeatureButton(Sprites.PackSoldiers, Texts.UIMainMap.Crates, out BtnNovicePkg, IconSize),
                Kit.FeatureButton(Sprites.PackHero, Texts.UIMainMap.HeroGift, out BtnHeroGift, IconSize),
                Kit.FeatureButton(Sprites.ShopGems2, Texts.UIMainMap.Fund, out BtnGrowthFund, IconSize)
            )
            .Wide(152)
            .Named(nameof(UIMainLeftBtn));

    private void OnUpdateUnlockFunction()
    {
        var heroOffers = Hub.ActivityData.GetCurrentHeroIAPList();
        BtnFirstPkg.Node.SetActive(OffersFirstPurchase);
        BtnRoyalPkg.Node.SetActive(!OffersFirstPurchase);
        BtnVipPkg.Node.SetActive(VipSubscribeData.Instance.IsSubscribe);
        ImgVipPkg.SetActive(VipSubscribeData.Instance.IsHaveAward());
        BtnNovicePkg.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.SoldierBox));
        // The button needs at least two offers to show, so the read of heroOffers[0] below is in
        // range whenever the button is active.
        BtnHeroGift.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.HeroGift) && heroOffers.Count > 1);
        if (BtnHeroGift.Node.ActiveSelf)
            BtnHeroGift.Image!.SpriteName = heroOffers[0].Icon;
        // The comparison is strict: a player exactly at the configured level does not see the fund
        // yet.
        BtnGrowthFund.Node.SetActive(Hub.GetPlayerLevel() > ConstKey.FoundEntranceOpen.Float());
    }

    private void InitTimeLimitGift()
    {
        // This runs on enabling and again on each gift update, so the old cells and the old timer
        // have to go first; otherwise gifts would show twice and several countdowns would run side
        // by side.
        gifts.ForEach(gift => gift.Button.Destroy());
        gifts.Clear();
        CancelInvoke();
        foreach (var gift in Hub.ShopData.TimeLimitGift.Values)
        {
            // A gift without a picture of its own borrows the starter pack's: one with Id 7 looks
            // for Icon_7 first.
            var picture = Sprite.Has($"Icon_{gift.Id}") ? $"Icon_{gift.Id}" : "pack_starter";
            var cell = Node.AddChild(
                Kit.Column(
                        gap: 0,
                        Kit.Icon(picture, IconSize),
                        Kit.Text(out var countdown, TextStyles.Small, "TimeText")
                    )
                    .Tappable(out var button, "BtnTimeLimitGift")
            );
            UIHelp.OnBtnClick(
                button,
                () => UILoadManager.Instance.OpenPanel(new UILimitTimeGiftData { ItemData = gift })
            );
            gifts.Add((gift.EndTime, cell, countdown));
        }
        // No delay, so the first tick fills the labels, which are created without a time.
        InvokeRepeating(TimeCountDown, delay: 0, interval: 1);
    }

    private void TimeCountDown()
    {
        foreach (var (endTime, button, text) in gifts)
        {
            var left = TimeSpan.FromSeconds(endTime - TimeTool.GetTimeStamp());
            // Less than a second left counts as over, so 00:00 is not shown. Otherwise 125 seconds
            // read 02:05 and 3725 seconds read 01:02:05. The hours come from the total, so 90000
            // seconds read 25:00:00 and do not lose the day.
            if (left.TotalSeconds < 1)
                button.Destroy();
            else
                text.Text =
                    (left.TotalHours >= 1 ? $"{(int)left.TotalHours:D2}:" : "")
                    + $"{left.Minutes:D2}:{left.Seconds:D2}";
        }
    }
}
