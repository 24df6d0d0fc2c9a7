namespace Game.Platform;

/// <summary>The store's local receipt check.</summary>
public interface IReceiptValidator
{
    /// <summary>The receipts of the unified receipt text, in order; throws <see cref="ReceiptSecurityException"/> when a signature does not check.</summary>
    IReadOnlyList<PurchaseReceipt> Validate(string unifiedReceipt);
}
