using Engine.UI;
using Game.Shop.Month;
using Game;
using Game.Account;
using Game.Lobby;
using Game.Shop;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The monthly products in a real window with the game's scenes and the built art, against a local
/// server whose hero holds the gold of the jewel month: from the lobby's month button, by clicks
/// only, the jewel month is bought through the confirmation with that gold, and then its first day
/// claimed; the server keeps both, and the frames show the row's button where the tree puts it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MonthWindowTests
{
    private const string Login = "month-window-guest";

    private readonly DisplayFixture _display;

    public MonthWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_jewel_month_is_bought_with_gold_and_claimed_by_clicks_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "month-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(peer.State.Accounts.Chosen(Login)!, h => h.Gold = 5000);
        }

        GX.pd.gold = 5000;
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();
        static Widget ButtonOf(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);
        long GoldOnServer()
        {
            lock (peer.State.Gate)
            {
                return peer.State.Accounts.Chosen(Login)!.Hero.Gold;
            }
        }

        var month = (PopMonth)lobby.pop!.cPopMonth!;
        var monthButton = lobby.Transform.Find("right/btn_month")!.SceneObject.GetComponent<Widget>()!;
        Click(monthButton, () => month.SceneObject.ActiveInHierarchy, "the monthly popup");
        Run(() => false, 60);
        var jewel = month.contents!.GetChild(Array.IndexOf(GX.pd.newShopMonthIDList, PersistData.MonthJewel)).SceneObject.GetComponent<MonthSlot>()!;
        var get = ButtonOf(jewel.lb_button!);
        Assert.Equal(0, GX.pd.dicMonth[PersistData.MonthJewel].nRemainDays);

        // Bought: the confirmation's buy pays the gold, and the row counts its days.
        var confirm = month.Confirmation!;
        Click(get, () => confirm.SceneObject.ActiveInHierarchy, "the purchase's confirmation");
        window.Frame("the confirmation at rest", () => !Game.UI.PopAnimCtrl.isAnimLock, 300, "month-confirm.png");
        Click(ButtonOf(confirm.lb_language_adsYes!), () => GX.pd.dicMonth[PersistData.MonthJewel].nRemainDays > 0, "the jewel month bought");
        Assert.Equal(2000, GoldOnServer());
        Run(() => !confirm.SceneObject.ActiveInHierarchy, 300);
        var bought = window.Frame("the bought row", () => true, 2, "month-bought.png");
        Assert.True(ProgramWindow.Shows(bought, get.ScreenRect.Center, (SpriteWidget)get), ProgramWindow.Describe(bought, get.ScreenRect.Center, (SpriteWidget)get));

        // Claimed: the same button takes today's jewels, once.
        Assert.False(GX.pd.dicMonth[PersistData.MonthJewel].bReceivedToday);
        Click(get, () => GX.pd.dicMonth[PersistData.MonthJewel].bReceivedToday, "today's claim");
        window.Frame("the claimed row", () => true, 2, "month-claimed.png");
        Assert.True(month.SceneObject.ActiveInHierarchy);
    }
}
