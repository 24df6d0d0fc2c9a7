namespace Game.Platform;

/// <summary>The native App Store plug-in: a payment manager with its four events.</summary>
public interface IStorePlugin
{
    event Action<StorePluginResult>? StoreKitInitComplete;

    event Action<StoreTransaction>? TransactionComplete;

    event Action<StorePluginResult>? RestoreComplete;

    event Action<string>? VerificationComplete;

    void AddProductToBuy(string productId);

    void LoadStore();

    void BuyProduct(string productId);

    /// <summary>How many of the loaded products are available.</summary>
    int AvailableProductCount { get; }
}
