namespace Game.Platform;

/// <summary>
/// The alternative Android store's request adapter. Requests go by method name; answers come back
/// later, on the main thread, as one JSON text to the method of the same name on the object that
/// created the adapter (PaymentResponse, PaymentError, ReceiptVerificationResponse, ...).
/// </summary>
public interface IStoreAdapter
{
    /// <summary>Creates the adapter for the named receiver; false when the device has no activity to host it.</summary>
    bool Create(string receiverName, Action<string, string> deliver, bool debug);

    void Call(string method, params object[] args);
}
