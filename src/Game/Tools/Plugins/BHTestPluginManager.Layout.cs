/*
 * Assembles the plug-in test scene in code and returns its manager. Build loads the game data,
 * puts the immediate layer on the UI root, connects the dialogs to the desktop store and ad
 * services, and then creates the manager with a child object for each panel. The layer is shared:
 * the manager and the panels draw on it, and it pauses while a dialog is open.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Immediate;
using Game.Bridges;
using Game.Platform;
using Game.Shop;

namespace Game.Tools.Plugins;

public sealed partial class BHTestPluginManager
{
    /// <summary>
    /// The scene under <paramref name="root"/>: the immediate layer, the manager and its eight
    /// panels (the second store's under the bridge's receiver name), and the stand-ins' dialogs.
    /// </summary>
    public static BHTestPluginManager Build(World world, UIRoot root)
    {
        GX.gd.LoadDB();
        var gui = root.SceneObject.AddComponent<ScreenGui>();
        var top = root.Transform;
        var dialog = StorePayDialog.Build(top);
        PlatformServices.DesktopStore.Dialog = dialog;
        // Assigned only when no popup handler is set yet, so an existing one is kept.
        iOSBilling.ShowPopup ??= dialog.Tell;
        AdDialog? adDialog = null;
        // With another rewarded video service adDialog stays null, and the pause test below
        // depends on the store dialog alone.
        if (PlatformServices.RewardedVideo is DesktopRewardedVideo ads)
        {
            ads.Dialog = adDialog = AdDialog.Build(top);
        }

        gui.Paused = () => dialog.IsOpen || adDialog is { IsOpen: true };

        var obj = new SceneObject(world, nameof(BHTestPluginManager));
        var manager = obj.AddComponent<BHTestPluginManager>();
        gui.Add(manager);
        // The manager's paging skips null fields, so a new panel needs its assignment here as well
        // as entries in Panel(int) and Panels().
        manager.xBilling = Panel<BHTestAndroidBilling>(obj, "BHTestAndroidBilling", gui);
        manager.xOldPush = Panel<BHTestOldPush>(obj, "BHTestOldPush", gui);
        manager.xGamesLogin = Panel<BHTestGamesLogin>(obj, "BHTestGamesLogin", gui);
        manager.xRewardedAds = Panel<BHTestRewardedAds>(obj, "BHTestRewardedAds", gui);
        // The object name must equal the receiver name that BHTestAltStoreBilling.Init passes to
        // Create.
        manager.xAltStoreBilling = Panel<BHTestAltStoreBilling>(obj, nameof(AltStoreBilling), gui);
        manager.xIOSBilling = Panel<BHTestIOSBilling>(obj, "BHTestIOSBilling", gui);
        manager.xPermission = Panel<BHTestPermission>(obj, "BHTestPermission", gui);
        manager.xPush = Panel<BHTestPush>(obj, "BHTestPush", gui);
        return manager;
    }

    private static T Panel<T>(SceneObject parent, string name, ScreenGui gui) where T : BHTestPanel, new()
    {
        var obj = new SceneObject(parent.World, name, parent.Transform);
        var panel = obj.AddComponent<T>();
        // With gui set, the panel's Layer() returns this layer without searching the scene for
        // one.
        panel.gui = gui;
        return panel;
    }
}
