using Engine.UI;
using Game.Shop.Month;
using Game;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Shop;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A real-money purchase in the default (test) build, by clicks in a real window: the shop's cash
/// product and the free-entry monthly pass each close their confirmation on Yes and say, in the
/// player's language and over the screen that stays, that the test build takes no payment.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TestBuildPurchaseWindowTests
{
    private const string Login = "test-build-purchase-guest";
    private readonly DisplayFixture _display;

    public TestBuildPurchaseWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_cash_product_and_a_cash_month_close_on_yes_and_say_the_test_build_takes_no_payment()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "test-build-purchase", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), Login);
        GX.gd.isLive = false; // what the program's built-in settings say without --live
        var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
        var confirm = lobby.pop!.cPopNewShopBuyItem!;
        var ticker = lobby.cLineMsg!;
        LanguageManager.Instance.eLangType = E_LangType.ENG; // the English game
        const string refusal = "Not available in the test build.";
        bool Idle() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        static Widget ButtonOf(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Widget>()!;

        // The shop's first cash product: its cell, then Yes.
        var shop = (PopShop)lobby.pop.cPopShop!;
        Click(window, lobby.Transform.Find("right/btn_shop")!.SceneObject.GetComponent<Widget>()!, () => shop.obj_body!.ActiveInHierarchy && Idle(), "the shop button");
        var cash = shop.cells.First(c => c.SceneObject.ActiveInHierarchy && c._sDB?.cost_type == "cash");
        Click(window, cash.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => confirm.IsOpen && Idle(), "the cash cell");
        Click(window, ButtonOf(confirm.lb_language_adsYes!), () => !confirm.IsOpen, "yes on the cash product");
        Assert.Equal(refusal, ticker.txt_msg!.Text);
        XClick.AssertInk(window.Frame("the shop's refusal", () => ticker.txt_msg.Alpha > 0.5f, 60, "test-build-shop.png"), ticker.txt_msg, "the refusal over the shop");

        // The shop's monthly passes paid in real money, each from its cell.
        Click(window, shop.spr_tabList[(int)E_ShopTabType.PREMIUM - 1], () => shop._tabIndex == E_ShopTabType.PREMIUM && Idle(), "the monthly tab");
        foreach (var pass in shop.cells.Where(c => c.SceneObject.ActiveInHierarchy && c._sDB is { cost_type: "cash", ui_sub_popup_type: PopNewShopBuyItem.MonthLayout }).ToList())
        {
            ticker.SceneObject.SetActive(false);
            Click(window, pass.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => confirm.IsOpen && Idle(), $"the cell of {pass._sDB!.newshop_index}");
            Click(window, ButtonOf(confirm.lb_language_adsYes!), () => !confirm.IsOpen, $"yes on {pass._sDB.newshop_index}");
            Assert.Equal(refusal, ticker.txt_msg.Text);
        }

        shop.OnClickClose();
        Assert.True(window.Run(() => !shop.SceneObject.ActiveInHierarchy && Idle(), 600), "the shop closed");

        // The free-entry month, paid in real money: its row's button, then Yes.
        var month = (PopMonth)lobby.pop.cPopMonth!;
        Click(window, lobby.Transform.Find("right/btn_month")!.SceneObject.GetComponent<Widget>()!, () => month.SceneObject.ActiveInHierarchy && Idle(), "the monthly popup");
        var row = month.contents!.GetChild(Array.IndexOf(GX.pd.newShopMonthIDList, PersistData.MonthFreeTicket)).SceneObject.GetComponent<MonthSlot>()!;
        Assert.Equal("cash", row.nSDB!.cost_type);
        ticker.SceneObject.SetActive(false);
        Click(window, ButtonOf(row.lb_button!), () => confirm.IsOpen && Idle(), "the month's buy button");
        Click(window, ButtonOf(confirm.lb_language_adsYes!), () => !confirm.IsOpen, "yes on the month");
        Assert.Equal(refusal, ticker.txt_msg.Text);
        XClick.AssertInk(window.Frame("the month's refusal", () => ticker.txt_msg.Alpha > 0.5f, 60, "test-build-month.png"), ticker.txt_msg, "the refusal over the monthly products");
        Assert.True(month.SceneObject.ActiveInHierarchy);
    }

    private static void Click(SteppedWindow window, Widget widget, Func<bool> done, string what) =>
        window.ClickUntil(() => widget.ScreenRect.Center, done, () => $"{what} at {widget.ScreenRect}");
}
