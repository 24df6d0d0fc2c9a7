namespace Game.Platform;

/// <summary>The started store: its products by id, purchases and their confirmation.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes a purchase the store still holds open.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
