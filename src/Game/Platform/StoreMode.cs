namespace Game.Platform;

/// <summary>
/// How the desktop store answers a purchase: ask (our pay dialog, the default), succeed, cancel,
/// fail:REASON (one of the eight failure reasons), bad-receipt (paid, with a receipt whose
/// signature does not check) or silent (never answers).
/// </summary>
public sealed record StoreMode(StoreMode.E_Kind Kind, E_PurchaseFailureReason Reason = E_PurchaseFailureReason.Unknown)
{
    public enum E_Kind
    {
        Ask = 0,
        Succeed = 1,
        Cancel = 2,
        Fail = 3,
        BadReceipt = 4,
        Silent = 5,
    }

    public const string Help = "ask, succeed, cancel, fail:REASON (PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined, DuplicateTransaction, Unknown), bad-receipt or silent";

    public static StoreMode Ask { get; } = new(E_Kind.Ask);

    /// <summary>The mode a command-line word names; null when it names none.</summary>
    public static StoreMode? Parse(string? text)
    {
        switch (text)
        {
            case "ask": return Ask;
            case "succeed": return new(E_Kind.Succeed);
            case "cancel": return new(E_Kind.Cancel);
            case "bad-receipt": return new(E_Kind.BadReceipt);
            case "silent": return new(E_Kind.Silent);
        }

        const string fail = "fail:";
        if (text is not null && text.StartsWith(fail, StringComparison.Ordinal)
            && Enum.TryParse(text.AsSpan(fail.Length), ignoreCase: false, out E_PurchaseFailureReason reason)
            && Enum.IsDefined(reason) && !char.IsDigit(text[fail.Length]))
        {
            return new(E_Kind.Fail, reason);
        }

        return null;
    }
}
