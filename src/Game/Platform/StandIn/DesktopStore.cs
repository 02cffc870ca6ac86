using System.Security.Cryptography;
using RacketRoad.Game.Platform.Purchases;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>A store that charges nothing. It asks the player, writes a receipt, and remembers the subscription bought.</summary>
public sealed class DesktopStore : Singleton<DesktopStore>
{
    public const string Cancelled = "User cancelled";

    private const string SubscriptionKey = "Store_Subscription";
    private const int TokenBytes = 16;

    /// <summary>The SKU last subscribed to. Like a real subscription it renews itself, so it never runs out.</summary>
    public string? Subscription => Settings.HasKey(SubscriptionKey) ? Settings.GetString(SubscriptionKey) : null;

    /// <summary>Shows the store sheet, and calls one of the two when the player has chosen.</summary>
    public void Sell(string sku, string orderId, Action<ZetPayResultInfo> paid, Action cancelled)
    {
        var product = EntityData_IAPCfgMgr.Instance.Rows.First(row => row.StoreSku == sku);
        UIStoreSheet.Ask(product, Buy, cancelled);

        void Buy()
        {
            if (product.Type == ProductManager.SubscriptionType)
                Settings.SetString(SubscriptionKey, sku);
            var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes));
            paid(
                new ZetPayResultInfo
                {
                    OrderId = orderId,
                    Sku = sku,
                    Token = token,
                }
            );
        }
    }
}
