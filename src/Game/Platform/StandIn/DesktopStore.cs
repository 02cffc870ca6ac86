using System.Security.Cryptography;
using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>
/// A store that charges nothing. It asks the player, writes a receipt, and remembers the subscription bought and every
/// purchase that the game has not yet confirmed, across restarts, as a real store does.
/// </summary>
public sealed class DesktopStore : Singleton<DesktopStore>
{
    public const string Cancelled = "User cancelled";

    private const string SubscriptionKey = "Store_Subscription";

    /// <summary>The purchases not yet confirmed: SKUs by order id.</summary>
    private const string UnfinishedKey = "Store_Unfinished";

    private const int TokenBytes = 16;

    /// <summary>The SKU last subscribed to. Like a real subscription it renews itself, so it never runs out.</summary>
    public string? Subscription => Settings.HasKey(SubscriptionKey) ? Settings.GetString(SubscriptionKey) : null;

    /// <summary>
    /// The receipts of the purchases paid for and not yet confirmed. Tokens are not kept on the disk: each delivery
    /// carries a new one, which the order check accepts for the same order.
    /// </summary>
    public IEnumerable<ZetPayResultInfo> Unfinished =>
        ReadUnfinished().Select(order => Receipt(order.Key, order.Value));

    /// <summary>Shows the store sheet, and calls one of the two when the player has chosen.</summary>
    public void Sell(string sku, string orderId, Action<ZetPayResultInfo> paid, Action cancelled)
    {
        var product = EntityData_IAPCfgMgr.Instance.Rows.First(row => row.StoreSku == sku);
        UIStoreSheet.Ask(product, Buy, cancelled);

        void Buy()
        {
            if (product.Type == ProductManager.SubscriptionType)
                Settings.SetString(SubscriptionKey, sku);
            // On the disk before the game hears of it: a kill from here on must not lose what was paid.
            var unfinished = ReadUnfinished();
            unfinished[orderId] = sku;
            WriteUnfinished(unfinished);
            Settings.Flush();
            paid(Receipt(orderId, sku));
        }
    }

    /// <summary>Forgets a purchase that the game has granted.</summary>
    public void Finish(string orderId)
    {
        var unfinished = ReadUnfinished();
        if (unfinished.Remove(orderId))
            WriteUnfinished(unfinished);
    }

    private static ZetPayResultInfo Receipt(string orderId, string sku) =>
        new()
        {
            OrderId = orderId,
            Sku = sku,
            Token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)),
        };

    private static Dictionary<string, string> ReadUnfinished()
    {
        var text = Settings.GetString(UnfinishedKey);
        try
        {
            return text.Length == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Warning($"The store's unfinished purchases are unreadable and forgotten: {exception.Message}");
            return [];
        }
    }

    private static void WriteUnfinished(Dictionary<string, string> unfinished) =>
        Settings.SetString(UnfinishedKey, JsonSerializer.Serialize(unfinished));
}
