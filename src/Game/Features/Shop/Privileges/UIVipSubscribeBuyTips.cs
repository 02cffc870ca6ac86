/*
 * Shows the terms of a chosen subscription length and starts its payment. OnShow turns Data.Type
 * into a product and its texts, and keeps the product for Buy, so OnShow must have run before Buy
 * can. The clause link, its underline and the long-title test are shared with
 * UIVipSubscribeDialog.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The length of the subscription that the player is about to buy.</summary>
public sealed record UIVipSubscribeBuyTipsData : IOpenData<UIVipSubscribeBuyTips>
{
    public VipSubscribe Type { get; init; }
}

/// <summary>Sets out the terms of one length of the subscription, and buys it.</summary>
public sealed partial class UIVipSubscribeBuyTips : UIPanel<UIVipSubscribeBuyTipsData>
{
    /// <summary>
    /// Smallest sizes the terms may shrink to; the lower one applies when the privacy policy's
    /// title is long in the current language.
    /// </summary>
    private const int MinSize = 32;
    private const int MinSizeOfLongTitle = 24;

    private EntityData_IAPCfg product = null!;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, HideSelf);
        UIHelp.OnBtnClick(panel_back, HideSelf);
        UIHelp.OnBtnClick(BtnOk, Buy);
        UIHelp.OnBtnClick(BtnClause, UIVipSubscribeDialog.OpenPrivacyPolicy);
    }

    protected override void OnShow()
    {
        // The last two values are text keys, not finished wording. A length other than Month or
        // Year yields the weekly product.
        var (productId, detail, price) = Data.Type.Offer();
        product = EntityData_IAPCfgMgr.Instance[productId];
        var discount = ConstKey.VIPDiscount.Float();
        TextTips1.Bind(Texts.UIVipSubscribe.FreeTrail, VipSubscribeData.FreeTrialDays);
        TextTips2.Bind(price, product.USPrice);
        UIVipSubscribeDialog.ShowClause(BtnClause, TextClause, TextClauseUnderline);
        // The with expression makes a changed copy, so the shared Body style that other labels use
        // keeps its own MinSize.
        TextBuyTips.Style = TextBuyTips.Style with
        {
            MinSize = UIVipSubscribeDialog.IsLongTitle ? MinSizeOfLongTitle : MinSize,
        };
        // The arguments fill the text's placeholders by position, so their order must match the
        // localised strings. A discount factor of 0.8 is shown as 100 - 80 = "20%".
        TextBuyTips.Bind(
            detail,
            VipSubscribeData.FreeTrialDays,
            product.USPrice,
            VipSubscribeData.AwardGems,
            VipSubscribeData.AwardCash,
            $"{Math.Round(100 - 100 * discount)}%",
            $"{Math.Round(ConstKey.VIPBoxspeedup.Float() * 100)}%"
        );
    }

    private void Buy()
    {
        // Held in a local so that the callback logs the length paid for, even if Data has changed
        // by then.
        var length = Data.Type;
        UIHelp.PayForProduct(
            product.ID,
            // The subscription itself was started by the purchase's grant.
            _ =>
            {
                ZetSdk.LogEvent(
                    "VIPpurchase",
                    ("rank", length.Rank()),
                    ("level", GameDataMgr.Instance.PlayerData.Stage)
                );
                // The payment can finish after the panel is gone, so it is hidden only if it still
                // exists.
                if (this.Exists())
                    HideSelf();
            },
            _ => { },
            "vipsubscribe"
        );
    }
}
