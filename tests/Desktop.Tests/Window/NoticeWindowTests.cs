/*
 * Drives the notice entry of the options from click to saved setting. The options popup and its
 * page are opened by direct calls, then the entry, the tick and the close button are clicked
 * through the display. Browser launches go to a list instead of a real tool, which lets the test
 * count them. The settings path is shared by the window and by the store that reads it back once
 * the window is closed.
 */
using Engine.Settings;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Platform;
using Game.Startup;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The options' notice entry in a live lobby of a real window: a click through the display opens
/// the community popup and the community page once in the browser (xdg-open, recorded); the
/// do-not-show-today tick, clicked, is in the settings file a new run reads.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class NoticeWindowTests
{
    private readonly DisplayFixture _display;

    public NoticeWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_notice_entry_opens_the_community_page_once_and_the_tick_outlives_the_run()
    {
        using var folder = new TempFolder();
        string settings = Path.Combine(folder.Path, "settings.json");
        using var peer = InProcessServer.Open();
        // The block's end disposes the window before the settings file is read, so the last check
        // sees what reached the disk and not what the running game holds in memory.
        using (var window = SteppedWindow.Open(_display, "notice", stepsPerFrame: 4, settingsPath: settings))
        {
            var host = window.Host;
            InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "notice-window-guest");
            // The in-process lobby asks no server information: the address the local server gives.
            GX.pd.m_tServerInformation.community_url = "http://127.0.0.1:5123/community";
            var started = new List<(string Tool, string Argument)>();
            // Replaces the launcher with one that only records the tool and its argument; it must
            // be in place before the entry is clicked.
            PlatformServices.Urls = new DesktopUrlOpener((tool, argument) => started.Add((tool, argument)));
            var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
            var web = lobby.cWebView!;
            lobby.OpenPopup(Game.UI.E_PopupState.POP_OPTION);
            var options = host.World.Scenes.FindObjectOfType<PopOption>()!;
            Assert.True(window.Run(() => options.SceneObject.ActiveInHierarchy, 120), "the options opened");
            // A condition that is never true makes this a plain wait of 60 steps, not a check.
            window.Run(() => false, 60);
            options.OnClickEtcPage();
            var etc = host.World.Scenes.FindObjectOfType<ViewEtc>()!;
            var notice = etc.tr_grid!.Find("btn_notice")!.SceneObject.GetComponent<Widget>()!;
            window.Run(() => false, 10);

            window.ClickUntil(() => notice.ScreenRect.Center, () => web.SceneObject.ActiveSelf, () => $"the notice entry at {notice.ScreenRect}");
            // Comparing the whole list also pins the count: a second launch would fail here as a
            // wrong address would.
            Assert.Equal([("xdg-open", "http://127.0.0.1:5123/community")], started);
            window.Frame("the community popup", () => true, 3, "web-view.png");

            var tick = web.Transform.Find("Frame/btn_stop_show")!.SceneObject.GetComponent<Widget>()!;
            window.ClickUntil(() => tick.ScreenRect.Center, () => web.obj_stop_show!.ActiveSelf, () => $"the tick at {tick.ScreenRect}");
            var close = web.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<Widget>()!;
            window.ClickUntil(() => close.ScreenRect.Center, () => !web.SceneObject.ActiveSelf, () => $"OK at {close.ScreenRect}");
            // Checked again after the tick and the close, so neither of them may launch the
            // browser.
            Assert.Single(started);
        }

        Assert.Equal(MgrTimeToday(), new KeyValueStore(settings).GetString(Game.Data.GameData.StopShowingKey));
    }

    /// <summary>
    /// The stored day must match character for character, including the spaces around the hyphens;
    /// it is the local day, written with the current culture's calendar.
    /// </summary>
    private static string MgrTimeToday() => DateTimeOffset.Now.ToString("yyyy - MM - dd", System.Globalization.CultureInfo.CurrentCulture);
}
