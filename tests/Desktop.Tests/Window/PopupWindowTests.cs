using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Desktop.Tests.Window;

/// <summary>The game's popups in a real window: a dialog over a popup over the empty scene with the ticker running, captured and checked against the widget tree.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    private static readonly Color s_backdrop = new(0.1f, 0.12f, 0.16f);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("popup-window-").FullName;

    public PopupWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_dialog_over_a_popup_with_the_ticker_running_draws_where_the_widget_tree_says()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        string shot = Path.Combine(_folder, "popups.png");
        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, ResourceRoot = _folder, Audio = false });
        var world = host.World;
        world.MakeCurrent();
        UITemplates.Register(world);
        var store = ResourceStore.Of(world);
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        UIGate.Attach(root);
        world.AddStageHook(FrameStage.Draw, () =>
        {
            host.Renderer.BeginFrame(1280, 720, s_backdrop);
            root.Render(host.Renderer);
            host.Renderer.EndFrame();
        });

        var gallery = store.Instantiate(PopGallery.TemplatePath, root.Transform)!.GetComponent<PopGallery>()!;
        gallery.textureArray = ["Textures/Illust/sunrise"];
        gallery.nameArray = ["Ann"];
        gallery.SceneObject.SetActive(true);
        var dialog = store.Instantiate(PopSubFunc.TemplatePath, root.Transform)!.GetComponent<PopSubFunc>()!;
        dialog.OpenUI("Leave the gallery?", "Your place is kept.", string.Empty, UIText.Yes, UIText.No);
        var ticker = store.Instantiate(LineMsg.TemplatePath, root.Transform)!.GetComponent<LineMsg>()!;
        ticker.SetMsg("Saved", 5, -260);

        Assert.Equal(RunEnd.FramesDone, host.Run(frames: 60, captureTo: shot));
        Assert.Equal(string.Empty, host.LastCaptureError);
        Assert.Equal<PopStackBase>([gallery, dialog], PopStack.popList);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.True(ticker.IsShowing());

        var frame = Capture.Read(shot);
        var dialogFrame = Widget(dialog, "Frame");
        var yes = Widget(dialog, "Frame/Yes");
        var no = Widget(dialog, "Frame/No");
        var galleryFrame = Widget(gallery, "Frame");
        var strip = ticker.spr_bg!;

        // The open dialog sits at its resting size, inside the gallery's frame.
        Assert.Equal(600, dialogFrame.ScreenRect.Width, 1);
        Assert.True(galleryFrame.ScreenRect.Width > dialogFrame.ScreenRect.Width);

        // Its frame is light paper, its buttons are drawn on it in their own colours.
        var paper = frame.At(dialogFrame.ScreenRect.Center.X, dialogFrame.ScreenRect.Y + 120);
        Assert.True(Luma(paper) > 120, $"dialog frame is {Hex(paper)}");
        var yesFace = frame.At(yes.ScreenRect.X + 12, yes.ScreenRect.Center.Y);
        var noFace = frame.At(no.ScreenRect.X + 12, no.ScreenRect.Center.Y);
        Assert.False(Capture.Near(yesFace, paper, 10), $"yes button {Hex(yesFace)} on {Hex(paper)}");
        Assert.False(Capture.Near(yesFace, noFace, 6), $"yes and no buttons both {Hex(yesFace)}");

        // Each popup dims what lies below it: the gallery frame outside the dialog is darker than the dialog frame,
        // and the empty scene at the corner is darker than its own clear colour.
        var under = frame.At(galleryFrame.ScreenRect.X + 30, galleryFrame.ScreenRect.Center.Y);
        Assert.True(Luma(under) < Luma(paper) - 40, $"gallery frame under the dialog is {Hex(under)}");
        var corner = frame.At(4, 4);
        Assert.True(Luma(corner) < Luma((26, 31, 41)) - 5, $"the scene corner is {Hex(corner)}");

        // The ticker's text (white at alpha 0.7) leaves light ink on its strip; the button labels leave dark ink on their faces.
        int ink = frame.Count(strip.ScreenRect, (190, 190, 190), 50);
        Assert.True(ink > 20, $"ticker text ink {ink}");
        Assert.True(frame.Count(yes.ScreenRect, (31, 33, 46), 60) > 20, "yes label ink");
    }

    private static Widget Widget(Component popup, string path) =>
        popup.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

    private static int Luma((byte R, byte G, byte B) c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    private static string Hex((byte R, byte G, byte B) c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";
}
