using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Art;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>The real program opens on the start-up scene and moves on to the title scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupWindowTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("startup-window-").FullName;

    public StartupWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_first_frames_show_the_logo_scene_fitted_to_a_wide_window()
    {
        string shot = Path.Combine(_folder, "logo.png");
        var (code, output, errors) = ProgramRun.Start(
            ["--screenshot", shot, "--frames", "4", "--width", "1600", "--height", "720", "--data-folder", Path.Combine(_folder, "data")],
            _display.Name,
            s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Scene loaded: LogoScene", output, StringComparison.Ordinal);
        var frame = Capture.Read(shot);

        // The same scene built headless on a root of the window's size says where things are.
        using var host = HeadlessLayout.Load(GameScenes.Logo, 1600, 720, out var root);
        var backdrop = host.World.Scenes.Find("UI Root/Logo/Backdrop")!.GetComponent<SpriteWidget>()!;
        var mark = host.World.Scenes.Find("UI Root/Logo/Mark")!.GetComponent<SpriteWidget>()!;
        Assert.False(root.Transform.Find("Logo/Canvas")!.SceneObject.ActiveSelf);

        var back = StandInArt.BodyColor(backdrop.SpriteName!, backdrop.Color);
        var body = StandInArt.BodyColor(mark.SpriteName!, mark.Color);
        foreach (var (at, expected) in new[] { (new Vector2(30, 30), back), (new Vector2(1570, 690), back), (new Vector2(800, 360 + 120), body), (new Vector2(800 - 120, 360), body) })
        {
            var got = frame.At(at.X, at.Y);
            Assert.True(Capture.Near(got, (expected.R8, expected.G8, expected.B8), 12), $"at {at}: expected #{expected.ToHex()[..6]}, got #{got.R:X2}{got.G:X2}{got.B:X2}");
        }
    }

    [WindowFact]
    public void The_program_reaches_MainScene_two_seconds_after_the_gate_opens()
    {
        var (code, output, errors) = ProgramRun.Start(["--exit-after", "3.5", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        int logo = output.IndexOf("Scene loaded: LogoScene", StringComparison.Ordinal);
        int main = output.IndexOf("Scene loaded: MainScene", StringComparison.Ordinal);
        Assert.True(logo >= 0 && main > logo, output + errors);
        Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
    }
}
