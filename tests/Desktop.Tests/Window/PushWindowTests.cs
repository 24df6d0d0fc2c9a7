/*
 * Reaches a live lobby in a stepped window backed by an in-process server, replaces the push
 * service's notifier with one that only records, then delivers a message by the program's own
 * lobby path. The banner is judged by a pixel of the drawn frame and by its label's text. The
 * recorded calls are judged against the window's focus, so the test suits a display that gives the
 * focus and one that doesn't.
 */
using Game;
using Game.Lobby;
using Game.Platform;
using LocalServer;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A push message in a live lobby of a real window: its banner slides into the lobby's frame, and
/// the desktop notification (notify-send, recorded) is asked once exactly when the window lacks the focus.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PushWindowTests
{
    private const string Text = "Double gold until midnight";

    private readonly DisplayFixture _display;

    public PushWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_message_shows_its_banner_in_the_lobby_frame_and_notifies_only_while_unfocused()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "push", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "push-window-guest");
        var push = (DesktopPushService)PlatformServices.Push;
        var started = new List<(string Tool, IReadOnlyList<string> Arguments)>();
        // Read once here, while the notifier asks again on its own; the counts at the end hold
        // only if the focus stays the same until delivery.
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        push.Notify = new DesktopNotifier(static () => Raylib_cs.Raylib.IsWindowFocused(), static () => true, (tool, args) => started.Add((tool, args))).Notify;
        Game.Bridges.BHPush.Instance.Init();
        var banner = host.World.Scenes.FindObjectOfType<MainScene>()!.cPushMsg!;

        Desktop.Program.DeliverInTheLobby(push, Text);
        // Being active isn't enough: the slide must have stopped too, or the pixel below would be
        // sampled mid-move. A missing tweener counts as stopped.
        Assert.True(window.Run(() => banner.SceneObject.ActiveSelf && !(banner.tweener?.IsPlaying ?? false), 600), "the banner slid in");
        var frame = window.Frame("the banner shown", () => true, 3, "push-banner.png");
        var bg = banner.Transform.Find("Bg")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        var at = new System.Numerics.Vector2(bg.ScreenRect.X + 30, bg.ScreenRect.Center.Y);
        Assert.True(Capture.Near(frame.At(at.X, at.Y), ProgramWindow.Expected(bg, at), 16), $"the banner's ground at {at}: {frame.At(at.X, at.Y)}");
        Assert.Equal(Text, banner.lb_pushMsg!.Text);
        Assert.Equal(focused ? 0 : 1, started.Count(s => s.Tool == "notify-send" && s.Arguments[^1] == Text));
        // The total is checked as well, so a second call with another tool or text would fail.
        Assert.Equal(focused ? 0 : 1, started.Count);
    }
}
