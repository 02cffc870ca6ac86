/*
 * Pays the daily subscriber award and closes. OnOpen reads whether an award is due and fixes the
 * amounts, which Claim later pays out, so the player receives the figures shown.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The subscriber's daily award of gems and cash; once claimed, it says to come back tomorrow.</summary>
public sealed partial class UIVipAwardDialog : UIPanel
{
    /// <summary>
    /// Set on each opening and paid by Claim; both are 0 before the first OnOpen.
    /// </summary>
    private int addDiamond,
        addCash;

    private static VipSubscribeData Vip => VipSubscribeData.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(panel_back, HideSelf);
        UIHelp.OnBtnClick(btn_tips_close, HideSelf);
        UIHelp.OnBtnClick(btn_tips_ok, Claim);
    }

    protected override void OnOpen()
    {
        // With nothing due, the same button reads OK and merely closes the dialog.
        var hasAward = Vip.IsHaveAward();
        img_tips_bg.SetActive(!hasAward);
        con_items.SetActive(hasAward);
        (addDiamond, addCash) = (VipSubscribeData.AwardGems, VipSubscribeData.AwardCash);
        TextGem.Text = NumberUtil.UnitFormat(addDiamond);
        TextMoney.Text = NumberUtil.UnitFormat(addCash);
        btn_tips_ok.Label!.Bind(hasAward ? Texts.UIMainQuestLayer.Claim : Texts.UIDrawCard.OK);
    }

    protected override void OnShow() => UITweenAnim.PanelPopup(Root);

    /// <summary>
    /// Asks again whether an award is due, since the answer from OnOpen may be out of date by the
    /// time of the tap. The dialog closes either way.
    /// </summary>
    private void Claim()
    {
        if (Vip.IsHaveAward())
        {
            // Stamped first: a second tap while the dialog closes finds nothing to pay.
            Vip.SaveLastGetAwardTime(TimeTool.GetTimeStamp());
            UIHelp.AddMoney(addCash, playEffect: true, from: "vip_award");
            UIHelp.AddGem(addDiamond, playEffect: true, from: "vip_award");
            ListenerType.OnUpdateUnlockFunction.Fire();
            ZetSdk.LogEvent("VIPawardclaim", ("level", GameDataMgr.Instance.PlayerData.Stage));
        }
        HideSelf();
    }
}
