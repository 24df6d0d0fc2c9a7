namespace Game.Platform;

/// <summary>The device store's purchase service (Google Play on the Android family, the App Store on Apple's).</summary>
public interface IStoreService
{
    /// <summary>Registers the consumable products and starts; the listener hears the outcome later.</summary>
    void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener);

    /// <summary>The local validator, built from the build's two key inputs and the application's identifier.</summary>
    IReceiptValidator CreateValidator(string googlePublicKey, string appleRootCertificate, string applicationId);
}
