using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>
/// What the shop adds to the framework: the granting of products, subscriptions and the way to its packs.
/// </summary>
public static class ShopFeature
{
    public static void Register()
    {
        SaveData.Register<ShopSave>(saved => VipSubscribeData.Instance.ReadLocalData(saved));
        Jumps.Instance.Destinations[JumpDes.Shop] = () =>
            ShopManager.Instance.MoveToItem(ShopSection.GemPacks, 0, false);
        ProductManager.Instance.SendProductReward = product => new ProductGrant(product).Run();
        // The shop listens for as long as the game runs; its type is the listener that no one else uses.
        ListenerType.OnSubscriptionRunning.Listen(
            typeof(ShopFeature),
            product => VipSubscribeData.Instance.SetSelfSubscribe(product)
        );
    }
}
