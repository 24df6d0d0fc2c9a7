using Engine.UI;
using Game;
using Game.Lobby;
using Game.Platform;
using Game.Startup;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The options' share entry in a live lobby of a real window: the saved picture is the window's
/// frame without the lobby's interface frame, it goes onto the clipboard and into the pictures
/// folder, and the interface is back a second later.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShareWindowTests
{
    private readonly DisplayFixture _display;

    public ShareWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Share_saves_the_frame_without_the_interface_on_the_clipboard_and_in_pictures_and_brings_it_back()
    {
        using var folder = new TempFolder();
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "share", stepsPerFrame: 4);
        var host = window.Host;
        string pictures = Path.Combine(folder.Path, "Pictures");
        var (lobby, clipboard) = Reach(window, peer, "share-window-guest", folder.Path, pictures);
        var capture = lobby.cCapture!;
        var top = lobby.interfaceAnim!.top!.SceneObject;

        lobby.OpenPopup(Game.UI.E_PopupState.POP_OPTION);
        var options = host.World.Scenes.FindObjectOfType<PopOption>()!;
        Assert.True(window.Run(() => options.SceneObject.ActiveInHierarchy, 120), "the options opened");
        window.Run(() => false, 60);
        options.OnClickEtcPage();
        var share = host.World.Scenes.FindObjectOfType<ViewEtc>()!.tr_grid!.Find("btn_share")!.SceneObject.GetComponent<Widget>()!;
        var before = window.Frame("the etc page", () => true, 10, "share-before.png");

        window.ClickUntil(() => share.ScreenRect.Center, () => capture.isWorking, () => $"the share entry at {share.ScreenRect}");
        Assert.True(window.Run(() => capture.LastFile is not null && clipboard.Image is not null, 600), "the picture was saved and shared");
        Assert.False(top.ActiveSelf, "the interface stays out for the pause");
        var shot = Capture.Read(capture.LastFile!);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // Over the top bar the picture shows what lies behind it; inside the options it is the frame as shown.
        Assert.False(Capture.Near(before.At(400, 12), shot.At(400, 12), 12), $"the top bar at (400, 12): {before.At(400, 12)} shown, {shot.At(400, 12)} saved");
        Assert.True(Capture.Near(before.At(640, 600), shot.At(640, 600), 12), $"inside the options: {before.At(640, 600)} shown, {shot.At(640, 600)} saved");
        Assert.Equal(File.ReadAllBytes(capture.LastFile!), clipboard.Image);
        Assert.Equal(clipboard.Image, File.ReadAllBytes(Path.Combine(pictures, Path.GetFileName(capture.LastFile!))));

        Assert.True(window.Run(() => !capture.isWorking, 600), "the capture ended");
        Assert.True(top.ActiveSelf, "the interface is back");
    }

    /// <summary>
    /// The share panel beside the companion viewer: its caption, the keep button saving the screen as
    /// it stands without sharing it, the share button sharing it; the viewer's OK takes the panel down.
    /// </summary>
    [WindowFact]
    public void The_share_panel_beside_the_viewer_keeps_a_screenshot_or_shares_one_and_leaves_with_the_viewer()
    {
        using var folder = new TempFolder();
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "share-panel", stepsPerFrame: 4);
        var (lobby, clipboard) = Reach(window, peer, "share-panel-guest", folder.Path, pictures: null);
        var capture = lobby.cCapture!;
        var share = lobby.cShare!;
        var viewer = lobby.pop!.cPopFriendView!;

        viewer.OpenUI([GX.pd.friendItemList[0]]);
        Assert.True(window.Run(() => share.SceneObject.ActiveInHierarchy && !Game.UI.PopAnimCtrl.isAnimLock, 300), "the share panel beside the viewer");
        var frame = window.Frame("the share panel", () => true, 10, "share-panel.png");
        XClick.AssertInk(frame, share.lb_SnsShareObject!, "the panel's caption");
        Assert.Equal(Game.UI.UIText.Get("TXT_SNS_SHARE"), share.lb_SnsShareObject!.Text);
        Widget Face(string name) => share.Transform.Find(name)!.SceneObject.GetComponent<Widget>()!;

        // Kept: the file is written with the panel in it, nothing is shared.
        window.ClickUntil(() => Face("btn_cafe").ScreenRect.Center, () => capture.isWorking, () => "the keep button");
        Assert.True(window.Run(() => !capture.isWorking, 600), "the kept screenshot");
        Assert.True(File.Exists(capture.LastFile), "the kept file");
        Assert.Null(clipboard.Image);
        Assert.True(share.SceneObject.ActiveSelf, "the panel stays in the kept picture's screen");

        // Shared: the picture goes to the clipboard.
        window.ClickUntil(() => Face("btn_sns").ScreenRect.Center, () => capture.isWorking, () => "the share button");
        Assert.True(window.Run(() => !capture.isWorking && clipboard.Image is not null, 600), "the shared screenshot");
        Assert.Equal(File.ReadAllBytes(capture.LastFile!), clipboard.Image);

        // The viewer's last OK takes the panel down with it.
        viewer.OnClickOk();
        Assert.True(window.Run(() => !share.SceneObject.ActiveInHierarchy, 120), "the panel left with the viewer");
    }

    // The lobby of a guest, its captures read from the window, written into the folder and shared to a recording clipboard (and the pictures folder, when given).
    private static (MainScene Lobby, RecordingClipboard Clipboard) Reach(SteppedWindow window, InProcessServer peer, string guest, string folder, string? pictures)
    {
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), guest);
        var clipboard = new RecordingClipboard();
        PlatformServices.Capture = new WindowFrameCapture(host);
        PlatformServices.Clipboard = clipboard;
        PlatformServices.Share = new DesktopShareService { PicturesFolder = () => pictures };
        PlatformServices.TemporaryCachePath = folder;
        return (host.World.Scenes.FindObjectOfType<MainScene>()!, clipboard);
    }
}
