namespace Game.Platform;

/// <summary>The store's extras; only the App Store's restore is used.</summary>
public interface IStoreExtensions
{
    /// <summary>Asks the App Store to deliver earlier transactions again; the answer says whether the request went through.</summary>
    void RestoreTransactions(Action<bool> done);
}
