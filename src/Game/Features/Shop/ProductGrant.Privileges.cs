using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

// The privileges and packs whose purchase leaves a mark besides its items. Each mark is made here, on the purchase's
// own road, so that a purchase delivered again at start-up, after the game quit before granting it, leaves it too.
internal sealed partial class ProductGrant
{
    private const int FirstFund = 20001;
    private const int LastFund = 20003;
    private const int FirstCashBoost = 30001;
    private const int LastCashBoost = 30003;

    // The free pack's id is also that of a shop offer, which is no daily pack.
    private bool IsDailyPack =>
        data.DailyPackData.DailyItem.TryGetValue(product.ID, out var pack) && pack.Row.Type == DailyPackItem.Paid;

    private bool IsRoyalPack => EntityData_HeroPackCfgMgr.Instance.GetDataByID(product.ID) is not null;

    private bool IsTimeLimitedGift =>
        EntityData_ShopCfgMgr.Instance.GetDataByID(product.ID)?.EventID == (int)ShopSection.TimeLimitedGifts;

    private void GrowthFundBought()
    {
        data.GrowthFundData.GrowthFundBuy(GrowthFundData.FundOf(product.ID));
        ListenerType.CheckGrowthFundRedPoint.Fire();
        GrantItems(product.Item);
    }

    private void CashBoostBought()
    {
        data.CashBoostData.AddTime(CashBoostData.DaysOf(product.ID));
        GrantItems(product.Item);
    }

    private void VipBought()
    {
        VipSubscribeData.Instance.BuyVipSubscribe();
        ListenerType.OnBuyVipSubscribeEnd.Fire();
        ListenerType.OnUpdateUnlockFunction.Fire();
        GrantItems(product.Item);
    }

    private void DailyPackBought()
    {
        data.DailyPackData.UpdateRewardStateById(product.ID);
        GrantItems(product.Item);
    }

    private void RoyalPackBought()
    {
        // The record is the save's own map; the items granted below mark the save for writing.
        data.PlayerData.RoyalPkgRecord[product.ID] = TimeTool.GetTimeStamp();
        GrantItems(product.Item);
    }

    /// <summary>A timed gift pays its items; the count after every grant takes it off the home screen.</summary>
    private void TimeLimitedGiftBought() => GrantItems(product.Item);
}
