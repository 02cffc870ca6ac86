using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>
/// What the shop adds to the game: its home tab, the granting of products, subscriptions and the way to its packs, and
/// its subscription for other features.
/// </summary>
public sealed class ShopFeature : IVipSubscription
{
    public bool IsSubscribed => Vip.IsSubscribe;

    public bool HasDailyAward => Vip.IsHaveAward();

    public float BoxTimeFactor => Vip.GetVipBoxCdSale();

    private static VipSubscribeData Vip => VipSubscribeData.Instance;

    public static void Register()
    {
        SaveData.Register<ShopSave>(saved => VipSubscribeData.Instance.ReadLocalData(saved));
        Runtime.Set<IVipSubscription>(new ShopFeature());
        Runtime.Set<IGemShortfall>(new GemPacksOffer());
        HomeTabs.Instance.Add(
            new HomeTab(TabToggles.TabShop, typeof(UIMainShop), Sprites.ShopBag)
            {
                RedDot = HasClaimableOffer,
                RedDotEvents = [ListenerType.CheckMonthCardRedPoint, ListenerType.CheckGrowthFundRedPoint],
            }
        );
        Jumps.Instance.Destinations[JumpDes.Shop] = () =>
            ShopManager.Instance.MoveToItem(ShopSection.GemPacks, 0, false);
        ProductManager.Instance.SendProductReward = product => new ProductGrant(product).Run();
        // The shop listens for as long as the game runs; its type is the listener that no one else uses.
        ListenerType.OnSubscriptionRunning.Listen(
            typeof(ShopFeature),
            product => VipSubscribeData.Instance.SetSelfSubscribe(product)
        );
    }

    public int DiscountPrice(int price) => Vip.GetDiscountPrice(price);

    private static bool HasClaimableOffer()
    {
        var hub = GameDataMgr.Instance;
        return hub.ShopData.WeekMonthCardDic.Values.Any(card => card.CanClaim())
            || hub.DailySelectData.GetDailySelectBuyCount(1) < 1
            || hub.GrowthFundData.CanClaim();
    }

    public void Grant(int productId) => Vip.SetDebugVipSubscribe(productId);

    public void ShowOffer(Action? afterClose = null) =>
        UILoadManager.Instance.OpenPanel(new UIVipSubscribeDialogData { Call = afterClose });
}
