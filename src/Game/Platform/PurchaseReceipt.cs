namespace Game.Platform;

/// <summary>One receipt the validator found in a purchase's receipt text.</summary>
/// <param name="Kind">"google", "apple" or another store's name.</param>
public sealed record PurchaseReceipt(string Kind, string TransactionId, string ProductId, string PurchaseToken)
{
    public const string Google = "google";
    public const string Apple = "apple";

    // The token is proof of a purchase: never written out.
    public override string ToString() => $"{Kind} receipt {TransactionId} for {ProductId}";
}
