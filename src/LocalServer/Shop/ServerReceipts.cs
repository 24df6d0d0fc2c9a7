using Game.Platform;
using LocalServer.Store;

namespace LocalServer.Shop;

/// <summary>
/// The store orders the peer knows, as a store's own server would: each paid order with its product
/// and token, and whether its goods went out. A token counts only when it is the installation's
/// signature of its order and product (<see cref="StoreReceiptToken"/>); the key is given by the
/// program that runs the store and is never written anywhere. Kept in the peer's database.
/// </summary>
public sealed class ServerReceipts
{
    private readonly ServerStore _store;
    private readonly Dictionary<string, (string Sku, string Token, bool Granted)> _orders = new(StringComparer.Ordinal);
    private byte[] _key = [];

    internal ServerReceipts(ServerStore store)
    {
        _store = store;
        foreach (var (order, sku, token, granted) in store.LoadReceiptOrders())
        {
            _orders[order] = (sku, token, granted);
        }
    }

    /// <summary>Trusts the store installation whose key this is.</summary>
    public void TrustKey(ReadOnlySpan<byte> key) => _key = key.ToArray();

    /// <summary>A paid order the store announces; one whose token does not check is not kept.</summary>
    public void Issue(string orderId, string sku, string token)
    {
        if (_orders.ContainsKey(orderId) || !StoreReceiptToken.Verify(_key, orderId, sku, token))
        {
            return;
        }

        _store.AddReceiptOrder(orderId, sku, token);
        _orders[orderId] = (sku, token, false);
    }

    /// <summary>True for a known order whose token checks and whose goods have not gone out.</summary>
    public bool Grantable(string orderId) =>
        _orders.TryGetValue(orderId, out var o) && !o.Granted && StoreReceiptToken.Verify(_key, orderId, o.Sku, o.Token);

    /// <summary>True for a known order whose goods went out already.</summary>
    public bool IsGranted(string orderId) => _orders.TryGetValue(orderId, out var o) && o.Granted;

    /// <summary>True when the order's goods went out and the request names its product and token.</summary>
    public bool GrantedAs(string orderId, string sku, string token) =>
        IsGranted(orderId) && _orders[orderId].Sku == sku && _orders[orderId].Token == token;

    /// <summary>True when the order may be granted and the request names its product and token.</summary>
    public bool Matches(string orderId, string sku, string token) =>
        Grantable(orderId) && _orders[orderId].Sku == sku && _orders[orderId].Token == token;

    /// <summary>The statement that marks the order granted, written with the goods; take it with <see cref="Granted"/>.</summary>
    internal ServerStatement Granting(string orderId, int userIndex, DateTimeOffset now) => ServerStore.ReceiptGranted(orderId, userIndex, now.ToUnixTimeSeconds());

    public void Granted(string orderId)
    {
        if (_orders.TryGetValue(orderId, out var o))
        {
            _orders[orderId] = o with { Granted = true };
        }
    }
}
