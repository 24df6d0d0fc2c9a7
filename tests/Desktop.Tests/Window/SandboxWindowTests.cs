using System.Numerics;
using Engine.UI;
using Game.Startup;
using Game.Tools.Sandbox;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--dev sandbox</c>, at the places the headless layout gives: the damage
/// test battle opens with no server or sign-in; a typed attack and a picked skill make the total
/// climb; interface off leaves only the field until Space; the wave tester's spawned wave, once
/// dead, leaves its row on the system clipboard (a stand-in clipboard tool on PATH records it).
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class SandboxWindowTests : IDisposable
{
    private const int SpaceKey = 0x20, BackSpaceKey = 0xff08, ReturnKey = 0xff0d;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("sandbox-window-").FullName;

    public SandboxWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_typed_attack_and_a_skill_raise_the_total_the_interface_goes_off_and_back_and_a_tested_wave_leaves_its_row()
    {
        using var headless = new TestWorld(sampleTables: true);
        var l = Layout.Headless(headless);
        string clips = Path.Combine(_folder, "clips");
        var environment = FakeClipboardTool(clips);
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), 1280, 720, 120, environment, "--dev", "sandbox");
        window.WaitFor("the sandbox's total", f => ProgramWindow.Shows(f, l.TotalAt, l.TotalColour), f => ProgramWindow.Describe(f, l.TotalAt));

        // Attack 5000 typed into the stats page, then a warrior attack from the skills page.
        window.ToggleUntil(l.ArrowClosed, "the side menu's stats", f => ProgramWindow.ShowsText(f, l.Attack, "1"), f => ProgramWindow.DescribeText(f, l.Attack, "1"));
        window.ClickUntil(l.Attack.ScreenRect.Center, "the caret in the attack input", f => ProgramWindow.ShowsText(f, l.Attack, "1" + TextInput.Caret), f => ProgramWindow.DescribeText(f, l.Attack, "1" + TextInput.Caret));
        window.Press(BackSpaceKey);
        window.Type("5000");
        window.WaitFor("the typed attack", f => ProgramWindow.ShowsText(f, l.Attack, "5000" + TextInput.Caret), f => ProgramWindow.DescribeText(f, l.Attack, "5000" + TextInput.Caret));
        float fiveDigits = ProgramWindow.TextWidth(l.Total, "10000") - 6f, sixDigits = ProgramWindow.TextWidth(l.Total, "100000") - 6f;
        window.PressUntil(ReturnKey, "the total past four digits", f => ProgramWindow.InkWidth(f, l.Total) >= fiveDigits, f => $"total ink {ProgramWindow.InkWidth(f, l.Total)} px, five digits {fiveDigits} px");

        // A warrior skill from the skills page: the tap closes the menu and the total keeps climbing.
        var skillAt = new Vector2(l.Skill.ScreenRect.X + 6, l.Skill.ScreenRect.Center.Y);
        window.ClickUntil(l.SkillsTab, "the skill cells", f => ProgramWindow.Shows(f, skillAt, l.Skill), f => ProgramWindow.Describe(f, skillAt, l.Skill));
        // Clicked until the total climbs: a tap landing while the page still slides in is dropped.
        window.ClickUntil(l.Skill.ScreenRect.Center, "the total past five digits", f => ProgramWindow.InkWidth(f, l.Total) >= sixDigits, f => $"total ink {ProgramWindow.InkWidth(f, l.Total)} px, six digits {sixDigits} px");

        // Off: the plain light backdrop where the dark total was; back: dark again (the label's jumps may tint its edge).
        window.ToggleUntil(l.Off, "the interface off", f => Luma(f.At(l.TotalAt.X, l.TotalAt.Y)) > 200, f => ProgramWindow.Describe(f, l.TotalAt));
        window.PressToggleUntil(SpaceKey, "the interface back after Space", f => Luma(f.At(l.TotalAt.X, l.TotalAt.Y)) < 80, f => ProgramWindow.Describe(f, l.TotalAt));

        // The tester switched on from its page, the menu closed over it, "mon_201" spawned.
        window.ToggleUntil(l.ArrowClosed, "the side menu", f => ProgramWindow.Shows(f, l.TabsAt, l.TabFace), f => ProgramWindow.Describe(f, l.TabsAt, l.TabFace));
        window.ClickUntil(l.TesterTab, "the wave tester's page", f => ProgramWindow.Shows(f, l.TesterOnAt, l.TesterOn), f => ProgramWindow.Describe(f, l.TesterOnAt, l.TesterOn));
        var markAt = l.TesterMark.ScreenRect.Center;
        window.ToggleUntil(l.TesterOn.ScreenRect.Center, "the tester switched on", f => Capture.Near(f.At(markAt.X, markAt.Y), CheckGreen, 24), f => ProgramWindow.Describe(f, markAt, l.TesterMark));
        window.ToggleUntil(l.ArrowOpen, "the tester's panel", f => ProgramWindow.Shows(f, l.SpawnAt, l.Spawn), f => ProgramWindow.Describe(f, l.SpawnAt, l.Spawn));
        // Clicked until the row is on the clipboard: a click landing while the panel still slides in is dropped.
        window.ClickUntil(l.Spawn.ScreenRect.Center, "the wave's row on the clipboard", _ => Row(clips) is not null, _ => "clipboard: " + string.Join(" | ", Rows(clips)));

        var fields = Row(clips)!.Split('\t');
        Assert.Equal("mon_201", fields[0]);
        Assert.Equal(WaveTesterTakenFields, fields.Length);
        Assert.DoesNotContain(",", string.Concat(fields));
        string wrote = window.Program.Stop();
        Assert.Contains("Developer scene sandbox: no server.", wrote, StringComparison.Ordinal);
        Assert.DoesNotContain("Local server:", wrote, StringComparison.Ordinal);
    }

    // The check mark's ink (its art's tint) at its middle.
    private static readonly (byte R, byte G, byte B) CheckGreen = (0x7C, 0xE0, 0x7C);

    // Title, time, total, rate, and the taken meter's total appended.
    private const int WaveTesterTakenFields = 5;

    private static string? Row(string folder) => Rows(folder).FirstOrDefault(r => r.StartsWith("mon_201\t", StringComparison.Ordinal) && r.Split('\t').Length == WaveTesterTakenFields);

    private static IEnumerable<string> Rows(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Select(File.ReadAllText) : [];

    // A clipboard tool named like the X11 one, first on PATH: each call keeps what it is given in a file of its own.
    private Dictionary<string, string> FakeClipboardTool(string clips)
    {
        Directory.CreateDirectory(clips);
        string bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        string tool = Path.Combine(bin, "xclip");
        File.WriteAllText(tool, $"#!/bin/sh\ncat > \"{clips}/clip.$$\"\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return new() { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") };
    }

    private static int Luma((byte R, byte G, byte B) c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    /// <summary>The sandbox as the program builds it, headless: where its controls are with the menu closed and open.</summary>
    private sealed record Layout(
        Vector2 TotalAt, (byte R, byte G, byte B) TotalColour, Label Total, Vector2 Off, Vector2 ArrowClosed, Vector2 ArrowOpen,
        Label Attack, Vector2 SkillsTab, SpriteWidget Skill, Vector2 TabsAt, SpriteWidget TabFace, Vector2 TesterTab,
        SpriteWidget TesterOn, Vector2 TesterOnAt, SpriteWidget TesterMark, SpriteWidget Spawn, Vector2 SpawnAt)
    {
        // The world stays open while the window is checked: its widgets give their places as it lays them out.
        public static Layout Headless(TestWorld world)
        {
            var dts = Sandbox(world);
            var root = dts.dmgTxt!.Root!;
            var panel = dts.dmgTxt.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
            var off = Sprite(dts.um!.Transform, "DamageTestUI/Buttons/UIOff");
            var arrow = Sprite(dts.leftMenuTr!, "Arrow");
            var totalAt = new Vector2(panel.ScreenRect.X + 10, panel.ScreenRect.Center.Y);
            var (closed, offAt, colour) = (arrow.ScreenRect.Center, off.ScreenRect.Center, ProgramWindow.Expected(panel, totalAt));

            dts.OnClickLeftBtn();
            Step(40);
            root.LayoutNow();
            var open = arrow.ScreenRect.Center;
            var tab0 = Sprite(dts.leftMenuTr!, "Tab0");
            var tabsAt = new Vector2(tab0.ScreenRect.X + 6, tab0.ScreenRect.Y + 6);
            var skillsTab = Sprite(dts.leftMenuTr!, "Tab1").ScreenRect.Center;
            var testerTab = Sprite(dts.leftMenuTr!, "Tab4").ScreenRect.Center;
            dts.waveTester!.OnClickWaveTester();
            dts.OnClickLeftBtn();
            Step(40);
            root.LayoutNow();
            var spawn = Sprite(dts.waveTester.Transform, "Body/Spawn");
            var spawnAt = new Vector2(spawn.ScreenRect.X + 8, spawn.ScreenRect.Center.Y);

            // The labels and pictures below are read where each shows with the menu open: every page laid out at once.
            dts.OnClickLeftBtn();
            Step(40);
            foreach (var page in dts.left_toggleObjects)
            {
                page!.SetActive(true);
            }

            root.LayoutNow();
            var skill = dts.allSkills[3][0].SceneObject.GetComponent<SpriteWidget>()!;
            var testerOn = Sprite(dts.left_toggleObjects[4]!.Transform, "TesterOn");
            var mark = Sprite(dts.left_toggleObjects[4]!.Transform, "TesterOn/On");
            mark.SceneObject.SetActive(true);
            root.LayoutNow();
            var testerOnAt = new Vector2(testerOn.ScreenRect.X + 8, testerOn.ScreenRect.Center.Y);
            return new Layout(totalAt, colour, dts.dmgTxt, offAt, closed, open, dts.attInput!.Label!, skillsTab, skill, tabsAt, tab0, testerTab, testerOn, testerOnAt, mark, spawn, spawnAt);

            void Step(int frames) => Frames(world, frames);
        }
    }

    /// <summary>The sandbox scene as the program loads it, headless, laid out on a 1280 x 720 screen.</summary>
    internal static DamageTestScene Sandbox(TestWorld world)
    {
        world.World.MakeCurrent();
        GameScenes.Register(world.World);
        SandboxScenes.Register(world.World, null, new DevClipboard());
        world.World.Scenes.LoadScene(DamageTestScene.SceneName);
        Frames(world, 3);
        var dts = world.World.Scenes.FindObjectOfType<DamageTestScene>()!;
        var root = dts.dmgTxt!.Root!;
        root.SetScreenSize(1280, 720);
        root.LayoutNow();
        return dts;
    }

    internal static void Frames(TestWorld world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Host.Step();
        }
    }

    internal static SpriteWidget Sprite(Engine.Scene.Transform parent, string path) => parent.Find(path)!.SceneObject.GetComponent<SpriteWidget>()!;
}
