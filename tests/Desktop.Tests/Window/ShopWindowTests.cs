/*
 * Plays a guest through the shop against an in-process server, checking the client's lists, the
 * drawn pixels and the final balance on both sides. The lobby is reached first and oracle is
 * credited to server and client; then the shop is opened, its tabs are walked, and one product is
 * bought. The steps build on each other: the purchase uses the shop left open by the tab walk and
 * the oracle credited at the start. Each click goes through one helper that takes the condition to
 * be reached before the test moves on.
 */
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Shop;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The shop in a real window: the lobby's shop button opens it, a click on each tab lists that tab's
/// products in cells drawn where the tree lays them, and a goods product bought through the
/// confirmation ends in its goods from the local server.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    private const string Login = "shop-window-guest";
    private readonly DisplayFixture _display;

    public ShopWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_shop_button_opens_the_shop_each_tab_lists_its_products_and_a_goods_purchase_pays()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "shop", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), Login);
        var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
        lock (peer.State.Gate)
        {
            var c = peer.State.Accounts.Chosen(Login)!;
            peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", 500));
        }

        // The edit under the gate is made on the server's account, so the client's own balance is
        // raised by the same 500 to match.
        GX.pd.oracle += 500;
        var shop = (PopShop)lobby.pop!.cPopShop!;
        var button = lobby.Transform.Find("right/btn_shop")!.SceneObject.GetComponent<Widget>()!;
        // An active body is not enough: the request and the popup animation must also be over
        // before the first tab is clicked.
        Click(window, button, () => shop.obj_body!.ActiveInHierarchy && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, "the shop button");

        for (int tab = 1; tab <= shop.spr_tabList.Count; tab++)
        {
            var face = shop.spr_tabList[tab - 1];
            // A for loop has one variable for all its passes, so the lambda captures a copy that
            // stays fixed.
            int index = tab;
            Click(window, face, () => (int)shop._tabIndex == index, $"tab {tab}");
            var expected = PopShop.GetIndexListOfTab(GX.gd, GX.pd.guild_shop_list, (E_ShopTabType)tab);
            Assert.Equal(expected, shop.keys);
            var shown = shop.cells.Where(c => c.SceneObject.ActiveInHierarchy && !c.IsEmpty()).ToList();
            // A tab with no expected products passes without cells.
            Assert.True(expected.Count == 0 || shown.Count > 0, $"tab {tab} shows its cells");
            var frame = window.Frame($"tab {tab} drawn", () => true, 3, $"shop-tab-{tab}.png");
            foreach (var cell in shown.Take(4))
            {
                var back = cell.Transform.Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
                // A 20 by 20 patch, 8 in from the corner: a cell at (100, 200) is checked from
                // (108, 208) to (128, 228).
                var inner = new Engine.Rendering.Rect(back.ScreenRect.X + 8, back.ScreenRect.Y + 8, 20, 20);
                Assert.True(ProgramWindow.ShowsIn(frame, inner, back, 200), $"tab {tab}: the cell of {cell._sDB!.newshop_index} drawn at {back.ScreenRect}");
            }
        }

        // A product bought for oracle: its cell, then the confirmation's buy button.
        Click(window, shop.spr_tabList[(int)E_ShopTabType.USER_TAMBLE_POINT - 1], () => shop._tabIndex == E_ShopTabType.USER_TAMBLE_POINT, "the goods tab");
        var goods = shop.cells.First(c => c.SceneObject.ActiveInHierarchy && c._sDB?.newshop_index == 1101);
        var confirm = lobby.pop.cPopNewShopBuyItem!;
        Click(window, goods.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => confirm.IsOpen && !PopAnimCtrl.isAnimLock, "the goods cell");
        // Read before buying, so the exact gain of 50000 can be checked whatever the guest started
        // with.
        long gold = GX.pd.gold;
        var buy = confirm.Transform.Find("Frame/btn_buy")!.SceneObject.GetComponent<Widget>()!;
        Click(window, buy, () => !confirm.IsOpen && !GX.gd.IsConnecting(), "buy");
        Assert.True(window.Run(() => GX.pd.gold == gold + 50000, 120), "the gold arrived");
        lock (peer.State.Gate)
        {
            // Matching the server's figure shows the gold was not added on the client alone.
            Assert.Equal(GX.pd.gold, peer.State.Accounts.Chosen(Login)!.Hero.Gold);
        }
    }

    /// <summary>
    /// The centre is passed as a function, so it is read when asked for and follows a widget that
    /// moves.
    /// </summary>
    private static void Click(SteppedWindow window, Widget widget, Func<bool> done, string what) =>
        window.ClickUntil(() => widget.ScreenRect.Center, done, () => $"{what} at {widget.ScreenRect}");
}
