/*
 * Closes the advert and then either marks the reward as granted or opens the shop at the gem
 * packs, depending on whether Bonus.State is Bought; OnInit picks the button's label by the same
 * test.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>Advertises the hero that comes with the first purchase, and leads to the gem packs.</summary>
public sealed partial class UIFristRecharge : UIPanel
{
    private static FirstRechargeData Bonus => GameDataMgr.Instance.FirstRechargeData;
    private static bool IsClaimable => Bonus.State == FirstRechargeState.Bought;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(ImgBack, CloseSelf);
        UIHelp.OnBtnClick(BtnGotoshop, Proceed);
        BtnGotoshop.Label!.Bind(IsClaimable ? Texts.UIMainQuestLayer.Claim : Texts.UIFristRecharge.GoToShop);
    }

    private void Proceed()
    {
        CloseSelf();
        // Any state other than Bought, Granted included, leads to the shop.
        if (IsClaimable)
            Bonus.UpdateState(FirstRechargeState.Granted);
        else
            ShopManager.Instance.MoveToItem(ShopSection.GemPacks, needNum: 1, animal: false);
    }
}
