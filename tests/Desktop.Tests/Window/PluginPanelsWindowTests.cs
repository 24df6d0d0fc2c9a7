using System.Numerics;
using Engine.UI;
using Game.Platform;
using Game.Shop;
using Game.Tools.Plugins;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--dev plugins</c>: "next" through the panels by clicks on the display,
/// then the second store's panel: "one init", "one pur 1", the stand-in's pay dialog (the panel's
/// buttons not drawn over it), "Pay", and the adapter's answers in the program's log.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class PluginPanelsWindowTests : IDisposable
{
    // The immediate layer's button colour, as the window draws it.
    private static readonly (byte R, byte G, byte B) s_button = (56, 61, 77);

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("plugins-window-").FullName;

    public PluginPanelsWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A button's body, away from its caption: the top left of the button around the point.
    private static bool Button(Capture f, float x, float y) => Capture.Near(f.At(x - 170f, y - 35f), s_button, 16);

    [WindowFact]
    public void Next_pages_to_the_second_store_whose_payment_goes_through_the_pay_dialog_to_its_verification()
    {
        Vector2 pay;
        using (var headless = new TestWorld(sampleTables: true))
        {
            var root = new Engine.Scene.SceneObject(headless.World, "UI Root").AddComponent<UIRoot>();
            root.SetScreenSize(1280, 720);
            BHTestPluginManager.Build(headless.World, root);
            var dialog = Assert.IsType<StorePayDialog>(PlatformServices.DesktopStore.Dialog);
            dialog.Ask("Tamble.Point (소)", "-", static _ => { });
            root.LayoutNow();
            pay = dialog.Transform.Find("Frame/obj_ask/btn_pay")!.SceneObject.GetComponent<Widget>()!.ScreenRect.Center;
        }

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), 1280, 720, "--dev", "plugins", "--log-level", "debug");
        var next = new Vector2(1180f, 150f);
        window.WaitFor("the device store's panel", f => Button(f, 200f, 450f), static _ => "no fifth button");
        // The panels paged to look alike (two empty ones in a row), so a click counts as taken once the
        // program logged the panel it led to: a second one would page past it.
        bool On(int panel) => window.Program.Output.Split('\n').Any(l => l.TrimEnd().EndsWith("Plug-in test panel " + panel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        void Next(int panel, string what, Func<Capture, bool> shows, Func<Capture?, string> describe) =>
            window.ClickUntil(next, what, f => On(panel) && shows(f), describe, landed: _ => On(panel));
        Next(1, "the retired push's panel", f => Button(f, 200f, 50f) && !Button(f, 200f, 150f), static _ => "not one button");
        Next(2, "the games panel", f => Button(f, 200f, 350f) && !Button(f, 200f, 450f), static _ => "not four buttons");
        Next(3, "number 3, empty", f => !Button(f, 200f, 50f), static _ => "a button");
        Next(4, "number 4, empty", f => !Button(f, 200f, 50f), static _ => "a button");
        Next(5, "the ads panel", f => Button(f, 200f, 250f), static _ => "no show button");
        Next(6, "number 6, empty", f => !Button(f, 200f, 50f), static _ => "a button");
        Next(7, "the second store's panel", f => Button(f, 600f, 50f), static _ => "no second column");

        window.Click(new Vector2(200f, 50f));
        window.ClickUntil(new Vector2(200f, 150f), "the pay dialog", f => f.At(pay.X - 60f, pay.Y) is var c && c.B > c.R + 40, static _ => "no dialog");

        // The panel's buttons are drawn after the widgets: while the dialog is open they are not drawn over it, nor take its clicks.
        window.WaitFor("the panel's buttons hidden behind the dialog", f => !Button(f, 200f, 50f) && !Button(f, 600f, 50f), static _ => "a panel button drawn over the dialog");
        // A click a slow frame missed is given again, until the dialog is gone: one payment, however busy the machine.
        window.ClickUntil(pay, "the payment taken", f => !(f.At(pay.X - 60f, pay.Y) is var c && c.B > c.R + 40), static _ => "the pay dialog still open");

        Assert.True(window.Program.WaitForOutput("ReceiptVerificationResponse {\"status\":0", TimeSpan.FromSeconds(60)), window.Program.Output);
        Assert.Contains("PaymentResponse", window.Program.Output, StringComparison.Ordinal);
    }
}
