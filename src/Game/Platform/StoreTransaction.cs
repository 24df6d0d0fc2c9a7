namespace Game.Platform;

/// <summary>A transaction the App Store plug-in reports.</summary>
public sealed record StoreTransaction(string ProductId, string TransactionId, string Receipt, E_TransactionState State, int ErrorCode = 0, string ErrorDescription = "")
{
    public override string ToString() => $"{State} {ProductId} {TransactionId}";
}
