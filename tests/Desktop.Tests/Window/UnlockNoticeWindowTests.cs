using System.Numerics;
using Engine.UI;
using Game;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The unlock notice in a real window, opened where a screen closed while a ticker line still ran (as
/// it opens after a reward): the notice is drawn over all of the lobby, the line too, on every page
/// up to the title's.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnlockNoticeWindowTests
{
    private const string Login = "unlock-notice-window-guest";

    private readonly DisplayFixture _display;

    public UnlockNoticeWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_notice_opened_in_the_place_of_a_closed_screen_is_drawn_over_the_line_that_ran_there()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "unlock-notice-window", stepsPerFrame: 4, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        InProcessLobby.Reach(world, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), Login);
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        Assert.True(window.Run(Settled, 2400), "the lobby's opening");

        var equip = (Game.Equipment.PopEquip)lobby.pop!.cPopEquip!;
        Click(lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_equip").SceneObject.GetComponent<Widget>()!, () => equip.SceneObject.ActiveSelf);
        Assert.True(window.Run(Settled, 2400), "the equipment screen's opening");
        var line = GX.gd.GetLineMsg()!;
        line.SetMsg("Your inventory grew.", 4f, 0f);
        Desktop.LobbyMenuScreens.QueueUnlockSample(GX.gd);
        var notice = lobby.UnlockPopup;
        Click(equip.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<Widget>()!, () => notice.SceneObject.ActiveSelf);

        window.Run(() => false, 90); // the lobby's bars slide back in under the notice
        var paper = notice.Transform.Find("Frame")!.SceneObject.GetComponent<SpriteWidget>()!;
        var strip = line.spr_bg!;
        for (int page = 0; page < 3; page++)
        {
            var frame = window.Frame($"the notice's page {page}", () => Settled() && notice.tweenAlphaRoot is not { IsPlaying: true }, 2400, $"unlock-after-a-line-{page}.png");
            // Where the line's strip lies (or last lay), the notice's paper shows, a little in from its left edge.
            var at = new Vector2(paper.ScreenRect.X + 24f, Math.Clamp(strip.ScreenRect.Center.Y, paper.ScreenRect.Y + 24f, paper.ScreenRect.Bottom - 24f));
            Assert.True(ProgramWindow.Shows(frame, at, paper), $"page {page} ({notice.shown}): " + ProgramWindow.Describe(frame, at, paper));
            if (page < 2)
            {
                notice.OnClickClose();
            }
        }

        Assert.StartsWith("title:", notice.shown, StringComparison.Ordinal);
    }
}
