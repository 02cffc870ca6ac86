using RacketRoad.Game.Platform.Purchases;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>The billing facility of <see cref="DesktopStore"/>. Nothing is charged, so it keeps unconfirmed purchases only for the run.</summary>
public sealed class DesktopBilling : IBilling
{
    private readonly List<ZetPayResultInfo> unconfirmed = [];
    private IReadOnlyDictionary<string, ProductKind> products = new Dictionary<string, ProductKind>();
    private IStoreListener? listener;

    public void Initialize(IReadOnlyDictionary<string, ProductKind> products, IStoreListener listener)
    {
        this.products = products;
        this.listener = listener;
        listener.OnInitialized();
    }

    public void RestoreTransactions()
    {
        if (DesktopStore.Instance.Subscription is { } sku && products.ContainsKey(sku))
            listener?.OnSubscriptionRunning(sku);
        foreach (var receipt in unconfirmed.ToArray())
            listener?.ProcessPurchase(receipt);
    }

    public void InitiatePurchase(string sku) =>
        DesktopStore.Instance.Sell(
            sku,
            orderId: Guid.NewGuid().ToString("N"),
            paid: receipt =>
            {
                unconfirmed.Add(receipt);
                listener?.ProcessPurchase(receipt);
            },
            cancelled: () => listener?.OnPurchaseFailed(sku, DesktopStore.Cancelled)
        );

    public void ConfirmPurchase(ZetPayResultInfo receipt) => unconfirmed.Remove(receipt);
}
