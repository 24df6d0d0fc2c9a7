/*
 * Checks that a tooltip lives only as long as the press that raised it. The test signs a guest in
 * on an in-process peer, moves the display's pointer onto the counter, presses, and waits for the
 * tooltip to turn active and its two texts to leave ink in a captured frame. It then releases away
 * from the counter and confirms that the tooltip is gone and the shop popup is not the current
 * one.
 */
using Engine.UI;
using Game;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>The lobby's shared tooltip in a real window: a goods counter held under the XTest pointer, then let go off it.</summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyToolTipWindowTests(DisplayFixture display)
{
    private const int Steps = 8;

    [WindowFact]
    public void A_goods_counter_held_shows_what_its_goods_are_and_letting_go_off_it_hides_it_without_opening_the_shop()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(display, "lobby-tooltip-window", stepsPerFrame: Steps, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        // Limits here are given in frames, while the window counts steps: 60 frames become 480
        // steps.
        bool Run(Func<bool> until, int frames) => window.Run(until, frames * Steps);
        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "tooltip-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var tip = lobby.pop!.cToolTip!;
        var oracle = lobby.Transform.Find("top/txt_oracle_bg")!.SceneObject.GetComponent<Widget>()!;

        var at = oracle.ScreenRect.Center;
        // The pointer moves in display coordinates, so the window's position is added to the
        // widget's centre.
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        display.Input.MoveTo((int)(origin.X + at.X), (int)(origin.Y + at.Y));
        host.RunFrame();
        display.Input.Button(1, down: true);
        Assert.True(Run(() => tip.SceneObject.ActiveInHierarchy, 60), "the tooltip on the press");
        var frame = XClick.Shot(host, "lobby-tooltip.png");
        XClick.AssertInk(frame, tip.lb_Title!, "the goods' name");
        XClick.AssertInk(frame, tip.lb_Info!, "what the goods are for");

        // Off the counter, then let go: no click reaches it.
        display.Input.MoveTo((int)(origin.X + at.X), (int)(origin.Y + at.Y + 300));
        host.RunFrame();
        display.Input.Button(1, down: false);
        Assert.True(Run(() => !tip.SceneObject.ActiveSelf && !host.Input.PointerHeld, 60), "the tooltip hidden on the release");
        // The condition never holds, so all 30 frames pass, leaving a late click time to open the
        // shop before the check.
        Run(() => false, 30);
        Assert.NotEqual(Game.UI.E_PopupState.POP_SHOP, lobby.pop.popState);
    }
}
