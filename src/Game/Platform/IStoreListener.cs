namespace Game.Platform;

/// <summary>What the store calls back, on the main thread, in the order of its slots.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>A purchase succeeded; true completes (consumes) the transaction at once.</summary>
    bool ProcessPurchase(StoreProduct purchased);

    void OnPurchaseFailed(StoreProduct product, E_PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}
