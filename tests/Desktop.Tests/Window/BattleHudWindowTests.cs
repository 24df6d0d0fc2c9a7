using Engine.Cameras;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View.CutIns;
using Game.Battle.View;
using Game.Data;

namespace Desktop.Tests.Window;

/// <summary>
/// The battle HUD as the battle scene builds it, in a real window: the stage start's letterbox bars,
/// the monster panel after a hit with its gauge and "x5" label, and the boss warning, each captured
/// and checked where the widget tree puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattleHudWindowTests : IDisposable
{
    private static readonly Color s_backdrop = new(0.16f, 0.2f, 0.26f);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("hud-window-").FullName;

    public BattleHudWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_stage_start_bars_the_monster_panel_and_the_boss_warning_draw_where_the_hud_puts_them()
    {
        using var window = SteppedWindow.Open(_display, "battle-hud", resources: _folder);
        var (host, world) = (window.Host, window.World);
        world.MakeCurrent();
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        world.AddStageHook(FrameStage.Draw, () =>
        {
            host.Renderer.BeginFrame(1280, 720, s_backdrop);
            root.Render(host.Renderer);
            host.Renderer.EndFrame();
        });

        var obj = new SceneObject(world, "GameManager");
        obj.SetActive(false);
        var gm = obj.AddComponent<GameManager>();
        gm.sceneType = E_SceneType.TEST;
        var cam = new SceneObject(world, "BattleMgrCamera", obj.Transform);
        cam.AddComponent<OrthographicCamera>();
        gm.cBattleMgrCamera = cam.AddComponent<BattleMgrCamera>();
        var um = new SceneObject(world, "GameUI", root.Transform).AddComponent<UIManager>();
        gm.um = um;
        UIManager.BuildParts(um, gm);
        obj.SetActive(true);
        um.ClearStartFade();

        // The stage start just before its bars leave: black bars at the top and bottom, the field clear between.
        var bars = Shot(host, "start.png", seconds: 1.88f);
        var cut = um.scene_start!.GetComponent<Scene_Start>()!;
        foreach (var bar in new[] { cut.spr_top!, cut.spr_bottom! })
        {
            var c = bars.At(bar.ScreenRect.Center.X, bar.ScreenRect.Center.Y);
            Assert.True(Luma(c) < 30, $"{bar.Name} is {c}");
        }

        Assert.True(Capture.Near(bars.At(640, 360), StandInColour.ToBytes(s_backdrop), 12), $"the field {bars.At(640, 360)}");

        // Mid-wave: a hit on a monster of 50,000 in five bars shows the panel, its front bar in the first colour and "x5" inked.
        Shot(host, "slide.png", seconds: 1.8f);
        Assert.False(um.scene_start.ActiveSelf);
        var unit = new SceneObject(world, "monster").AddComponent<BaseUnit>();
        unit.statData.SetOwner(unit);
        (unit.statData.unitData.HealthPoint, unit.statData.unitData.MaxHealthPoint, unit.statData.unitData.Name) = (48_500, 50_000, "slime");
        um.CalcMonHpGage(unit, -1_500);
        var panel = Shot(host, "panel.png", seconds: 0.7f);
        var gauge = um.cHpGage!;
        Assert.True(um.monHp!.ActiveSelf);
        Assert.Equal("x5", gauge.txt_num!.Text);
        var front = gauge.spr_fg!.ScreenRect;
        var fg = panel.At(front.X + (front.Width * 0.4f), front.Center.Y);
        Assert.True(fg.R > fg.G + 40 && fg.R > fg.B + 40, $"the front bar at 40 % is {fg}");
        var emptied = panel.At(front.X + (front.Width * 0.95f), front.Center.Y);
        Assert.False(Capture.Near(emptied, fg, 20), $"past 85 % the front bar is empty: {emptied}");
        var label = gauge.txt_num.ScreenRect;
        Assert.True(panel.Count(label, (255, 255, 255), 60) > 8, $"ink of the label in {label}");

        // The boss warning of a later boss wave, 1 s after the wave.
        um.PlayBoss(false);
        var warning = Shot(host, "warning.png", seconds: 1.2f);
        Assert.True(um.scene_warning!.ActiveSelf);
        var banner = um.scene_warning.Transform.GetChild(0).SceneObject.GetComponent<SpriteWidget>()!.ScreenRect;
        var w = warning.At(banner.Center.X + 200, banner.Center.Y);
        Assert.True(w.R > w.G + 40 && w.R > w.B + 40, $"the warning banner is {w}");
    }

    // Frames run on the window's own clock until the game time has moved on by the seconds given.
    private Capture Shot(DesktopHost host, string name, float seconds)
    {
        string path = Path.Combine(_folder, name);
        double until = host.World.Clock.Seconds + seconds;
        for (int i = 0; i < 100_000 && host.World.Clock.Seconds < until; i++)
        {
            host.RunFrame();
        }

        host.CaptureNextFrame(path);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(path);
    }

    private static int Luma((byte R, byte G, byte B) c) => ((c.R * 3) + (c.G * 6) + c.B) / 10;
}
