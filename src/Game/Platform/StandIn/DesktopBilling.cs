/*
 * Joins the billing interface to DesktopStore, translating the store's two outcomes into listener
 * calls. Initialize must come first: without a listener, outcomes are dropped, and without
 * products nothing is restored.
 */
using RacketRoad.Game.Platform.Purchases;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>The billing facility of <see cref="DesktopStore"/>, which keeps a purchase until it is confirmed.</summary>
public sealed class DesktopBilling : IBilling
{
    private IReadOnlyDictionary<string, ProductKind> products = new Dictionary<string, ProductKind>();
    private IStoreListener? listener;

    public void Initialize(IReadOnlyDictionary<string, ProductKind> products, IStoreListener listener)
    {
        this.products = products;
        this.listener = listener;
        // Called last, because IAPManager answers it with RestoreTransactions, which reads both
        // fields.
        listener.OnInitialized();
    }

    public void RestoreTransactions()
    {
        if (DesktopStore.Instance.Subscription is { } sku && products.ContainsKey(sku))
            listener?.OnSubscriptionRunning(sku);
        // The store reads a fresh dictionary for each call, so a listener may confirm a receipt
        // during this loop without disturbing it.
        foreach (var receipt in DesktopStore.Instance.Unfinished.Where(receipt => products.ContainsKey(receipt.Sku)))
            listener?.ProcessPurchase(receipt);
    }

    public void InitiatePurchase(string sku) =>
        DesktopStore.Instance.Sell(
            sku,
            orderId: Guid.NewGuid().ToString("N"),
            paid: receipt => listener?.ProcessPurchase(receipt),
            cancelled: () => listener?.OnPurchaseFailed(sku, DesktopStore.Cancelled)
        );

    public void ConfirmPurchase(ZetPayResultInfo receipt) => DesktopStore.Instance.Finish(receipt.OrderId);
}
