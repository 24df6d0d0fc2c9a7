/*
 * Exercises the platform's store plug-in directly. Init registers the test products, attaches the
 * event handlers and then loads the store, once per State in the game context. The buy buttons
 * call the plug-in without checking IsInitialized, so Init should be pressed first. Transaction
 * results come back to this class's own handler, while the other three events go to iOSBilling.
 */
using Engine.Diagnostics;
using Engine.UI.Immediate;
using Game.Bridges;
using Game.Platform;

namespace Game.Tools.Plugins;

/// <summary>The App Store plug-in without the game: two test products loaded and bought; purchases are not handed on.</summary>
public sealed class BHTestIOSBilling : BHTestPanel
{
    public static readonly IReadOnlyList<string> TestProducts = ["frontier_1001_ios", "frontier_1002_ios"];

    public string lastTransactionProdudctId = string.Empty;

    private static State S => GameContext.Current.Get<State>();

    public static bool IsInitialized => S.initialized;

    public override void OnGui(ScreenGui gui)
    {
        gui.FontSize = StoreFontSize;
        if (gui.Button(Slot(0), "ios init"))
        {
            Init();
        }

        if (gui.Button(Slot(1), "ios pur 1"))
        {
            PlatformServices.StorePlugin.BuyProduct(TestProducts[0]);
        }

        if (gui.Button(Slot(2), "ios pur 2"))
        {
            PlatformServices.StorePlugin.BuyProduct(TestProducts[1]);
        }
    }

    public static void Init()
    {
        // Guards the subscriptions below: a second pass would attach the handlers again, and each
        // transaction would be logged twice.
        if (S.initialized)
        {
            return;
        }

        S.initialized = true;
        var plugin = PlatformServices.StorePlugin;
        foreach (string id in TestProducts)
        {
            plugin.AddProductToBuy(id);
        }

        plugin.StoreKitInitComplete += iOSBilling.OnStoreKitInitComplete;
        // The one event not routed to iOSBilling: the handler here only logs, so a test purchase
        // grants nothing.
        plugin.TransactionComplete += OnTransactionComplete;
        plugin.RestoreComplete += iOSBilling.OnRestoreComplete;
        plugin.VerificationComplete += iOSBilling.HandleOnVerificationComplete;
        // Comes last so that the products are registered and the handlers attached before loading
        // can raise an event.
        plugin.LoadStore();
    }

    private static void OnTransactionComplete(StoreTransaction result)
    {
        Log.Info("iOSBilling transaction: " + result.ProductId);
        Log.Info("iOSBilling state: " + result.State);
        if (result.State == E_TransactionState.Failed)
        {
            Log.Info("Transaction failed with error, code: " + result.ErrorCode);
            Log.Info("Transaction failed with error, description: " + result.ErrorDescription);
        }
    }

    private sealed class State
    {
        public bool initialized;
    }
}
