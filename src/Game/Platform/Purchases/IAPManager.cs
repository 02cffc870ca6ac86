/*
 * Sells products through the platform's billing facility and passes each delivered receipt on to
 * ProductManager, which grants it. Init indexes the product rows by SKU and registers them;
 * OnInitialized then opens the way for purchases and asks for whatever the store still holds. A
 * click files its callbacks under the product's id, and the store's later answer takes them out
 * again. The listener methods look SKUs up without a check, so Init must come before any of them.
 */
using System.Globalization;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform.Purchases;

/// <summary>Registers the products with the billing facility and sends whatever it delivers to be granted.</summary>
public sealed class IAPManager : IStoreListener
{
    private readonly Dictionary<int, PayCB> cbDict = [];
    private Dictionary<string, EntityData_IAPCfg> iapDict = [];
    private bool isInited;

    private static IBilling Billing => PlatformServices.Instance.Billing;

    public void Init()
    {
        cbDict.Clear();
        // Filled before Billing.Initialize, which may call back before it returns: DesktopBilling
        // does, and the restore that follows already looks SKUs up here. Two rows with one SKU
        // make ToDictionary throw.
        iapDict = EntityData_IAPCfgMgr.Instance.Rows.ToDictionary(product => product.StoreSku);
        Billing.Initialize(
            iapDict.ToDictionary(
                entry => entry.Key,
                entry =>
                    entry.Value.Type == ProductManager.SubscriptionType
                        ? ProductKind.Subscription
                        : ProductKind.Consumable
            ),
            this
        );
    }

    public void OnPurchaseClicked(int productId, Action<string>? payCallback, Action<string>? errCallback)
    {
        if (!isInited)
            Log.Info("paynment not inited");
        else if (EntityData_IAPCfgMgr.Instance.GetDataByID(productId) is not { } product)
            Log.Info($"didnt have this productid:{productId}");
        else
        {
            // A second click on the same product before the store answers replaces the first pair
            // of callbacks.
            cbDict[productId] = new PayCB(payCallback, errCallback);
            Billing.InitiatePurchase(product.StoreSku);
        }
    }

    public void OnInitialized()
    {
        isInited = true;
        Billing.RestoreTransactions();
    }

    public void OnInitializeFailed(string reason) => Log.Info($"In-App Purchasing initialize failed: {reason}");

    public void ProcessPurchase(ZetPayResultInfo receipt)
    {
        Log.Info($"Purchase Complete - Product: {receipt.Sku}");
        var product = iapDict[receipt.Sku];
        // A restored purchase has no click behind it, so callbacks is null here and the grant goes
        // ahead with nobody told.
        cbDict.Remove(product.ID, out var callbacks);
        // A purchase whose check failed stays with the store, which delivers it again.
        ProductManager.Instance.FinishStorePurchase(
            receipt,
            productId => callbacks?.SucCB?.Invoke(productId),
            _ => callbacks?.ErrCB?.Invoke(IdOf(product))
        );
    }

    public void OnPurchaseFailed(string sku, string reason)
    {
        Log.Info(reason);
        if (cbDict.Remove(iapDict[sku].ID, out var callbacks))
            callbacks.ErrCB?.Invoke(IdOf(iapDict[sku]));
    }

    public void OnSubscriptionRunning(string sku) => ListenerType.OnSubscriptionRunning.Fire(IdOf(iapDict[sku]));

    private static string IdOf(EntityData_IAPCfg product) => product.ID.ToString(CultureInfo.InvariantCulture);

    private sealed record PayCB(Action<string>? SucCB, Action<string>? ErrCB);
}
