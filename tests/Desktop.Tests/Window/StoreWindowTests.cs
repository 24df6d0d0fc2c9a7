/*
 * Makes two purchases of the same product in one lobby session, paying the first and cancelling
 * the second. Requests go through the game's own payment call, the dialog is answered by clicks,
 * and the outcome is read from the player's data and from what the in-process server received. The
 * order matters: the cancel is measured against the balance and the request count that the paid
 * purchase left behind.
 */
using Engine.UI;
using Game;
using Game.Bridges;
using Game.Lobby;
using Game.Platform;
using Game.Shop;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A real-money purchase in a live lobby of a real window: the payment opens the desktop store's
/// dialog over the game, a click on "Pay" sent through the display ends in the goods granted by the
/// local server, and a click on "Cancel" ends with the wait overlay hidden and nothing sent.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoreWindowTests
{
    private const string Sku = "frontier_1001";

    private readonly DisplayFixture _display;

    public StoreWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Pay_in_the_stores_dialog_ends_in_the_goods_and_cancel_in_nothing_sent()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "store", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "store-window-guest");
        var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
        var store = PlatformServices.DesktopStore;
        // Passes each order the store issues straight to the in-process server, so it has to be in
        // place before the first payment.
        store.OrderIssued = (order, sku, token) => peer.State.TakeOrder(store, order, sku, token);
        GX.gd.isLive = true;
        GX.gd.InitBillingSystem();
        Assert.True(window.Run(() => BHStoreBilling.Instance.IsInitialized(), 60), "the store started");
        var dialog = Assert.IsType<StorePayDialog>(store.Dialog);
        // The balance before paying; the checks below use the difference, not a fixed total.
        int oracle = GX.pd.oracle;

        GX.gd.RequestPayment(Sku, "Oracle pouch", "shop");
        Assert.True(window.Run(() => dialog.IsOpen, 60), "the dialog opened");
        Assert.True(lobby.preLoader!.SceneObject.ActiveSelf, "the game waits under the dialog");
        Assert.Equal("₩1,200", dialog.lb_price!.Text);
        window.Frame("the dialog shown", () => true, 3, "store-dialog.png");
        var pay = Button(dialog, "btn_pay");
        // Clicking stops once the dialog closes, which comes before the goods do; the grant is
        // therefore waited for separately.
        window.ClickUntil(() => pay.ScreenRect.Center, () => !dialog.IsOpen, () => $"Pay at {pay.ScreenRect}");
        // Waits for the goods and also for the list of uncompleted purchases to empty, for up to
        // 600 steps, 10 s of world time.
        Assert.True(window.Run(() => GX.pd.oracle == oracle + 100 && BHBillingManager.Instance.dicUnCompletedProduct.Count == 0, 600), "the goods granted");
        Assert.False(lobby.preLoader.SceneObject.ActiveSelf, "the overlay hidden");

        // Counted only after the first purchase is settled, so its requests do not blur the
        // comparison.
        int sent = peer.Received().Count;
        GX.gd.RequestPayment(Sku, "Oracle pouch", "shop");
        Assert.True(window.Run(() => dialog.IsOpen, 60), "the dialog opened again");
        var cancel = Button(dialog, "btn_cancel");
        window.ClickUntil(() => cancel.ScreenRect.Center, () => !dialog.IsOpen, () => $"Cancel at {cancel.ScreenRect}");
        Assert.True(window.Run(() => !lobby.preLoader.SceneObject.ActiveSelf, 60), "the overlay hidden after the cancel");
        // The condition never holds, so the steps run out in full: at 4 a frame, 8 frames or 32
        // steps. A request sent late would show in the count below.
        window.Run(() => false, 30);
        Assert.Equal(sent, peer.Received().Count);
        Assert.Equal(oracle + 100, GX.pd.oracle);
    }

    private static Widget Button(StorePayDialog dialog, string name) =>
        dialog.Transform.Find("Frame/obj_ask/" + name)!.SceneObject.GetComponent<Widget>()!;
}
