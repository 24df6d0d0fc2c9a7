using Engine.Diagnostics;
using Engine.Hosting;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Startup;

namespace Game.Shop;

/// <summary>
/// The pending-purchase store: every purchase the store has paid and the server has not yet
/// granted, one per SKU for any login, kept whole (enciphered) in the device's settings store so
/// it outlives a crash. <see cref="currentProduct"/> is the purchase being granted now.
/// </summary>
public sealed class BHBillingManager : Singleton<BHBillingManager>
{
    /// <summary>The settings-store entry of the whole map.</summary>
    public const string save_location = "cekuybfvllyh4";

    public const string LogCategory = "Billing";

    public bool bInit;

    public UnCompletedProductNew currentProduct = new();

    public OrderedDictionary<string, UnCompletedProductNew> dicUnCompletedProduct = new(StringComparer.Ordinal);

    private bool _loaded;

    protected override void InitData() => bInit = true;

    /// <summary>Records a purchase the store has just paid; an SKU already pending keeps its first record.</summary>
    public void AddProduct(string? store_type, string? order_id, string? sku, string? token, string? spec_type, string? store_tid)
    {
        // Entries earlier runs stored are merged in before the first change, so rewriting keeps them.
        EnsureLoaded();
        SetCurrentProduct(store_type, order_id, sku, token, spec_type, store_tid);
        string key = sku ?? string.Empty;
        if (!dicUnCompletedProduct.ContainsKey(key))
        {
            dicUnCompletedProduct[key] = new UnCompletedProductNew
            {
                login_id = GX.pd.login_id,
                store_type = store_type ?? string.Empty,
                order_id = order_id ?? string.Empty,
                sku = key,
                token = token ?? string.Empty,
                spec_type = spec_type ?? string.Empty,
                store_tid = store_tid ?? UnCompletedProductNewSerializer.NoStoreTransaction,
            };
        }

        Save();
    }

    public void SetCurrentProduct(string? store_type, string? order_id, string? sku, string? token, string? spec_type, string? store_tid)
    {
        currentProduct.login_id = GX.pd.login_id;
        currentProduct.store_type = store_type!;
        currentProduct.order_id = order_id!;
        currentProduct.sku = sku!;
        currentProduct.token = token!;
        currentProduct.spec_type = spec_type!;
        currentProduct.store_tid = store_tid!;
    }

    public UnCompletedProductNew GetCurrentProduct() => currentProduct;

    public void RemoveProduct(string? sku)
    {
        EnsureLoaded();
        dicUnCompletedProduct.Remove(sku ?? string.Empty);
        Save();
    }

    /// <summary>Replaces the map by the stored one, when one is stored.</summary>
    public void LoadUnCompletedProduct()
    {
        _loaded = true;
        var store = World.Current.Settings;
        string text = store?.GetString(save_location) ?? string.Empty;
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            var read = TableFile.ReadDictionary<string, UnCompletedProductNew>(Convert.FromBase64String(text), save_location, Cipher());
            dicUnCompletedProduct = new OrderedDictionary<string, UnCompletedProductNew>(read, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is FormatException or TableFormatException)
        {
            // A damaged entry is kept as it is for a later look; the map in memory goes on.
            Log.Error($"The stored pending purchases cannot be read ({e.Message}); they are left stored.");
        }
    }

    /// <summary>Reports a purchase whose receipt the server refused; the token is not written.</summary>
    public void ErrorHandler_uncompleted(UnCompletedProductNew product, string header) =>
        Net.ZIRizoVozoror.Instance.BHApiInsertClientLog(
            "FAILED UNCOMPLETED PRODUCT HEAD : " + header + ", STORE : " + product.store_type + ", ID : " + product.order_id
            + ", SKU : " + product.sku + ", SPEC : " + product.spec_type, LogCategory);

    private void EnsureLoaded()
    {
        if (!_loaded)
        {
            var pending = dicUnCompletedProduct;
            LoadUnCompletedProduct();
            foreach (var (sku, record) in pending)
            {
                dicUnCompletedProduct.TryAdd(sku, record);
            }
        }
    }

    // The map is always stored whole: the entry is deleted and written again.
    private void Save()
    {
        if (World.Current.Settings is not { } store)
        {
            return;
        }

        store.DeleteKey(save_location);
        store.SetString(save_location, Convert.ToBase64String(TableFile.WriteDictionary(dicUnCompletedProduct, Cipher())));
        store.Save();
    }

    private static TableCipher Cipher() => TableCipher.FromSettings(ClientSettings.LoadDefault(), UnCompletedProductNewSerializer.PasswordSetting);
}
