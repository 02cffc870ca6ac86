using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Privileges;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The shop's screens that a player can reach, so that a run tells which of them it never came to.</summary>
public static class ShopReach
{
    public static readonly string[] All =
    [
        nameof(UIMainShop),
        nameof(UISoldierBox),
        nameof(UIWarMasterGet),
        nameof(UIChampionGiftPack),
        nameof(UIBuyDiamondTips),
        nameof(UIBuyLoading),
        nameof(UIFristRecharge),
        nameof(UIShopMonthCard),
        nameof(UIGrowthFund),
        nameof(UICashBoost),
        nameof(UIVipSubscribeDialog),
        nameof(UIVipSubscribeBuyTips),
        nameof(UIVipAwardDialog),
        nameof(UIDailyPack),
        nameof(UIRoyalPackage),
        nameof(UIHeroGiftDialog),
        nameof(UILimitTimeGift),
        "UIStoreSheet",
    ];
}
