namespace RacketRoad.Game.Platform.Purchases;

/// <summary>Whether a product is used up by its purchase or runs for a time.</summary>
public enum ProductKind
{
    Consumable,
    Subscription,
}

/// <summary>The store's billing facility, which knows products by their SKU.</summary>
public interface IBilling
{
    void Initialize(IReadOnlyDictionary<string, ProductKind> products, IStoreListener listener);

    /// <summary>Has the store report the running subscription and deliver every purchase not yet confirmed.</summary>
    void RestoreTransactions();

    void InitiatePurchase(string sku);

    /// <summary>Says that a purchase has been granted. Until then the store keeps it.</summary>
    void ConfirmPurchase(ZetPayResultInfo receipt);
}

/// <summary>Hears from the billing facility, on the game's thread.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    void ProcessPurchase(ZetPayResultInfo receipt);

    void OnPurchaseFailed(string sku, string reason);

    void OnSubscriptionRunning(string sku);
}
