/*
 * Plays the rewarded ad twice in one lobby session, with an in-process server as peer and a window
 * stepped by the test. The lobby must be reached and the live flag set before the ads manager is
 * initialised and asked for readiness. Both runs append to one list, so its final content proves
 * the outcomes, their order and that neither callback fired twice by then.
 */
using Engine.UI;
using Game;
using Game.Bridges;
using Game.Platform;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A rewarded video in a live lobby of a real window: our ad dialog over the game, "Skip" clicked
/// through the display ends in the caller's failure action, and waiting out the countdown in its
/// success action.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdWindowTests
{
    private readonly DisplayFixture _display;

    public AdWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Skip_in_the_ad_dialog_ends_in_the_failure_and_waiting_in_the_success()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "ads", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "ads-window-guest");
        GX.gd.isLive = true;
        var ads = RewardedAdsManager.Instance;
        ads.Init();
        Assert.True(ads.IsReady(), "an ad is ready in a live build");
        // The cast and type check reach the dialog that the desktop service itself shows, so the
        // test watches that one and not a copy.
        var dialog = Assert.IsType<AdDialog>(((DesktopRewardedVideo)PlatformServices.RewardedVideo).Dialog);
        var heard = new List<string>();

        ads.ShowAds(() => heard.Add("success"), () => heard.Add("failure"));
        Assert.True(window.Run(() => dialog.IsOpen, 60), "the dialog opened");
        window.Frame("the ad dialog shown", () => true, 3, "ad-dialog.png");
        var skip = dialog.Transform.Find("Frame/btn_skip")!.SceneObject.GetComponent<Widget>()!;
        // The centre is passed as a function, so it can be read again if the dialog moves between
        // tries.
        window.ClickUntil(() => skip.ScreenRect.Center, () => !dialog.IsOpen, () => $"Skip at {skip.ScreenRect}");
        // Waited for apart from the closing, as the result may arrive some steps after the dialog
        // has gone.
        Assert.True(window.Run(() => heard.Count > 0, 60), "a result came");
        Assert.Equal(["failure"], heard);

        ads.ShowAds(() => heard.Add("success"), () => heard.Add("failure"));
        Assert.True(window.Run(() => dialog.IsOpen, 60), "the dialog opened again");
        Assert.True(window.Run(() => !dialog.IsOpen, 2000), "the countdown ended");
        // The first run's entry is still in the list, so a new result means more than one.
        Assert.True(window.Run(() => heard.Count > 1, 60), "a second result came");
        Assert.Equal(["failure", "success"], heard);
    }
}
