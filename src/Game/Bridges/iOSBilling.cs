/*
 * Offers the shop's cash products to the native store plug-in, starts purchases there and hands
 * finished ones to BHBillingManager. init registers the product ids, subscribes the handlers and
 * then loads the store; from there the plug-in's events drive the code. Purchased and restored
 * transactions both end in UnlockProducts, while a failed one is only logged. The initialized flag
 * and the popup callback live in a State object taken from the current GameContext.
 */
using Engine.Diagnostics;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.Shop;

namespace Game.Bridges;

/// <summary>
/// The App Store bridge on the native plug-in: an alternative that hands a purchase on as the
/// device store's bridge does. Nothing in the game calls it. Its state is the world's.
/// </summary>
public static class iOSBilling
{
    public const string StoreType = "apple";

    private static State S => GameContext.Current.Get<State>();

    public static bool IsInitialized => S.initialized;

    /// <summary>The plug-in's native popups (title, text); the desktop records them.</summary>
    public static Action<string, string>? ShowPopup
    {
        get => S.popup;
        set => S.popup = value;
    }

    public static void init()
    {
        // A second call in the same context would subscribe the handlers again, and one
        // transaction would then be handed on twice.
        if (S.initialized)
        {
            return;
        }

        var plugin = PlatformServices.StorePlugin;
        foreach (var row in GX.gd.dicNewShopDB.Values)
        {
            // A product needs a tab_index other than 0 and a cost_type of exactly "cash": a cash
            // row in tab 2 goes on, a cash row in tab 0 is skipped.
            if (row.tab_index == 0 || row.cost_type != "cash")
            {
                continue;
            }

            string id = GX.gd.platformType == PlatformType.IOS_GLOBAL ? row.apple_sku_global : row.apple_sku;
            // A row without a product for this platform type has an empty id or "~", and neither
            // may reach the plug-in.
            if (!string.IsNullOrEmpty(id) && id != "~")
            {
                plugin.AddProductToBuy(id);
            }
        }

        // The handlers are attached before LoadStore, so a result raised while the store loads
        // still finds them.
        plugin.VerificationComplete += HandleOnVerificationComplete;
        plugin.StoreKitInitComplete += OnStoreKitInitComplete;
        plugin.TransactionComplete += OnTransactionComplete;
        plugin.RestoreComplete += OnRestoreComplete;
        S.initialized = true;
        plugin.LoadStore();
    }

    public static void BuyProduct(string productId) => PlatformServices.StorePlugin.BuyProduct(productId);

    public static void OnStoreKitInitComplete(StorePluginResult result)
    {
        if (!result.IsSuccess)
        {
            ShowPopup?.Invoke("StoreKit Init Failed", "Error code: " + result.Code + "\nError description:" + result.Message);
            return;
        }

        Log.Info("StoreKit Init Succeeded Available products count: " + PlatformServices.StorePlugin.AvailableProductCount);
    }

    public static void OnTransactionComplete(StoreTransaction result)
    {
        Log.Info("iOSBilling transaction: " + result.ProductId);
        Log.Info("iOSBilling state: " + result.State);
        // The wait overlay goes away whatever the state is, so a failed purchase does not leave
        // the screen blocked.
        GX.gd.GetMainSceneComponent()?.HideWait();
        switch (result.State)
        {
            case E_TransactionState.Purchased:
            case E_TransactionState.Restored:
                UnlockProducts(result);
                break;
            case E_TransactionState.Failed:
                Log.Info("Transaction failed with error, code: " + result.ErrorCode);
                Log.Info("Transaction failed with error, description: " + result.ErrorDescription);
                break;
        }
    }

    public static void UnlockProducts(StoreTransaction result)
    {
        GX.gd.GetMainSceneComponent()?.HideWait();
        // The purchase is handed over first, so that the check of recorded purchases on the next
        // line runs with it included.
        BHBillingManager.Instance.AddProduct(StoreType, result.TransactionId, result.ProductId, result.Receipt, GX.gd.SHOP_SPEC_TYPE, ZIRizoVozoror.NoStoreTid);
        BHBillingManager.Instance.CheckRecordedPurchase();
    }

    public static void OnRestoreComplete(StorePluginResult result)
    {
        if (result.IsSuccess)
        {
            ShowPopup?.Invoke("Success", "Restore Compleated");
        }
        else
        {
            ShowPopup?.Invoke("Error: " + result.Code, result.Message);
        }
    }

    public static void HandleOnVerificationComplete(string response)
    {
        ShowPopup?.Invoke("Verification", "Transaction verification status: " + response);
        Log.Info("ORIGINAL JSON: " + response);
    }

    private sealed class State
    {
        public bool initialized;
        public Action<string, string>? popup;
    }
}
