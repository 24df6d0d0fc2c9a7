using System.Numerics;
using Engine.UI;
using Game.Startup;
using Game.Tools.Sandbox;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--dev sandbox</c>: the damage test battle opens with no server or
/// sign-in, and the interface-off button leaves only the field until Space brings the controls back,
/// at the places the headless layout gives.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class SandboxWindowTests : IDisposable
{
    private const int SpaceKey = 0x20;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("sandbox-window-").FullName;

    public SandboxWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_sandbox_opens_without_a_server_and_its_interface_goes_off_and_comes_back_with_space()
    {
        var (at, colour, off) = HeadlessLayout();
        using var window = ProgramWindow.Open(_display, _folder, 1280, 720, "--dev", "sandbox");
        window.WaitFor("the sandbox's total", f => ProgramWindow.Shows(f, at, colour), f => ProgramWindow.Describe(f, at));

        // Off: the plain light backdrop where the dark total was; back: dark again (the label's jumps may tint its edge).
        window.ClickUntil(off, "the interface off", f => Luma(f.At(at.X, at.Y)) > 200, f => ProgramWindow.Describe(f, at));
        window.PressUntil(SpaceKey, "the interface back after Space", f => Luma(f.At(at.X, at.Y)) < 80, f => ProgramWindow.Describe(f, at));
        string wrote = window.Program.Stop();
        Assert.Contains("Developer scene sandbox: no server.", wrote, StringComparison.Ordinal);
        Assert.DoesNotContain("Local server:", wrote, StringComparison.Ordinal);
    }

    private static int Luma((byte R, byte G, byte B) c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    // The sandbox as the program builds it, headless: where its total panel and its interface-off button are.
    private static (Vector2 At, (byte R, byte G, byte B) Colour, Vector2 Off) HeadlessLayout()
    {
        using var world = new TestWorld(sampleTables: true);
        world.World.MakeCurrent();
        GameScenes.Register(world.World);
        SandboxScenes.Register(world.World, null, new DevClipboard());
        world.World.Scenes.LoadScene(DamageTestScene.SceneName);
        for (int i = 0; i < 3; i++)
        {
            world.Host.Step();
        }

        var dts = world.World.Scenes.FindObjectOfType<DamageTestScene>()!;
        var root = dts.dmgTxt!.Root!;
        root.SetScreenSize(1280, 720);
        root.LayoutNow();
        var panel = dts.dmgTxt.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var off = dts.um!.Transform.Find("DamageTestUI/Buttons/UIOff")!.SceneObject.GetComponent<SpriteWidget>()!;
        var at = new Vector2(panel.ScreenRect.X + 10, panel.ScreenRect.Center.Y);
        return (at, ProgramWindow.Expected(panel, at), off.ScreenRect.Center);
    }
}
