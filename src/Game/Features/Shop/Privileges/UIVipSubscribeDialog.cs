using System.Globalization;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>What runs when the player leaves the subscription's offer by its back button.</summary>
public sealed record UIVipSubscribeDialogData : IOpenData<UIVipSubscribeDialog>
{
    public Action? Call { get; init; }
}

/// <summary>The VIP club's offer: its benefits, and a week, a month or a year to subscribe for.</summary>
public sealed partial class UIVipSubscribeDialog : UIPanel<UIVipSubscribeDialogData>
{
    /// <summary>Underscores beneath a short title of the privacy policy, and beneath a long one.</summary>
    private const int ShortUnderline = 41;
    private const int LongUnderline = 63;
    private const int LongTitle = 11;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClause, OpenPrivacyPolicy);
        UIHelp.OnBtnClick(btn_back, Back);
        // Restoring is the store's own business: it reports a running subscription by itself, so the button would
        // only sit there doing nothing.
        BtnRecover.Node.SetActive(false);
        UIHelp.OnBtnClick(BtnWeek, () => Offer(VipSubscribe.Week));
        UIHelp.OnBtnClick(BtnMonth, () => Offer(VipSubscribe.Month));
        UIHelp.OnBtnClick(BtnYear, () => Offer(VipSubscribe.Year));
        ListenerType.OnBuyVipSubscribeEnd.Listen(this, HideBuyButtons);
        ZetSdk.LogEventWithTime("e_activity_click", ("interface", "5"));
    }

    protected override void OnOpen()
    {
        TextTimeReduce.Bind(Texts.UIVipSubscribe.Time, Percent(ConstKey.VIPBoxspeedup.Float()));
        TextAddDiamond.Text = $"+{VipSubscribeData.AwardGems}";
        TextSpeedUp.Text = $"x{(int)ConstKey.VIPSpeedup.Float()}";
        TextPrivilege1.Bind(
            Texts.UIVipSubscribe.Itemdiscount,
            (10 - 10 * ConstKey.VIPDiscount.Float()).ToString("0.#", CultureInfo.InvariantCulture)
        );
        TextPrivilege2.Bind(Texts.UIVipSubscribe.Cashdesc, NumberUtil.UnitFormat(VipSubscribeData.AwardCash));
        TextPrivilege3.Bind(Texts.UIVipSubscribe.IdleRewards, ConstKey.VIPIdleReward.Float());
        TextTips.Bind(Texts.UIVipSubscribe.FreeTrail, VipSubscribeData.FreeTrialDays);
        TextWeekPrice.Text = PriceOf(ConstValue.IapVipWeek);
        TextMonthPrice.Text = PriceOf(ConstValue.IapVipMonth);
        TextYearPrice.Text = PriceOf(ConstValue.IapVipYear);
        ImgOffWeek.SetActive(false);
        ImgOffMonth.SetActive(true);
        ImgOffYear.SetActive(true);
        TextOffMonth.Text = Percent(ConstKey.VIPDiscountMonth.Float());
        TextOffYear.Text = Percent(ConstKey.VIPDiscountYear.Float());
        ShowClause(BtnClause, TextClause, TextClauseUnderline);
        HideBuyButtons();
    }

    protected override void OnShow() => ZetSdk.LogEvent("VIPview", ("level", GameDataMgr.Instance.PlayerData.Stage));

    /// <summary>The privacy policy's link, underlined to its length.</summary>
    internal static void ShowClause(Button link, Label clause, Label underline)
    {
        // No link is offered that would lead to no page.
        link.Node.SetActive(PlatformServices.Instance.PrivacyPolicyUrl is not null);
        clause.Bind(Texts.UIVipSubscribe.PrivacyTitle);
        underline.Text = new string('_', IsLongTitle ? LongUnderline : ShortUnderline);
    }

    internal static bool IsLongTitle => Loc.Get(Texts.UIVipSubscribe.PrivacyTitle).Length >= LongTitle;

    internal static void OpenPrivacyPolicy()
    {
        if (PlatformServices.Instance.PrivacyPolicyUrl is { } url)
            App.Instance.OpenUrl(url);
    }

    internal static string PriceOf(int productId) =>
        $"$ {EntityData_IAPCfgMgr.Instance[productId].USPrice.ToString(CultureInfo.InvariantCulture)}";

    private static string Percent(float share) => $"{Math.Round(share * 100)}%";

    // A subscriber has nothing more to buy here.
    private void HideBuyButtons()
    {
        var isOffered = !VipSubscribeData.Instance.IsSubscribe;
        foreach (var button in (Button[])[BtnWeek, BtnMonth, BtnYear])
            button.Node.SetActive(isOffered);
        TextSubscribed.Node.SetActive(!isOffered);
    }

    private void Offer(VipSubscribe length) => Panels.OpenPanel(new UIVipSubscribeBuyTipsData { Type = length });

    private void Back()
    {
        CloseSelf();
        Data.Call?.Invoke();
    }
}
