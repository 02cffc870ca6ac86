/*
 * Opens the shop's offers twice where it matters, once as they are offered and once bought,
 * running or claimed. The second state is made in Prepare by calling the game's data classes on
 * the save, before the panel opens and reads them. Prepare takes a single action, so each of these
 * calls TestGame.Veteran itself and then makes its own changes on top. Panels that need data of
 * their own are opened with a data object in place of a type argument.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The shop's privileges and packs: cards, funds, VIP, the boost, the daily, royal, hero and timed packs.</summary>
public sealed class PrivilegesWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Of<UICashBoost>(),
            new("UICashBoost-running", game => game.Open<UICashBoost>())
            {
                Prepare = hub =>
                {
                    TestGame.Veteran(hub);
                    // Boost time is added and then one of the day's uses is spent, so the panel
                    // opens with the boost running.
                    hub.CashBoostData.AddTime(7);
                    hub.CashBoostData.UseTodayLeftTimes();
                },
            },
            Exhibit.Of<UIShopMonthCard>(),
            new("UIShopMonthCard-running", game => game.Open<UIShopMonthCard>())
            {
                Prepare = hub =>
                {
                    TestGame.Veteran(hub);
                    hub.ShopData.BuyWeekMonthCard(ShopData.GemMonthCard1);
                    hub.ShopData.AddHeroWeekCard(1);
                    hub.ShopData.BuyWeekMonthCard(ShopData.GemHeroCard);
                    // Stamps the hero card as claimed just now. The card must be bought first, as
                    // the entry is looked up by its key. The gem card gets no such stamp, so the
                    // two can be compared.
                    hub.ShopData.WeekMonthCardDic[ShopData.GemHeroCard].ClaimTime = TimeTool.GetTimeStamp();
                },
            },
            Exhibit.Of<UIGrowthFund>(),
            new("UIGrowthFund-bought", game => game.Open<UIGrowthFund>())
            {
                Prepare = hub =>
                {
                    TestGame.Veteran(hub);
                    hub.GrowthFundData.GrowthFundBuy(FundType.Gems);
                    // Claims the first reward after the fund is bought, so the panel shows a
                    // claimed step among the others.
                    hub.GrowthFundData.GrowthFundClaim(FundType.Gems, 1);
                },
            },
            Exhibit.Of<UIVipSubscribeDialog>(),
            new(
                nameof(UIVipSubscribeBuyTips),
                game => game.Open(new UIVipSubscribeBuyTipsData { Type = VipSubscribe.Month })
            ),
            new(nameof(UIVipAwardDialog), game => game.Open<UIVipAwardDialog>()) { Prepare = Subscribed },
            new("UIVipAwardDialog-claimed", game => game.Open<UIVipAwardDialog>())
            {
                Prepare = hub =>
                {
                    Subscribed(hub);
                    // Puts the last claim at the present time, which is all that sets this exhibit
                    // apart from the unclaimed one.
                    VipSubscribeData.Instance.SaveLastGetAwardTime(TimeTool.GetTimeStamp());
                },
            },
            Exhibit.Of<UIDailyPack>(),
            new("UIDailyPack-claimed", game => game.Open<UIDailyPack>())
            {
                Prepare = hub =>
                {
                    TestGame.Veteran(hub);
                    // Marks whichever daily item comes first, so the exhibit does not depend on a
                    // fixed ID.
                    hub.DailyPackData.UpdateRewardStateById(hub.DailyPackData.DailyItem.Keys.First());
                },
            },
            Exhibit.Of<UIRoyalPackage>(),
            Exhibit.Of<UIHeroGiftDialog>() with
            {
                Settle = 2,
            },
            new(nameof(UILimitTimeGift), game => game.Open(new UILimitTimeGiftData { ItemData = Gift(game.Hub) }))
            {
                Prepare = hub =>
                {
                    TestGame.Veteran(hub);
                    var row = EntityData_ShopCfgMgr.Instance.Rows.First(row => row.EventID == 4);
                    // The gift's end is the present time plus the row's limit: at 1000 with a
                    // limit of 600 it ends at 1600. It is added here because the exhibit reads it
                    // back through Gift when it opens.
                    hub.ShopData.AddTimeLimitGift(row, TimeTool.GetTimeStamp() + row.TimeLimit, isSaveData: true);
                },
            },
        ];

    /// <summary>
    /// Needs a gift in the save, since First throws on an empty collection. It is called when the
    /// panel opens, after Prepare has added one.
    /// </summary>
    private static ShopItemData Gift(GameDataMgr hub) => hub.ShopData.TimeLimitGift.Values.First();

    /// <summary>
    /// Shared by both VIP award exhibits, so they start from the same monthly subscription.
    /// </summary>
    private static void Subscribed(GameDataMgr hub)
    {
        TestGame.Veteran(hub);
        VipSubscribeData.Instance.SetDebugVipSubscribe(ConstValue.IapVipMonth);
    }
}
