using System.Globalization;
using System.Numerics;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// The idle overlay over a running battle in a real window: a monster keeps walking under the dark
/// screen while the info card counts down on real time, and sliding the slider past half closes the
/// overlay, after which the battle shows again. Each frame is captured and checked where the widget
/// tree and the camera put things.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdleOverlayWindowTests : IDisposable
{
    private static readonly Color s_clear = new(0.16f, 0.2f, 0.26f);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("idle-window-").FullName;

    public IdleOverlayWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_idle_overlay_darkens_a_running_battle_counts_down_and_a_slide_closes_it()
    {
        using var window = SteppedWindow.Open(_display, "idle-overlay", resources: _folder);
        var (host, world) = (window.Host, window.World);
        world.MakeCurrent();
        UnitTemplates.Register(world);
        ObjectPool.Instance.Init();
        PlatformServices.Battery = new NoBattery();
        MgrTime.DeviceClock = static () => new DateTimeOffset(2026, 3, 9, 21, 4, 0, TimeSpan.Zero);

        // The battle: a monster walks towards a standing unit through the battle camera.
        var camera = new SceneObject(world, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        camera.ClearColor = s_clear;
        host.WorldCamera = camera;
        var stand = new SceneObject(world, "Battle").AddComponent<UnitBattleWindowTests.Battle>();
        stand.labels = new SceneObject(world, "Labels").Transform;
        var monster = UnitBattleWindowTests.Spawn(world, "mon_001", x: 5f, facing: -1, UnitTemplates.MonsterLayer, UnitTemplates.UnitLayer, E_UnitType.MONSTER, health: 50, speed: 0.6f);
        var guard = UnitBattleWindowTests.Spawn(world, "mon_002", x: -3f, facing: 1, UnitTemplates.UnitLayer, UnitTemplates.MonsterLayer, E_UnitType.FRIEND, health: 500, speed: 0f);
        monster.gm = guard.gm = stand;
        monster.prefab_shot = guard.prefab_shot = null;

        // The HUD as the battle screen builds it.
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        host.Show(root);
        var gmObj = new SceneObject(world, "HudGameManager");
        gmObj.SetActive(false);
        var gm = gmObj.AddComponent<GameManager>();
        gm.sceneType = E_SceneType.TEST;
        var um = new SceneObject(world, "GameUI", root.Transform).AddComponent<UIManager>();
        gm.um = um;
        UIManager.BuildParts(um, gm);
        gmObj.SetActive(true);
        var alone = um.cGameAloneMode!.Init(um);
        alone.SetAction_CloseUI(um.RefreshUI_AloneMode);

        Run(host, 0.5f);
        float walkedFrom = monster.Transform.Position.X;
        um.OnClick_AloneMode();
        Assert.Equal(2, GX.pd.aloneMode);

        // Two seconds in: the field is dark, the card shows the clock and a battery of "err", and the battle still runs beneath.
        var dark = Shot(host, "idle-countdown.png", 2.2f);
        Assert.True(monster.Transform.Position.X < walkedFrom - 0.5f, "the monster walks on under the overlay");
        Assert.InRange(alone.blackRemainTime, 6f, 8.5f);
        string countdown = string.Format(CultureInfo.InvariantCulture, UIText.Get(GameAloneMode.BlackTimeKey), (int)MathF.Floor(alone.blackRemainTime));
        Assert.Equal(countdown, alone.lb_blackRemainTime!.Text);
        Assert.Equal(("21 : 04", GameAloneMode.BatteryError), (alone.lb_systemTime!.Text, alone.lb_betteryPercent!.Text));
        var corner = dark.At(30, 30);
        Assert.True(Luma(corner) < 20, $"the darkened field is {corner}");
        var card = alone.widget_info!.ScreenRect;
        var cardAt = dark.At(card.X + 20, card.Y + 20);
        Assert.False(Capture.Near(cardAt, corner, 6), $"the info card {cardAt} stands out of the night {corner}");
        var clock = alone.lb_systemTime.ScreenRect;
        Assert.True(dark.Count(clock, (217, 222, 235), 60) > 20, $"ink of the clock in {clock}");
        Assert.False(um.ui_top!.ActiveSelf);

        // The slide: held at 0.6 and let go, it runs to the end and the overlay closes.
        alone.SliderPress(true);
        alone.slider_black!.Value = 0.6f;
        var held = Shot(host, "idle-slide.png", 0.1f);
        Assert.True(alone.SceneObject.ActiveSelf);
        Assert.Equal(0.4f, alone.widget_info.Alpha, 2);
        Assert.True(Luma(held.At(card.X + 20, card.Y + 20)) < Luma(cardAt), "the card fades as the slider moves");
        alone.SliderPress(false);
        var back = Shot(host, "idle-closed.png", 0.5f);
        Assert.False(alone.SceneObject.ActiveSelf);
        Assert.Equal(0, GX.pd.aloneMode);
        Assert.True(um.ui_top.ActiveSelf);
        Assert.True(Capture.Near(back.At(30, 30), StandInColour.ToBytes(s_clear), 8), $"the field shows again: {back.At(30, 30)}");
    }

    private static void Run(DesktopHost host, float seconds)
    {
        double until = host.World.Clock.UnscaledSeconds + seconds;
        for (int i = 0; i < 100_000 && host.World.Clock.UnscaledSeconds < until; i++)
        {
            host.RunFrame();
        }
    }

    private Capture Shot(DesktopHost host, string name, float seconds)
    {
        Run(host, seconds);
        string path = Path.Combine(_folder, name);
        host.CaptureNextFrame(path);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(path);
    }

    private static int Luma((byte R, byte G, byte B) c) => ((c.R * 3) + (c.G * 6) + c.B) / 10;

    private sealed class NoBattery : IDeviceBattery
    {
        public bool TryRead(out int level, out int scale)
        {
            (level, scale) = (-1, -1);
            return false;
        }
    }
}
