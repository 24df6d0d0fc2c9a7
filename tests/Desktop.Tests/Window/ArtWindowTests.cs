using System.Numerics;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>The real program draws its first screens with the built art: no widget of the logo, the title or its language popup falls back to a stand-in.</summary>
[Collection(ProgramCollections.Start)]
public sealed class ArtWindowTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(90);
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("art-window-").FullName;

    public ArtWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_logo_draws_no_stand_in()
    {
        string shot = Path.Combine(_folder, "logo.png");
        var (code, output, errors) = ProgramRun.Start(["--screenshot", shot, "--frames", "4", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"Screenshot {shot}: 0 stand-ins", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_title_and_its_language_popup_draw_no_stand_in()
    {
        // A start without a language chosen opens the title on the language popup once the start-up
        // scene has passed; the intro film, which a first start plays over it, is counted as seen.
        string shot = Path.Combine(_folder, "title.png");
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var seen = new Engine.Settings.KeyValueStore(Path.Combine(data, "settings.json"));
        seen.SetInt(Game.Data.GameData.IntroCheckKey, 1);
        seen.Save();
        var (code, output, errors) = ProgramRun.Start(["--screenshot", shot, "--frames", "600", "--data-folder", data], _display.Name, s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Scene loaded: MainScene", output, StringComparison.Ordinal);
        Assert.Contains($"Screenshot {shot}: 0 stand-ins", output, StringComparison.Ordinal);

        using var host = HeadlessLayout.Load(GameScenes.Main, 1280, 720, out var root);
        var panel = root.Transform.Find("Title/PopChoiceLanguage/Back")!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        var frame = Capture.Read(shot);
        var onPanel = new Vector2(panel.ScreenRect.X + 60, panel.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(frame, onPanel, panel), ProgramWindow.Describe(frame, onPanel, panel));
    }
}
