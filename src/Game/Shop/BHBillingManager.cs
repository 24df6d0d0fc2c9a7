using Engine.Diagnostics;
using Engine.Hosting;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Net;
using Game.Startup;

namespace Game.Shop;

/// <summary>
/// The pending-purchase store: every purchase the store has paid and the server has not yet
/// granted, one entry per order for any login, kept whole (enciphered) in the device's settings
/// store so it outlives a crash. <see cref="currentProduct"/> is the purchase being granted now.
/// The receipt exchanges of a fresh purchase and of the shop's retry share one pair of reply slots,
/// so they take turns here: one check-and-grant exchange at a time, the others waiting in order.
/// </summary>
public sealed class BHBillingManager : Singleton<BHBillingManager>
{
    /// <summary>The settings-store entry of the whole map.</summary>
    public const string save_location = "cekuybfvllyh4";

    public const string LogCategory = "Billing";

    public bool bInit;

    public UnCompletedProductNew currentProduct = new();

    /// <summary>The pending purchases by order id, in the order they were recorded.</summary>
    public OrderedDictionary<string, UnCompletedProductNew> dicUnCompletedProduct = new(StringComparer.Ordinal);

    private readonly Queue<Action> _waiting = new();
    private UnCompletedProductNew? _recorded;
    private bool _loaded;
    private bool _listening;

    /// <summary>True while a check or grant exchange is in flight.</summary>
    public bool ExchangeBusy { get; private set; }

    /// <summary>Exchanges waiting for their turn.</summary>
    public int ExchangesWaiting => _waiting.Count;

    // Entries earlier runs stored are merged in at once, so a purchase recorded (or delivered again
    // by the store) before the shop opens keeps them.
    protected override void InitData()
    {
        bInit = true;
        EnsureLoaded();
    }

    /// <summary>Records a purchase the store has just paid; an order already pending keeps its first record.</summary>
    public void AddProduct(string? store_type, string? order_id, string? sku, string? token, string? spec_type, string? store_tid)
    {
        EnsureLoaded();

        // The purchase in flight keeps the current product until its exchange ends; this one is
        // made current when its own check starts.
        _recorded = new UnCompletedProductNew
        {
            login_id = GX.pd.login_id, store_type = store_type!, order_id = order_id!, sku = sku!,
            token = token!, spec_type = spec_type!, store_tid = store_tid!,
        };
        if (!ExchangeBusy)
        {
            SetCurrentProduct(store_type, order_id, sku, token, spec_type, store_tid);
        }

        string key = order_id ?? string.Empty;
        if (!dicUnCompletedProduct.ContainsKey(key))
        {
            dicUnCompletedProduct[key] = new UnCompletedProductNew
            {
                login_id = GX.pd.login_id,
                store_type = store_type ?? string.Empty,
                order_id = key,
                sku = sku ?? string.Empty,
                token = token ?? string.Empty,
                spec_type = spec_type ?? string.Empty,
                store_tid = store_tid ?? UnCompletedProductNewSerializer.NoStoreTransaction,
            };
        }

        Save();
        Log.Info($"Purchase {key} kept on the device.");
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

    /// <summary>Removes the entry of one order (nothing if absent) and stores the map whole.</summary>
    public void RemoveProduct(string? order_id)
    {
        EnsureLoaded();
        if (dicUnCompletedProduct.Remove(order_id ?? string.Empty))
        {
            Save();
            Log.Info($"Purchase {order_id} no longer pending on the device.");
        }
    }

    /// <summary>Replaces the map by the stored one, when one is stored. A map stored by SKU reads into entries by order.</summary>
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
            var map = new OrderedDictionary<string, UnCompletedProductNew>(StringComparer.Ordinal);
            foreach (var (key, record) in read)
            {
                map.TryAdd(string.IsNullOrEmpty(record.order_id) ? key : record.order_id, record);
            }

            dicUnCompletedProduct = map;
        }
        catch (Exception e) when (e is FormatException or TableFormatException)
        {
            // A damaged entry is kept as it is for a later look; the map in memory goes on.
            Log.Error($"The stored pending purchases cannot be read ({e.Message}); they are left stored.");
        }
    }

    /// <summary>Reports a purchase whose receipt the server refused; the token is not written.</summary>
    public void ErrorHandler_uncompleted(UnCompletedProductNew product, string header) =>
        ZIRizoVozoror.Instance.BHApiInsertClientLog(
            "FAILED UNCOMPLETED PRODUCT HEAD : " + header + ", STORE : " + product.store_type + ", ID : " + product.order_id
            + ", SKU : " + product.sku + ", SPEC : " + product.spec_type, LogCategory);

    /// <summary>
    /// The first road's check of the purchase just recorded, in its turn: when another exchange is in
    /// flight it waits, and the purchase it checks is put back as the current product when it starts.
    /// </summary>
    public void CheckRecordedPurchase()
    {
        var paid = _recorded ?? Copy(currentProduct);
        _recorded = null;
        RunExchange(() =>
        {
            currentProduct = paid;
            BHRecvManager.Instance.callback_shop_check_receipt = GX.gd.Callback_shop_check_receipt;
            ZIRizoVozoror.Instance.BHShopCheckReceipt(paid.order_id);
        });
    }

    /// <summary>Starts an exchange now, or when the one in flight has ended.</summary>
    public void RunExchange(Action start)
    {
        ListenForFailures();
        if (ExchangeBusy)
        {
            _waiting.Enqueue(start);
            return;
        }

        ExchangeBusy = true;
        start();
    }

    /// <summary>Ends the exchange in flight and starts the next waiting one.</summary>
    public void EndExchange()
    {
        ExchangeBusy = false;
        if (_waiting.TryDequeue(out var next))
        {
            ExchangeBusy = true;
            next();
        }
    }

    // A check or grant that fails at the server or on the way ends its exchange: its entry stays
    // stored for the next retry, and what waits goes on.
    private void ListenForFailures()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        ZIRizoVozoror.Instance.RequestFailed += failure =>
        {
            if (ExchangeBusy && failure.Url.Contains("Receipt", StringComparison.Ordinal))
            {
                EndExchange();
            }
        };
    }

    private static UnCompletedProductNew Copy(UnCompletedProductNew p) => new()
    {
        login_id = p.login_id, store_type = p.store_type, order_id = p.order_id, sku = p.sku,
        token = p.token, spec_type = p.spec_type, store_tid = p.store_tid,
    };

    private void EnsureLoaded()
    {
        if (!_loaded)
        {
            var pending = dicUnCompletedProduct;
            LoadUnCompletedProduct();
            foreach (var (order, record) in pending)
            {
                dicUnCompletedProduct.TryAdd(order, record);
            }
        }
    }

    // The map is always stored whole, the entry replaced in one write that reaches the disk before
    // the caller goes on (the store then confirms the order): never deleted first, so no moment
    // exists at which the stored purchases are gone.
    private void Save()
    {
        if (World.Current.Settings is not { } store)
        {
            return;
        }

        store.SetString(save_location, Convert.ToBase64String(TableFile.WriteDictionary(dicUnCompletedProduct, Cipher())));
        store.Save();
    }

    private static TableCipher Cipher() => TableCipher.FromSettings(ClientSettings.LoadDefault(), UnCompletedProductNewSerializer.PasswordSetting);
}
