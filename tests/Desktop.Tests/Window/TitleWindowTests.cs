using System.Diagnostics;
using System.Numerics;
using Engine.UI;
using Engine.UI.Art;
using Game.app;

namespace Desktop.Tests.Window;

/// <summary>The real program from a fresh settings folder: the language choice, a real click on OK, then the title with the server list.</summary>
[Collection(WindowCollection.Name)]
public sealed class TitleWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(30);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("title-window-").FullName;

    public TitleWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AFreshStartAsksTheLanguageAndAClickOnOkShowsTheServerList()
    {
        // The same scene built headless on a root of the window's size says where things are.
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        SpriteWidget Sprite(string path) => root.Transform.Find("Title/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        var languagePanel = Sprite("PopChoiceLanguage/Back");
        var ok = Sprite("PopChoiceLanguage/btn_ok");
        var listPanel = Sprite("objPopServerSelect/Back");
        Assert.True(languagePanel.SceneObject.ActiveInHierarchy);
        Assert.False(listPanel.SceneObject.ActiveInHierarchy);

        // Left of the language buttons, and in the gap between two columns of server rows.
        var onLanguage = new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y);
        var onList = new Vector2(listPanel.ScreenRect.Center.X - 160, listPanel.ScreenRect.Center.Y);
        var languageColour = Body(languagePanel);
        var listColour = Body(listPanel);

        using var program = ProgramRun.Launch(["--exit-after", "60", "--width", Width.ToString(), "--height", Height.ToString(), "--data-folder", Path.Combine(_folder, "data")], _display.Name);
        using var grab = new ScreenGrab(_display.Name);
        (nuint Window, int X, int Y)? found = null;
        Assert.True(Until(() => (found = grab.FindWindow(Width, Height)) is not null), "the program's window never appeared");
        var (window, x, y) = found!.Value;

        Capture? frame = null;
        Assert.True(Until(() => Shows(frame = grab.Grab(window, Width, Height), onLanguage, languageColour)), $"no language choice: {Describe(frame, onLanguage)}");
        Assert.False(Shows(frame!, onList, listColour), $"the server list before the language: {Describe(frame, onList)}");

        var fake = _display.Input;
        fake.MoveTo(x + (int)ok.ScreenRect.Center.X, y + (int)ok.ScreenRect.Center.Y);
        fake.Button(1, down: true);
        Thread.Sleep(100); // the window reads the button once a frame
        fake.Button(1, down: false);

        Assert.True(Until(() => Shows(frame = grab.Grab(window, Width, Height), onList, listColour)), $"no server list: {Describe(frame, onList)}");
        Assert.False(Shows(frame!, onLanguage, languageColour) && !Shows(frame!, onLanguage, listColour), "the language choice is still shown");
        Assert.False(program.HasExited, "the program ended early");
    }

    private static (byte R, byte G, byte B) Body(SpriteWidget widget)
    {
        var c = StandInArt.BodyColor(widget.SpriteName!, widget.Color);
        return (c.R8, c.G8, c.B8);
    }

    private static bool Shows(Capture? frame, Vector2 at, (byte R, byte G, byte B) colour) => frame is not null && Capture.Near(frame.At(at.X, at.Y), colour, 12);

    private static string Describe(Capture? frame, Vector2 at)
    {
        if (frame is null)
        {
            return "no frame";
        }

        var (r, g, b) = frame.At(at.X, at.Y);
        return $"at {at} #{r:X2}{g:X2}{b:X2}";
    }

    private static bool Until(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < s_wait)
        {
            if (done())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}
