using Engine.UI;
using Game.Startup;
using Game.Tools;
using Game.Tools.Sandbox;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// <c>--font-swap =Fonts/DejaVuSans-Bold</c> in the real program's sandbox: the headless sandbox with
/// the same swap names the label and its new font, and the window draws that label with heavier
/// ink than a run without the swap.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class FontSwapWindowTests : IDisposable
{
    private const string Bold = "Fonts/DejaVuSans-Bold";

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("font-swap-window-").FullName;

    public FontSwapWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_swapped_font_draws_the_sandboxs_total_in_bold()
    {
        using var headless = new TestWorld(sampleTables: true);
        headless.World.MakeCurrent();
        GameScenes.Register(headless.World);
        SandboxScenes.Register(headless.World, null, new DevClipboard());
        FontChange.Install(headless.World, null, Bold);
        headless.World.Scenes.LoadScene(DamageTestScene.SceneName);
        for (int i = 0; i < 3; i++)
        {
            headless.Host.Step();
        }

        var total = headless.World.Scenes.FindObjectOfType<DamageTestScene>()!.dmgTxt!;
        total.Root!.SetScreenSize(1280, 720);
        total.Root.LayoutNow();
        Assert.Equal(Bold, total.Font);

        int plain = Ink(total, "plain");
        int swapped = Ink(total, "swapped", "--font-swap", "=" + Bold);
        Assert.True(swapped > plain * 6 / 5, $"the total's ink: {swapped} px swapped, {plain} px plain");
    }

    // The pixels of the label's colour in its place once the window shows it.
    private int Ink(Label label, string run, params string[] more)
    {
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, run), 1280, 720, ["--dev", "sandbox", .. more]);
        var r = label.ScreenRect;
        var ink = ((byte)label.Color.R8, (byte)label.Color.G8, (byte)label.Color.B8);
        int Count(Capture f)
        {
            int n = 0;
            for (float y = r.Y; y < r.Bottom; y++)
            {
                for (float x = r.X; x < r.Right; x++)
                {
                    n += Capture.Near(f.At(x, y), ink, 60) ? 1 : 0;
                }
            }

            return n;
        }

        var frame = window.WaitFor("the total", f => Count(f) > 20, _ => "no ink in " + r);
        return Count(frame);
    }
}
