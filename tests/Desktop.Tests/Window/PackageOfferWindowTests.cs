using Engine.Settings;
using Engine.UI;
using Game.Shop.AdPackage;
using Game;
using Game.Bridges;
using Game.Lobby;
using Game.Platform;
using Game.Shop;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The advertised package offer in a real window with the game's scenes and the built art: a
/// level-10 hero whose settings count four lobby visits comes to the lobby a fifth time, the offer
/// opens by itself on its first page with something to buy, and a click on its buy button opens the
/// purchase's confirmation; its cash package is paid in the desktop store's dialog and granted by
/// the local server, and the offer counts it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PackageOfferWindowTests : IDisposable
{
    private const string Login = "package-window-guest";
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("package-window-").FullName;

    public PackageOfferWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A level-10 hero in the lobby, whose settings count four visits before this one.
    private SteppedWindow FifthVisit(InProcessServer peer, string shot)
    {
        PreparedCharacter.Make(peer, Login, "Buyer", h => h.Level = 10);
        string settings = Path.Combine(_folder, "settings.json");
        var store = new KeyValueStore(settings);
        store.SetInt(MainScene.AdPackageCountKey, 4);
        store.Save();
        var window = SteppedWindow.Open(_display, shot, stepsPerFrame: 8, settingsPath: settings);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps), Login);
        return window;
    }

    [WindowFact]
    public void The_offer_opens_at_the_fifth_lobby_visit_of_a_level_10_hero_and_its_buy_button_asks_to_confirm()
    {
        using var peer = InProcessServer.Open();
        using var window = FifthVisit(peer, "package-window");
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        var offer = lobby.AdPackagePopup;

        Assert.True(Run(() => offer.IsOpen && !PopAnimCtrl.isAnimLock, 1200), "the offer did not open at the fifth visit");
        var buy = new[] { offer.button_2!, offer.button_1! }.First(b => b.obj_on is { ActiveInHierarchy: true });
        var face = buy.obj_on!.Transform.Find("btn_face")!.SceneObject.GetComponent<SpriteWidget>()!;
        var shown = window.Frame("the offer's page", () => true, 2, "package-offer.png");
        Assert.True(ProgramWindow.Shows(shown, face.ScreenRect.Center, face), ProgramWindow.Describe(shown, face.ScreenRect.Center, face));

        var confirm = lobby.pop!.cPopNewShopBuyItem!;
        window.ClickUntil(() => face.ScreenRect.Center, () => confirm.IsOpen, () => "the purchase's confirmation");
        window.Frame("the confirmation", () => true, 2, "package-offer-confirm.png");
    }

    [WindowFact]
    public void The_offers_cash_package_is_bought_through_the_stores_dialog_and_the_offer_counts_it()
    {
        using var peer = InProcessServer.Open();
        using var window = FifthVisit(peer, "package-cash-window");
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        var store = PlatformServices.DesktopStore;
        store.OrderIssued = (order, sku, token) => peer.State.TakeOrder(store, order, sku, token); // as the program hands it its local server
        GX.gd.isLive = true; // a live build pays through the store
        GX.gd.InitBillingSystem();
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        var offer = lobby.AdPackagePopup;
        Assert.True(Run(() => offer.IsOpen && !PopAnimCtrl.isAnimLock && BHStoreBilling.Instance.IsInitialized(), 1200), "the offer and the store");

        // The first page pairs the cash starter package with a jewel one; the cash one is the first button.
        var page = offer.cPopupAdDB!;
        var cash = GX.gd.dicNewShopDB[page.newshop_index_1];
        Assert.Equal(PopNewShopBuyItem.const_costType_cash, cash.cost_type);
        int left = GX.pd.GetRemainCount_shop_product(cash.newshop_index);
        Assert.True(left > 0, "the package can be bought");
        var face = offer.button_1!.obj_on!.Transform.Find("btn_face")!.SceneObject.GetComponent<SpriteWidget>()!;
        var confirm = lobby.pop!.cPopNewShopBuyItem!;
        window.ClickUntil(() => face.ScreenRect.Center, () => confirm.IsOpen && !PopAnimCtrl.isAnimLock, () => "the purchase's confirmation");
        Assert.Same(cash, confirm.cNewShopDB);

        var dialog = Assert.IsType<StorePayDialog>(store.Dialog);
        var buy = confirm.lb_language_adsYes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        window.ClickUntil(() => buy.ScreenRect.Center, () => dialog.IsOpen, () => $"the store's dialog: confirmation open {confirm.IsOpen}, ticker \"{lobby.cLineMsg?.txt_msg?.Text}\", at {buy.ScreenRect}, connecting {GX.gd.IsConnecting()}");
        window.Frame("the store's dialog over the offer", () => true, 2, "package-cash-store.png");
        var pay = dialog.Transform.Find("Frame/obj_ask/btn_pay")!.SceneObject.GetComponent<Widget>()!;
        window.ClickUntil(() => pay.ScreenRect.Center, () => !dialog.IsOpen, () => $"Pay at {pay.ScreenRect}");

        // Granted by the server, shown here: the ticker's thanks and the button's count redrawn.
        Assert.True(Run(() => GX.pd.GetRemainCount_shop_product(cash.newshop_index) == left - 1 && BHBillingManager.Instance.dicUnCompletedProduct.Count == 0 && !GX.gd.IsConnecting(), 1200), $"the package granted: left {GX.pd.GetRemainCount_shop_product(cash.newshop_index)} of {left}, uncompleted {BHBillingManager.Instance.dicUnCompletedProduct.Count}, connecting {GX.gd.IsConnecting()}, ticker \"{lobby.cLineMsg?.txt_msg?.Text}\", store {string.Join(",", store.Calls)}");
        Assert.True(offer.IsOpen);
        Assert.Equal(UIText.Get("#ui_month_019"), lobby.cLineMsg?.txt_msg?.Text);
        var redrawn = left > 1 ? offer.button_1.lb_cost_name! : offer.button_1.lb_off_name!;
        Assert.Equal(PopAdPackage.GetTextBuyText(cash.newshop_index), redrawn.Text);
        Assert.Contains(left > 1 ? $"({left - 1}/" : UIText.Get("TXT_BUY_MAX"), redrawn.Text, StringComparison.Ordinal);
        var sold = window.Frame("the offer after the purchase", () => true, 2, "package-cash-bought.png");
        Assert.True(ProgramWindow.ShowsText(sold, redrawn, redrawn.Text), $"\"{redrawn.Text}\" at {redrawn.ScreenRect}");
    }
}
