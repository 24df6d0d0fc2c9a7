using Engine.Raylib;
using Engine.UI;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Pvp;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP main screen in a real window, by XTest: the lobby's adventure button, the PVP tab and
/// Enter; after the opening fade the screen's texts drawn where its layout puts them; the ticket "+"
/// held for 2.5 s and Yes, the purchase reaching the local server; Escape closing two popups one at a
/// time, then the leave question in the arena's own words, No staying, the close button asking again
/// and Yes back to the lobby.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpMainWindowTests
{
    private readonly DisplayFixture _display;

    public PvpMainWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void From_the_lobby_the_main_screen_buys_tickets_by_a_held_plus_and_escape_leads_back()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-main-window", stepsPerFrame: 2);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        void Click(Widget widget, Func<bool> done) => road.Click(widget, done);
        Widget At(Engine.Scene.Component root, string path) => PvpWindowRoad.At(root, path);

        ServerCharacter character = null!;
        var ui = road.Enter(world, peer, "pvp-main-guest", () =>
        {
            character = peer.State.Accounts.All.Single();
            lock (peer.State.Gate)
            {
                peer.State.Accounts.UpdateProgress(character, h => h.AddGoods("oracle", 5000));
            }
        });
        GX.pd.oracle = 5000; // the goods the server was given
        var main = ui.cMainUI!;
        var top = main.cMainUI_top!;
        top.RefreshUI();
        host.RunFrame();

        var shown = XClick.Shot(host, "pvp-main.png");
        XClick.AssertInk(shown, main.lb_btnName_battle!, "the battle button");
        XClick.AssertInk(shown, top.lb_ticket!, "the tickets");
        XClick.AssertInk(shown, main.lb_seasonRemain_time!, "the season's time");
        XClick.AssertInk(shown, main.cMainUI_PlayerInfo!.lb_score!, "the score");
        Assert.Equal("5 / 5", top.lb_ticket!.Text);

        var buy = ui.cPopupManager!.cPopBuyTicket!;
        Click(At(top, "GoodsData/Ticket/BtnPlus"), () => buy.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the purchase's fade");
        XClick.Hold(_display, host, At(buy, "Frame/TicketCount/BtnPlus"), frames: 75); // 2.5 s at two steps a frame
        int count = buy.target_ticketCount;
        Assert.InRange(count, 21, 25); // past the nineteen single steps, and no more than the cap of 30 allows
        XClick.AssertInk(XClick.Shot(host, "pvp-tickets.png"), buy.lb_ticketCount!, "the count");
        Click(At(buy, "Frame/BtnYes"), () => !buy.SceneObject.ActiveSelf);
        Assert.Equal(5 + count, GX.pd.pvp_ticket);
        Assert.Equal(5000 - (50 * count), character.Hero.GoodsOf("oracle"));
        Assert.True(Run(() => top.lb_ticket.Text == $"{5 + count} / 5", 60), "the top bar redrawn");

        // Two popups: Escape closes the top one, then the other, then asks to leave.
        Click(At(top, "GoodsData/Ticket/BtnPlus"), () => buy.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the purchase's fade");
        ui.OpenPop(E_PVP_POP.CHECK);
        var check = ui.cPopupManager.cPopCheck!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the check's fade");
        Escape(() => !check.SceneObject.ActiveSelf);
        Assert.True(buy.SceneObject.ActiveSelf);
        Escape(() => !buy.SceneObject.ActiveSelf);
        var exit = ui.cPopupManager.cPopExit!;
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG; // the English game's words
        Escape(() => exit.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the question's fade");
        XClick.AssertInk(XClick.Shot(host, "pvp-leave.png"), exit.lb_language_desc!, "the leave question");
        Assert.Equal("Leave the arena", exit.lb_language_title!.Text);
        Assert.Equal("Leave the arena and go back to the lobby?", exit.lb_language_desc!.Text);

        // No stays; the screen's close button asks the same question, and Yes leaves.
        Click(At(exit, "Frame/BtnNo"), () => !exit.SceneObject.ActiveSelf);
        Assert.Same(ui, BattleTrace.PvpGm?.cUIManager);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the question's fade out");
        Click(At(main, "FadeWidget/BtnClose"), () => exit.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the question's fade");
        Assert.Equal("Leave the arena and go back to the lobby?", exit.lb_language_desc.Text);
        Click(At(exit, "Frame/BtnYes"), () => BattleTrace.PvpGm is null || !exit.IsAlive);
        Assert.True(Run(() => world.Scenes.FindObjectOfType<MainScene>() is { IsAlive: true }, 1200), "back in the lobby");

        void Escape(Func<bool> done)
        {
            for (int attempt = 0; attempt < 5 && !done(); attempt++)
            {
                _display.Input.Escape();
                Run(done, 60);
            }

            Assert.True(done(), "the back key");
        }
    }
}
