namespace Game.Platform;

/// <summary>The receipt's signature does not check: the purchase must not be unlocked.</summary>
public sealed class ReceiptSecurityException : Exception
{
    public ReceiptSecurityException(string message)
        : base(message)
    {
    }

    public ReceiptSecurityException()
    {
    }

    public ReceiptSecurityException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
